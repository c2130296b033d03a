using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Offers to finish a game in which no column hides a card, and plays it out.</summary>
public sealed class AutoPlay
{
    private const float Speed = 1.5f;

    private readonly GameControl game;

    public AutoPlay(GameControl game)
    {
        this.game = game;

        // A restored game may be ready to finish before its next move.
        game.Restored += () => CheckGamePoint();
    }

    public bool CheckGamePoint()
    {
        if (!game.IsInProgress || game.autoPlaying || game.cardAnchorList.Any(column => column.HaveUnflipCard())
            || (game.cardMode == 3 && (game.cardDraw.Count() > 1 || game.cardDeck.Count() > 1)))
        {
            CloseOffer();
            return false;
        }

        if (game.uiAutoComplete.IsShowing())
            return true;
        game.uiAutoComplete.Show(true, Accept);
        SolitarieApplication.isShowAutoComplete = true;
        Log.Info("------------显示自动完成");
        return true;
    }

    public void CloseOffer()
    {
        if (game.uiAutoComplete.IsShowing())
            game.uiAutoComplete.Show(false, null);
    }

    private void Accept(bool accepted)
    {
        if (!accepted)
            return;
        Log.Info($"点击自动完成时候的步数：{Stats.Instance.moves}");

        // Free moves that began before a restore go on from where they began.
        if (SolitarieApplication.currOnClickMove == 0)
            SolitarieApplication.currOnClickMove = Stats.Instance.moves;
        game.autoPlaying = true;
        game.DuringGame.StartTask(DoAutoPlaying());
    }

    /// <summary>Sends one card at a time, pass after pass, until the game is won or a pass moves nothing.</summary>
    private IEnumerable<Wait> DoAutoPlaying()
    {
        var atRest = Wait.Until(() => !game.Motion.moving);
        for (var moved = true; moved;)
        {
            moved = false;
            yield return atRest;
            foreach (var card in Candidates())
            {
                if (game.CheckGameWin())
                    yield break;
                if (!Play(card))
                    continue;
                moved = true;
                yield return atRest;
            }
        }

        if (!game.CheckGameWin())
            game.autoPlaying = false;
    }

    /// <summary>The cards that one pass tries. Each group is chosen when its turn comes.</summary>
    private IEnumerable<Card> Candidates()
    {
        foreach (var card in game.cardDraw.cardStack.TakeLast(game.cardMode == 3 ? 1 : game.cardDraw.Count()).ToList())
            yield return card;
        if (game.cardAnchorList.Select(column => column.GetTopCard()).FirstOrDefault(card => FoundationFor(card) is not null) is { } top)
            yield return top;
        foreach (var card in game.cardDeck.cardStack.ToList())
            yield return card;
    }

    private static CardSlot? FoundationFor(Card? card) => card?.slot is { } source ? MoveRule.Instance.SmartMoveSite(card, source) : null;

    private bool Play(Card card)
    {
        if (card.slot is not { } source || FoundationFor(card) is not { } foundation)
            return false;
        var fromColumn = source is CardAnchor;
        game.Record(new Move(source.anchorIndex, foundation.anchorIndex, 1) { TakenFrom = fromColumn ? null : source.GetCardIndex(card) });
        foundation.SmartMove([card], Speed, fromColumn ? card.PlayOnSiteAnimation : null);
        return true;
    }
}
