/*
 * Wires up one complete table per game from a bare root node. Each builder creates the controller
 * first, then its advert steps, and last the set of screens, because most screens take the
 * controller or its methods as callbacks. Screens report back only through those callbacks, and
 * the controller reaches the screens through its Dialogs property.
 */
using Solitaire.Daily;
using Solitaire.FreeCell;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Spider;

namespace Solitaire.SideGames;

/// <summary>Builds the FreeCell and the Spider scene: the controller with its table, and the screens around it.</summary>
public static class SideGameScene
{
    /// <summary>
    /// The reminder can take the place of the first deal, so its PutOff leads to DealIfBare: that
    /// starts a new game while gameInit is true, and does nothing after LoadGame has restored one
    /// and set it to false.
    /// </summary>
    public static void BuildFreeCell(Node root)
    {
        var game = new GameControl_kd(root);
        // The instance is discarded because its constructor does the work, handing the game's node
        // to its base and filling the steps.
        _ = new AdsManager_kd(game);
        // Reading Dialogs before this assignment throws. The callbacks below are only bound here,
        // and look Dialogs up when they are called.
        game.Dialogs = new SideDialogs(game)
        {
            uiTop = new UITop_kd(root.Add(TopBarView.WithCalendar())),
            uiBottom = new UIBottom_kd(root.Add(new BottomBarView()), game),
            uiGameTipBox = new UIGameTipBox_kd(root.Add(GameMenuView.WithSevenDays()), game),
            uiOption = new UIOption_kd(root.Add(new OptionsView("UI_Options_kd")), new UISelectLanguage(root.Add(new LanguageView())))
            {
                uiBackdrop = new UIBackdrop_kd(root.Add(PickerView.Backgrounds()), game.ChangeBackdrop),
                uiCardFront = new UICardFront_kd(root.Add(PickerView.CardFaces()), game.ChangeCardFront),
            },
            uiRateBox = new UIRateBox_kd(root.Add(new RateBoxView()), game),
            uiDaily30 = new UIDaily_kd(root.Add(new ScorePageView()), game),
            uiDailyNotice = new UIDailyNotice_kd(root.Add(OfferView.Reminder())) { Accepted = game.ShowUIDaily, PutOff = game.DealIfBare },
            uiGameWin = new UIGameWin_kd(root.Add(new ResultView()), game),
            uiStatistics = new UIStatistics_kd(root.Add(StatisticsView.FreeCell())),
            uiScores = new UIDaily2_kd(root.Add(new ScoresView())),
            uiDaily = new UIDaily3_kd(root.Add(new SevenDaysView())),
            uiMessageBox = new UIMessageBox(root.Add(MessageBoxView.Notice())),
            uiMessageBoxNY = new UIMessageBoxNY(root.Add(MessageBoxView.Question())),
        };
    }

    /// <summary>
    /// Differs from FreeCell in its options, which also take a difficulty dialog and a card back
    /// picker.
    /// </summary>
    public static void BuildSpider(Node root)
    {
        var game = new GameControl_spider(root);
        _ = new AdsManager_spider(game);
        game.Dialogs = new SideDialogs(game)
        {
            uiTop = new UITop_spider(root.Add(TopBarView.WithCalendar())),
            uiBottom = new UIBottom_spider(root.Add(new BottomBarView()), game),
            uiGameTipBox = new UIGameTipBox_spider(root.Add(GameMenuView.WithSevenDays()), game),
            uiOption = new UIOption_spider(
                root.Add(new OptionsView("UI_Options_spider")),
                new UISelectLanguage(root.Add(new LanguageView())),
                new UIDifficulty_spider(root.Add(new DifficultyView()))
                {
                    // Confirming goes to the controller, while InPlay is a lambda so that the
                    // difficulty is read at each call and follows the running game, not the one at
                    // build time.
                    Confirmed = game.ChangeCardDiff,
                    InPlay = () => game.RecordedDifficulty,
                })
            {
                // The card back picker also gets ShowRate2Unlock, which opens uiRateBox; that box
                // is created further down, which works because it is fetched on the call.
                uiBackdrop = new UIBackdrop_spider(root.Add(PickerView.Backgrounds()), game.ChangeBackdrop),
                uiCardFront = new UICardFront_spider(root.Add(PickerView.CardFaces()), game.ChangeCardFront),
                uiCardBack = new UICardBack_spider(root.Add(PickerView.CardBacks()), game.ChangeCardBack, game.ShowRate2Unlock),
            },
            uiRateBox = new UIRateBox_spider(root.Add(new RateBoxView()), game),
            uiDaily30 = new UIDaily_spider(root.Add(new ScorePageView()), game),
            uiDailyNotice = new UIDailyNotice_spider(root.Add(OfferView.Reminder())) { Accepted = game.ShowUIDaily, PutOff = game.DealIfBare },
            uiGameWin = new UIGameWin_spider(root.Add(new ResultView()), game),
            uiStatistics = new UIStatistics_spider(root.Add(StatisticsView.Spider())),
            uiScores = new UIDaily2_spider(root.Add(new ScoresView())),
            uiDaily = new UIDaily3_spider(root.Add(new SevenDaysView())),
            uiMessageBox = new UIMessageBox(root.Add(MessageBoxView.Notice())),
            uiMessageBoxNY = new UIMessageBoxNY(root.Add(MessageBoxView.Question())),
        };
    }
}
