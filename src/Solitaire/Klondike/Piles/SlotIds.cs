namespace Solitaire.Klondike;

/// <summary>The slot ids. A landscape pile's id is that of its portrait twin less <see cref="SetSize"/>.</summary>
public static class SlotIds
{
    public const int SetSize = 6;
    public const int FirstFoundation = 6;
    public const int Waste = 10;
    public const int Stock = 11;
    public const int FirstColumn = 12;

    public static int InPortrait(int id) => id < FirstFoundation ? id + SetSize : id;
}
