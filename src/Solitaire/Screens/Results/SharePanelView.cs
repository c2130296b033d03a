using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>A moment of success, as one large figure that makes a good picture.</summary>
public sealed class SharePanelView : DialogView
{
    private readonly Sunburst rays;

    public SharePanelView(string name)
        : base(name)
    {
        rays = Content.Add(new Sunburst());
        AddEmblem(Ui.Emblem(Emblems.Star, Palette.GoldLight, 100));
        Signature.With(
            Ui.Emblem(Emblems.Spade, Palette.Ink, 32), Ui.Emblem(Emblems.Heart, Palette.Red, 32),
            Ui.Text("solitaire", Palette.Title.In(Palette.Green) with { Size = 38 }),
            Ui.Emblem(Emblems.Diamond, Palette.Red, 32), Ui.Emblem(Emblems.Club, Palette.Ink, 32));
        Content.With(Title, new Column().With(Value, Unit), Praise, Ui.Gap(4), Share, Signature, Continue);
    }

    public Label Title { get; } = new(Palette.Title) { MaxWidth = Ui.ContentWidth };
    public Label Value { get; } = new(Palette.Title.In(Palette.Green) with { Size = 112 }) { MaxWidth = Ui.ContentWidth };
    public Label Unit { get; } = new(Palette.Body.In(Palette.Muted));
    public Label Praise { get; } = new(Palette.Body) { FixedWidth = Ui.ContentWidth, Wraps = true };
    public TextButton Share { get; } = Ui.SecondaryButton("share.share");
    public TextButton Continue { get; } = Ui.PrimaryButton("share.continue");

    /// <summary>The game's name, which takes the share button's place in the picture.</summary>
    public Row Signature { get; } = new("Signature") { Spacing = 14, FixedHeight = Ui.ButtonHeight, Active = false };

    protected override void Arrange()
    {
        base.Arrange();
        rays.Y = Content.Height / 2;
    }
}
