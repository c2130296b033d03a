using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>Terse vector drawing on a canvas, y down. Paths are written as SVG path data (see <see cref="Shape"/>).</summary>
internal sealed class Pen(SKCanvas canvas)
{
    public void Flood(Ink ink)
    {
        using var paint = Paint(ink);
        canvas.DrawPaint(paint);
    }

    public void Fill(string path, Ink ink)
    {
        using var paint = Paint(ink);
        Draw(path, paint);
    }

    /// <summary>Strokes with round ends; a <paramref name="dash"/> above 0 is the length of a stitch and of its gap.</summary>
    public void Stroke(string path, Ink ink, float width, float dash = 0)
    {
        using var paint = Paint(ink);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.PathEffect = dash > 0 ? SKPathEffect.CreateDash([dash, dash], 0) : null;
        Draw(path, paint);
    }

    public void Glow(string path, Ink ink, float blur)
    {
        using var paint = Paint(ink);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Draw(path, paint);
    }

    public void Dot(float x, float y, float radius, Ink ink) => Fill(Shape.Circle(x, y, radius), ink);

    /// <summary>Centres the text's ink on x, and condenses it where it would be wider than <paramref name="maxWidth"/>.</summary>
    public void Text(string text, Lettering lettering, float x, float baseline, float maxWidth, Ink ink)
    {
        using var font = lettering.CreateFont();
        using var paint = Paint(ink);
        var glyphs = new List<(SKPath Path, float Left)>();
        float width = 0, gap = lettering.Size * 0.07f;
        foreach (char letter in text)
        {
            var path = font.GetGlyphPath(font.GetGlyph(letter));
            // Hanging tails are drawn up, to stay clear of the card that overlaps this one.
            float top = path.TightBounds.Top, floor = lettering.Size * (letter == 'J' ? 0.02f : 0.12f);
            if (path.TightBounds.Bottom > floor)
                path.Transform(SKMatrix.CreateScale(1, (floor - top) / path.TightBounds.Height, 0, top));
            glyphs.Add((path, width - path.TightBounds.Left));
            width += path.TightBounds.Width + gap;
        }
        width -= gap;
        canvas.Save();
        canvas.Translate(x, baseline);
        canvas.Scale(Math.Min(1, maxWidth / width), 1);
        foreach (var (path, left) in glyphs)
            At(left - width / 2, 0, 1, () => canvas.DrawPath(path, paint));
        canvas.Restore();
    }

    public void Image(SKImage image, SKRect target) =>
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

    /// <summary>Draws with the origin moved to (x, y), scaled, and turned clockwise by <paramref name="turn"/> degrees.</summary>
    public void At(float x, float y, float scale, Action draw, float turn = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws twice: as written, and reflected in the line x = 0.</summary>
    public void Mirror(Action draw)
    {
        draw();
        canvas.Save();
        canvas.Scale(-1, 1);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws <paramref name="count"/> times, turned evenly about the origin.</summary>
    public void Around(int count, Action draw)
    {
        for (int i = 0; i < count; i++)
            At(0, 0, 1, draw, 360f * i / count);
    }

    /// <summary>Draws at each point of a grid around the origin, top row first, odd rows shifted by half.</summary>
    public void Staggered(float across, float down, float reach, Action draw)
    {
        int rows = (int)(reach / down) + 2, columns = (int)(reach / across) + 2;
        for (int row = -rows; row <= rows; row++)
            for (int column = -columns; column <= columns; column++)
                At((column + (row & 1) / 2f) * across, row * down, 1, draw);
    }

    public void Within(string path, Action draw)
    {
        using var clip = Parse(path);
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        draw();
        canvas.Restore();
    }

    private void Draw(string path, SKPaint paint)
    {
        using var parsed = Parse(path);
        canvas.DrawPath(parsed, paint);
    }

    private static SKPath Parse(string path) => SKPath.ParseSvgPathData(path) ?? throw new FormatException($"Bad path: {path}");

    private static SKPaint Paint(Ink ink) => new() { Color = ink.Color, Shader = ink.Shader, IsAntialias = true };
}
