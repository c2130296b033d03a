namespace Solitaire.Screens;

/// <summary>
/// A top-level view of a table scene that may take a band of room above the bottom bar. The bands stack upward by
/// <paramref name="order"/>, and the cards are fitted above them all, so none of them ever covers a card.
/// </summary>
public abstract class DockedView(string name, int order) : Node(name)
{
    private readonly int order = order;

    /// <summary>The height of this view's band.</summary>
    protected float Band { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where this view's band begins on the stage.</summary>
    protected float Floor =>
        Stage.Current.Bottom + BottomBarView.HeightOn(Stage.Current) + Docked(Parent).Where(view => view.order < order).Sum(view => view.Band);

    /// <summary>The room that all the bands of a scene take.</summary>
    public static float RoomTaken(Node? scene) => Docked(scene).Sum(view => view.Band);

    private static IEnumerable<DockedView> Docked(Node? scene) => scene?.Children.OfType<DockedView>().Where(view => view.Active) ?? [];
}
