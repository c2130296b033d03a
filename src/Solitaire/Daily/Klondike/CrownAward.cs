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

    /// <summary>A crown is on its way to the calendar, and the totals do not count it yet.</summary>
    public bool isPlayHuangguanAni { get; private set; }

    /// <summary>Plays the award of the last crown of <paramref name="date"/>, and ends by selecting the next day to play.</summary>
    public void Play(DateOnly date)
    {
        calendar.SelectDay(date);
        if (Calendar.CrownsOf(date) is not (> 0 and var crowns))
            return;
        var cell = calendar.CellOf(date);
        isPlayHuangguanAni = cell is not null;
        show = StartTask(DoShowUIDailyWinCrownAni(cell, crowns));
    }

    public void Stop()
    {
        isPlayHuangguanAni = false;
        show.Cancel();
        foreach (var node in (Node[])[view.Overlay, view.huangGuanImgBig, view.huangGuanImgSmall, view.Progress])
            node.StopTweens();
        view.Overlay.Active = view.huangGuanImgBig.Active = view.huangGuanImgSmall.Active = false;
    }

    protected override void OnDisable()
    {
        if (isPlayHuangguanAni)
            calendar.crowSelect();
    }

    /// <param name="cell">None for a restored game whose day has dropped off the calendar.</param>
    private IEnumerable<Wait> DoShowUIDailyWinCrownAni(DayItem? cell, int crowns)
    {
        if (cell is not null)
        {
            cell.ShowCrown((CrownTier)crowns - 1);
            view.Progress.Show(crowns - 1);
        }
        view.Overlay.Show((CrownTier)crowns, FanfareSeconds, leavesCrown: cell is not null);
        yield return Wait.Seconds(FanfareSeconds);
        view.Overlay.Active = false;
        if (cell is null)
            yield break;

        yield return huangguanImgAni(cell, crowns);
        yield return moveToHuangGuanLogo(cell, crowns);
        yield return moveToHuangGuanLogo2(crowns);
        huangguanEnd(crowns);
        yield return Wait.Seconds(1.2f);
        calendar.crowSelect();
    }

    /// <summary>The big crown shrinks from the centre onto the day.</summary>
    private Wait huangguanImgAni(DayItem cell, int crowns)
    {
        const float Seconds = 1;
        var big = view.huangGuanImgBig;
        (big.Tier, big.Position, big.Scale, big.Active) = ((CrownTier)crowns, Vector2.Zero, new Vector2(7.231f), true);
        big.MoveTo(cell.PositionIn(view), Seconds);
        big.ScaleTo(1.5f, Seconds);
        return Wait.Seconds(Seconds);
    }

    private Wait moveToHuangGuanLogo(DayItem cell, int crowns)
    {
        cell.ShowCrown((CrownTier)crowns);
        view.huangGuanImgBig.Active = false;
        view.huangGuanImgSmall.Position = cell.PositionIn(view);
        view.huangGuanImgSmall.show(crowns);
        return FlyTo(view.huangGuanLogo, 0.8f);
    }

    private Wait moveToHuangGuanLogo2(int crowns) => FlyTo(view.Progress.MarkOf(crowns), 0.6f);

    private void huangguanEnd(int crowCount)
    {
        view.huangGuanImgSmall.Active = false;
        view.Progress.Lit = crowCount;
        view.Progress.Animate(0.6f, t => view.Progress.Fill = TierFill * (crowCount - 1 + t)).Eased(Eases.Linear);
    }

    private Wait FlyTo(Node target, float seconds)
    {
        view.huangGuanImgSmall.MoveTo(target.PositionIn(view), seconds);
        return Wait.Seconds(seconds);
    }
}
