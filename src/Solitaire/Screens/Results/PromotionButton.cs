using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Where a result screen invites the player to go next.</summary>
public enum Promotion
{
    Daily,
    FreeCell,
    Spider,
}

/// <summary>The quiet invitation at the foot of the Klondike result screen.</summary>
public sealed class PromotionButton : Button
{
    private static readonly BoxStyle Plain = new(Palette.Well, BoxStyle.Round);

    private readonly Shape emblem = Ui.Emblem(Emblems.Crown, Palette.Ink, 30);
    private readonly Label caption = new(Palette.Value with { Size = 24 }) { MaxWidth = Ui.ContentWidth - 140 };

    /// <summary>The golden glow behind a highlighted invitation.</summary>
    private readonly Box hutuiDaily_bg_ani;

    public PromotionButton()
        : base("Promotion")
    {
        Size = new Vector2(Ui.ContentWidth, 64);
        Style = Plain;
        Highlight = Palette.Green.WithAlpha(24);
        // It pulses for seconds after the result box has come to rest: only its own part of the window is drawn again.
        hutuiDaily_bg_ani = Add(new Box { Size = Size, Style = Palette.GoldPill, Active = false, RedrawsAlone = true });
        Add(new Row { Spacing = 14 }).With(emblem, caption, Ui.Icon(Icons.ChevronRight, Palette.Muted, 26));
    }

    /// <param name="highlighted">The button pulses in gold.</param>
    public void Offer(Promotion target, bool highlighted = false)
    {
        (emblem.Outline, emblem.Color, var key) = target switch
        {
            Promotion.Daily => (Emblems.Crown, highlighted ? Palette.Ink : Palette.GoldDark, "result.tryDaily"),
            Promotion.FreeCell => (Emblems.Heart, Palette.Red, "result.tryFreeCell"),
            _ => (Emblems.Spade, Palette.Ink, "result.trySpider"),
        };
        caption.Bind(key);
        Active = true;
        hutuiDaily_bg_ani.Active = highlighted;
        hutuiDaily_bg_ani.StopTweens();
        if (highlighted)
            hutuiDaily_bg_ani.Animate(1.2f, Pulse).Eased(Eases.Linear).Repeated(5);
    }

    private void Pulse(float t) => hutuiDaily_bg_ani.Alpha = 0.7f + 0.3f * MathF.Cos(t * MathF.Tau);
}
