/*
 * Sends the player to the screen or scene named by a tapped notification's action. LocaNotifation
 * picks the road and works through game.Visit; a name it doesn't know is only logged. The
 * new-theme road may have to wait for StyleManager's CopyResAllDone event, so the component
 * subscribes to it and must unsubscribe when it is destroyed.
 */
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Klondike;

/// <summary>Takes the player where a tapped notification points. The game on the table is never lost on the way.</summary>
public sealed class NotificationTaps(Node node, GameControl game) : Component(node)
{
    /// <param name="content">The name of the notification's action.</param>
    public void LocaNotifation(string content)
    {
        Log.Error($"content = {content}");
        switch (content)
        {
            case "Daily Challenge":
                Analytics.SendSame("本地通知_点击每日挑战通知");
                TableRequests.ClearAdverts();
                game.Visit.OpenDailyScreen(Intents.Daily);
                break;
            case "Spider":
                Analytics.SendSame("本地通知_点击蜘蛛纸牌通知");
                game.Visit.LeaveFor(SceneNames.Spider);
                break;
            case "FreeCell":
                Analytics.SendSame("本地通知_点击空档接龙通知");
                game.Visit.LeaveFor(SceneNames.FreeCell);
                break;
            case "New Theme Online":
                Log.Info(content);
                AwaitCatalogue();
                break;
            case "text":
                Analytics.SendSame("本地通知_点击继续完成通知home键");
                break;
        }
    }

    protected override void OnCreate() => Listen(nameof(LocaNotifation), LocaNotifation);

    /// <summary>
    /// Without this, a tap still waiting for the themes would call back into a destroyed component.
    /// Removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDestroy() => StyleManager.Instance.CopyResAllDone -= CopyResAllDone;

    private void AwaitCatalogue()
    {
        // Removing before adding keeps a single subscription: two taps while the theme list is
        // empty still lead to one reload.
        StyleManager.Instance.CopyResAllDone -= CopyResAllDone;
        // Once themes are listed there is nothing to wait for, so the handler is called directly.
        if (StyleManagerHelper.Instance.getThemeStyle().Count > 0)
            CopyResAllDone();
        else
            StyleManager.Instance.CopyResAllDone += CopyResAllDone;
    }

    /// <summary>Loads the table anew, which then announces the new theme.</summary>
    private void CopyResAllDone()
    {
        // Makes the wait good for one event only; a later one must not load the table again.
        StyleManager.Instance.CopyResAllDone -= CopyResAllDone;
        StyleManager.Trace(nameof(CopyResAllDone));
        Analytics.SendSame("本地通知_点击精美皮肤通知");
        TableRequests.ClearAdverts();
        game.Visit.LeaveFor(SceneNames.Klondike, Intents.NewTheme);
    }
}
