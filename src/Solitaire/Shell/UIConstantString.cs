/*
 * Supplies fixed texts that double as lookup keys: Utils.GetLocalizationValue returns the key
 * itself when it has no translation, so rewording a constant changes both the entry looked up and
 * the fallback shown.
 */
namespace Solitaire.Shell;

/// <summary>Localisation keys that several screens show.</summary>
public static class UIConstantString
{
    public const string RATE_3_STAR_TIP = "Thanks for your rating.";
    public const string RATE_5_STAR_TIP = "Congratulation! Check new card back in option";
    public const string DAILY_SOLVED = "solved";
    public const string DAILY_UNSOLVED = "unsolved";
    public const string NOTIFICATION_UNFINISH = "You are running an unfinished game.";
    public const string NOTIFICATION_DAILY_GAME = "New Daily Challenge is ready.";
    /// <summary>
    /// Aliases the daily text, so both share one translation and change together.
    /// </summary>
    public const string NOTIFICATION_BACK2GAME = NOTIFICATION_DAILY_GAME;
    public const string STATS_RESET_TIP = "Are you sure you want reset statistics?";
    public const string GAME_NAME = "solitaire";

    /// <summary>What a language calls itself, such as 简体中文 for "ChineseSimplified".</summary>
    public static string GetCountyLanguage(string country) => Localization.Current.Get("language", country);
}
