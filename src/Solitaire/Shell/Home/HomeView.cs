/*
 * Builds the home page once and leaves its behaviour to StartGame, which sets the click handlers
 * and keeps the day and month labels current. The felt goes in first, beneath two groups: the
 * brand, with fan and title, and the column of choices. After that only the stage callback moves
 * the groups.
 */
using Solitaire.Kit;
using Solitaire.Table;

namespace Solitaire.Shell;

/// <summary>A fan of cards over the title, and four large choices: beneath them when tall, beside them when wide.</summary>
public sealed class HomeView : Node
{
    public static readonly TextStyle TitleStyle = new(92, Palette.Paper, FontFace.SerifBold);

    /// <summary>
    /// StartGame also derives the home advert's side margin from the daily button's width.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(580, 136);

    public HomeView()
    {
        Add(Ui.Felt());
        var cards = Runtime.Current.Shared<HomeCards>();
        var brand = Add(new Node());
        brand.Add(cards.Fan()).Y = 76;
        // The title sits in a node of fixed size because StartGame reads its position and height
        // to place the advert below it.
        title = brand.Add(new Node { Size = new Vector2(560, 110), Y = -150 }.With(Ui.Text(UIConstantString.GAME_NAME, TitleStyle, 480)));

        playBtn = Choice("Klondike", "Draw one or three", cards.Pair(Suit.Spades, 1), isMain: true);
        Spaider = Choice("Spider", "One, two or four suits", cards.Pair(Suit.Spades, 13));
        FreeCell = Choice("FreeCell", "Three difficulties", cards.Pair(Suit.Hearts, 12));
        dialyBtn = Choice("Daily Challenge", "Three new games a day", CalendarLeaf());
        var choices = Add(new Column { Spacing = 24 }.With(playBtn, Spaider, FreeCell, dialyBtn));

        // On a wide stage the groups move apart with the width: at 1000 units the brand stands at
        // x = -284 and the choices at 266.
        FollowStage(stage =>
        {
            brand.Scale = new Vector2(stage.IsPortrait ? 1 : 1.12f);
            brand.Position = stage.IsPortrait ? new Vector2(0, 320) : new Vector2(-stage.Width * 0.1f - 184, 10);
            choices.Position = stage.IsPortrait ? new Vector2(0, -238) : new Vector2(stage.Width * 0.1f + 166, 0);
        });
    }

    public Node title { get; }
    public Button playBtn { get; }
    public Button Spaider { get; }
    public Button FreeCell { get; }
    public Button dialyBtn { get; }
    public Label day { get; } = new(Palette.Value with { Size = 42 }) { Y = -14 };
    public Label mon { get; } = new(new TextStyle(14, Palette.White, FontFace.Bold)) { MaxWidth = 76 };

    private static Button Choice(string key, string noteKey, Node art, bool isMain = false)
    {
        const float TextWidth = 390;
        var button = new Button(key)
        {
            Size = ChoiceSize,
            Style = isMain ? Palette.GoldPill with { Radius = Palette.Glass.Radius, Shadow = 4 } : Palette.Glass,
            Highlight = Palette.White.WithAlpha(isMain ? (byte)56 : (byte)24),
        };
        // Positions count from the button's centre, so the art lies 80 units from the left edge:
        // 80 - 290 = -210.
        button.Add(art).X = 80 - ChoiceSize.X / 2;
        button.Add(new Column { FixedWidth = TextWidth, Align = Align.Start, X = 65 }).With(
            Ui.Text(key, new TextStyle(38, isMain ? Palette.Ink : Palette.White, FontFace.Bold), TextWidth),
            Ui.Text(noteKey, new TextStyle(24, isMain ? Palette.Ink.WithAlpha(190) : Palette.SoftWhite), TextWidth));
        return button;
    }

    private Node CalendarLeaf()
    {
        var leaf = new Box { Size = new Vector2(84, 88), Style = new BoxStyle(Palette.Paper, 12) };
        var band = new Node { Size = new Vector2(84, 28), Y = 30, ClipsChildren = true };
        // The red box has the leaf's full size and is shifted back by the band's offset, so its
        // rounded top corners match the leaf's, while the clipping band cuts it off straight after
        // 28 units.
        band.With(new Box { Size = leaf.Size, Y = -30, Style = new BoxStyle(Palette.Red, 12) }, mon);
        return leaf.With(band, day);
    }
}
