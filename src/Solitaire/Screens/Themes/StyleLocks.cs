namespace Solitaire.Screens;

/// <summary>The record of which catalogue rows the player has unlocked. An unlock is for good.</summary>
public static class StyleLocks
{
    /// <summary>The lock text of a row that is not locked.</summary>
    public const string Free = "0";

    /// <summary>What is stored for the row; empty until it has been unlocked.</summary>
    public static string getPreSteyleID(string styleID) => Preferences.Current.GetString(Key(styleID));

    public static bool IsLocked(string styleID, string lockText) => lockText != Free && getPreSteyleID(styleID).Length == 0;

    public static void Unlock(string styleID) => Preferences.Current.SetString(Key(styleID), Free);

    private static string Key(string styleID) => $"styleID_{styleID}";
}
