namespace Solitaire.Kit;

/// <summary>The depths of a scene's top-level nodes, back to front.</summary>
public static class Layers
{
    public const int Background = 0;
    public const int Table = 10;
    public const int Bars = 20;
    public const int Notices = 30;

    /// <summary>Dialogs stack from here upward in the order in which they open.</summary>
    public const int Dialogs = 100;
}
