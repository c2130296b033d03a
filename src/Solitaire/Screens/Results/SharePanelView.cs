/*
 * Lays out the sheet that SharePanel drives, with one large figure and its unit between a title
 * and a line of praise. The labels start without text: UIScoreAndStepControl fills them for each
 * result, UITenWin mostly once when it is created. For the picture, SharePanel deactivates
 * shareBtn and activates icon, then captures the window a frame later.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>A moment of success, as one large figure that makes a good picture.</summary>
public sealed class SharePanelView : DialogView
{
    public SharePanelView(string name)
        : base(name)
    {
        AddSunburst();
        AddEmblem(Ui.Emblem(Emblems.Star, Palette.GoldLight, 100));
        icon.With(
            Ui.Emblem(Emblems.Spade, Palette.Ink, 32), Ui.Emblem(Emblems.Heart, Palette.Red, 32),
            Ui.Text("solitaire", Palette.Title.In(Palette.Green) with { Size = 38 }),
            Ui.Emblem(Emblems.Diamond, Palette.Red, 32), Ui.Emblem(Emblems.Club, Palette.Ink, 32));
        // The share button and the signature are neighbours at the foot, so swapping them leaves
        // the order of everything above unchanged.
        Content.With(title, new Column().With(scoreOrStep, unit), great, Ui.Gap(4), closeBtn, shareBtn, icon);
    }

    public Label title { get; } = new(Palette.Title) { MaxWidth = Ui.ContentWidth };
    public Label scoreOrStep { get; } = new(Palette.Title.In(Palette.Green) with { Size = 112 }) { MaxWidth = Ui.ContentWidth };
    public Label unit { get; } = new(Palette.Body.In(Palette.Muted));
    public Label great { get; } = new(Palette.Body) { FixedWidth = Ui.ContentWidth, Wraps = true };
    public TextButton shareBtn { get; } = Ui.SecondaryButton("share.share");
    public TextButton closeBtn { get; } = Ui.PrimaryButton("share.continue");

    /// <summary>The game's name, which takes the share button's place in the picture.</summary>
    public Row icon { get; } = new("Signature") { Spacing = 14, FixedHeight = Ui.ButtonHeight, Active = false };
}
