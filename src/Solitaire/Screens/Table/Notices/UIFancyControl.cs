namespace Solitaire.Screens;

/// <summary>
/// The goal panel of a goal-mode game or daily challenge. A timer slides it away every period; each new goal brings it back
/// for a whole period, wherever the timer stands, and the hint button slides it away at once.
/// </summary>
public sealed class UIFancyControl(GoalPanelView view) : Component(view)
{
    private const float SlidePeriod = 15;

    private bool started;

    /// <summary>Counts the panel's returns, so that the slide due a period after one is dropped when another has come since.</summary>
    private int returns;

    /// <summary>The game time of the panel's last return.</summary>
    private double returnedAt = double.NegativeInfinity;

    /// <summary>Slides the panel away now, and starts a further timer from now. Before its first showing it does nothing.</summary>
    public void move()
    {
        if (!started)
            return;
        view.IsAway = true;
        After(SlidePeriod, Tick);
    }

    /// <summary>Brings the panel back, and keeps it in sight for a whole period before it slides away.</summary>
    public void resetPosition()
    {
        view.IsAway = false;
        returnedAt = Runtime.Current.Time;
        var expected = ++returns;
        After(SlidePeriod, () =>
        {
            if (returns == expected)
                view.IsAway = true;
        });
    }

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
        After(SlidePeriod, Tick);
    }

    /// <summary>A timer's tick: the panel slides away unless it came back less than a period ago.</summary>
    private void Tick()
    {
        if (Runtime.Current.Time - returnedAt >= SlidePeriod)
            view.IsAway = true;
        After(SlidePeriod, Tick);
    }
}
