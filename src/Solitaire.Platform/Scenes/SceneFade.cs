namespace Solitaire.Platform;

/// <summary>
/// The last picture of a scene that has ended, dissolving over the next one. It takes no input. Playing the recording of
/// a whole window takes the CPU longer than a frame, so worker threads play it while the next scene is being built.
/// </summary>
internal sealed class SceneFade : Node
{
    private const float Seconds = 0.28f;

    /// <summary>Building a scene makes one long frame, which must not swallow the fade.</summary>
    private const float LongestStep = 1 / 30f;

    private readonly SKPicture picture;
    private readonly SKSizeI pixels;
    private readonly Task<SKImage> played;
    private SKImage? onGraphicsCard;

    private SceneFade(SKPicture picture, SKSizeI pixels)
    {
        (this.picture, this.pixels) = (picture, pixels);
        played = Task.Run(() => PlayInBands(picture, pixels));
        Depth = int.MaxValue;
        _ = new Fader(this);
    }

    /// <summary>Records the window as it is, with any fade still under way, and lays that on top.</summary>
    public static void Begin(Runtime runtime)
    {
        using var recorder = new SKPictureRecorder();
        runtime.Draw(recorder.BeginRecording(SKRect.Create(runtime.Stage.Pixels)));
        foreach (var older in runtime.Root.Children.OfType<SceneFade>().ToList())
            older.Destroy();
        runtime.Root.Add(new SceneFade(recorder.EndRecording(), runtime.Stage.Pixels));
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Canvas.ResetMatrix();
        painter.Canvas.DrawImage(Image(painter.Canvas.Context), 0, 0, SKSamplingOptions.Default, painter.Fill(SKColors.White));
    }

    /// <summary>Plays the recording into one image, in bands side by side.</summary>
    private static SKImage PlayInBands(SKPicture picture, SKSizeI pixels)
    {
        var format = new SKImageInfo(pixels.Width, pixels.Height);
        using var whole = SKSurface.Create(format);
        using var memory = whole.PeekPixels();
        BandedPlayback.PlayOnPool(picture, format, memory.GetPixels(), memory.RowBytes);
        return whole.Snapshot();
    }

    /// <summary>A window drawn by a graphics card has the card play the recording once more, into its own memory.</summary>
    private SKImage Image(GRRecordingContext? graphics)
    {
        if (graphics is null)
            return played.Result;
        if (onGraphicsCard is null && SKSurface.Create(graphics, budgeted: true, new SKImageInfo(pixels.Width, pixels.Height)) is { } surface)
        {
            using (surface)
            {
                surface.Canvas.DrawPicture(picture);
                onGraphicsCard = surface.Snapshot();
            }
        }
        return onGraphicsCard ?? played.Result;
    }

    private sealed class Fader(SceneFade fade) : Component(fade)
    {
        private float elapsed;

        protected override void OnFrame()
        {
            elapsed += Math.Min(Runtime.Current.DeltaTime, LongestStep);
            fade.Alpha = 1 - Eases.InOutSine(elapsed / Seconds);
            if (elapsed >= Seconds)
                fade.Destroy();
        }

        protected override void OnResize() => fade.Destroy();

        /// <summary>The workers may still be playing the recording, which lives until they are done.</summary>
        protected override void OnDestroy()
        {
            fade.onGraphicsCard?.Dispose();
            fade.played.ContinueWith(played =>
            {
                if (played.IsCompletedSuccessfully)
                    played.Result.Dispose();
                fade.picture.Dispose();
            });
        }
    }
}
