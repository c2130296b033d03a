using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>
/// A house figure that starts by itself, five seconds after its scene. It leaves the cards on the side they are on,
/// and where the split took them.
/// </summary>
public sealed class AniController(Node node, Board board, IReadOnlyList<Card> deck) : CardWinAni100(node, board, static () => { })
{
    protected override Vector2[] Figure => HouseFigure.waypoints8;

    protected override Vector2[] RootPath => [.. base.RootPath[..^1], new(-0.04486305f, 0.5184819f)];

    protected override void OnStart() => BeginAni(deck, 5);

    protected override void Present(Card card)
    {
    }

    protected override void OnSplit()
    {
    }
}
