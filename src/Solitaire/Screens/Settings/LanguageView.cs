using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A row for every language of the localisation table.</summary>
public sealed class LanguageView : DialogView
{
    public LanguageView()
        : base(DialogNames.Language)
    {
        testSprite = Ui.Title("settings.language");
        testLable.Active = false;
        itemList = [.. Localization.Current.KnownLanguages.Select(language => new UILanguageItem(language))];
        Content.With(testSprite, testLable, ChoiceRow.List(itemList), uiConfirmBtn);
    }

    /// <summary>Doubles as the hidden target that switches the advert test mode.</summary>
    public Label testSprite { get; }
    public Node testLable { get; } = Ui.Badge("settings.testMode");
    public IReadOnlyList<UILanguageItem> itemList { get; }
    public Button uiConfirmBtn { get; } = Ui.PrimaryButton("Done");
}

/// <summary>A language under its own name for itself.</summary>
public sealed class UILanguageItem(string country)
    : ChoiceRow(country, new LanguageBadge().Show(country), new Label(Palette.Value) { Text = UIConstantString.GetCountyLanguage(country) })
{
    public string countryName => Name;
}
