/*
 * Builds the help pages for DailyHelp, which wires the buttons and decides the page. Each topic
 * becomes one page and one dot, all created up front; ShowPage then switches which page is active
 * and which dot is green. The two factories differ only in their topics.
 */
using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>The pages that explain a game's daily challenge, one at a time.</summary>
public sealed class DailyHelpView : DialogView
{
    /// <summary>
    /// Runs parallel to dots: index i in both belongs to the same topic, so they must be filled
    /// together.
    /// </summary>
    private readonly List<Node> uiPageList = [];
    private readonly List<Box> dots = [];

    private DailyHelpView(params (string Key, Node Picture)[] topics)
        : base("UI_DailyInfo")
    {
        var pager = new Row { Spacing = 16 };
        pager.With(uiPagePrevBtn, Ui.Gap(8));
        foreach (var (key, picture) in topics)
        {
            var page = new Column { FixedHeight = 450, Spacing = 16 }.FadingIn();
            // One key serves twice: "daily.help.days" names the paragraph, and
            // "daily.help.days.title" the heading.
            uiPageList.Add(Content.Add(page.With(Ui.Plate(180).With(picture), Ui.Title($"{key}.title"), Ui.Paragraph(key), new Spacer())));
            dots.Add(pager.Add(new Box { Size = new Vector2(14) }));
        }
        Content.With(pager.With(Ui.Gap(8), uiPageNextBtn), uiConfirmBtn);
        // Matches the initial pageIndex of 0 in DailyHelp, so the first press of next leads to
        // page 1.
        ShowPage(0);
    }

    public Button uiPagePrevBtn { get; } = Ui.IconButton("Previous page", Icons.ChevronLeft, Palette.Green, 64);
    public Button uiPageNextBtn { get; } = Ui.IconButton("Next page", Icons.ChevronRight, Palette.Green, 64);
    public Button uiConfirmBtn { get; } = Ui.PrimaryButton("OK");
    public int PageCount => uiPageList.Count;

    public static DailyHelpView ForKlondike() => new(
        ("daily.help.days", Ui.Icon(Icons.Calendar, Palette.White, 120)),
        ("daily.help.tiers", Crowns(CrownTier.Bronze, CrownTier.Silver, CrownTier.Gold)),
        ("daily.help.limits", new Row { Spacing = 48 }.With(Ui.Icon(Icons.Clock, Palette.White, 104), Ui.Icon(Icons.Flag, Palette.Gold, 104))));

    public static DailyHelpView ForSideGame() => new(
        ("daily.help.days", Ui.Icon(Icons.Calendar, Palette.White, 120)),
        ("daily.help.crown", Crowns(CrownTier.Gold)),
        ("daily.help.platinum", Crowns(CrownTier.Platinum)));

    /// <summary>
    /// Expects an index from 0 to PageCount - 1 and does no wrapping itself; any other value would
    /// leave every page inactive and every dot silver.
    /// </summary>
    public void ShowPage(int index)
    {
        for (var i = 0; i < uiPageList.Count; i++)
        {
            uiPageList[i].Active = i == index;
            dots[i].Style = new BoxStyle(i == index ? Palette.Green : Palette.Silver, BoxStyle.Round);
        }
    }

    private static Node Crowns(params CrownTier[] tiers) => new Row { Spacing = 32 }.With([.. tiers.Select(tier => new CrownIcon(108, tier))]);
}
