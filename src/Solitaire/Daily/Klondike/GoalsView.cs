/*
 * Builds the dialog that offers a day's draw-one, draw-three and special challenges, each as a
 * GoalView with a picture, texts and buttons. The views are passive: code that opens the dialog
 * fills in the date, the limits, the target card and IsWon, and attaches the clicks. Both the
 * dialog and each goal follow the stage, so that the grid's columns and the inside of a goal
 * change together when the window turns from tall to wide. Arrange then picks the goal to stand
 * out.
 */
using Solitaire.Kit;
using Solitaire.Table;

namespace Solitaire.Daily;

/// <summary>A day's three challenges: one above the other in a tall window, side by side in a wide one.</summary>
public sealed class GoalsView : DialogView
{
    public GoalsView()
        : base("chengjiu")
    {
        Content.Padding = new Vector2(32, 36);
        daily_close = AddCloseCross();
        // The order is that of the challenge kinds, with the special game last. Target sits inside
        // a plain node because GoalView hangs its tick on the picture, and ShowFace destroys all
        // children of the card itself.
        Goals = [new("daily.drawOne", Fan(1)), new("daily.drawThree", Fan(3)), new("daily.special", new Node().With(Target))];
        var grid = new Grid { Spacing = new Vector2(16) };
        Content.With(Ui.Title("daily.goals", 440), Date, grid.With([.. Goals]));
        FollowStage(stage => grid.Columns = stage.IsPortrait ? 1 : Goals.Count);
    }

    public Button daily_close { get; }
    public Label Date { get; } = new(Palette.Body.In(Palette.Muted));

    /// <summary>By challenge kind.</summary>
    public IReadOnlyList<GoalView> Goals { get; }

    /// <summary>The card that wins the special game.</summary>
    public MiniCard Target { get; } = new();

    /// <summary>The first challenge that is still to be won has the primary button.</summary>
    protected override void Arrange()
    {
        base.Arrange();
        // With all three won this is null, no goal equals it, and every button gets the secondary
        // look.
        var next = Goals.FirstOrDefault(goal => !goal.IsWon);
        foreach (var goal in Goals)
            goal.Wear(goal == next ? ButtonLook.Primary : ButtonLook.Secondary);
    }

    private static Node Fan(int cards)
    {
        var fan = new Node();
        for (var i = 0; i < cards; i++)
        {
            // Counts from the middle of the fan: three cards give -1, 0 and 1, so the outer ones
            // sit 17 to the side, 3 lower and turned by 12 degrees. A single card gives 0 and
            // stays straight.
            var side = i - (cards - 1) / 2f;
            fan.Add(new MiniCard { X = 17 * side, Y = -3 * Math.Abs(side), Rotation = -12 * side }).ShowBack();
        }
        return fan;
    }
}

/// <summary>One challenge with its limits and the button that starts it.</summary>
public sealed class GoalView : Box
{
    private const float TextWidth = 300;

    private readonly Box tick;

    public GoalView(string key, Node picture)
        : base(key)
    {
        Style = new BoxStyle(Palette.Well, 24);
        Play.Name = $"{key}.play";
        Retry.Name = $"{key}.retry";
        var title = Ui.Text(key, Palette.Value, TextWidth);
        var texts = new Column { Spacing = 4, FixedWidth = TextWidth };
        // As a child of the picture the tick moves and grows with it, and its depth sets it apart
        // from the cards there. It starts hidden, which makes IsWon false.
        tick = picture.Add(new Box { Size = new Vector2(40), Position = new Vector2(34, -40), Depth = 1, Style = Palette.GoldPill, Active = false });
        tick.Add(Ui.Icon(Icons.Check, Palette.Ink, 28));
        With(picture, texts.With(title, Task, Limits, new Spacer()), Play, Retry);
        // Each value is set for both shapes, so nothing of the former layout is left after a turn.
        // A tall window gets flat goals, with the picture on the left and the button on the right;
        // a wide one stacks picture, texts and button.
        FollowStage(stage =>
        {
            var tall = stage.IsPortrait;
            Size = tall ? new Vector2(616, 190) : new Vector2(352, 460);
            picture.Position = tall ? new Vector2(-234, 0) : new Vector2(0, 132);
            picture.Scale = new Vector2(tall ? 1 : 1.4f);
            texts.Position = tall ? new Vector2(-8, 0) : new Vector2(0, -40);
            texts.FixedHeight = tall ? null : 156;
            texts.Align = Task.Align = Limits.Align = tall ? Align.Start : Align.Center;
            // Both buttons get the same size and the same place, as one takes over from the other;
            // the caller has to keep just one of them active.
            foreach (var button in (TextButton[])[Play, Retry])
            {
                button.Resize(tall ? 140 : TextWidth, tall ? 68 : 72);
                button.Position = tall ? new Vector2(220, 0) : new Vector2(0, -170);
            }
        });
    }

    /// <summary>What wins the game, where that is not the usual.</summary>
    public Label Task { get; } = new(Palette.Note.In(Palette.Ink)) { FixedWidth = TextWidth, Wraps = true, Active = false };
    public Label Limits { get; } = new(Palette.Note) { FixedWidth = TextWidth };
    public TextButton Play { get; } = Ui.PrimaryButton("Play");

    /// <summary>Stands in for <see cref="Play"/> when playing again leads through a video.</summary>
    public TextButton Retry { get; } = Ui.SecondaryButton("daily.retry.accept");

    /// <summary>A won challenge is ticked off and cannot be started.</summary>
    public bool IsWon
    {
        // The tick's visibility is the only record of a win, so the mark and the state cannot
        // differ.
        get => tick.Active;
        set
        {
            tick.Active = value;
            Play.Enabled = !value;
            Play.Caption.Bind(value ? "daily.won" : "Play");
        }
    }

    /// <summary>
    /// Dresses both buttons, so the goal keeps its rank whichever of them is on show.
    /// </summary>
    public void Wear(ButtonLook look)
    {
        Play.Wear(look);
        Retry.Wear(look);
    }
}

/// <summary>A small playing card for a picture of a challenge.</summary>
public sealed class MiniCard : Box
{
    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public MiniCard()
    {
        Size = new Vector2(72, 96);
        Style = new BoxStyle(Palette.White, 9) { Edge = Palette.Hairline, Shadow = 3 };
    }

    /// <summary>
    /// Leaves an even white rim of 5 units: the green box is 62 by 86 on a card of 72 by 96. It
    /// adds to what the card already holds, so it suits a new card.
    /// </summary>
    public void ShowBack() =>
        With(new Box { Size = Size - new Vector2(10), Style = new BoxStyle(Palette.Green, 6) }, Ui.Emblem(Emblems.Spade, Palette.GoldLight, 28));

    /// <summary>
    /// Ranks run from 1 for the ace to 13 for the king, so 11 reads Ranks[10], the "J"; a rank
    /// outside that range throws.
    /// </summary>
    public void ShowFace(Suit suit, int rank)
    {
        var (pip, ink) = suit switch
        {
            Suit.Diamonds => (Emblems.Diamond, Palette.Red),
            Suit.Spades => (Emblems.Spade, Palette.Ink),
            Suit.Clubs => (Emblems.Club, Palette.Ink),
            _ => (Emblems.Heart, Palette.Red),
        };
        // Clears the last face first, so the same card can be shown again for another day.
        DestroyChildren();
        Add(new Label(Palette.Value.In(ink)) { Text = Ranks[rank - 1], Y = 24, FixedWidth = Width - 16, Align = Align.Start });
        Add(Ui.Emblem(pip, ink, 42)).Position = new Vector2(5, -17);
    }
}
