/*
 * Wires the two buttons of a rating prompt to the base dialog, one to put the rating off and one
 * to record it. The sealed classes differ only in whose settings keep the step, so each game's
 * prompts advance separately.
 */
namespace Solitaire.Shell;

/// <summary>Offers to rate now or later.</summary>
public abstract class RateTipBox : RatingDialog
{
    public const int RATE_NOTICE_1 = 2;
    public const int RATE_NOTICE_2 = 7;
    public const int RATE_NOTICE_3 = 10;

    protected RateTipBox(MessageBoxView view, GameSettings settings, IRatedTable table)
        : base(view, settings, table)
    {
        var (uiLaterBtn, uiRateBtn) = (view.uiCancel, view.uiConfirm);
        uiLaterBtn.Clicked = OnLaterBtn;
        uiRateBtn.Clicked = OnRateBtn;
    }

    /// <summary>
    /// After a win a stored 2 becomes 7 and 7 becomes 10; any other value stays.
    /// </summary>
    public void OnLaterBtn() => PutOff(RATE_NOTICE_1, RATE_NOTICE_2, RATE_NOTICE_3);

    public void OnRateBtn()
    {
        RecordRating();
        OnClose();
    }
}

public sealed class UIRateTipBox(MessageBoxView view, IRatedTable table) : RateTipBox(view, GameSetting.Instance, table);

public sealed class UIRateTipBox_kd(MessageBoxView view, IRatedTable table) : RateTipBox(view, GameSetting_kd.Instance, table);

public sealed class UIRateTipBox_spider(MessageBoxView view, IRatedTable table) : RateTipBox(view, GameSetting_spider.Instance, table);
