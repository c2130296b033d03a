using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>What the three games' settings dialogs share: switches that are stored at once, the language and the feedback mail.</summary>
public abstract class OptionsDialog : UIDialog
{
    private readonly List<(Toggle Toggle, Func<bool> IsOn)> switches = [];
    private LanguageBadge? uiLanguageSprite;

    protected OptionsDialog(OptionsView view, UISelectLanguage language)
        : base(view)
    {
        View = view;
        uiLanguage = language;
        view.uiConfirm.Clicked = OnCloseBtn;
    }

    public UISelectLanguage uiLanguage { get; }

    protected OptionsView View { get; }

    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>
    /// The link of a mail to <paramref name="address"/>, percent-encoded where a mail link asks it: in the address too, whose
    /// "?", "&amp;", "#", "%", "/" or letter outside ASCII would otherwise change the link; only its "@" stands as it is.
    /// </summary>
    public static string MailLink(string address, string subject) =>
        $"mailto:{MyEscapeURL(address).Replace("%40", "@", StringComparison.Ordinal)}?subject={MyEscapeURL(subject)}&body=";

    public void SetLanguage() => uiLanguageSprite?.Show(Localization.Current.Language);

    public void OnContactUsBtn()
    {
        var host = Runtime.Current.Host;
        var subject = $"Solitaire feedback ({SolitaireApp.Version}, {host.DeviceModel}, {host.OperatingSystem})";
        host.OpenUrl(MailLink(host.FeedbackAddress, subject));
    }

    protected virtual void OnCloseBtn() => OnClose();

    protected virtual void OnSoundChange(bool on) => Store(GameSetting.Instance, ref GameSetting.Instance.sound, on);

    protected virtual void OnMusicChange(bool on) => Store(GameSetting.Instance, ref GameSetting.Instance.music, on);

    protected virtual void OnLanguageBtn() => uiLanguage.Show(true, SetLanguage);

    /// <summary>Settings also change elsewhere, as the draw count does for a daily challenge, so each opening reads them anew.</summary>
    protected override void OnShow()
    {
        foreach (var (toggle, isOn) in switches)
            toggle.IsOn = isOn();
        SetLanguage();
    }

    /// <summary>At the first opening every switch reports its state once, so that whatever follows it is in step.</summary>
    protected override void OnStart()
    {
        foreach (var (toggle, _) in switches)
            toggle.Changed?.Invoke(toggle.IsOn);
    }

    protected static void Store(GameSettings settings, ref int setting, bool on)
    {
        setting = on ? 1 : 0;
        settings.Save();
    }

    protected void AddSwitch(string key, Func<bool> isOn, Action<bool> changed)
    {
        var toggle = View.AddSwitch(key);
        toggle.Changed = changed;
        switches.Add((toggle, isOn));
    }

    protected Sprite AddTile(string key, Action clicked, SpriteFit fit = SpriteFit.Contain)
    {
        var (button, preview) = View.AddTile(key, fit);
        button.Clicked = clicked;
        return preview;
    }

    /// <summary>Sound, music, language and, if there is an address to write to, contact.</summary>
    protected void AddCommonRows()
    {
        AddSwitch("settings.sound", () => GameSetting.Instance.sound == 1, OnSoundChange);
        AddSwitch("settings.music", () => GameSetting.Instance.music == 1, OnMusicChange);
        (var language, uiLanguageSprite) = View.AddLanguageLink();
        language.Clicked = OnLanguageBtn;
        if (Runtime.Current.Host.FeedbackAddress.Length > 0)
            View.AddLink("settings.contact").Clicked = OnContactUsBtn;
    }
}
