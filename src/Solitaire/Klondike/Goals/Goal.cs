using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>One of the six goal modes.</summary>
/// <param name="Name">How the host names it.</param>
/// <param name="engStr">The key of the announcer's sentence.</param>
/// <param name="autoStr">The key of the goal panel's text.</param>
/// <param name="Target">The card that wins it, if one does.</param>
public sealed record Goal(string Name, GameType Type, string engStr, string autoStr, CardTarget? Target = null)
{
    public static IReadOnlyList<Goal> All { get; } =
    [
        new(
            "heartsTen", GameType.fancyMode_1, "Find the hearts 10 and you can win this game",
            "Ami: find the hearts 10", new(Suit.Hearts, 10)),
        new(
            "heartsThirteen", GameType.fancyMode_2, "Find the hearts Q and you can win this game",
            "Aim: find the hearts Q", new(Suit.Hearts, Card.Queen)),
        new(
            "pieceFive", GameType.fancyMode_3, "play the piece 5 to the Foundation and you can win this game",
            "Ami: play the piece 5 to the Foundation", new(Suit.Diamonds, 5, OnFoundation: true)),
        new("youWin", GameType.fancyMode_4, "Solve the deck and you can win this game", "Ami: Solve the deck"),
        new("youWin89", GameType.fancyMode_5, "Solve the deck in 89 steps and you can win this game", "Ami: Solve the deck in 89 steps"),
        new("youWin165", GameType.fancyMode_6, "Solve the deck in 165 steps and you can win this game", "Ami: Solve the deck in 165 steps"),
    ];

    /// <summary>The goal that the next goal game is played for, if one has been announced.</summary>
    public static Goal? Chosen
    {
        get => All.FirstOrDefault(goal => goal.Mode == SolitarieApplication.specificMode);
        set => (SolitarieApplication.specificMode, SolitarieApplication.specificModeContent) = (value?.Mode ?? "", value?.autoStr ?? "");
    }

    /// <summary>"1" to "6".</summary>
    public string Mode => $"{Type - GameType.daily}";

    public static Goal? Of(GameType type) => All.FirstOrDefault(goal => goal.Type == type);
}

/// <summary>A card that wins a game by being turned up or, with <paramref name="OnFoundation"/>, by landing on a foundation.</summary>
public sealed record CardTarget(Suit Suit, int Rank, bool OnFoundation = false)
{
    public bool Is(Card card) => card.Is(Suit, Rank);
}
