using Solitaire.Shell;

namespace Solitaire.Records;

/// <summary>Klondike's running game, which also loses points over time and watches the time limit of a daily challenge.</summary>
public sealed class Stats() : RunningStats("Stats")
{
    private const int TimePenalty = 2;

    /// <summary>The time penalty is armed.</summary>
    private bool isQumo = true;
    private Action? timeRanOut;

    /// <summary>Raised at every refresh of a clock that has reached <see cref="DailyTimeLimit"/>; a listener stops the clock.</summary>
    public static event Action? dailyChangeTime
    {
        add => Instance.timeRanOut += value;
        remove => Instance.timeRanOut -= value;
    }

    public static Stats Instance => Runtime.Current.Shared<Stats>();

    /// <summary>The seconds that the running daily challenge allows, extras included; none in any other game, or without a limit.</summary>
    public Func<int?> DailyTimeLimit { get; set; } = static () => null;

    /// <summary>Whether the running game is the special daily challenge, which has a bonus of its own.</summary>
    public Func<bool> IsSpecialDaily { get; set; } = static () => false;

    /// <summary>Lets the clock go on after a lost daily game was given more moves or seconds.</summary>
    public void startGameTime() => StartCounting();

    public int countFive() => AddScore(5);

    public int countTen() => AddScore(10);

    public int countFifteen() => AddScore(15);

    protected override void OnTimeUpdated()
    {
        // Seconds 10 to 50 of each minute cost points once each; the multiple of 11 that follows re-arms the penalty. A mark
        // that a restored game had reached was charged before it was stored.
        var secs = ShownSeconds % 60;
        if (secs > 0 && secs % 10 == 0 && score > 0 && isQumo && ShownSeconds > RestoredSeconds)
        {
            isQumo = false;
            MinusScore(TimePenalty);
        }
        isQumo |= secs % 11 == 0;
        dilayChange();
    }

    protected override int WinBonus()
    {
        if (!IsSpecialDaily())
            return 700000 / ShownSeconds;
        return ShownSeconds < 5 || moves <= 4 ? 1000 + Utils.GetRandomInt(1000) : 8000 / ShownSeconds;
    }

    /// <summary>Tests the daily time limit, which no longer applies once auto-completion has been offered.</summary>
    private void dilayChange()
    {
        if (!SolitarieApplication.isShowAutoComplete && ShownSeconds >= DailyTimeLimit())
            timeRanOut?.Invoke();
    }
}
