/*
 * Checks how tweens, sequences, paths and clips on a node play, displace one another and end. The
 * constructor puts one node into a running app, the tests drive it frame by frame, and callbacks
 * write to the shared list ended, whose order shows what finished and when.
 */
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();
    private readonly Node node = new();
    private readonly List<string> ended = [];

    public TweenTests() => app.Show(root => root.Add(node));

    public void Dispose() => app.Dispose();

    /// <summary>
    /// At 60 frames a second, 30 steps are half of the move. A linear move would stand at 50; 75 is
    /// 100 × (1 − 0.5²), an ease that slows towards its end.
    /// </summary>
    [Fact]
    public void ANewerTweenDisplacesOnlyTheOlderOneOnItsProperty()
    {
        node.MoveTo(new Vector2(100, 0), 1).Then(() => ended.Add("first move"));
        node.FadeTo(0, 1).Then(() => ended.Add("fade"));
        app.Step(30);
        Assert.Equal(75, node.X, 0.1);

        node.MoveTo(new Vector2(0, 40), 0.2f).Then(() => ended.Add("second move"));
        app.Wait(1);
        Assert.Equal((new Vector2(0, 40), 0), (node.Position, node.Alpha));
        // The displaced move never reports an end. The second move needs 0.2 seconds and the fade
        // has about 0.5 left, hence this order.
        Assert.Equal(["second move", "fade"], ended);
    }

    /// <summary>
    /// The steps last 0.05 (the longer of the joined two), 0.02 and 0.03 seconds, 0.1 in all. One
    /// frame of 0.15 passes them all, and the call in the middle must still see 10 and not 20.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.15)]
    public void ASequencePlaysEveryStepInOrderHoweverLongTheFramesAre(double frame)
    {
        node.Sequence()
            .Append(node.MoveTo(new Vector2(10, 0), 0.03f)).Join(node.ScaleTo(2, 0.05f))
            .Call(() => ended.Add($"at {node.X}, scale {node.Scale.X}"))
            .Pause(0.02f)
            .Append(node.MoveXTo(20, 0.03f))
            .Then(() => ended.Add($"done at {node.X}"));
        for (var time = 0.0; time < 0.15; time += frame)
            app.Runtime.Frame(frame);
        Assert.Equal(["at 10, scale 2", "done at 20"], ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingASequenceOrDestroyingItsNodeEndsTheStepsToCome(bool destroy)
    {
        var sequence = node.Sequence().Pause(0.5f).Append(node.MoveXTo(20, 0.1f)).Then(() => ended.Add("done"));
        // Still inside the pause of 0.5 seconds, so the move to 20 has not begun.
        app.Wait(0.2);
        if (destroy)
            node.Destroy();
        else
            sequence.Stop();
        app.Wait(1);
        Assert.Equal(0, node.X);
        Assert.Empty(ended);
    }

    [Theory]
    [InlineData(PathShape.Linear, false)]
    [InlineData(PathShape.CatmullRom, false)]
    [InlineData(PathShape.CatmullRom, true)]
    public void APathPassesItsPointsAtAnEvenSpeed(PathShape shape, bool closed)
    {
        Vector2[] points = [new(100, 0), new(100, 300), new(-50, 300)];
        List<Vector2> trail = [node.Position];
        for (var tween = node.MoveAlong(points, 4, shape, closed).Eased(Eases.Linear); tween.IsPlaying; trail.Add(node.Position))
            app.Step();

        var strides = trail.Zip(trail.Skip(1), Vector2.Distance).ToList();
        Assert.All(strides, stride => Assert.InRange(stride, 0.7 * strides.Max(), strides.Max()));
        // A frame seldom lands exactly on a point, so a place within one longest stride counts as
        // passing it.
        Assert.All(points, point => Assert.Contains(trail, place => Vector2.Distance(place, point) < strides.Max()));
        Assert.Equal(closed ? Vector2.Zero : points[^1], node.Position);
    }

    [Fact]
    public void AClipThatIsReplacedRaisesNoEndEvent()
    {
        var player = new ClipPlayer(node,
            new Clip("open", 0.5f, t => node.Alpha = t, () => ended.Add("opened")),
            new Clip("close", 0.5f, t => node.Alpha = 1 - t, () => ended.Add("closed")));
        player.Play("open");
        app.Wait(0.3);
        // Replaces the first clip at 0.3 of its 0.5 seconds, before its end event is due.
        player.Play("close");
        app.Wait(1);
        Assert.Equal(["closed"], ended);
        Assert.Equal(0, node.Alpha);
    }
}
