using static Solitaire.Daily.DataDailyChallengeStructure;

namespace Solitaire.Daily;

/// <summary>One of a day's three Klondike challenges. Its rules and its result follow from its date and kind alone.</summary>
public sealed record DailyChallenge(DateOnly Date, int Kind)
{
    public const int DrawOne = 0;
    public const int DrawThree = 1;
    public const int Special = 2;
    public const int Kinds = 3;

    private static readonly string[] GoalKeys = ["Daily Challenge 1 card", "Daily Challenge 3 card", "Daily Challenge Special Game"];

    /// <summary>Counted from 1, as the analytics do.</summary>
    public int Number => Kind + 1;
    public int CardMode => Kind == DrawThree ? 3 : 1;
    public string GoalKey => GoalKeys[Kind];
    public string DateText => $"{Date.Year}-{Date.Month}-{Date.Day}";
    public DateTime DateTime => Date.ToDateTime(TimeOnly.MinValue);

    /// <summary>Reading them also makes this day the one by which the rules manager grants extras and reshuffles.</summary>
    public ChallengeRules Rules => DataDailyChallengePlayManager.Instance.getToday(Date).Rules(Kind);
    public bool LimitsMoves => Rules.MoveLimit != ChallengeRules.NoLimit;
    public bool LimitsTime => Rules.TimeLimit != ChallengeRules.NoLimit;

    /// <summary>The moves allowed, extras included; none without a limit.</summary>
    public int? MovesAllowed => LimitsMoves ? Rules.MoveLimit + DataDailyChallengePlayManager.Instance.ExtraMoves(Kind) : null;
    public int? SecondsAllowed => LimitsTime ? Rules.TimeLimit + DataDailyChallengePlayManager.Instance.ExtraSeconds(Kind) : null;

    public PlayState State => DataDailyManager.Instance.getEveryDayisWin(Date.Year, Date.Month, Date.Day, Kind);
}
