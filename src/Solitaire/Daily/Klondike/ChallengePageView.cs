using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>Klondike's daily page, with the goals panel, the replay gate and the two crowns that fly in an award.</summary>
public sealed class ChallengePageView : DailyPageView
{
    public ChallengePageView()
        : this(new CrownProgressView())
    {
    }

    private ChallengePageView(CrownProgressView progress)
        : base(DialogNames.Daily, () => new DayItem(), progress, "daily.twoMonthCrowns", DailyHelpView.ForKlondike())
    {
        Progress = progress;
        With(chengjiu, Gate, huangGuanImgBig, huangGuanImgSmall);
    }

    public CrownProgressView Progress { get; }
    public GoalsView chengjiu { get; } = new();
    public OfferView Gate { get; } = OfferView.Replay();
    public CrownIcon huangGuanImgBig { get; } = new(DayItem.CrownSize) { Active = false, Depth = Layers.Notices + 1 };
    public HuangGuanImgSmallControl huangGuanImgSmall { get; } = new() { Active = false, Depth = Layers.Notices };
}

/// <summary>The small crown that flies from a day to the mark of its tier.</summary>
public sealed class HuangGuanImgSmallControl() : CrownIcon(CrownProgressView.MarkSize)
{
    public void show(int count) => (Tier, Active) = ((CrownTier)count, true);
}

/// <summary>A line that fills toward a day's bronze, silver and gold crown.</summary>
public sealed class CrownProgressView : Node
{
    public const float MarkSize = 58;

    private static readonly Vector2 LineSize = new(DayPanel.ProgressSize.X - 32, 14);

    private readonly Box daily_line = new() { Style = Palette.GoldPill };
    private readonly List<CrownIcon> marks = [];

    public CrownProgressView()
    {
        var line = Add(new Box { Size = LineSize, Position = new Vector2(-10, -34), Style = new BoxStyle(new SKColor(0x50000000), BoxStyle.Round) });
        line.Add(daily_line);
        for (var tier = 1; tier <= DailyChallenge.Kinds; tier++)
            marks.Add(Add(new CrownIcon(MarkSize) { Position = new Vector2(line.X + LineSize.X * (tier / 3f - 0.5f) - 6, 14) }));
    }

    /// <summary>From 0 to 1.</summary>
    public float Fill
    {
        get;
        set
        {
            field = value;
            daily_line.Size = LineSize with { X = LineSize.X * value };
            daily_line.X = (daily_line.Width - LineSize.X) / 2;
        }
    }

    /// <summary>How many of the crowns shine.</summary>
    public int Lit
    {
        get;
        set
        {
            field = value;
            foreach (var (index, mark) in marks.Index())
                mark.Tier = index < value ? (CrownTier)(index + 1) : CrownTier.None;
        }
    }

    public Node MarkOf(int crowns) => marks[crowns - 1];

    public void Show(int crowns) => (Lit, Fill) = (crowns, crowns == DailyChallenge.Kinds ? 1 : 0.33f * crowns);
}
