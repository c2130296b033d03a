using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Klondike;

/// <summary>A visit to the Klondike table: what the home page asked for on the way in, and the ways out.</summary>
public sealed class TableVisit(GameControl game) : Component(game.Node)
{
    /// <summary>The home button: a game in progress is first offered to be saved.</summary>
    public void OnHomespBtnClick()
    {
        if (!game.IsInProgress)
        {
            exit();
            return;
        }

        game.uiMessageBox.Node.Active = true;
        AdSdk.Instance.RequestNative();
    }

    public void OnEscapeKeyDown()
    {
        Runtime.Current.Input.Pointer.Cancel();
        AdSdk.Instance.hideAllNative();
        OnHomespBtnClick();
    }

    /// <summary>Leaves for the home page, without waiting for the advert's answer.</summary>
    public void exit()
    {
        AdSdk.Instance.hideAllNative();
        AdSdk.Instance.RequestFullScreen("全屏广告经典接龙home", "home", AdKind.Home);
        Analytics.Send("经典接龙_点击home键", "");
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }

    /// <summary>Deals the goal mode that was last announced, if any, and shows its goal.</summary>
    public void StartChosenGoal()
    {
        if (Goal.Chosen is { } goal)
            game.StartNewGame(true, goal.Type);
        else
            game.fancyHintIsShow(true, SolitarieApplication.specificModeContent, "");
    }

    /// <summary>Leaves for another scene without asking; a game in progress is saved.</summary>
    public void LeaveFor(string scene, string? intent = null)
    {
        game.SaveGameState();
        Navigation.GoTo(scene, intent);
    }

    /// <summary>Leaves for another game for good: a game in progress, which has had its verdict, is given up.</summary>
    public void GiveUpFor(string scene)
    {
        GiveUp();
        Navigation.GoTo(scene);
    }

    /// <summary>A game in progress is booked as lost, as a new deal would book it, and cleared away with its figures.</summary>
    public void GiveUp()
    {
        if (!game.IsInProgress)
            return;
        GameRecords.Klondike.BookLoss(game.cardMode);
        game.gameInit = true;
        game.SetEmptyHistory();
        Stats.Instance.Reset();
    }

    /// <summary>Opens the daily screen at the host's word. Closing it returns to a game in progress, whatever the intent says.</summary>
    public void OpenDailyScreen(string intent)
    {
        SolitarieApplication.typeStr = game.IsInProgress ? SceneNames.Klondike : intent;
        game.ShowUIDaily();
    }

    protected override void OnCreate() => LanguageChoice.SetLanguage();

    protected override void OnStart()
    {
        game.ShowCards(false);
        game.ApplyHintSetting();
        AdSdk.Instance.hideAllNative();
        AdSdk.Instance.hideHomeFull();
        FollowIntent();
        game.ShowDailyBottomTip();
        SolitarieApplication.theDayFirstAppMain = false;
        game.Counters.OfferThemesToOldPlayer();
    }

    protected override void OnKey(Key key)
    {
        if (key == Key.Escape)
            OnEscapeKeyDown();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Reminders.AtPause();
        else
            LocalNotificationManager.ClearAll();
    }

    protected override void OnQuit()
    {
        // In this order: saving lands the cards in flight, which may win the game.
        game.SaveGameState();
        game.Outcome.Book();
    }

    private static void RequestSavedGame() => AdSdk.Instance.RequestFullScreen("经典接龙保存过的游戏进入", "load_save_game");

    private void FollowIntent()
    {
        switch (SolitarieApplication.typeStr)
        {
            case Intents.Normal:
                RequestSavedGame();
                break;
            case Intents.NewTheme:
                RequestSavedGame();
                game.uiNewTheme.Show(true);
                break;
            case Intents.Daily:
                game.ShowUIDaily();
                break;
            case Intents.GoalMode:
                StartChosenGoal();
                break;
        }
    }
}
