// Groups of nodes that all reach each other along directed edges (Tarjan's algorithm): a group of
// two or more folders is a cycle among them.
namespace Redod.Content.Tests.Architecture;

/// <summary>
/// Groups prepares the graph and picks the starting nodes, while the nested Search holds the state
/// of one run, so a new Search is needed for each graph.
/// </summary>
internal static class StronglyConnected
{
    /// <summary>
    /// Nodes in no cycle come back as groups of one, so a caller after cycles must filter by size.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<string>> Groups(IEnumerable<(string From, string To)> edges)
    {
        // A node that is only pointed at gets no key here, which is why Visit falls back to an
        // empty list.
        var next = edges.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).ToList());
        // Ordinal order fixes which node each search starts from, whatever order the edges'
        // starting nodes came in.
        var nodes = next.Keys.Concat(next.Values.SelectMany(v => v)).Distinct().Order(StringComparer.Ordinal).ToList();
        var search = new Search(next);
        foreach (var node in nodes)
        {
            if (!search.Index.ContainsKey(node))
            {
                search.Visit(node);
            }
        }
        return search.Found;
    }

    private sealed class Search(Dictionary<string, List<string>> next)
    {
        public Dictionary<string, int> Index { get; } = new();

        public List<IReadOnlyList<string>> Found { get; } = new();

        private readonly Dictionary<string, int> lowest = new();
        private readonly Stack<string> stack = new();
        private readonly HashSet<string> onStack = new();

        public void Visit(string node)
        {
            // Index.Count is read before the new entry is stored, so the first node gets 0, the
            // next 1, and so on.
            Index[node] = lowest[node] = Index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var to in next.GetValueOrDefault(node) ?? [])
            {
                if (!Index.TryGetValue(to, out var seen))
                {
                    Visit(to);
                    lowest[node] = Math.Min(lowest[node], lowest[to]);
                }
                else if (onStack.Contains(to))
                {
                    // A node already off the stack belongs to a finished group and must not lower
                    // this one's value.
                    lowest[node] = Math.Min(lowest[node], seen);
                }
            }
            // With A→B, B→A and B→C, A, B and C get 0, 1 and 2. C closes alone, B drops to 0 and
            // waits, and A then pops both as [A, B].
            if (lowest[node] == Index[node])
            {
                var group = new List<string>();
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    group.Add(member);
                }
                while (member != node);
                group.Sort(StringComparer.Ordinal);
                Found.Add(group);
            }
        }
    }
}
