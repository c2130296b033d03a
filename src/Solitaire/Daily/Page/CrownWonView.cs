using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>The fanfare before a crown is placed on the calendar: the crown in a wheel of light. It starts hidden.</summary>
public sealed class CrownWonView : Node
{
    private const float CrownSize = 260;
    private const float FadeSeconds = 0.25f;

    private readonly Box scrim = new() { Style = new BoxStyle(new SKColor(0xEB04200F)), BlocksPointer = true };
    private readonly CrownIcon crown = new(CrownSize);
    private readonly Label title = new(Palette.Title.In(Palette.Paper)) { Y = -250, MaxWidth = 640 };
    private readonly Sunburst rays = new(radius: 380);

    public CrownWonView()
        : base("CrownWon")
    {
        Active = false;
        Depth = Layers.Notices;
        With(scrim.FillingStage(), rays, crown, title);
    }

    /// <summary>Plays from the start, and has faded when <paramref name="seconds"/> are over.</summary>
    /// <param name="leavesCrown">The crown stays bright to the end, for another to take its place.</param>
    public void Show(CrownTier tier, float seconds, bool leavesCrown = false)
    {
        this.StopTweens();
        crown.Tier = tier;
        title.Bind($"daily.won.{tier}");
        Active = true;
        Pose(0);
        this.Animate(seconds, t => Pose(t * seconds)).Eased(Eases.Linear);

        void Pose(float time)
        {
            scrim.Alpha = rays.Alpha = title.Alpha = Math.Min(1, Math.Min(time, seconds - time) / FadeSeconds);
            crown.Alpha = leavesCrown ? 1 : scrim.Alpha;
            crown.Scale = new Vector2(Eases.OutBack(Math.Min(1, time * 2)));
        }
    }
}
