using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>
/// The picture of the table's background, the same one from each visit of a table to the next. Decoding and scaling a
/// background takes longer than a frame, so the loader has it painted on a worker thread while the table is being built.
/// Only the latest background is held: asking for another frees the images of the last.
/// </summary>
public sealed class TableBackground
{
    private string? heldKey;
    private Picture? held;

    public static TableBackground Current => Runtime.Current.Shared<TableBackground>();

    /// <summary>Klondike's background of the style <paramref name="styleID"/>.</summary>
    public static Picture? OfStyle(string styleID) =>
        Current.Get(StyleManagerHelper.Instance.findStylebyID(styleID) is { } row ? $"style {row.Mode} {row.cardBGBigUrl}" : $"style {styleID}", () => StyleArt.Background(styleID));

    /// <summary>A background of FreeCell and Spider.</summary>
    public static Picture? BuiltIn(string name) => Current.Get($"built-in {name}", () => BuiltInStyles.Instance.Background(name));

    /// <summary>Starts painting the background that the table of <paramref name="scene"/> will show, as its settings name it.</summary>
    /// <returns>The picture being painted, if the scene is a table's.</returns>
    public static Picture? PaintAhead(string scene)
    {
        var picture = scene switch
        {
            SceneNames.Klondike => OfStyle(GameSetting.Instance.background),
            SceneNames.FreeCell => BuiltIn(GameSetting_kd.Instance.backdrop),
            SceneNames.Spider => BuiltIn(GameSetting_spider.Instance.backdrop),
            _ => null,
        };
        // Shaped as the tables' own background, which covers the window.
        new Sprite { Picture = picture, Fit = SpriteFit.Cover }.FillingStage().PaintInBackground();
        return picture;
    }

    private Picture? Get(string key, Func<Picture?> read)
    {
        if (key == heldKey)
            return held;

        held?.Dispose();
        (heldKey, held) = (key, read());
        return held;
    }
}
