namespace Solitaire.Shell;

/// <summary>Translates a notification's texts before it is scheduled: the system shows them as they are.</summary>
public sealed class LocaNotificationLanguage : Singleton<LocaNotificationLanguage>
{
    public static LocaNotificationLanguage _LNL => Instance;

    public string setContent(string key) => Utils.GetLocalizationValue(key);
}
