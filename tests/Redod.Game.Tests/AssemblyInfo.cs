// Every world keeps its own state, so the tests run in parallel.
