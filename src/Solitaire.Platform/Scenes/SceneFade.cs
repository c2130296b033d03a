namespace Solitaire.Platform;

/// <summary>The last picture of a scene that has ended, dissolving over the next one. It takes no input.</summary>
internal sealed class SceneFade : Node
{
    private const float Seconds = 0.28f;

    /// <summary>Building a scene makes one long frame, which must not swallow the fade.</summary>
    private const float LongestStep = 1 / 30f;

    private readonly SKPicture picture;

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
        painter.Canvas.SaveLayer(painter.Fill(SKColors.White));
        painter.Canvas.DrawPicture(picture);
        painter.Canvas.Restore();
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

        protected override void OnDestroy() => fade.picture.Dispose();
    }
}
