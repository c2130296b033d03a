/*
 * Shows the auto-complete button and, in a tall window, claims a band above the bottom bar for it.
 * The clips drive Pose, which sets presence, and Arrange turns presence into the band's height, so
 * the room grows and shrinks along with the fade. In a wide window the button sits in the bottom
 * bar's gap and needs no band.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The offer to finish the game: above the bottom bar when tall, beside its buttons when wide. It starts hidden.</summary>
public sealed class AutoCompleteView : DockedView
{
    public const string ShowClip = "AM_AutoComplete_Show";
    public const string HideClip = "AM_AutoComplete_hide";

    private const float Gap = 14;

    private float presence;

    public AutoCompleteView()
        : base("UI_AutoComplete", order: 3)
    {
        Active = false;
        Depth = Layers.Notices;
        uiConfirm = Add(Ui.GoldButton("Auto-complete"));
        Clips = new ClipPlayer(
            this,
            new Clip(ShowClip, 0.3f, t => Pose(Eases.OutQuad(t), Eases.OutBack(t))),
            new Clip(HideClip, 0.25f, t => Pose(1 - Eases.InQuad(t), 1 - Eases.InQuad(t))));
    }

    public TextButton uiConfirm { get; }
    public ClipPlayer Clips { get; }

    protected override void Arrange()
    {
        var stage = Stage.Current;
        uiConfirm.Resize(stage.IsPortrait ? 380 : BottomBarView.GapWidth, stage.IsPortrait ? Ui.ButtonHeight : 64);
        uiConfirm.Position = stage.IsPortrait ? new Vector2(0, Floor + Gap + Ui.ButtonHeight / 2) : BottomBarView.GapOn(stage);
        Band = stage.IsPortrait ? (Ui.ButtonHeight + Gap) * presence : 0;
    }

    /// <summary>
    /// Growth is separate from alpha because OutBack overshoots 1: the button may swell past full
    /// size, while the band follows alpha.
    /// </summary>
    private void Pose(float alpha, float growth)
    {
        ChangeLayout(ref presence, alpha);
        Alpha = alpha;
        uiConfirm.Scale = new Vector2(float.Lerp(0.7f, 1, growth));
    }
}
