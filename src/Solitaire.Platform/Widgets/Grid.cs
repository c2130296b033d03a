namespace Solitaire.Platform;

/// <summary>Centres its active children in equal cells, row by row from the top left.</summary>
public class Grid(string name = "") : Box(name)
{
    public int Columns { get; set => ChangeLayout(ref field, value); } = 1;

    /// <summary>The size of a cell; when not set, that of the largest child.</summary>
    public Vector2? Cell { get; set => ChangeLayout(ref field, value); }
    public Vector2 Spacing { get; set => ChangeLayout(ref field, value); }

    protected override void Arrange()
    {
        var items = Children.Where(child => child.Active && !child.Floats).ToList();
        var cell = Cell ?? items.Aggregate(Vector2.Zero, (largest, item) => Vector2.Max(largest, item.Size));
        var step = cell + Spacing;
        var rows = (items.Count + Columns - 1) / Columns;
        Size = Vector2.Max(Vector2.Zero, step * new Vector2(Columns, rows) - Spacing);
        for (var i = 0; i < items.Count; i++)
            items[i].Position = step * new Vector2(i % Columns - (Columns - 1) / 2f, (rows - 1) / 2f - i / Columns);
    }
}
