/*
 * Tests the life of nodes and scenes: the order of component hooks, scenes prepared ahead, tasks
 * and delayed calls, answers from the host, and when the runtime wants to draw. Probe components
 * write each hook to the shared list story, and Told returns what has gathered there and empties
 * it. Most tests therefore alternate between an action, one or more steps of the application, and
 * a comparison with the expected text.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();
    private readonly List<string> story = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void HooksRunInOrderAndAHiddenNodeWaitsUntilItIsShown()
    {
        var hidden = new Node { Active = false };
        app.Show(root =>
        {
            _ = new Probe(root.Add(new Node()), "a", story);
            _ = new Probe(root.Add(new Node()), "b", story);
            _ = new Probe(root.Add(hidden), "c", story);
        });
        // Create and enable run for each component as it is added, start only after the whole
        // scene is built. The component on the hidden node has run nothing yet.
        Assert.Equal("a create, a enable, b create, b enable, a start, b start", Told());

        hidden.Active = true;
        app.Step();
        // Hiding and showing within one frame still runs disable and enable, but create and start
        // do not come a second time.
        hidden.Active = false;
        hidden.Active = true;
        app.Step();
        Assert.Equal("c create, c enable, c start, c disable, c enable", Told());

        // Showing another scene disables all components of the old one before it destroys the
        // first of them.
        app.Show(_ => { });
        Assert.Equal("a disable, b disable, c disable, a destroy, b destroy, c destroy", Told());
    }

    [Theory]
    [InlineData("itself", "p build; p create, p enable, p start")]
    [InlineData("another", "p build; q build, q create, q enable, q start")]
    [InlineData("prepared again", "p build, p build; p create, p enable, p start")]
    public void APreparedSceneIsBuiltHiddenAndRunsOnlyOnceItIsLoaded(string loaded, string expected)
    {
        var builds = new List<Node>();
        Register("p");
        Register("q");
        app.Show(_ => { });
        app.Runtime.Scenes.Prepare("p");
        if (loaded == "prepared again")
            app.Runtime.Scenes.Prepare("p");
        app.Step();
        // Taken before loading, so the part ahead of the semicolon must hold builds only and no
        // hook.
        var before = Told();

        app.Runtime.Scenes.Load(loaded == "another" ? "q" : "p");
        app.Step();
        Assert.Equal(expected, $"{before}; {Told()}");
        // The scene built last is the one in use. A prepared scene that was replaced, by another
        // one or by its own second preparation, has to be destroyed and not merely hidden.
        Assert.Equal(builds[^1], app.Runtime.Scenes.Current);
        Assert.True(builds[^1].IsLive);
        Assert.All(builds[..^1], node => Assert.True(node.IsDestroyed));
        Assert.Single(app.Runtime.Root.Children, node => node.Name is "p" or "q");

        void Register(string name) => app.Runtime.Scenes.Register(name, root =>
        {
            story.Add($"{name} build");
            builds.Add(root);
            _ = new Probe(root.Add(new Node()), name, story);
        });
    }

    [Theory]
    [InlineData("nothing", "began, task, call")]
    [InlineData("hide", "began, call")]
    [InlineData("hide and show", "began, call")]
    [InlineData("next scene", "began")]
    [InlineData("keep", "began, task, call")]
    public void ATaskEndsWhenItsNodeIsHiddenAndADelayedCallWhenItIsDestroyed(string meanwhile, string expected)
    {
        var node = new Node();
        // The probe gets a list of its own, so its hooks do not mix with the entries of the task
        // and the call.
        var probe = new Probe(node, "", []);
        app.Show(root => root.Add(node));
        probe.StartTask(Steps());
        probe.After(1, () => story.Add("call"));
        // At 0.9 seconds neither the task's wait nor the delayed call is due. The further 0.2
        // seconds below take both past their one second.
        app.Wait(0.9);
        Assert.Equal(["began"], story);

        // The two assignments cover the cases together: "hide" gives false and false, "hide and
        // show" gives false and true, and the others leave the node active throughout. A task
        // stopped by hiding is not taken up again on showing.
        node.Active = !meanwhile.StartsWith("hide", StringComparison.Ordinal);
        node.Active = meanwhile != "hide";
        // A kept node outlives the change of scene below, so its task and its call both still
        // finish.
        if (meanwhile == "keep")
            app.Runtime.Scenes.Keep(node);
        if (meanwhile is "keep" or "next scene")
            app.Show(_ => { });
        app.Wait(0.2);
        Assert.Equal(expected, Told());

        IEnumerable<Wait> Steps()
        {
            story.Add("began");
            yield return Wait.Seconds(1);
            story.Add("task");
        }
    }

    [Fact]
    public void AnAnswerComesOnALaterFrameAndNeverReachesTheNextScene()
    {
        app.Show(root => _ = new Probe(root, "", story));
        story.Clear();
        app.Host.Call("showOtherFullScreen", "label", "Answer", "setting", 0, true);
        // Names no receiver and no method, so of the four calls this one brings no answer.
        app.Host.Call("showOtherFullScreen", "label", "", "", 4, true);
        app.Host.Call("showNativeTip", true, 0, 0, 540, 1, 0, 0, "Answer", "showTip", true);
        app.Host.Call("showVideoAds", "Answer", "2,video");
        // An answer given within the call itself would already be in the list. It may arrive only
        // with the next step.
        Assert.Empty(story);
        app.Step();
        Assert.Equal(["setting,no", "showTip,no", "2,video,no"], story);

        app.Show(root =>
        {
            _ = new Probe(root, "", []);
            app.Host.Call("showVideoAds", "Answer", "late");
            // The scene that asked is gone before the answer is due, and a new component listens
            // under the same name. The name alone must not be enough for the late answer to reach
            // it.
            app.Runtime.Scenes.Current?.Destroy();
            _ = new Probe(app.Runtime.Scenes.CreatePersistent("next"), "", story);
        });
        app.Step(2);
        Assert.DoesNotContain("late,no", story);
    }

    [Fact]
    public void TheWindowRestsUntilSomethingMovesOrIsDue()
    {
        var node = new Node();
        var probe = new Probe(node, "", []);
        app.Show(root => root.Add(node));
        // Lets everything from the start settle, so that the single drawing below leaves nothing
        // to be redrawn.
        app.Wait(1);
        using var surface = SkiaSharp.SKSurface.CreateNull(1, 1);
        app.Runtime.Draw(surface.Canvas);
        app.Step();
        Assert.False(app.Runtime.NeedsDraw);
        // With nothing due the rest is a tenth of a second. A call due in 0.04 seconds shortens it
        // to that.
        Assert.Equal(0.1, app.Runtime.RestTime.TotalSeconds, 3);

        probe.After(0.04f, () => node.MoveTo(Vector2.One, 1));
        Assert.Equal(0.04, app.Runtime.RestTime.TotalSeconds, 3);
        app.Wait(0.5);
        // The call has started a movement of one second that is still running, so frames are
        // wanted without any rest.
        Assert.True(app.Runtime.NeedsDraw);
        Assert.Equal(TimeSpan.Zero, app.Runtime.RestTime);
    }

    [Fact]
    public void ANodeThatRedrawsAloneAsksForItsOwnPixelsBeforeAndAfterAChange()
    {
        var alone = new Node { Size = new Vector2(100, 50), Position = new Vector2(200, 300), RedrawsAlone = true };
        var plain = new Node { Size = new Vector2(10) };
        app.Show(root => root.With(alone, plain));
        using var surface = SkiaSharp.SKSurface.CreateNull(1, 1);
        app.Runtime.Draw(surface.Canvas);

        alone.Rotation = 90;
        alone.X = 300;
        var pixels = app.Runtime.Stage.ToPixel(new Vector2(200, 300));
        var (left, top) = ((int)pixels.X, (int)pixels.Y);
        // Before the change the node reaches 50 pixels to each side and 25 up and down. Turned and
        // moved by 100 it covers 75 to 125 across and 50 up and down. Both together span -50 to
        // 125 and -50 to 50, and one more pixel on each side gives the numbers here.
        Assert.Equal(new SkiaSharp.SKRectI(left - 51, top - 51, left + 126, top + 51), app.Runtime.ChangedPixels);

        // A node without RedrawsAlone asks for the whole window, however small it is.
        plain.Alpha = 0.5f;
        Assert.Equal(SkiaSharp.SKRectI.Create(app.Runtime.Stage.Pixels), app.Runtime.ChangedPixels);
    }

    [Fact]
    public void InTheWindowAFaultIsLoggedAndTheNextStepRuns()
    {
        // A second runtime is needed because InProduction is set here, under which faults are
        // logged instead of ending the test. It has its own data folder but shares the test's
        // clock.
        using var runtime = new Runtime(new RuntimeOptions
        {
            Files = new DataFiles(Path.Combine(app.DataFolder, "window")),
            Host = new ScriptedHost(),
            Clock = app.Clock,
            Seed = 1,
            WindowPixels = TestApp.Wide,
            InProduction = true,
        });
        List<string> log = [];
        runtime.Log.Written += log.Add;
        var probe = new Probe(runtime.Root, "", []);
        probe.After(0, () => throw new InvalidOperationException("broken"));
        // Due at the same time as the call that throws, so it shows that one fault does not take
        // the other calls with it.
        probe.After(0, () => story.Add("went on"));
        _ = new Tween(runtime.Root, TweenProperty.Other, 1, () => throw new InvalidOperationException("broken"));

        for (var i = 0; i < 5; i++)
            runtime.Frame(TestApp.FrameSeconds);

        Assert.Equal("went on", Told());
        // One line for the call and one for the tween, although five frames have run: the faulty
        // tween is not tried again on each frame.
        Assert.Equal(2, log.Count(line => line.Contains("broken")));
    }

    [Fact]
    public void ADrawingThatMustPaintManyPicturesPaintsEachOnceAndShowsThemAll()
    {
        SKColor[] colours = [SKColors.Coral, SKColors.Gold, SKColors.Teal, SKColors.Plum, SKColors.Navy, SKColors.Olive,
            SKColors.Salmon, SKColors.Sienna, SKColors.Orchid, SKColors.Tan, SKColors.Maroon, SKColors.Khaki];
        var paintings = new int[colours.Length];
        List<Sprite> sprites = [];
        app.Show(root =>
        {
            for (var index = 0; index < colours.Length; index++)
            {
                // The painters run after the loop has ended and would all see the final value of
                // index, so each one gets its own copy.
                var which = index;
                var picture = new Picture(Vector2.One, canvas =>
                {
                    // The last one needs the run, as some pictures do, which a worker thread has not.
                    if (which == colours.Length - 1)
                        _ = Runtime.Current.Time;
                    // Pictures may be painted on several threads at once, so the count goes up
                    // atomically.
                    Interlocked.Increment(ref paintings[which]);
                    canvas.Clear(colours[which]);
                });
                // Lays the twelve sprites out in three rows of four without overlap. Number 5 is
                // in the second column and row, at (-80, 80).
                sprites.Add(root.Add(new Sprite { Picture = picture, Size = new Vector2(160), Position = new Vector2(-240 + which % 4 * 160, 240 - which / 4 * 160) }));
            }
        });

        using var window = SKSurface.Create(new SKImageInfo(TestApp.Tall.Width, TestApp.Tall.Height));
        app.Runtime.Draw(window.Canvas);
        // The second drawing must find all pictures painted, which keeps each count at 1.
        app.Runtime.Draw(window.Canvas);
        Assert.All(paintings, count => Assert.Equal(1, count));
        using var shown = window.Snapshot();
        using var pixels = SKBitmap.FromImage(shown);
        // Each sprite is sampled at its centre, so a picture that was left out or put in the wrong
        // place shows as a wrong colour.
        var middles = sprites.Select(sprite => app.Runtime.Stage.ToPixel(sprite.StagePosition));
        Assert.Equal(colours, middles.Select(middle => pixels.GetPixel((int)middle.X, (int)middle.Y)));
    }

    /// <summary>
    /// Empties the list as it reads it, so each comparison sees only what has happened since the
    /// last one.
    /// </summary>
    private string Told()
    {
        var told = string.Join(", ", story);
        story.Clear();
        return told;
    }

    /// <summary>
    /// Writes each hook under its name to the list it is given. It starts to listen for "Answer" in
    /// OnCreate, so a probe on a node that has never been shown hears nothing.
    /// </summary>
    private sealed class Probe(Node node, string name, List<string> story) : Component(node)
    {
        protected override void OnCreate()
        {
            Listen("Answer", story.Add);
            story.Add($"{name} create");
        }

        protected override void OnEnable() => story.Add($"{name} enable");

        protected override void OnStart() => story.Add($"{name} start");

        protected override void OnDisable() => story.Add($"{name} disable");

        protected override void OnDestroy() => story.Add($"{name} destroy");
    }
}
