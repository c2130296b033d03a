namespace Solitaire.Daily;

/// <summary>
/// The show after a won challenge: a big crown drops onto the day, a small one flies on by way of the month's total to
/// the mark of its tier, and the line fills up to it. The crown is already stored, so cutting the show short loses nothing.
/// </summary>
public sealed class CrownAward(ChallengePageView view, Calendar calendar) : Component(view)
{
    private const float FanfareSeconds = 1.5f;
    private const float TierFill = 0.33f;

    private Job show = Job.Finished;
    private bool isPlayHuangguanAni;

    /// <summary>Plays the award of the last crown of <paramref name="date"/>, and ends by selecting the next day to play.</summary>
    public void Play(DateOnly date)
    {
        calendar.SelectDay(date);
        if (Calendar.CrownsOf(date) is > 0 and var crowns)
            show = StartTask(Steps(calendar.CellOf(date), crowns));
    }

    protected override void OnCreate() => calendar.onDayClick += Stop;

    protected override void OnDisable()
    {
        if (isPlayHuangguanAni)
            calendar.crowSelect();
    }

    private void Stop()
    {
        isPlayHuangguanAni = false;
        show.Cancel();
        foreach (var node in (Node[])[view.Overlay, view.BigCrown, view.SmallCrown, view.Progress])
            node.StopTweens();
        view.Overlay.Active = view.BigCrown.Active = view.SmallCrown.Active = false;
    }

    /// <param name="cell">None for a restored game whose day has dropped off the calendar.</param>
    private IEnumerable<Wait> Steps(DayItem? cell, int crowns)
    {
        isPlayHuangguanAni = true;
        var (big, small, tier) = (view.BigCrown, view.SmallCrown, (CrownTier)crowns);
        if (cell is not null)
        {
            cell.ShowCrown(tier - 1);
            view.Progress.Show(crowns - 1);
        }
        view.Overlay.Show(tier, FanfareSeconds, leavesCrown: cell is not null);
        yield return Wait.Seconds(FanfareSeconds);
        view.Overlay.Active = false;
        if (cell is null)
            yield break;

        (big.Tier, big.Position, big.Scale, big.Active) = (tier, Vector2.Zero, new Vector2(7.231f), true);
        big.MoveTo(cell.PositionIn(view), 1);
        big.ScaleTo(1.5f, 1);
        yield return Wait.Seconds(1);

        cell.ShowCrown(tier);
        big.Active = false;
        (small.Tier, small.Position, small.Active) = (tier, cell.PositionIn(view), true);
        small.MoveTo(view.Logo.PositionIn(view), 0.8f);
        yield return Wait.Seconds(0.8f);
        small.MoveTo(view.Progress.MarkOf(crowns).PositionIn(view), 0.6f);
        yield return Wait.Seconds(0.6f);

        small.Active = false;
        view.Progress.Lit = crowns;
        view.Progress.Animate(0.6f, t => view.Progress.Fill = TierFill * (crowns - 1 + t)).Eased(Eases.Linear);
        yield return Wait.Seconds(1.2f);
        calendar.crowSelect();
    }
}
