namespace Solitaire.Bench;

/// <summary>
/// The yardstick: the game's window with no game in it, drawing 104 plain rotated cards from one image. It always draws
/// with OpenGL, in software where there is no graphics card, so that the yardstick stays the same whichever way the game
/// draws.
/// </summary>
internal static class BareWindow
{
    private const int Columns = 13, Rows = 8, Frames = 600;

    private static readonly SKRect Card = SKRect.Create(-48, -63, 96, 126);

    public static void Measure(SKSizeI size)
    {
        using var window = new GameWindow(size);
        window.Open(anyOpenGl: true);
        using var card = PaintCard();
        window.Present(canvas => Draw(canvas, card, window.Pixels, turn: 0));
        Console.WriteLine($"The window is open on {window.Renderer}.");

        List<double> frames = [];
        while (frames.Count < Frames)
        {
            window.AwaitFrame(TimeSpan.Zero, _ => { });
            var began = Stopwatch.GetTimestamp();
            window.Present(canvas => Draw(canvas, card, window.Pixels, turn: frames.Count));
            frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        Figures.WriteFrames("frame", frames);
        Figures.Write("rest", Figures.ProcessorShare(() => window.AwaitFrame(TimeSpan.FromSeconds(0.1), _ => { })));
        Figures.Write("memory", Figures.Memory());
    }

    private static SKImage PaintCard()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Card.Width, (int)Card.Height));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.DrawRoundRect(SKRect.Create(Card.Size), 8, 8, paint);
        return surface.Snapshot();
    }

    private static void Draw(SKCanvas canvas, SKImage card, SKSizeI pixels, float turn)
    {
        canvas.Clear(SKColors.DarkGreen);
        for (var i = 0; i < Columns * Rows; i++)
        {
            canvas.Translate((i % Columns + 0.5f) * pixels.Width / Columns, (i / Columns + 0.5f) * pixels.Height / Rows);
            canvas.RotateDegrees(turn + 7 * i);
            canvas.DrawImage(card, Card, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.ResetMatrix();
        }
    }
}
