/*
 * Builds the rating dialog: an emblem, a close cross, two texts and a row of five star buttons.
 * Each button holds a dim silver star under a gold one, and Light shows or hides the gold ones.
 */
using Solitaire.Kit;

namespace Solitaire.Shell;

public sealed class RateBoxView : DialogView
{
    private const int StarCount = 5;

    /// <summary>
    /// Filled by Star as it builds each button, so its order matches uiStarBGList.
    /// </summary>
    private readonly List<Shape> uiStarList = [];

    public RateBoxView()
        : base("UI_RateBox")
    {
        AddEmblem(Ui.Emblem(Emblems.Heart, Palette.GoldLight, 80));
        uiCloseBtn = AddCloseCross();
        // The spread runs Star once per index; enumerating the query again would add surplus gold
        // stars.
        uiStarBGList = [.. Enumerable.Range(0, StarCount).Select(Star)];
        Content.With(
            Ui.Title("Enjoying Solitaire?"), Ui.Paragraph("Tap a star to rate the game."), new Row { Spacing = 6 }.With([.. uiStarBGList]));
    }

    public Button uiCloseBtn { get; }
    public IReadOnlyList<Button> uiStarBGList { get; }

    public void Light(int count)
    {
        // A count of 3 shows the gold stars 0, 1 and 2 and hides 3 and 4; 0 hides them all.
        foreach (var (index, light) in uiStarList.Index())
            light.Active = index < count;
    }

    private Button Star(int index)
    {
        var star = new Button($"Star{index}") { Size = new Vector2(90), Highlight = Palette.Gold.WithAlpha(56) };
        star.Add(Ui.Emblem(Emblems.Star, Palette.Silver.WithAlpha(128), 72));
        uiStarList.Add(star.Add(Ui.Emblem(Emblems.Star, Palette.Gold, 74)));
        return star;
    }
}
