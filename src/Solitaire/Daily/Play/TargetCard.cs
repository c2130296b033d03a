using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Table;

namespace Solitaire.Daily;

/// <summary>Wins a special challenge or a card goal when its card is turned up, or lands on a foundation.</summary>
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

    private CardTarget? Wanted => !game.IsInProgress ? null : game.Daily.Running?.Rules switch
    {
        DesignAndColorStyle { playType: "found" or "site", TargetSuit: Suit suit, TargetRank: int rank } rules =>
            new CardTarget(suit, rank, OnFoundation: rules.playType == "site"),
        _ => Goal.Of(game.gameType)?.Target,
    };

    private void dailyChangeSite(Card card)
    {
        if (Wanted is not { OnFoundation: true } target || !target.Is(card))
            return;
        game.showWinAni();
        Log.Info($"将花色打到了牌基：{card.suit}-{card.rank}");
    }

    private void dailyChangeFound(Card card)
    {
        if (IsFound || Wanted is not { OnFoundation: false } target)
            return;
        Log.Info($"------------找到：{card.suit}{card.rank}");
        if (!target.Is(card))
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
        if (Wanted is { OnFoundation: false } target && game.deck.FirstOrDefault(card => card.flip && target.Is(card)) is { } open)
            dailyChangeFound(open);
    }

    private void HideGlow()
    {
        glow?.Destroy();
        glow = null;
    }
}
