using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Shows one game's lifetime records, and resets them once the player has confirmed that.</summary>
public abstract class StatisticsDialog : UIDialog
{
    private readonly StatisticsView view;
    private readonly LifetimeStats records;

    protected StatisticsDialog(StatisticsView view, LifetimeStats records)
        : base(view)
    {
        this.view = view;
        this.records = records;
        view.uiConfirmBtn.Clicked = OnConfirmBtn;
        view.uiResetBtn.Clicked = OnResetBtn;
    }

    /// <summary>Puts a yes-or-no question, given as a localisation key, to the player.</summary>
    public Action<string, Callback<bool>>? Ask { get; set; }

    protected override void OnShow() => SetStats();

    protected virtual void OnConfirmBtn() => OnClose();

    protected virtual void ResetRecords()
    {
        records.ResetData();
        SetStats();
    }

    private void OnResetBtn() => Ask?.Invoke(UIConstantString.STATS_RESET_TIP, yes =>
    {
        if (yes)
            ResetRecords();
    });

    private void SetStats() => view.Fill([records.GetTotalStats(), .. records.Records]);
}

public sealed class UIStatistics(StatisticsView view) : StatisticsDialog(view, TotalStats.Instance)
{
    /// <param name="flag">Anything but "no" means that the host shows a native advert with the dialog.</param>
    public void showStatistics(string flag)
    {
        if (flag != "no")
            Analytics.Send("native_统计界面", "统计界面");
        Open();
    }

    protected override void OnConfirmBtn()
    {
        if (SolitarieApplication.StatisticsGameWin && !SolitarieApplication.closeNative)
            AdSdk.Instance.showNativeStatistics();
        SolitarieApplication.StatisticsGameWin = false;
        base.OnConfirmBtn();
    }
}

public sealed class UIStatistics_kd(StatisticsView view) : StatisticsDialog(view, TotalStats_kd.Instance);

public sealed class UIStatistics_spider(StatisticsView view) : StatisticsDialog(view, TotalStats_spider.Instance)
{
    protected override void ResetRecords()
    {
        Analytics.Send("GameBtn_spider", "Statics_reset");
        base.ResetRecords();
    }
}
