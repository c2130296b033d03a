/*
 * Steps through a calendar's help pages, turning the button clicks into a page index that the view
 * then shows; the subclasses only give each game its own dialog type.
 */
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>The help pages of a calendar. They wrap around, and open on the page that was shown last.</summary>
public abstract class DailyHelp : UIDialog
{
    private readonly DailyHelpView view;

    protected DailyHelp(DailyHelpView view)
        : base(view)
    {
        this.view = view;
        closeAniName = "AM_UI_TipBox_Close2";
        view.uiPagePrevBtn.Clicked = OnPagePrevBtn;
        view.uiPageNextBtn.Clicked = OnPageNextBtn;
        view.uiConfirmBtn.Clicked = OnConfirmBtn;
    }

    public int pageIndex { get; private set; }

    public void OnPagePrevBtn() => ShowPage(pageIndex + view.PageCount - 1);

    public void OnPageNextBtn() => ShowPage(pageIndex + 1);

    public void OnConfirmBtn() => OnClose();

    /// <summary>
    /// The remainder makes the pages wrap: with three pages, next from 2 gives 3 % 3 = 0. Going
    /// back adds PageCount - 1 because a plain -1 would stay negative under %.
    /// </summary>
    private void ShowPage(int index) => view.ShowPage(pageIndex = index % view.PageCount);
}

public sealed class UIDailyInfo(DailyHelpView view) : DailyHelp(view);

public sealed class UIDailyInfo_kd(DailyHelpView view) : DailyHelp(view);

public sealed class UIDailyInfo_spider(DailyHelpView view) : DailyHelp(view);
