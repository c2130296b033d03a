/*
 * Draws from one linear progress value that a tween moves from 0 to 1, and destroys itself when
 * the tween ends, so a caller only has to add it to the card's parent.
 */
using Solitaire.Kit;

namespace Solitaire.Table;

/// <summary>The landing effect: a golden rim and a ring of small suit symbols that spread from a card and fade.</summary>
public sealed class SuitBurst : Node
{
    public const float Seconds = 0.8f;

    private const int Sparks = 10;

    private readonly SKPath symbol;
    private float progress;

    public SuitBurst(Card card)
    {
        // Takes the place the card was sent to, so a card still gliding gets its burst at the
        // target.
        symbol = card.suit.Emblem();
        (Position, Size, Depth) = (card.myPosition, card.Node.Size, MoveCardCtrl.depth - 1);
        this.Animate(Seconds, t => Change(ref progress, t)).Eased(Eases.Linear).Then(Destroy);
    }

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        var spread = Eases.OutCubic(progress);
        var radius = Width * CardLook.CornerRadius / CardLook.Size.X + spread * 8;
        canvas.DrawRoundRect(SKRect.Inflate(Area, spread * 10, spread * 10), radius, radius, painter.Stroke(Gold(1 - spread), 4));
        for (var i = 0; i < Sparks; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / Sparks);
            // Even sparks travel from 0.5 to 0.9 of the card's size, odd ones to 0.75.
            var reach = 0.5f + spread * (i % 2 == 0 ? 0.4f : 0.25f);
            // Undoes this spark's transforms, which would otherwise pile up on the next.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(cos * Width * reach, sin * Height * reach);
            canvas.RotateDegrees(cos * spread * 50);
            canvas.Scale(Width / 100 * (i % 2 == 0 ? 0.17f : 0.11f) * Math.Min(1, progress * 8));
            // Symbols outlast the rim: at half time they keep 75% strength, the rim 12.5%.
            canvas.DrawPath(symbol, painter.Fill(Gold(1 - Eases.InQuad(progress))));
        }
    }

    private static SKColor Gold(float strength) => Palette.GoldLight.WithAlpha((byte)(255 * strength));
}
