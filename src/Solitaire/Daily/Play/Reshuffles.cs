/*
 * Spends a reshuffle of the running daily challenge: a press recycles the waste and flies the
 * face-down column cards to the deck and back, or opens the hint when none remain. A granted video
 * arrives through refreshCardSuccess, which raises the count and closes the hint but leaves the
 * next press to the player. OnFrame ties the button and the hint to a challenge in progress.
 */
using Solitaire.Klondike;

namespace Solitaire.Daily;

/// <summary>The reshuffle of a daily challenge, a limited number of times a day. It turns the waste over; no hidden card changes.</summary>
public sealed class Reshuffles(GameControl game) : Component(game.Node)
{
    private const float CardInterval = 0.01f;

    private static DataDailyChallengePlayManager Rules => DataDailyChallengePlayManager.Instance;

    public void refreshCrad()
    {
        if (!game.Clickable() || game.Motion.moving)
            return;
        if (RefreshBtnControll.Remaining <= 0)
        {
            isShowRefreshHint(true);
            return;
        }

        game.DuringGame.StartTask(ShuffleTheDeck());
        Rules.minusReshuffle();
    }

    public void refreshCardSuccess()
    {
        Rules.addReshuffle();
        isShowRefreshHint(false);
    }

    public void isShowRefreshHint(bool isShow) => game.refreshHintGO.Show(isShow);

    protected override void OnFrame()
    {
        game.RefreshBtn.Node.Active = game.Daily.Running is not null && game.IsInProgress;
        if (!game.RefreshBtn.Node.Active)
            isShowRefreshHint(false);
    }

    private IEnumerable<Wait> ShuffleTheDeck()
    {
        // While this is set, DailyPlay skips its per-frame test of the limits.
        game.autoPlaying = true;
        Log.Error($"cardanchorlist = {game.cardAnchorList.Count}");
        Log.Error($"cardanchorlist = {string.Join(' ', game.cardDeck.cardStack.Select(card => card.ShortName))}");
        yield return Wait.Until(() => game.TakesGestures);
        game.cardDraw.RecycleCards();

        // Listed once before the flight, so both passes take the same cards in the same order.
        var hidden = game.cardAnchorList.SelectMany(column => column.cardStack).Where(card => !card.flip).ToList();
        foreach (var card in hidden)
        {
            card.MoveTo(game.cardDeck.Position);
            yield return Wait.Seconds(CardInterval);
        }
        foreach (var card in hidden)
        {
            // The way back is worked out from the card's index in its column, not from a
            // remembered position.
            if (card.slot is { } column)
                card.MoveTo(column.PlaceOf(column.GetCardIndex(card)));
            yield return Wait.Seconds(CardInterval);
        }
        game.autoPlaying = false;
    }
}
