using Solitaire.Klondike;
using Solitaire.Shell;
using static Solitaire.Daily.DataDailyChallengeStructure;

namespace Solitaire.Daily;

/// <summary>Klondike's daily screen: the player picks a day on the calendar, and one of its challenges in the goals panel.</summary>
public sealed class UIDaily : DailyPage
{
    /// <summary>The intent of a table that was entered from a daily reminder.</summary>
    private const string FromReminder = "daily";

    private readonly ChallengePageView view;
    private readonly UIchengjiuControll chengjiuControll;
    private readonly UIADHint adHint;
    private readonly CrownAward award;
    private bool isPlayAD = true;

    public UIDaily(ChallengePageView view)
        : base(view, GameSetting.Instance, new UIDailyInfo(view.Help))
    {
        this.view = view;
        calendar = new Calendar(view.Calendar);
        calendar.onDayClick += clickSelectDay;
        chengjiuControll = new UIchengjiuControll(view.chengjiu);
        adHint = new UIADHint(view.Gate);
        award = new CrownAward(view, calendar);
        view.chengjiu.daily_close.Clicked = OnDailyCloseBtn;
        foreach (var (kind, goal) in view.chengjiu.Goals.Index())
            goal.Play.Clicked = goal.Retry.Clicked = () => isPlayorShowAD(kind);
    }

    public Calendar calendar { get; }

    private static GameControl Game => GameControl.OnShow;

    /// <summary>Opens the screen, whether or not the host has an advert to go with it.</summary>
    public void showAnimationInfoBg(string flog) => Open();

    /// <summary>Opens the goals panel of the selected day.</summary>
    public void showChengjiu(string flog)
    {
        Report("native_每日挑战详情", "每日挑战详情");
        if (!IsShowing() || IsClosing)
            return;
        view.chengjiu.Active = true;
        isPlayAD = VideoRequest.IsVideoReady();
        chengjiuControll.groupBtnStatic(calendar.Selected, isPlayAD);
    }

    /// <summary>The replay gate's video or advert has played.</summary>
    public void adStartSucceed(int type)
    {
        typePlay(type);
        view.Gate.FadeAway();
    }

    /// <summary>The out-of-limits offer's video or advert has played.</summary>
    public void adPlayingSucceed() => Game.Daily.GrantExtras();

    public void setUIHintIsShow(bool isShow) => Game.uiBottom.uiHintBtn.Enabled = isShow;

    /// <summary>Shows the screen and plays the award of the crown that the day has just earned.</summary>
    public void ShowUIDailyWinCrownAni(DateTime dt, bool topScore, Callback? callback)
    {
        Reveal(callback);
        award.Play(DateOnly.FromDateTime(dt));
        setCrow();
    }

    /// <summary>Shows the screen on the day of a challenge that was given up.</summary>
    public void ReturnTo(DateOnly date)
    {
        Reveal();
        calendar.SelectDay(date);
    }

    public override void OnEscapeKeyDown()
    {
        if (!IsShowing())
            return;
        if (SolitarieApplication.typeStr == FromReminder)
            Report("每日挑战通知事件_进入通知点击手机返回", "进入通知点击手机返回");
        OnCloseBtn();
    }

    protected override void OnCreate() => setUIHintIsShow(GameSetting.Instance.hint == 1);

    protected override void OnShow() => calendar.SelectDay(calendar.Selected);

    protected override void OnDisable()
    {
        base.OnDisable();
        view.chengjiu.Active = view.Gate.Active = false;
    }

    protected override void OnPlayBtn()
    {
        Report("每日挑战_开始每日挑战", "开始每日挑战");
        AdsManager._AM?.Daily.popUpEveryChallengeetails();
    }

    protected override void OnCloseBtn() => CloseThen(ReturnToTable);

    private static void Report(string category, string action)
    {
        Analytics.Send(category, action);
        Log.Error(category);
    }

    private static void ReportStart(DailyChallenge challenge)
    {
        var (action, rules) = ($"开始挑战{challenge.Number}", challenge.Rules);
        Report($"设置页_{action}", action);
        if (challenge.Kind == DailyChallenge.DrawThree)
            Analytics.Send($"每日挑战2{challenge.Date.Month}{challenge.Date.Day}", $"{action}{challenge.Date.Month}{challenge.Date.Day}");
        var limits = (challenge.LimitsMoves ? $"move:{rules.move}" : "") + (challenge.LimitsTime ? $"time:{rules.countdown}" : "");
        if (limits.Length > 0)
            Analytics.Send($"每日挑战{challenge.Number}{limits}", action);
    }

    /// <summary>
    /// The screen never leaves the player at a table without a game: the one that the home page's play would lay out, the
    /// saved game if there is one, else a new deal.
    /// </summary>
    private void ReturnToTable()
    {
        var intent = SolitarieApplication.typeStr;
        if (intent is FromReminder or Intents.Daily)
            Game.SavedGame.RestoreOrDeal(true);
        else if (!Game.IsInProgress)
            Game.SavedGame.RestoreOrDeal(false);
        if (intent == FromReminder)
            Report("每日挑战通知事件_进入通知关闭每日挑战页面", "进入通知关闭每日挑战页面");
    }

    private void clickSelectDay()
    {
        award.Stop();
        var month = Utils.GetLocalizationValue(calendar.Shown.NameKey);
        view.Day.Month.Text = month[..Math.Min(3, month.Length)];
        view.Day.Number.Show(calendar.Selected.Day);
        view.Progress.Show(Calendar.CrownsOf(calendar.Selected));
        setCrow();
        if (view.chengjiu.Active)
            chengjiuControll.groupBtnStatic(calendar.Selected, isPlayAD);
    }

    private void setCrow()
    {
        var onItsWay = award.isPlayHuangguanAni ? 1 : 0;
        view.uiMonthWinTimes.Show(DataDailyManager.Instance.getCurrMonthCrow(calendar.Shown.Month) - onItsWay);
        view.uiAllWinTimes.Show(DataDailyManager.Instance.getAllMonthCrow() - onItsWay);
    }

    private void OnDailyCloseBtn()
    {
        AdSdk.Instance.hideAllNative();
        view.chengjiu.FadeAway();
    }

    private void isPlayorShowAD(int type)
    {
        Log.Info($"android_  每日挑战的类型：{type}");
        var state = new DailyChallenge(calendar.Selected, type).State;
        if (state == PlayState.lose && isPlayAD)
        {
            Log.Info("android_  看激励视频。。。");
            adHint.setDailyType(type);
            view.Gate.Active = true;
            return;
        }

        if (state == PlayState.noplay)
            Log.Info("android_  没玩过直接开始");
        typePlay(type);
    }

    /// <summary>Closes the screen and then starts a challenge of the selected day, unless that is won already.</summary>
    private void typePlay(int type)
    {
        var challenge = new DailyChallenge(calendar.Selected, type);
        if (type is < 0 or >= DailyChallenge.Kinds || challenge.State == PlayState.win || !IsShowing() || IsClosing)
            return;
        Trace(1);
        ReportStart(challenge);
        view.chengjiu.FadeAway();
        CloseThen(() =>
        {
            Trace(2);
            Game.Daily.Start(challenge);
        });
        Trace(3);

        void Trace(int step)
        {
            if (type == DailyChallenge.DrawOne)
                Log.Info($"android_  一张牌开始游戏 {step}");
        }
    }
}
