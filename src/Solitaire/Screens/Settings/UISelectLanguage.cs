/*
 * Holds the tapped language as a pending choice until the confirm button stores it. Each opening
 * starts again from the language in use, which drops a choice that was never confirmed.
 */
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>The language dialog. Confirming stores the choice and relabels every open screen at once.</summary>
public sealed class UISelectLanguage : UIDialog
{
    private readonly LanguageView view;
    private string currentLanguage = "";

    public UISelectLanguage(LanguageView view)
        : base(view)
    {
        this.view = view;
        view.uiConfirmBtn.Clicked = OnConfirmBtn;
        view.testSprite.Tapped = new AdvertTestSwitch(view.testLable).OntestSprite;
        foreach (var item in view.itemList)
            item.Clicked = () => OnLanguageItemSelect(item);
    }

    public void OnConfirmBtn()
    {
        var settings = GameSetting.Instance;
        if (settings.language != currentLanguage)
        {
            settings.language = currentLanguage;
            settings.Save();
            // SetLanguage is passed no language, so the setting is written before the call.
            LanguageChoice.SetLanguage();
        }
        OnClose();
    }

    protected override void OnShow() => SetSelect(Localization.Current.Language);

    private void OnLanguageItemSelect(UILanguageItem item) => SetSelect(item.countryName);

    /// <summary>
    /// Ticks follow from comparing names, so a language without a row leaves all rows unticked.
    /// </summary>
    private void SetSelect(string language)
    {
        currentLanguage = language;
        foreach (var item in view.itemList)
            item.SetSelected(item.countryName == language);
    }
}
