/*
 * Sends raw pointer events and whole gestures to small scenes and checks which nodes react.
 * Handlers write to the list heard, whose content and order are compared at the end, so a tap that
 * should go nowhere shows up as an extra entry.
 */
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// In window pixels this is the point over the stage's origin, where nodes without a position
    /// lie.
    /// </summary>
    private static readonly Vector2 Middle = new(360, 640);

    private readonly TestApp app = TestApp.Start();
    private readonly List<string> heard = [];

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(0, "tap")]
    [InlineData(5, "tap")]
    [InlineData(60, "start, drop at 30")]
    public void AClickWithJitterIsATapAndADragKeepsTheNodeUnderThePointer(int pixels, string expected)
    {
        var card = Target("tap");
        card.DragStarted = () => heard.Add("start");
        card.Dragged = travel => card.Position += travel;
        card.DragEnded = () => heard.Add($"drop at {card.X}");
        // The parent doubles everything, so 60 pixels of pointer travel are 30 units for the card.
        // That keeps it under the pointer and gives "drop at 30".
        app.Show(root => root.Add(new Node { Scale = new Vector2(2) }).Add(card));

        var end = Middle + new Vector2(pixels, 0);
        app.Send(new InputEvent.PointerDown(Middle), new InputEvent.PointerMove(end), new InputEvent.PointerUp(end));
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void TheTopmostNodeTakesEveryTapHoweverFastTheyCome()
    {
        Node high = Target("high"), first = Target("first"), last = Target("last");
        // The greater depth beats the nodes added later. Between equal depths the last one added
        // is on top, and the large node at depth 2 lets taps through because it has no handler.
        high.Depth = 1;
        app.Show(root => root.With(high, first, last, new Node("no handler") { Size = new Vector2(500), Depth = 2 }));
        InputEvent down = new InputEvent.PointerDown(Middle), up = new InputEvent.PointerUp(Middle);

        app.Send(down, up, down, up);
        high.Active = false;
        app.Send(down, up);
        last.IgnoresPointer = true;
        app.Send(down, up);
        // A release away from the node is no tap, and neither is a press interrupted by a pause.
        // Both leave the list as it was.
        app.Send(down, new InputEvent.PointerUp(Vector2.Zero));
        app.Send(down, new InputEvent.Pause(true), up);
        Assert.Equal(["high", "high", "last", "first"], heard);
    }

    [Fact]
    public void DraggingAButtonScrollsItsListAndWhatIsScrolledOutCannotBeTapped()
    {
        var list = new ScrollView(new Column().With(Target("top"), Target("middle"), Target("bottom"))) { Size = new Vector2(100) };
        app.Show(root => root.Add(list));
        // The drag goes much further than the list can scroll, so it stops at its end with the
        // last button in view. Though begun on a button, it must not tap it.
        app.Drag(Vector2.Zero, new Vector2(0, 900));
        // The view reaches only 50 units up from its centre, so this point lies outside it, over
        // content that has been scrolled out.
        app.TapAt(new Vector2(0, 100));
        app.TapAt(Vector2.Zero);
        Assert.Equal(["bottom"], heard);
    }

    [Fact]
    public void HoverFollowsANodeThatSlidesUnderARestingPointer()
    {
        // The node spans 250 to 350 at first and slides to -350 to -250. It passes the pointer at
        // 0 on the way, so it is entered and left without another pointer event.
        var node = new Node { Size = new Vector2(100), X = 300, Hovered = over => heard.Add($"{over}") };
        app.Show(root => root.Add(node));
        app.Send(new InputEvent.PointerMove(Middle));
        node.MoveXTo(-300, 0.5f);
        using var surface = SkiaSharp.SKSurface.CreateNull(1, 1);
        for (; node.IsTweening(); app.Step())
            app.Runtime.Draw(surface.Canvas);
        Assert.Equal(["True", "False"], heard);
    }

    private Node Target(string name) => new(name) { Size = new Vector2(100), Tapped = () => heard.Add(name) };
}
