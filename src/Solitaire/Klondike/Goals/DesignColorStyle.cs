/*
 * Shows a goal's panel over the page and answers three messages, each registered in OnCreate under
 * its method's name. A goal request is presented at once when the theme catalogue has entries or
 * the Klondike table is on show; otherwise it is kept until StyleManager raises CopyResAllDone,
 * which sends it through setNoticeTarget again. Presenting a goal also stores it in Goal.Chosen,
 * which the panel's buttons and the next goal game rely on.
 */
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>
/// The goal announcer of the home page and the Klondike table. It also serves the host's requests to open the daily
/// challenge or another game.
/// </summary>
public sealed class DesignColorStyle : Component
{
    private static readonly string[] Destinations = [SceneNames.Home, SceneNames.Klondike, SceneNames.FreeCell, SceneNames.Spider];

    private readonly GoalAnnouncerView view;
    private readonly CardLook look = new();

    /// <summary>The goal that waits for the theme catalogue, if any.</summary>
    private string contentType = "";

    public DesignColorStyle(Node root)
        : base(root.Add(new Node(nameof(DesignColorStyle))))
    {
        view = root.Add(new GoalAnnouncerView());
        _ = new UI_DesignColorStyles(view);
    }

    public static DesignColorStyle? _DCS => Runtime.Current.Published<DesignColorStyle>();

    /// <summary>The theme catalogue is ready.</summary>
    private static bool flog => StyleManagerHelper.Instance.getThemeStyle().Count > 0;

    /// <param name="type">A goal's name; any other text shows the last goal again.</param>
    public void setNoticeTarget(string type)
    {
        // Removing the handler first keeps repeated requests from stacking subscriptions, so a
        // waiting goal is presented once, and the latest request replaces an earlier one.
        StyleManager.Instance.CopyResAllDone -= CopyResAllDone;
        contentType = type;
        if (flog || GameControl.gameControl is not null)
            setNoticeTargets(type);
        else
            StyleManager.Instance.CopyResAllDone += CopyResAllDone;
    }

    public void setNoticeDaily(string type)
    {
        if (type == "daily" && GameControl.gameControl is { } game)
        {
            game.Visit.OpenDailyScreen(intent: type);
            game.hideAllUI(type);
        }
        else if (type == "daily")
        {
            StartGame._SG?.OnDialyBtnClick();
        }

        HideAdverts();
    }

    public void loadingScene(string scene)
    {
        HideAdverts();
        Analytics.Send("首页的选择页_点击蜘蛛", "点击蜘蛛");
        // An unknown scene stops here, before the save and the navigation, though the adverts are
        // already hidden.
        if (!Destinations.Contains(scene))
        {
            Log.Error($"The host asks for a scene that does not exist: {scene}");
            return;
        }

        // The save must precede the navigation, which takes the table away; with no table on show
        // it is skipped.
        GameControl.gameControl?.SaveGameState();
        Navigation.GoTo(scene, intent: scene == SceneNames.Klondike ? Intents.Normal : scene);
    }

    protected override void OnCreate()
    {
        Runtime.Current.Publish(this);
        Listen(nameof(setNoticeTarget), setNoticeTarget);
        Listen(nameof(setNoticeDaily), setNoticeDaily);
        Listen(nameof(loadingScene), loadingScene);
    }

    /// <summary>
    /// Without this, a goal still waiting would let the event call a destroyed component.
    /// </summary>
    protected override void OnDestroy() => StyleManager.Instance.CopyResAllDone -= CopyResAllDone;

    private static void HideAdverts()
    {
        AdSdk.Instance.hideAllNative();
        AdSdk.Instance.hideHomeFull();
    }

    private void CopyResAllDone() => setNoticeTarget(contentType);

    private void setNoticeTargets(string type)
    {
        Log.Info($"MainActivity 通知类型：{type}");
        HideAdverts();
        // An unknown name falls back to the stored goal; with none stored, no panel opens.
        if ((Goal.All.FirstOrDefault(goal => goal.Name == type) ?? Goal.Chosen) is not { } chosen)
            return;

        Goal.Chosen = chosen;
        // A null move limit stays null after the addition, which lets Fill choose the crown.
        view.Fill(chosen.engStr, chosen.Target is { } target ? Preview(target) : null, Outcome.MoveLimitOf(chosen.Type) + 1);
        view.Present();
    }

    private Picture Preview(CardTarget target)
    {
        // The face is set on each call, so the preview follows the current card setting.
        look.SetFace(ThemeFace.Of(StyleArt.Face(GameSetting.Instance.cardFace)));
        return look.Face(target.Suit, target.Rank);
    }
}
