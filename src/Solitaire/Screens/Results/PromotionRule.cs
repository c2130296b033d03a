using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Takes turns among the promotions over a day's normal Klondike games, with one count for wins and one for losses.</summary>
public static class PromotionRule
{
    /// <summary>Counts one more result of today, and reports the promotion that it gets.</summary>
    public static Promotion Next(bool isWin)
    {
        var promotion = Preferences.Current.Increment(Utils.getDate() + (isWin ? "TimesCountWin" : "TimesCountNoMove")) switch
        {
            2 => Utils.GetRandomInt(2) == 0 ? Promotion.Spider : Promotion.FreeCell,
            var count when count % 4 == 3 => Promotion.FreeCell,
            _ => Promotion.Daily,
        };
        var shown = $"展示{promotion.AnalyticsName()}互推";
        Analytics.Send($"互推事件_{shown}", shown);
        if (isWin && promotion == Promotion.Daily)
            Log.Info($"互推事件_{shown}");
        return promotion;
    }

    public static string AnalyticsName(this Promotion promotion) => promotion switch
    {
        Promotion.Daily => "每日挑战",
        Promotion.FreeCell => "空档",
        _ => "蜘蛛",
    };
}
