namespace Solitaire.Screens;

/// <summary>The goal panel of a goal-mode game or daily challenge. A timer slides it away; each new goal brings it back.</summary>
public sealed class UIFancyControl(GoalPanelView view) : Component(view)
{
    private const float SlidePeriod = 15;

    private bool started;

    /// <summary>Slides the panel away now, and again every period from now on. Before its first showing it does nothing.</summary>
    public void move()
    {
        if (!started)
            return;
        view.IsAway = true;
        After(SlidePeriod, move);
    }

    public void resetPosition() => view.IsAway = false;

    /// <summary>Shows the translation of <paramref name="key"/>, a blank and <paramref name="content"/>.</summary>
    public void setContent(string key, string content)
    {
        view.Text.Bind(() => $"{Localization.Current.Get(key)} {content}");
        if (key.Length > 0)
            resetPosition();
    }

    protected override void OnStart()
    {
        started = true;
        After(SlidePeriod, move);
    }
}
