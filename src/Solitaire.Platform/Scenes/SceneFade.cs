namespace Solitaire.Platform;

/// <summary>The last picture of a scene that has ended, dissolving over the next one. It takes no input.</summary>
internal sealed class SceneFade : Node
{
    private const float Seconds = 0.28f;

    /// <summary>Building a scene makes one long frame, which must not swallow the fade.</summary>
    private const float LongestStep = 1 / 30f;

    private readonly SKPicture picture;
    private SKImage? image;

    private SceneFade(SKPicture picture)
    {
        this.picture = picture;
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
        runtime.Root.Add(new SceneFade(recorder.EndRecording()));
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Canvas.ResetMatrix();
        painter.Canvas.DrawImage(image ??= Flatten(painter.Canvas.Context), 0, 0, SKSamplingOptions.Default, painter.Fill(SKColors.White));
    }

    /// <summary>Plays the recording once, on the graphics card if the window is drawn by one.</summary>
    private SKImage Flatten(GRRecordingContext? graphics)
    {
        var format = new SKImageInfo(Stage.Current.Pixels.Width, Stage.Current.Pixels.Height);
        using var surface = (graphics is null ? null : SKSurface.Create(graphics, budgeted: true, format)) ?? SKSurface.Create(format);
        surface.Canvas.DrawPicture(picture);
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

        protected override void OnDestroy()
        {
            fade.picture.Dispose();
            fade.image?.Dispose();
        }
    }
}
