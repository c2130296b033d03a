/*
 * Builds the in-game menu's dialog and exposes its buttons, without deciding what they do:
 * GameMenu and its subclasses attach the clicks and play the clips. The two factories differ only
 * in the caption key of the daily tile, so that tile is made in the constructor and the other two
 * in initialisers. All three tiles come from one helper, which keeps them alike.
 */
using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The in-game menu: two ways to deal, and a row of ways to the player's records.</summary>
public sealed class GameMenuView : DialogView
{
    public const string ShowClip = "AM_UI_TipBox_OP";
    public const string HideClip = "AM_UI_TipBox_Close";

    private const float TileSpacing = 12;

    private static readonly SKPath Medal = Icons.Path("M0-4A10 10 0 1 0 0 16A10 10 0 1 0 0-4M-5-3L-11-15H-3L0-9L3-15H11L5-3M0 3V9");

    private GameMenuView(string dailyKey)
        : base("UI_GameMenu")
    {
        // GameMenu plays its clips by these two names, so each has to lead to the dialog's own
        // opening or closing clip.
        Clips.Alias(ShowClip, OpenClip);
        Clips.Alias(HideClip, CloseClip);
        uiCancelBtn = AddCloseCross();
        Daily = Tile(dailyKey, Icons.Calendar);
        var tiles = new Row { Spacing = TileSpacing }.With(uiStatsBtn, uiScoreBtn, Daily);
        Content.With(Ui.Title("Game", 360), Ui.Gap(0), uiNewGameBtn, uiRestartBtn, Ui.Gap(0), tiles);
    }

    public Button uiNewGameBtn { get; } = Ui.PrimaryButton("New game");
    public Button uiRestartBtn { get; } = Ui.SecondaryButton("menu.replay");
    public Button uiStatsBtn { get; } = Tile("Statistics", Icons.Chart);
    public Button uiScoreBtn { get; } = Tile("menu.scores", Medal);

    /// <summary>Klondike's daily challenge, or the other games' seven days.</summary>
    public Button Daily { get; }
    public Button uiCancelBtn { get; }

    public static GameMenuView WithDailyChallenge() => new("menu.daily");

    public static GameMenuView WithSevenDays() => new("menu.sevenDays");

    private static Button Tile(string key, SKPath icon)
    {
        // Three tiles and the two gaps between them fill the content's width exactly: at a width
        // of 600, each would be (600 - 2 * 12) / 3 = 192.
        var tile = new Button(key)
        {
            Size = new Vector2((Ui.ContentWidth - 2 * TileSpacing) / 3, 124),
            Style = new BoxStyle(Palette.Well, 22),
            Highlight = Palette.Green.WithAlpha(24),
        };
        tile.Add(Ui.Icon(icon, Palette.Green, 48)).Y = 20;
        tile.Add(Ui.Text(key, Palette.Note.In(Palette.Ink), tile.Width - 16)).Y = -32;
        return tile;
    }
}
