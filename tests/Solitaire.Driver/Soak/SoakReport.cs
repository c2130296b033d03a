namespace Solitaire.Driver;

/// <summary>What one or more clean soak runs did.</summary>
public sealed class SoakReport
{
    public int Actions { get; internal set; }

    /// <summary>The wins that were booked, by the game's name.</summary>
    public SortedDictionary<string, int> Wins { get; } = [];

    public SortedSet<string> ScreensReached { get; } = [];

    internal SortedSet<string> ScreensBuilt { get; } = [];

    public void Add(SoakReport other)
    {
        Actions += other.Actions;
        ScreensReached.UnionWith(other.ScreensReached);
        ScreensBuilt.UnionWith(other.ScreensBuilt);
        foreach (var (game, wins) in other.Wins)
            Wins[game] = Wins.GetValueOrDefault(game) + wins;
    }

    public override string ToString() => $"""
        Actions: {Actions}
        Games won: {string.Join(", ", Wins.Select(game => $"{game.Key} {game.Value}"))}
        Screens reached ({ScreensReached.Count}): {string.Join(", ", ScreensReached)}
        Not reached: {string.Join(", ", ScreensBuilt.Except(ScreensReached).DefaultIfEmpty("none"))}
        """;
}

/// <summary>A fault that a soak run met, with what is needed to meet it again.</summary>
public sealed class SoakException(int seed, int action, IEnumerable<string> lastActions, Exception fault)
    : Exception($"Seed {seed} failed at action {action}: {fault.Message}\nThe last actions:\n{string.Join('\n', lastActions)}\n", fault);
