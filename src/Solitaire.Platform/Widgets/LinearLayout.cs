namespace Solitaire.Platform;

public enum Align
{
    /// <summary>Left, or top.</summary>
    Start = -1,
    Center = 0,
    End = 1,
}

/// <summary>Lines up its active children along one axis and, unless given a length, is as large as they need.</summary>
public abstract class LinearLayout(string name, Vector2 direction) : Box(name)
{
    private readonly Vector2 along = Vector2.Abs(direction);

    public float Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>Room kept free on each side: X left and right, Y above and below.</summary>
    public Vector2 Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children lie across the axis.</summary>
    public Align Align { get; set => ChangeLayout(ref field, value); }

    /// <summary>A width to keep. Room left over along the axis goes to the <see cref="Spacer"/>s, or to both ends.</summary>
    public float? FixedWidth { get; set => ChangeLayout(ref field, value); }
    public float? FixedHeight { get; set => ChangeLayout(ref field, value); }

    protected override void Arrange()
    {
        var items = Children.Where(child => child.Active && !child.Floats).ToList();
        var across = new Vector2(direction.Y * direction.Y, -direction.X * direction.X);
        var length = items.Sum(item => Vector2.Dot(item.Size, along)) + Spacing * Math.Max(0, items.Count - 1);
        var breadth = items.Select(item => Vector2.Dot(item.Size, Vector2.Abs(across))).DefaultIfEmpty().Max();
        var needed = along * length + Vector2.Abs(across) * breadth + 2 * Padding;
        Size = new Vector2(FixedWidth ?? needed.X, FixedHeight ?? needed.Y);

        var inner = Size - 2 * Padding;
        var spacers = items.Count(item => item is Spacer);
        var share = spacers == 0 ? 0 : Math.Max(0, Vector2.Dot(inner, along) - length) / spacers;
        var cursor = -(length + share * spacers) / 2;
        foreach (var item in items)
        {
            var extent = Vector2.Dot(item.Size, along) + (item is Spacer ? share : 0);
            item.Position = direction * (cursor + extent / 2) + across * (inner - item.Size) / 2 * (int)Align;
            cursor += extent + Spacing;
        }
    }
}

/// <summary>Children from left to right.</summary>
public class Row(string name = "") : LinearLayout(name, Vector2.UnitX);

/// <summary>Children from top to bottom.</summary>
public class Column(string name = "") : LinearLayout(name, -Vector2.UnitY);

/// <summary>Takes up the room that is left over in a row or column of fixed length.</summary>
public sealed class Spacer : Node;
