using System.Globalization;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>
/// The daily rules as the game reads them, with what play adds: the extra moves and seconds of each challenge kind
/// (0 draw one, 1 draw three, 2 the special game), and today's reshuffles. Its first use loads the rules.
/// </summary>
public sealed class DataDailyChallengePlayManager : Singleton<DataDailyChallengePlayManager>
{
    private const int Kinds = 3;

    private static readonly string[] KindLabels = ["1张牌", "三张牌", "花色"];

    private readonly int[] extraMoves = new int[Kinds];
    private readonly int[] extraSeconds = new int[Kinds];

    /// <summary>The reshuffles of each day of the month as the rules give them, which play does not change.</summary>
    private readonly Dictionary<string, string> allowances = [];

    /// <summary>The preference that counts the reshuffles left on today's real date, whichever day is being played.</summary>
    public static string ReshuffleKey => Utils.getDate() + "reshuffle";

    public DataDailyChallengePlay play { get; private set; } = new();

    /// <summary>The entry that <see cref="getToday(string)"/> found last, at first that of today; extras and reshuffles go by it.</summary>
    public day currDayDate { get; private set; } = new();

    public int oneAddMove => ExtraMoves(0);
    public int threeAddMove => ExtraMoves(1);
    public int colorAddMove => ExtraMoves(2);
    public int oneAddTime => ExtraSeconds(0);
    public int threeAddTime => ExtraSeconds(1);
    public int colorAddTime => ExtraSeconds(2);

    /// <summary>The entry of a day of the month, written without a leading zero. It becomes <see cref="currDayDate"/>.</summary>
    public day? getToday(string day)
    {
        var entry = play.day.Find(entry => entry.time == day);
        currDayDate = entry ?? currDayDate;
        return entry;
    }

    /// <summary>As <see cref="getToday(string)"/> for a real date, which always has an entry.</summary>
    public day getToday(DateOnly date) => getToday($"{date.Day}") ?? currDayDate;

    public int ExtraMoves(int kind) => extraMoves.ElementAtOrDefault(kind);

    public int ExtraSeconds(int kind) => extraSeconds.ElementAtOrDefault(kind);

    /// <summary>Gives a saved challenge its extras back.</summary>
    public void RestoreExtras(int kind, int moves, int seconds)
    {
        resetMoveAndTime();
        if (kind is >= 0 and < Kinds)
            (extraMoves[kind], extraSeconds[kind]) = (moves, seconds);
    }

    public void addMove(int type)
    {
        if (type is < 0 or >= Kinds)
            return;
        extraMoves[type] += currDayDate.Rules(type).MovesPerVideo;
        Log.Info($"{KindLabels[type]} 步数增加后：{extraMoves[type]}");
    }

    public void addTime(int type)
    {
        if (type is < 0 or >= Kinds)
            return;
        var rules = currDayDate.Rules(type);
        extraSeconds[type] += rules.SecondsPerVideo;
        Log.Info($"{KindLabels[type]} 时间增加后：{(type == 0 ? extraSeconds[type] : rules.TimeLimit)}");
    }

    public void resetMoveAndTime()
    {
        Array.Clear(extraMoves);
        Array.Clear(extraSeconds);
    }

    /// <summary>
    /// Seeds today's counter with the allowance of <see cref="currDayDate"/>, and answers it. A new day starts with the
    /// full allowance, however many reshuffles were used or earned on that day of the month before.
    /// </summary>
    public string getReshuffle()
    {
        var allowance = allowances.GetValueOrDefault(currDayDate.time, currDayDate.reshuffle);
        Preferences.Current.SetInt(ReshuffleKey, DataDailyChallengePlay.Number(allowance));
        return allowance;
    }

    public void addReshuffle()
    {
        ChangeReshuffles(DataDailyChallengePlay.Number(currDayDate.adReshuffle));
        addPrefsShuffle();
    }

    public void addPrefsShuffle() => Preferences.Current.Increment(ReshuffleKey);

    public void minusReshuffle()
    {
        ChangeReshuffles(-1);
        minusPrefsReshuffle();
    }

    public void minusPrefsReshuffle() => Preferences.Current.SetInt(ReshuffleKey, Preferences.Current.GetInt(ReshuffleKey) - 1);

    protected override void OnCreate()
    {
        var config = DailyDownLoadConfig.Instance;
        config.CopyResAllDone += CopyResAllDoneDaily;
        var serverVersion = SolitarieApplication.DailyVersionCode.ToString(CultureInfo.InvariantCulture);
        config.init(SolitarieApplication.DailyUrl, serverVersion, "DailyChallenge.json");
    }

    private void CopyResAllDoneDaily()
    {
        play = DailyDownLoadConfig.Instance.dataDailyChallengePlay;
        allowances.Clear();
        foreach (var entry in play.day)
            allowances.TryAdd(entry.time, entry.reshuffle);
        getToday(DateOnly.FromDateTime(Runtime.Current.Now));
        Log.Info($"--------------DataDailyChallengePlay time:{play.day.Count}");
    }

    private void ChangeReshuffles(int change) =>
        currDayDate.reshuffle = (DataDailyChallengePlay.Number(currDayDate.reshuffle) + change).ToString(CultureInfo.InvariantCulture);
}
