using Solitaire.Screens;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>A restless hand on the pointer and the keys. It finds the controls among the live nodes, and so needs no list of screens.</summary>
internal sealed class Fidget(TestApp app, Random dice)
{
    private readonly Dictionary<string, int> presses = [];

    /// <summary>Whatever a tap can reach now, but for the cards.</summary>
    public List<Node> Controls() =>
    [
        .. Shown(app.Runtime.Root).Where(node => (node.Tapped ?? (Delegate?)node.Pressed) is not null
            && node is not Button { Enabled: false } && app.ReachablePoint(node) is not null),
    ];

    public SoakAction Anything()
    {
        var (here, there, key) = (AnyPoint(), AnyPoint(), dice.Pick(Enum.GetValues<Key>()));
        var (frames, notches) = (dice.Next(2) == 0 ? dice.Next(1, 15) : dice.Next(15, 120), dice.Next(-6, 7));
        return dice.Next(100) switch
        {
            < 50 => PressControl(),
            < 56 => new($"tap at {here}", () => app.TapAt(here)),
            < 60 => new($"double-click at {here}", () => Click(here, times: 2, pause: frames % 8)),
            < 66 => new($"drag from {here} to {there}", () => app.Drag(here, there)),
            < 70 => new($"hold {here} at {there}", () => app.Send(new InputEvent.PointerDown(Pixel(here)), new InputEvent.PointerMove(Pixel(there)))),
            < 72 => new($"let go at {here}", () => app.Send(new InputEvent.PointerUp(Pixel(here)))),
            < 74 => new($"hover at {here}", () => app.Send(new InputEvent.PointerMove(Pixel(here)))),
            < 78 => new($"scroll {notches} at {here}", () => app.Send(new InputEvent.Wheel(Pixel(here), notches))),
            < 82 => new($"key {key}", () => app.Press(key)),
            _ => new($"wait {frames} frames", () => app.Step(frames)),
        };
    }

    /// <summary>Of two controls, the one that has been pressed less often; now and then twice, or again and again.</summary>
    public SoakAction PressControl()
    {
        if (Controls() is not [_, ..] controls)
            return new("find no control", () => app.Step(20));

        var control = new[] { AnyOf(controls), AnyOf(controls) }.OrderBy(node => presses.GetValueOrDefault($"{node}")).First();
        presses[$"{control}"] = presses.GetValueOrDefault($"{control}") + 1;
        return Press(control, times: dice.Next(40) switch { 0 => 12, < 5 => 2, _ => 1 }, pause: dice.Next(2) * dice.Next(25));
    }

    /// <summary>A patient press of any control but the home button, which would get the player out of anything.</summary>
    public SoakAction TryToGetOn() => Controls().FindAll(node => node != (node.Parent as TopBarView)?.Home) is [_, ..] controls
        ? Press(AnyOf(controls), times: 1, pause: 20)
        : new("find no control", () => app.Wait(0.5));

    private static IEnumerable<Node> Shown(Node node) =>
        node.Children.Where(child => child.Active && child.GetComponent<Card>() is null).SelectMany(child => Shown(child).Prepend(child));

    /// <summary>Each group of siblings has the same chance, so that a calendar's days do not crowd out its buttons.</summary>
    private Node AnyOf(List<Node> controls) => dice.Pick([.. dice.Pick([.. controls.GroupBy(node => node.Parent)])]);

    private SoakAction Press(Node control, int times, int pause)
    {
        var point = app.ReachablePoint(control) ?? control.StagePosition;
        return new($"press {control}{(times > 1 ? $" {times} times" : "")}", () => Click(point, times, pause));
    }

    private void Click(Vector2 point, int times, int pause)
    {
        for (var i = 0; i < times; i++)
        {
            app.TapAt(point);
            app.Step(pause);
        }
    }

    /// <summary>On a card half of the time, if there are any; otherwise anywhere, and even a little outside the window.</summary>
    private Vector2 AnyPoint() => TableController.Current is { } game && dice.Next(2) == 0
        ? dice.Pick(game.deck).Node.StagePosition
        : app.Runtime.Stage.Size * 1.05f * new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);

    private Vector2 Pixel(Vector2 point) => app.Runtime.Stage.ToPixel(point);
}
