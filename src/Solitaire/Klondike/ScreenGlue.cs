using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Klondike;

/// <summary>The operations of the Klondike controller that concern all its screens at once.</summary>
public static class ScreenGlue
{
    /// <summary>A longer column among the first six would reach under the bottom banner.</summary>
    private const int LongestColumnAboveBanner = 15;

    extension(GameControl game)
    {
        /// <summary>A dialog or a page is open over the table.</summary>
        public bool IsCovered => game.Board.Parent?.Children.Any(node => node is DialogView { IsOpen: true }) == true;

        /// <summary>The three goal shortcuts: announces a random goal in place of the dialog that holds the button.</summary>
        public void ElectAdvertisingBtnOnClick()
        {
            game.uiNewTheme.Node.Active = game.uiMessageBox.Node.Active = game.uiOption.Node.Active = false;
            DesignColorStyle._DCS?.setNoticeTarget(Goal.All[Utils.GetRandomInt(Goal.All.Count)].Name);
        }

        /// <summary>Takes every dialog away. The daily screen goes for "Special", shows for "daily", and otherwise stays.</summary>
        public void hideAllUI(string type)
        {
            var daily = game.uiDaily30.Node;
            var showsDaily = type == "daily" || (type != "Special" && daily.Active);
            foreach (var dialog in game.Board.Parent?.SelfAndDescendants().OfType<DialogView>().ToList() ?? [])
                dialog.Active = dialog == daily && showsDaily;
            game.ShowTable(true);
        }

        /// <summary>The wait before the bottom banner, as a task for its caller to start.</summary>
        public IEnumerable<Wait> countDownBottomAD(int time)
        {
            game.isShowBottomAD = false;
            if (time > 0)
                yield return Wait.Seconds(time);
            game.isShowBottomAD = true;
            game.uiBottom.showBottomAD(time);
        }

        /// <summary>True when the bottom banner may show: it would cover no card and no screen.</summary>
        public bool checkBannerAdsHide()
        {
            if (game.cardAnchorList.SkipLast(1).Any(column => column.Count() > LongestColumnAboveBanner))
                return false;
            Component[] screens = [game.uiOption, game.uiGameTipBox, game.uiStatistics, game.uiGameWin, game.uiDaily30, game.uiCompleteTheme];
            if (!screens.Any(screen => screen.Node.Active))
                return true;
            Log.Info($"android_____   uiOption = {DialogNames.Options}");
            return false;
        }
    }
}
