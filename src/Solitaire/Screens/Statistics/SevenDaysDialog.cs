using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Shows the seven-day record, and awards the crown of a day that a win has just added to it.</summary>
public abstract class SevenDaysDialog : UIDialog
{
    private readonly SevenDaysView view;
    private readonly ScoreHistory scores;

    protected SevenDaysDialog(SevenDaysView view, ScoreHistory scores)
        : base(view)
    {
        this.view = view;
        this.scores = scores;
        closeAniName = "AM_UI_TipBox_Close3";
        closeWait = 0.3f;
        view.uiConfirmBtn.Clicked = OnConfirmBtn;
    }

    /// <param name="dailyStatus">The place of the newly won day in the record, from 0.</param>
    public void ShowUIDailyWinCrownAni(int dailyStatus)
    {
        Node.Active = true;
        view.SelectTab(0);
        StartTask(DoShowUIDailyWinCrownAni(dailyStatus));
    }

    protected override void OnShow()
    {
        var days = scores.Get7DaysStatus();
        foreach (var (mark, day) in view.dailyItemList.Zip(days))
            mark.SetState(day.score > 0);
        view.uiTab2ContentGo.FillDays(days);
    }

    private void OnConfirmBtn() => OnClose();

    private IEnumerable<Wait> DoShowUIDailyWinCrownAni(int dailyStatus)
    {
        yield return Wait.Seconds(0.5f);
        view.dailyItemList.ElementAtOrDefault(dailyStatus)?.PlayDoneAni();
        yield return Wait.Seconds(1);
        OnShow();
    }
}

public sealed class UIDaily3(SevenDaysView view) : SevenDaysDialog(view, ScoreStats.Instance);

public sealed class UIDaily3_kd(SevenDaysView view) : SevenDaysDialog(view, ScoreStats_kd.Instance);

public sealed class UIDaily3_spider(SevenDaysView view) : SevenDaysDialog(view, ScoreStats_spider.Instance);
