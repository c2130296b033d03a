using System.Globalization;
using System.Runtime.CompilerServices;

namespace Solitaire.Klondike;

/// <summary>The hidden help's chances in percent, in the order of the host's table.</summary>
/// <param name="defHelpPlayerRate3">Added in draw three.</param>
/// <param name="lostHelpPlayerRate">After a no-more-moves verdict.</param>
/// <param name="dailyHelpPlayerRate">In a daily game whose day has no crown; the next three are for one to three crowns.</param>
public sealed record HelpRates(
    int defHelpPlayerRate = 50,
    int defHelpPlayerRate3 = 30,
    int lostHelpPlayerRate = 95,
    int dailyHelpPlayerRate = 100,
    int dailyHelpPlayerRate1 = 100,
    int dailyHelpPlayerRate2 = 80,
    int dailyHelpPlayerRate3 = 80)
{
    /// <summary>Anything but seven integers with commas between them gives the built-in rates.</summary>
    public static HelpRates Parse(string table)
    {
        var parts = table.Split(',');
        var rates = Array.ConvertAll(parts, part => int.TryParse(part, CultureInfo.InvariantCulture, out var rate) ? rate : (int?)null);
        if (rates is [int normal, int drawThree, int lost, int noCrown, int oneCrown, int twoCrowns, int threeCrowns])
            return new(normal, drawThree, lost, noCrown, oneCrown, twoCrowns, threeCrowns);
        Log.Info($"### setHelpPlayerRate ### 参数不符 array.Length {parts.Length}");
        return new();
    }

    /// <summary>The rate for a day's stored crown code; none for a code that means nothing.</summary>
    public int? ForDay(int crownCode) => crownCode switch
    {
        -1 => dailyHelpPlayerRate,
        >= 0 and <= 2 => dailyHelpPlayerRate1,
        >= 10 and <= 20 => dailyHelpPlayerRate2,
        120 => dailyHelpPlayerRate3,
        _ => null,
    };

    public void WriteToLog()
    {
        Write(defHelpPlayerRate);
        Write(defHelpPlayerRate3);
        Write(lostHelpPlayerRate);
        Write(dailyHelpPlayerRate);
        Write(dailyHelpPlayerRate1);
        Write(dailyHelpPlayerRate2);
        Write(dailyHelpPlayerRate3);

        static void Write(int rate, [CallerArgumentExpression(nameof(rate))] string name = "") =>
            Log.Info($"### {name} ### {rate}");
    }
}
