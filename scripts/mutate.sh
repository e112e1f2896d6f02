#!/usr/bin/env bash
# Mutation testing: makes small changes to the code under FOLDER one at a time (a sign flipped, a
# call removed, a comparison bent) and reports each change no test notices. The game's code is tried
# against the game's and the content's tests together, the engine's against the engine's own.
#
#   scripts/mutate.sh [FOLDER] [STRYKER OPTIONS...]
#   scripts/mutate.sh src/Redod.Game/Castle
#   scripts/mutate.sh src/Redod.Engine/Physics --concurrency 2
#
# FOLDER defaults to src/Redod.Game. Runs are long (minutes to an hour a folder): run one folder at
# a time on a busy machine. The shared settings and the list of mutants left alone on purpose are in
# stryker-config.json; the report goes to artifacts/mutation/ (not committed).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
folder=${1:-src/Redod.Game}
[ $# -gt 0 ] && shift
folder=${folder%/}
project=$(printf '%s' "$folder" | cut -d/ -f1-2)
inner=${folder#"$project"}
inner=${inner#/}

case "$project" in
    src/Redod.Game)
        tests=(tests/Redod.Game.Tests/Redod.Game.Tests.csproj tests/Redod.Content.Tests/Redod.Content.Tests.csproj) ;;
    src/Redod.Engine)
        tests=(tests/Redod.Engine.Tests/Redod.Engine.Tests.csproj) ;;
    src/Redod.Content)
        tests=(tests/Redod.Content.Tests/Redod.Content.Tests.csproj) ;;
    *)
        echo "mutate: FOLDER must lie in src/Redod.Game, src/Redod.Engine or src/Redod.Content, not '$folder'" >&2
        exit 2 ;;
esac
[ -d "$root/$folder" ] || { echo "mutate: no folder $folder" >&2; exit 2; }

pattern="**/*.cs"
[ -n "$inner" ] && pattern="$inner/**/*.cs"
out="$root/artifacts/mutation/$(printf '%s' "$folder" | tr / -)"

cd "$root"
dotnet tool restore >/dev/null
# Run from the project's own folder: from the root Stryker would take the solution and refuse the
# test projects.
cd "$root/$project"
args=(--config-file "$root/stryker-config.json" --mutate "$pattern" --output "$out")
for test in "${tests[@]}"; do
    args+=(--test-project "$root/$test")
done
dotnet tool run dotnet-stryker -- "${args[@]}" "$@"
echo "mutate: report in $out/reports/mutation-report.html"
