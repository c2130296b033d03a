using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>
/// Judges a finished game and books it exactly once: when the result screen takes it, or else when the player deals again,
/// leaves the table or closes the window first. After a kill, the next start books it.
/// </summary>
public sealed class Outcome(GameControl game) : Component(game.Node)
{
    private FinishedGame? unbooked;

    /// <summary>The goal's move limit has been passed. The moves of an accepted auto-completion are free.</summary>
    public bool IsOverMoveLimit =>
        (SolitarieApplication.currOnClickMove is > 0 and var atOffer ? atOffer : Stats.Instance.moves) > MoveLimitOf(game.gameType);

    /// <summary>The most moves that a goal mode allows, if it sets a limit.</summary>
    public static int? MoveLimitOf(GameType type) => type switch
    {
        GameType.fancyMode_5 => 88,
        GameType.fancyMode_6 => 164,
        _ => null,
    };

    /// <summary>
    /// Stops the clock and, unless a goal was missed, adds the win bonus and counts the day's win, here where every win
    /// passes once, whichever way its result screen opens.
    /// </summary>
    /// <returns>The day's win count that this win reached; none for a missed goal, which is not counted.</returns>
    public int? Judge()
    {
        var failed = IsOverMoveLimit;
        int? wins = null;
        Stats.Instance.Pause();
        if (!failed)
        {
            Stats.Instance.SetWin();
            wins = Counters.setIncreaseCurrDayWin();
        }
        var result = GameRecords.Klondike.Standing();
        unbooked = new FinishedGame(game.gameType, game.cardMode, game.gameDateTime, AdSdk.Instance.daily_index, failed, result);
        unbooked.Store();

        // The finished game waits to be booked, and is no longer there to be restored.
        game.SetEmptyHistory();
        return wins;
    }

    /// <summary>The judged game with the bests that it set; none if it has been booked already.</summary>
    public FinishedGame? Book()
    {
        if (unbooked is not { } finished)
            return null;
        unbooked = null;
        game.SetEmptyHistory();
        return finished.Book();
    }

    protected override void OnDestroy() => Book();
}
