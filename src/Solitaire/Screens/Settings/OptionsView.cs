/*
 * Builds the widgets of a settings sheet and hands them back unwired; the dialog that asked for
 * them sets their clicks, texts and pictures. One grid of tiles and one column of rows serve both
 * orientations: the stage callback moves them into whichever of two containers is active and then
 * lays out the tiles again. Tiles and rows appear in the order of the Add calls. The row builders
 * share a common line, which is either placed inside a button or, for the stepper, added directly.
 */
using Solitaire.Kit;
using Solitaire.Table;

namespace Solitaire.Screens;

/// <summary>
/// A settings sheet: tiles that preview the table's look and a list of rows, one over the other when tall and side by side
/// when wide. Each game's dialog asks for the tiles and rows that it has, in order.
/// </summary>
public sealed class OptionsView : DialogView
{
    private const float ListWidth = 520;
    private const float RowHeight = 76;
    private const float RowInset = 12;

    private static readonly Vector2 TileSize = new(130, 186);
    private static readonly Vector2 PreviewSize = CardLook.Size * 0.44f;

    private readonly Grid tiles = new();
    private readonly Column rows = new();

    public OptionsView(string name)
        : base(name)
    {
        PaintsAhead = true;
        var tall = new Column { Spacing = 8 };
        var wide = new Row { Spacing = 40 };
        Content.Padding = new Vector2(40, 36);
        Content.With(Ui.Title("Settings"), tall, wide, Ui.Gap(0), uiConfirm);
        // Both containers stay in the content and only one is active. The shared grid and column
        // have to be handed over at each change, since a container left without them would show
        // nothing.
        FollowStage(stage =>
        {
            (tall.Active, wide.Active) = (stage.IsPortrait, !stage.IsPortrait);
            (stage.IsPortrait ? (Node)tall : wide).With(tiles, rows);
            ArrangeTiles();
        });
    }

    public Button uiConfirm { get; } = Ui.PrimaryButton("Done");

    public (Button Button, Sprite Preview) AddTile(string key, SpriteFit fit = SpriteFit.Contain)
    {
        var tile = tiles.Add(new Button(key) { Size = TileSize, Highlight = Palette.Green.WithAlpha(24) });
        var preview = new Sprite { Size = PreviewSize, Fit = fit, ClipsChildren = true };
        // The white mount is 10 units larger than the preview, which leaves a rim of 5 on every
        // side.
        var mount = tile.Add(new Box { Size = PreviewSize + new Vector2(10), Y = 18, Style = new BoxStyle(Palette.White, 11) { Shadow = 3 } });
        mount.Add(preview);
        tile.Add(Ui.Text(key, Palette.Note with { Size = 21, Color = Palette.Ink }, TileSize.X - 10)).Y = -72;
        ArrangeTiles();
        return (tile, preview);
    }

    /// <summary>A row with a switch; the whole row flips it.</summary>
    public Toggle AddSwitch(string key)
    {
        var toggle = Ui.Switch($"{key} switch");
        AddButtonRow(key, toggle).Clicked = toggle.Tapped;
        return toggle;
    }

    public (Button Button, Label Value) AddValueLink(string key)
    {
        var value = new Label(Palette.Note);
        return (AddLink(key, value), value);
    }

    /// <summary>A row that leads somewhere, with <paramref name="value"/> before its arrow.</summary>
    public Button AddLink(string key, params ReadOnlySpan<Node> value) => AddButtonRow(key, [.. value, Ui.Icon(Icons.ChevronRight, Palette.Muted, 28)]);

    public (Button Button, LanguageBadge Badge) AddLanguageLink()
    {
        var badge = new LanguageBadge();
        return (AddLink("settings.language", Ui.Text("language", Palette.Note), badge), badge);
    }

    /// <summary>
    /// The row itself is not a button, as its two arrows are the targets. The note stands before
    /// the pill and the value between the arrows, where its fixed width keeps them in place when
    /// the number changes.
    /// </summary>
    public (Button Down, Label Value, Label Note, Button Up) AddStepper(string key)
    {
        var (note, value) = (new Label(Palette.Note), new Label(Palette.Value) { FixedWidth = 28 });
        var down = Ui.IconButton("Lower", Icons.ChevronLeft, Palette.Green, 56);
        var up = Ui.IconButton("Raise", Icons.ChevronRight, Palette.Green, 56);
        rows.Add(Line(key, note, new Row { Style = new BoxStyle(Palette.Well, BoxStyle.Round) }.With(down, value, up)));
        return (down, value, note, up);
    }

    /// <summary>
    /// The caption may take 70 percent of the width, 364 of 520, so that the trailing nodes keep
    /// some room. The rule is 520 - 2 * 12 = 496 long, in line with the padding.
    /// </summary>
    private static Row Line(string key, params ReadOnlySpan<Node> trailing)
    {
        var line = new Row { FixedWidth = ListWidth, FixedHeight = RowHeight, Spacing = 12, Padding = new Vector2(RowInset, 0) };
        line.With(Ui.Text(key, Palette.Body, ListWidth * 0.7f), new Spacer()).With(trailing);
        line.Add(Ui.Rule(ListWidth - 2 * RowInset, -RowHeight / 2));
        return line;
    }

    private Button AddButtonRow(string key, params ReadOnlySpan<Node> trailing)
    {
        var button = rows.Add(new Button(key) { Size = new Vector2(ListWidth, RowHeight), Highlight = Palette.Green.WithAlpha(16) });
        button.Add(Line(key, trailing));
        return button;
    }

    /// <summary>
    /// Upright, the tiles share one row. Sideways, an even count folds into two rows and an odd one
    /// stays in one: 4 tiles give 2 columns, 3 give 3. An empty grid counts as 1, so the columns
    /// never drop to 0. Four upright tiles of 130 fill the list's 520 exactly, hence no gap beyond
    /// three.
    /// </summary>
    private void ArrangeTiles()
    {
        var count = Math.Max(1, tiles.Children.Count);
        tiles.Columns = Stage.Current.IsPortrait || count % 2 == 1 ? count : count / 2;
        tiles.Spacing = new Vector2(Stage.Current.IsPortrait && count > 3 ? 0 : 24, 12);
    }
}
