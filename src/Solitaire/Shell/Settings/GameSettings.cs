namespace Solitaire.Shell;

/// <summary>
/// The settings of one game. They are read once, live in these fields, and are written back together by <see cref="Save"/>.
/// A field's initial value is its default; switches are 1 for on and 0 for off.
/// </summary>
/// <param name="suffix">Ends the game's own keys.</param>
public abstract class GameSettings(string suffix) : Singleton
{
    /// <summary>Klondike: the hint button. FreeCell: the idle hint.</summary>
    public int hint = 1;
    public int timeMoves = 1;
    public int leftHanded;
    public int scoring = 1;

    /// <summary>Klondike: the id of a catalogue row. FreeCell and Spider: the name of a sprite.</summary>
    public string cardback = "0";

    /// <summary>The index of the built-in face style.</summary>
    public int style;

    /// <summary>The daily reminder.</summary>
    public int notify = 1;

    /// <summary>The step that the rating prompts have reached.</summary>
    public int rateNotice = 1;

    /// <summary>The card-back picker marks its new backs.</summary>
    public int newCardbackNotice = 1;

    /// <summary>Counts the player's first games, from 1.</summary>
    public int firstPlay = 1;

    /// <summary>The day of the last daily notice, as MM/dd/yyyy.</summary>
    public string lastDailyNotice = "";

    private readonly CommonSettings common = Runtime.Current.Shared<CommonSettings>();

    // One live value for all three games.
    public ref int sound => ref common.sound;
    public ref int music => ref common.music;

    /// <summary>Empty while the system's language decides.</summary>
    public ref string language => ref common.language;

    public void Load() => Transfer(new SettingsTransfer(suffix, saving: false));

    public virtual void Save()
    {
        Transfer(new SettingsTransfer(suffix, saving: true));
        common.Transfer(saving: true);
    }

    protected override void OnCreate() => Load();

    /// <summary>Pairs every field with its key, for loading and saving alike.</summary>
    protected virtual void Transfer(SettingsTransfer store)
    {
        store.Field("hint", ref hint);
        store.Field("timeMoves", ref timeMoves);
        store.Field("leftHanded", ref leftHanded);
        store.Field("scoring", ref scoring);
        store.Field("cardback", ref cardback);
        store.Field("style", ref style);
        store.Field("notify", ref notify);
        store.Field("rateNotice", ref rateNotice);
        store.Field("newCardbackNotice", ref newCardbackNotice);
        store.Field("firstPlay", ref firstPlay);
        store.Field("lastDailyNotice", ref lastDailyNotice);
    }

    private sealed class CommonSettings
    {
        public int sound = 1;
        public int music = 1;
        public string language = "";

        public CommonSettings() => Transfer(saving: false);

        public void Transfer(bool saving)
        {
            var store = new SettingsTransfer("", saving);
            store.Field("sound", ref sound);
            store.Field("music", ref music);
            store.Field("language", ref language);
        }
    }
}

/// <summary>Copies fields to the preferences, or back. A field whose key is missing keeps its value.</summary>
public sealed class SettingsTransfer(string suffix, bool saving)
{
    public void Field(string key, ref int value)
    {
        if (saving)
            Preferences.Current.SetInt(key + suffix, value, StoredKind.Setting);
        else
            value = Preferences.Current.GetInt(key + suffix, value);
    }

    public void Field(string key, ref string value)
    {
        if (saving)
            Preferences.Current.SetString(key + suffix, value, StoredKind.Setting);
        else
            value = Preferences.Current.GetString(key + suffix, value);
    }
}
