using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>Spider's three difficulties, each with the suits that it plays with.</summary>
public sealed class DifficultyView : DialogView
{
    private static readonly (string Key, int Suits)[] Levels = [("settings.oneSuit", 1), ("settings.twoSuits", 2), ("settings.fourSuits", 4)];

    private static readonly (SKPath Outline, SKColor Color)[] Suits =
        [(Emblems.Spade, Palette.Ink), (Emblems.Heart, Palette.Red), (Emblems.Club, Palette.Ink), (Emblems.Diamond, Palette.Red)];

    public DifficultyView()
        : base("UI_Difficulty")
    {
        uiCardDiffList = [.. Levels.Select(level => new ChoiceRow(level.Key, Signs(level.Suits), Ui.Text(level.Key, Palette.Value)))];
        Content.With(Ui.Title("settings.difficulty"), ChoiceRow.List(uiCardDiffList), uiDoneBtn);
    }

    public IReadOnlyList<ChoiceRow> uiCardDiffList { get; }
    public Button uiDoneBtn { get; } = Ui.PrimaryButton("Done");

    /// <summary>The key of a difficulty's name; empty for a difficulty that does not exist.</summary>
    public static string KeyOf(int cardDiff) => Levels.ElementAtOrDefault(cardDiff).Key ?? "";

    private static Node Signs(int count) => new Row { FixedWidth = 136, Spacing = 4 }
        .With([.. Suits.Take(count).Select(suit => Ui.Emblem(suit.Outline, suit.Color, 30))]);
}
