/*
 * Assembles the Klondike table under one root node: first the views that are needed more than
 * once, then the game with its dialogs, then the helpers that need a finished game, and last the
 * callbacks between them. The dialogs get their actions as delegates here, so this is the place to
 * see which game method a button leads to.
 */
using Solitaire.Daily;
using Solitaire.Kit;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Builds the Klondike table.</summary>
public static class KlondikeScene
{
    private static readonly TableMetrics Metrics = new(CardWidth: 96, flipCardSpace: 50, unflipCardSpace: 20, DropReach: new(90, 130));

    public static void Build(Node root)
    {
        var background = root.Add(new Sprite("Backgroud") { Fit = SpriteFit.Cover, Depth = Layers.Background }.FillingStage());
        var board = root.Add(new Board(Metrics));
        // The bars and the leave box are kept in variables because they are used again below, to
        // build their controllers or to wire their buttons.
        var topBar = root.Add(TopBarView.WithCup());
        var bottomBar = root.Add(new KlondikeBarView());
        var leaveBox = root.Add(MessageBoxView.LeaveGame());
        // One preview serves the theme screen and both theme popups, so the single Applied
        // callback set below covers all three.
        var themePreview = new UIThemePreviewControl(root.Add(new ThemePreviewView()));

        // The initializer runs after GameControl's constructor has returned, so that constructor
        // can't use any of the dialogs set here. The hint frame goes into board.Cards and not
        // under the root, which places it among the cards.
        var game = new GameControl(root.Add(new Node("GameControl")), board, background)
        {
            uiTop = new UITop(topBar),
            uiBottom = new UIBottom(bottomBar),
            uiGameTipBox = new UIGameTipBox(root.Add(GameMenuView.WithDailyChallenge())),
            uiGameWin = new UIGameWin(root.Add(new ResultView())),
            ScoreAndStep = new UIScoreAndStepControl(root.Add(new SharePanelView("ScoreAndStep"))),
            TenWin = new UITenWin(root.Add(new SharePanelView("TenWin"))),
            uiStatistics = new UIStatistics(root.Add(StatisticsView.Klondike())),
            uiScores = new UIDaily2(root.Add(new ScoresView())),
            uiAutoComplete = new UIAutoComplete(root.Add(new AutoCompleteView())),
            uiHint = new UIHint(board.Cards.Add(new HintFrameView())),
            hintControl = new HintTextControl(root.Add(new HintTextView())),
            FancyHint = new UIFancyControl(root.Add(new GoalPanelView())),
            uiDaily30 = new UIDaily(root.Add(new ChallengePageView())),
            uIDailyHuTui = new UIDailyHuTui(root.Add(OfferView.Promotion())),
            LoseShowAD = new LoseShowAD(root.Add(new LimitOfferView())),
            RefreshBtn = new RefreshBtnControll(root.Add(new ReshuffleButtonView())),
            refreshHintGO = new RefreshHintControll(root.Add(OfferView.Reshuffle())),
            ChouPaiPanel = new ChouPaiControl(root.Add(VideoPanelView.Rescue())),
            uiOption = new UIOption(root.Add(new OptionsView(DialogNames.Options)), new UISelectLanguage(root.Add(new LanguageView()))),
            uiCompleteTheme = new UICompleteTheme(root.Add(new ThemeScreenView()), themePreview),
            uiNewTheme = new UINewTheme(root.Add(ThemePopupView.NewTheme()), themePreview),
            uiNoVideo = new UINoVideo(root.Add(ThemePopupView.Unlocked()), themePreview),
            uiMessageBox = new UIMessageBox(leaveBox),
            uiMessageBoxNY = new UIMessageBoxNY(root.Add(MessageBoxView.Question())),
        };
        _ = new TimeUtil(game.Node);
        // Must follow the initializer, since the AdsManager constructor reads game.uiGameTipBox at
        // once.
        _ = new AdsManager(root.Add(new Node("Camera")), game);
        _ = new DesignColorStyle(root);
        _ = new DialogPictures(root);

        topBar.Home.Clicked = game.Visit.OnHomespBtnClick;
        // The two share panels lead on differently when closed: ScoreAndStep goes through
        // WinFlow.ToResult, TenWin straight to showWinPannel.
        game.ScoreAndStep.Closed = game.WinFlow.ToResult;
        game.TenWin.Closed = game.showWinPannel;
        game.uiStatistics.Ask = game.ShowNYMessageBox;
        // The table is shown before the deal, and the new game is a normal one whatever type was
        // played before.
        game.uiScores.NewGame = () =>
        {
            game.ShowTable(true);
            game.StartNewGame(true, GameType.normal);
        };
        game.uiOption.HintChanged = game.uiDaily30.setUIHintIsShow;
        game.uiOption.uiCompleteTheme = game.uiCompleteTheme;
        themePreview.Applied = game.uiOption.getTheme;
        // The leave box has three separate ways out: save and leave, give the game up, or just
        // exit. The dialog picks one; the work is done by the game.
        game.uiMessageBox.SaveGame = game.SavedGame.SaveAndLeave;
        game.uiMessageBox.DropGame = game.Visit.GiveUp;
        game.uiMessageBox.Leave = game.exit;
        // Both goal shortcuts get the same handler, as does the link added to the leave box below.
        game.uiOption.GoalShortcut.Clicked = game.uiNewTheme.GoalShortcut.Clicked = game.ElectAdvertisingBtnOnClick;
        leaveBox.AddLink("settings.goal").Clicked = game.ElectAdvertisingBtnOnClick;
        // The cross only fades the box away; it runs none of the three actions above, so the game
        // stays on the table.
        leaveBox.AddCloseCross().Clicked = leaveBox.FadeAway;
    }
}
