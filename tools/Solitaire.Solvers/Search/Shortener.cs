namespace Solitaire.Solvers;

/// <summary>Takes the detours out of a solution: where cards go from A to B and later on to C, one move may do.</summary>
internal sealed class Shortener(GameRules rules)
{
    public List<Step> Shorten(in Board start, List<Step> steps)
    {
        int before;
        do
        {
            before = steps.Count;
            var board = start;
            for (var i = 0; i < steps.Count; i++)
            {
                while (Shortcut(board, steps[i..]) is { } shorter)
                    steps = [.. steps[..i], .. shorter];
                rules.Play(ref board, steps[i]);
            }
        }
        while (steps.Count < before);

        return steps;
    }

    /// <summary>A shorter win that joins the first step with a later one.</summary>
    private List<Step>? Shortcut(Board board, List<Step> steps)
    {
        var first = steps[0];
        for (var i = 1; i < steps.Count && first.Count > 0; i++)
        {
            var second = steps[i];
            if (second.From != first.To || second.Count != first.Count)
                continue;

            List<Step> between = steps[1..i], after = steps[(i + 1)..];
            var direct = first with { To = second.To };
            List<Step>[] attempts = direct.From == direct.To
                ? [[.. between, .. after]]
                : [[direct, .. between, .. after], [.. between, direct, .. after]];
            if (attempts.FirstOrDefault(attempt => Wins(board, attempt)) is { } shorter)
                return shorter;
        }

        return null;
    }

    private bool Wins(Board board, List<Step> steps) => steps.TrueForAll(step => rules.TryPlay(ref board, step)) && board.IsWon;
}
