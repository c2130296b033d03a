namespace Solitaire.Daily;

/// <summary>
/// Klondike's older table of day codes, whose digits name the challenges won; -1 means no result.
/// The help rate still reads it, but results now go to <see cref="DataDailyManager"/>.
/// </summary>
public sealed class DataDaily() : MonthTables(suffix: "", unsolved: -1)
{
    private int countAllHuangGaung;

    public static DataDaily Instance => Runtime.Current.Shared<DataDaily>();

    public int GetIndex(int year, int month, int day) => Month(year, month)[day - 1];

    /// <summary>Stores a day's code; the lifetime count becomes the number of that month's crowned days.</summary>
    public void SetTodayIndex(int year, int month, int day, int index)
    {
        SaveDay(year, month, day, index);
        countAllHuangGaung = Month(year, month).Count(code => CrownsOf(code) > 0);
        IncreaseAndSaveAllTimeCrown();
    }

    public void IncreaseAndSaveAllTimeCrown()
    {
        Log.Info($"写入皇冠数量{allTimeCrown}");
        SaveAllTimeCrown(countAllHuangGaung);
        Log.Info($"读取皇冠数量{allTimeCrown}");
    }

    public int GetCompleteCount(int year, int month) => Month(year, month).Sum(CrownsOf);

    private static int CrownsOf(int code) => code switch
    {
        0 or 1 or 2 => 1,
        10 or 12 or 20 => 2,
        120 => 3,
        _ => 0,
    };
}
