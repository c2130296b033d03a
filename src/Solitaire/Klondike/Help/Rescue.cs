using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Plays a buried card that a foundation needs; when all those lie open, moves a hidden column card to the waste.</summary>
public sealed class Rescue(GameControl game)
{
    private Job waiting = Job.Finished;

    /// <summary>Rescues as soon as no card is in flight. It does nothing unless a column hides a card.</summary>
    /// <param name="moved">Runs only if a card moved.</param>
    public void RescueMove(Action? moved = null)
    {
        if (!waiting.IsRunning && game.Clickable())
            waiting = game.DuringGame.StartTask(WhenAtRest(moved));
    }

    private static T Any<T>(IReadOnlyList<T> items) => items[Utils.GetRandomInt(items.Count)];

    private IEnumerable<Wait> WhenAtRest(Action? moved)
    {
        if (game.Motion.moving)
            yield return Wait.Until(() => !game.Motion.moving);
        if (!game.Clickable() || !isAllFilp())
            yield break;

        game.Hints.stopHintAni();
        if (!WantedCards().Exists(RescueMove_site))
            RescueMove_toCardDraw();
        moved?.Invoke();
    }

    /// <summary>Despite the name, true while some column still hides a card.</summary>
    private bool isAllFilp() => game.cardAnchorList.Any(column => column.HaveUnflipCard());

    /// <summary>The next card of each suit, in a random order.</summary>
    private List<Card> WantedCards()
    {
        var wanted = game.deck.Where(card => card.slot is not CardSite && game.cardSiteList.Any(site => site.CanDropCard(card))).ToList();
        Utils.Shuffle(wanted);
        return wanted;
    }

    /// <summary>Plays the card, unless it lies face up in a column.</summary>
    private bool RescueMove_site(Card wanted) =>
        wanted is not { slot: CardAnchor, flip: true } && wanted.slot is CardSlot pile && pile.OnVideoBangSelect(wanted);

    private void RescueMove_toCardDraw()
    {
        var column = Any(game.cardAnchorList.Where(column => column.HaveUnflipCard()).ToList());
        var card = Any(column.cardStack.Where(card => !card.flip).ToList());
        var move = new Move(column.anchorIndex, game.cardDraw.anchorIndex, 1) { TakenFrom = column.GetCardIndex(card) };
        game.cardDraw.SmartMove([card]);
        SoundManager.Instance.PlaySound(Sounds.Place);
        game.Record(move);
        game.cardDraw.Announce([card]);
        game.CheckGamePoint();
    }
}
