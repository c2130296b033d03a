using System.Globalization;

namespace Solitaire.Table;

/// <summary>Dates as the preferences and the analytics hold them, in any locale.</summary>
internal static class StoredDate
{
    private const string Pattern = "MM/dd/yyyy";

    public static string Write(DateTime date) => date.ToString(Pattern, CultureInfo.InvariantCulture);

    public static DateTime? Read(string text) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    public static string ForAnalytics(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
