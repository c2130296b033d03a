using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A row for every language of the localisation table.</summary>
public sealed class LanguageView : DialogView
{
    public LanguageView()
        : base(DialogNames.Language)
    {
        Title = Ui.Title("settings.language");
        TestLabel.Active = false;
        Items = [.. Localization.Current.KnownLanguages.Select(language => new UILanguageItem(language))];
        Content.With(Title, TestLabel, new Column { Spacing = 12, Padding = new Vector2(0, 8) }.With([.. Items]), Confirm);
    }

    /// <summary>Doubles as the hidden target that switches the advert test mode.</summary>
    public Label Title { get; }
    public Node TestLabel { get; } = Ui.Badge("settings.testMode");
    public IReadOnlyList<UILanguageItem> Items { get; }
    public Button Confirm { get; } = Ui.PrimaryButton("OK");
}

/// <summary>A language under its own name for itself.</summary>
public sealed class UILanguageItem(string country)
    : ChoiceRow(country, new LanguageBadge().Show(country), new Label(Palette.Value) { Text = UIConstantString.GetCountyLanguage(country) })
{
    public string countryName => Name;
}
