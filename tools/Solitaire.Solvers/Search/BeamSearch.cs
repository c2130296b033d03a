namespace Solitaire.Solvers;

/// <summary>
/// The search of all three games: step by step it keeps only the most promising boards, and starts over with a wider
/// beam when those lead nowhere. A bare tap on the stock (Spider's row) buries every column, so it would never look
/// promising: such steps wait until the others stop making progress, and then open the next round together.
/// </summary>
internal sealed class BeamSearch(GameRules rules, int budget)
{
    private const int FirstWidth = 40;
    private const int Widening = 3;

    /// <summary>The steps without a better estimate after which a round ends.</summary>
    private const int Patience = 16;

    private readonly HashSet<ulong> seen = [];
    private readonly List<Step> steps = [];
    private int visited;
    private int width;
    private bool droppedAny;

    public List<Step>? Run(in Board start)
    {
        var root = new Node(start, null, default, 0);
        if (start.IsWon)
            return [];

        for (width = FirstWidth; visited < budget; width *= Widening)
        {
            seen.Clear();
            seen.Add(rules.Fingerprint(start));
            droppedAny = false;
            if (Sweep(root) is { } win)
                return PathTo(win);
            if (!droppedAny)
                break;
        }

        return null;
    }

    private Node? Sweep(Node root)
    {
        List<Node> beam = [root];
        List<Candidate> next = [], nextRound = [];
        while (beam.Count > 0)
        {
            var best = int.MaxValue;
            for (var idle = 0; beam.Count > 0 && idle < Patience; idle++)
            {
                foreach (var node in beam)
                {
                    if (++visited > budget)
                        return null;
                    if (Expand(node, next, nextRound) is { } win)
                        return win;
                }

                var estimate = next.Count > 0 ? next.Min(candidate => candidate.Estimate) : best;
                if (estimate < best)
                    (best, idle) = (estimate, 0);
                beam = TakeBest(next);
            }

            droppedAny |= beam.Count > 0;
            beam = TakeBest(nextRound);
        }

        return null;
    }

    /// <summary>Lists the boards one step on; returns a won one at once.</summary>
    private Node? Expand(Node node, List<Candidate> next, List<Candidate> nextRound)
    {
        steps.Clear();
        rules.AddSteps(node.Board, steps);
        foreach (var step in steps)
        {
            var board = node.Board;
            rules.Play(ref board, step);
            if (board.IsWon)
                return new Node(board, node, step, node.Moves + step.Cost);

            var fingerprint = rules.Fingerprint(board);
            if (!seen.Contains(fingerprint))
                (step.Count == 0 ? nextRound : next).Add(new Candidate(node, step, rules.Estimate(board), fingerprint));
        }

        return null;
    }

    /// <summary>Empties the list, and returns its best boards that were not seen before.</summary>
    private List<Node> TakeBest(List<Candidate> candidates)
    {
        // The fingerprint breaks ties, so that no pile is favoured and the beam stays varied.
        var queue = new PriorityQueue<int, long>(candidates.Select((candidate, index) =>
            (index, (long)(candidate.Moves + candidate.Estimate) << 32 | (uint)candidate.Fingerprint)));
        var beam = new List<Node>();
        while (beam.Count < width && queue.TryDequeue(out var index, out _))
        {
            var candidate = candidates[index];
            if (!seen.Add(candidate.Fingerprint))
                continue;
            var board = candidate.Parent.Board;
            rules.Play(ref board, candidate.Step);
            beam.Add(new Node(board, candidate.Parent, candidate.Step, candidate.Moves));
        }

        droppedAny |= queue.Count > 0;
        candidates.Clear();
        return beam;
    }

    private static List<Step> PathTo(Node end)
    {
        var path = new List<Step>();
        for (var node = end; node.Parent is not null; node = node.Parent)
            path.Add(node.Step);
        path.Reverse();
        return path;
    }

    private sealed class Node(in Board board, Node? parent, Step step, int moves)
    {
        public readonly Board Board = board;
        public readonly Node? Parent = parent;
        public readonly Step Step = step;
        public readonly int Moves = moves;
    }

    private readonly record struct Candidate(Node Parent, Step Step, int Estimate, ulong Fingerprint)
    {
        public int Moves => Parent.Moves + Step.Cost;
    }
}
