using System.Globalization;

namespace Solitaire.Shell;

/// <summary>Chance, time and text helpers of all three games.</summary>
public static class Utils
{
    private static Random rng => Runtime.Current.Random;

    /// <summary>From 0 up to <paramref name="max"/>, exclusive.</summary>
    public static int GetRandomInt(int max) => rng.Next(max);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = GetRandomInt(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    public static int GetUnixTime() => (int)Runtime.Current.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Minutes and seconds, such as 02:05.</summary>
    public static string FormatTime(int time) => string.Create(CultureInfo.InvariantCulture, $"{time / 60:D2}:{time % 60:D2}");

    /// <summary>The translation of <paramref name="key"/>, or the key itself when it has none.</summary>
    public static string GetLocalizationValue(string key) => Localization.Current.Get(key);

    /// <summary>Joins the parts of a phrase with spaces, but not between two Chinese characters, which are set close.</summary>
    public static string Words(params string[] parts) => parts.Aggregate((phrase, next) =>
        phrase.Length > 0 && next.Length > 0 && IsIdeograph(phrase[^1]) && IsIdeograph(next[0]) ? phrase + next : $"{phrase} {next}");

    private static bool IsIdeograph(char c) => c is >= '\u3000' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    /// <summary>A task for <see cref="Component.StartTask"/>; unlike <see cref="Component.After"/>, hiding the node ends it.</summary>
    public static IEnumerable<Wait> DelayToInvokeDo<T>(Action<T> action, T obj, float delaySeconds) =>
        DelayToInvokeDo1(() => action(obj), delaySeconds);

    public static IEnumerable<Wait> DelayToInvokeDo1(Action action, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        action();
    }

    /// <summary>Today's day key, such as 2026_3_8: the prefix of the per-day preferences.</summary>
    public static string getDate() => Runtime.Current.Now.ToString("yyyy_M_d", CultureInfo.InvariantCulture);
}
