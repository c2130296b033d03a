using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Table;

namespace Solitaire.Daily;

/// <summary>Wins the special challenge when its card is turned up ("found") or lands on a foundation ("site").</summary>
public sealed class TargetCard
{
    private const float GlowSeconds = 2;

    private readonly GameControl game;
    private Node? glow;

    public TargetCard(GameControl game)
    {
        this.game = game;
        game.dailyChangeFound += dailyChangeFound;
        game.dailyChangeSite += dailyChangeSite;
        game.Clearing += HideGlow;
        game.Restored += FindAmongOpenCards;
    }

    /// <summary>The card has been found, and the win follows in a moment.</summary>
    public bool IsFound => glow is not null;

    private static bool IsTarget(Card card, DesignAndColorStyle rules) => card.rank == rules.TargetRank && card.suit == rules.TargetSuit;

    private DesignAndColorStyle? RulesOf(string playType) =>
        game.IsInProgress && game.Daily.Running?.Rules is DesignAndColorStyle rules && rules.playType == playType ? rules : null;

    private void dailyChangeSite(Card card)
    {
        if (RulesOf("site") is not { } rules || !IsTarget(card, rules))
            return;
        game.showWinAni();
        Log.Info($"将花色打到了牌基：{card.suit}-{rules.points}");
    }

    private void dailyChangeFound(Card card)
    {
        if (IsFound || RulesOf("found") is not { } rules)
            return;
        Log.Info($"------------找到：{card.suit}{card.rank}");
        if (!IsTarget(card, rules))
            return;

        Log.Info($"------------赢了找到：{card.suit}{card.rank}");
        var frame = card.Node.Add(new HintFrameView { Name = "cardLuminous", Size = card.Node.Size + new Vector2(16), Active = true });
        frame.Shine(true);
        glow = frame;
        game.autoPlaying = true;

        // The move that turned the card is counted after the turn, and would start the clock again.
        game.DuringGame.After(0, Stats.Instance.Pause);
        game.DuringGame.After(GlowSeconds, () =>
        {
            game.showWinAni();
            HideGlow();
        });
    }

    /// <summary>A game that was saved between the find and the win is won when it is restored.</summary>
    private void FindAmongOpenCards()
    {
        if (RulesOf("found") is { } rules && game.deck.FirstOrDefault(card => card.flip && IsTarget(card, rules)) is { } target)
            dailyChangeFound(target);
    }

    private void HideGlow()
    {
        glow?.Destroy();
        glow = null;
    }
}
