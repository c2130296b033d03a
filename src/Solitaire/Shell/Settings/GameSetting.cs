namespace Solitaire.Shell;

/// <summary>The settings of Klondike.</summary>
public sealed class GameSetting() : GameSettings("")
{
    /// <summary>The style id that stands for "none chosen yet".</summary>
    public const string NoStyle = "0";

    /// <summary>Cards turned from the stock at a time: 1 or 3.</summary>
    public int cardMode = 1;

    // The ids of the chosen catalogue rows.
    public string background = NoStyle;
    public string cardFace = NoStyle;
    public string cardTheme = NoStyle;

    public int googleSigned;

    public static GameSetting Instance => Runtime.Current.Shared<GameSetting>();

    protected override void Transfer(SettingsTransfer store)
    {
        base.Transfer(store);
        store.Field("cardMode", ref cardMode);
        store.Field("background", ref background);
        store.Field("cardFace", ref cardFace);
        store.Field("cardTheme", ref cardTheme);
        store.Field("googleSigned", ref googleSigned);
    }
}
