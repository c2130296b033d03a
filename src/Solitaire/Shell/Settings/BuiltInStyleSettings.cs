namespace Solitaire.Shell;

/// <summary>The settings of FreeCell and Spider, which take their look from the built-in styles and not from the catalogue.</summary>
public abstract class BuiltInStyleSettings : GameSettings
{
    /// <summary>The name of the table's picture in Textures/UI/BG.</summary>
    public string backdrop = "BG01";

    /// <summary>Cards that cannot be moved are dimmed.</summary>
    public int moveable = 1;

    protected BuiltInStyleSettings(string suffix)
        : base(suffix) => cardback = "Card-Back-BG-01";

    protected override void Transfer(SettingsTransfer store)
    {
        base.Transfer(store);
        store.Field("backdrop", ref backdrop);
        store.Field("moveable", ref moveable);
    }
}

/// <summary>The settings of FreeCell.</summary>
public sealed class GameSetting_kd() : BuiltInStyleSettings("_kd")
{
    /// <summary>1 easy, 2 medium, 3 hard.</summary>
    public int diff = 1;
    public int cardMode = 1;
    public int googleSigned;

    public static GameSetting_kd Instance => Runtime.Current.Shared<GameSetting_kd>();

    protected override void Transfer(SettingsTransfer store)
    {
        base.Transfer(store);
        store.Field("cardDiff", ref diff);
        store.Field("cardMode", ref cardMode);
        store.Field("googleSigned", ref googleSigned);
    }
}

/// <summary>The settings of Spider.</summary>
public sealed class GameSetting_spider : BuiltInStyleSettings
{
    /// <summary>0 one suit, 1 two suits, 2 four suits.</summary>
    public int cardDiff;

    public GameSetting_spider()
        : base("_spider") => hint = 0;

    public static GameSetting_spider Instance => Runtime.Current.Shared<GameSetting_spider>();

    /// <summary>Spider has no switch for the idle hint, which is always stored as off.</summary>
    public override void Save()
    {
        base.Save();
        Preferences.Current.SetInt("hint_spider", 0);
    }

    protected override void Transfer(SettingsTransfer store)
    {
        base.Transfer(store);
        store.Field("cardDiff", ref cardDiff);
    }
}
