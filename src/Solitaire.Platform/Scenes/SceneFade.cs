namespace Solitaire.Platform;

/// <summary>
/// The last picture of a scene that has ended, dissolving over the next one. It takes no input. Where the host can copy
/// the window as it was last shown, the fade starts from that copy. Otherwise the old scene is recorded once more, and
/// since playing the recording of a whole window takes the CPU longer than a frame, where the CPU draws the window,
/// worker threads play it while the next scene is being built. A graphics card plays it itself, on the window's thread:
/// there the recording holds images in the card's memory, which no other thread may read.
/// </summary>
internal sealed class SceneFade : Node
{
    private const float Seconds = 0.28f;

    /// <summary>Building a scene makes one long frame, which must not swallow the fade.</summary>
    private const float LongestStep = 1 / 30f;

    private readonly SKPicture? picture;
    private readonly SKImageInfo format;
    private readonly Task<SKImage>? played;
    private SKImage? image;

    private SceneFade(SKPicture? picture, SKImage? image, SKSizeI pixels, bool onWorkers)
    {
        (this.picture, this.image, format) = (picture, image, new SKImageInfo(pixels.Width, pixels.Height));
        if (picture is not null && onWorkers)
            played = Task.Run(PlayInBands);
        Depth = int.MaxValue;
        _ = new Fader(this);
    }

    /// <summary>Takes the window as it is, with any fade still under way, and lays that on top.</summary>
    public static void Begin(Runtime runtime)
    {
        var pixels = runtime.Stage.Pixels;
        var shown = runtime.CopyShown?.Invoke();
        if (shown is not null && (shown.Width, shown.Height) != (pixels.Width, pixels.Height))
        {
            shown.Dispose();
            shown = null;
        }

        SKPicture? recording = null;
        if (shown is null)
        {
            using var recorder = new SKPictureRecorder();
            runtime.Draw(recorder.BeginRecording(SKRect.Create(pixels)));
            recording = recorder.EndRecording();
        }
        foreach (var older in runtime.Root.Children.OfType<SceneFade>().ToList())
            older.Destroy();
        runtime.Root.Add(new SceneFade(recording, shown, pixels, onWorkers: !runtime.HasDrawnOnGraphicsCard));
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Canvas.ResetMatrix();
        image ??= played?.Result ?? Flatten(painter.Canvas.Context);
        painter.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, painter.Fill(SKColors.White));
    }

    /// <summary>Plays the recording into one image, in bands side by side.</summary>
    private SKImage PlayInBands()
    {
        using var whole = SKSurface.Create(format);
        using var memory = whole.PeekPixels();
        BandedPlayback.PlayOnPool(picture!, format, memory.GetPixels(), memory.RowBytes);
        return whole.Snapshot();
    }

    /// <summary>Plays the recording once, on the graphics card if the window is drawn by one.</summary>
    private SKImage Flatten(GRRecordingContext? graphics)
    {
        using var surface = (graphics is null ? null : SKSurface.Create(graphics, budgeted: true, format)) ?? SKSurface.Create(format);
        surface.Canvas.DrawPicture(picture!);
        return surface.Snapshot();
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
            if (fade.played is not { } played)
            {
                fade.picture?.Dispose();
                fade.image?.Dispose();
                return;
            }
            played.ContinueWith(_ =>
            {
                if (played.IsCompletedSuccessfully)
                    played.Result.Dispose();
                fade.picture!.Dispose();
            }, TaskScheduler.Default);
        }
    }
}
