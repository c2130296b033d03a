using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>A card of the Klondike table. It tells the controller of its taps and turns, which goals and challenges follow.</summary>
public sealed class CardBase(GameControl game, Suit suit, int rank)
    : Card(game.Board.Cards, game.Look, game.Metrics.CardWidth, suit, rank)
{
    private readonly (Suit Suit, int Rank) own = (suit, rank);

    /// <summary>The kinds of hint that are still to be shown for this card.</summary>
    public List<HintKind> curMoveAniList { get; } = [];

    /// <summary>Takes back the suit and rank it was made with, which the hidden help may have swapped.</summary>
    public void RestoreIdentity() => SetCard(own.Suit, own.Rank, flip);

    protected override void OnTurnedUp() => game.dailyChangeFound?.Invoke(this);

    protected override void OnTap(Pile pile)
    {
        // The first tap beyond a goal's move limit ends the game, and moves nothing.
        if (game.Outcome.IsOverMoveLimit)
        {
            game.showWinAni();
            return;
        }

        base.OnTap(pile);
        game.dailyChangeMove?.Invoke();
    }
}
