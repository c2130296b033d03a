namespace Solitaire.Shell;

/// <summary>Counts the seconds spent on its scene in <see cref="AdSdk._currentTime"/>.</summary>
public sealed class TimeUtil(Node node) : Component(node)
{
    public static TimeUtil? timeUtil => Runtime.Current.Published<TimeUtil>();

    public void UpdateTimer(float deltaTime) => AdSdk.Instance._currentTime += deltaTime;

    public void ReStartTimer() => AdSdk.Instance._currentTime = 0;

    protected override void OnCreate() => Runtime.Current.Publish(this);

    protected override void OnFixedStep() => UpdateTimer(Runtime.FixedStep);
}

/// <summary>The stopwatch of the lost-game gift. It counts only the time that it is handed.</summary>
public sealed class TimeUtil_die(Node node) : Component(node)
{
    public static TimeUtil_die? time_die => Runtime.Current.Published<TimeUtil_die>();

    public void StartTimer() => ContinueTimer();

    public void ContinueTimer() => AdSdk.Instance._isGiftime = true;

    public void StopTimer() => AdSdk.Instance._isGiftime = false;

    public void ReStartTimer()
    {
        AdSdk.Instance._giftTime = 0;
        ContinueTimer();
    }

    public void UpdateTimer(float deltaTime)
    {
        if (AdSdk.Instance._isGiftime)
            AdSdk.Instance._giftTime += deltaTime;
    }

    protected override void OnCreate() => Runtime.Current.Publish(this);
}
