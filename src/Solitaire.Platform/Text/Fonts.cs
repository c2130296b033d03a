using System.Collections.Concurrent;
using System.Text;

namespace Solitaire.Platform;

public enum FontFace
{
    Regular,
    Bold,
    SerifBold,
}

public sealed record TextStyle(float Size, SKColor Color, FontFace Face = FontFace.Regular);

/// <summary>The system's fonts: Noto where it is installed, and any other font for the characters that it lacks.</summary>
public static class Fonts
{
    private static readonly string[] Sans = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] Serif = ["Noto Serif", "Georgia", "DejaVu Serif"];

    private static readonly ConcurrentDictionary<FontFace, SKTypeface> Primaries = [];
    private static readonly ConcurrentDictionary<(FontFace, string), SKTypeface> LatestFallbacks = [];
    private static readonly ConcurrentDictionary<(FontFace, Rune, string), SKTypeface> ByCharacter = [];

    /// <summary>
    /// Noto's Chinese, in the simplified or the traditional forms, where it is installed. Windows finds a font for a missing
    /// character in its own fallback list, whatever family is asked for, so a serif title would lose its serifs there.
    /// </summary>
    private static readonly ConcurrentDictionary<(FontFace, bool Traditional), SKTypeface?> NotoChinese = [];

    public static SKTypeface Primary(FontFace face) => Primaries.GetOrAdd(face, static face =>
        (face == FontFace.SerifBold ? Serif : Sans)
            .Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(face)))
            .FirstOrDefault(found => found is not null) ?? SKTypeface.Default);

    /// <summary>A font that has the character, in the forms that readers of <paramref name="language"/> expect.</summary>
    internal static SKTypeface For(Rune character, FontFace face, string language) =>
        character.IsAscii ? Primary(face) : ByCharacter.GetOrAdd((face, character, language), _ => Search(character, face, language));

    private static SKTypeface Search(Rune character, FontFace face, string language)
    {
        if (Has(Primary(face), character))
            return Primary(face);

        var traditional = language == "ChineseTraditional";
        if (NotoChinese.GetOrAdd((face, traditional), MatchNotoChinese) is { } noto && Has(noto, character))
            return noto;

        // Asking the system is slow, and the font that had the last missing character nearly always has the next.
        if (LatestFallbacks.TryGetValue((face, language), out var latest) && Has(latest, character))
            return latest;

        string[] locale = [traditional ? "zh-TW" : "zh-CN"];
        var family = face == FontFace.SerifBold ? "serif" : "sans-serif";
        return SKFontManager.Default.MatchCharacter(family, StyleOf(face), locale, character.Value) is { } found
            ? LatestFallbacks[(face, language)] = found
            : Primary(face);
    }

    /// <summary>Linux's packages name the family "Noto Sans CJK SC"; the fonts offered for download, "Noto Sans SC".</summary>
    private static SKTypeface? MatchNotoChinese((FontFace Face, bool Traditional) key)
    {
        var (kind, script) = (key.Face == FontFace.SerifBold ? "Serif" : "Sans", key.Traditional ? "TC" : "SC");
        return new[] { $"Noto {kind} CJK {script}", $"Noto {kind} {script}" }
            .Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(key.Face)))
            .FirstOrDefault(found => found is not null);
    }

    private static bool Has(SKTypeface typeface, Rune character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character.Value);
    }

    private static SKFontStyle StyleOf(FontFace face) => face == FontFace.Regular ? SKFontStyle.Normal : SKFontStyle.Bold;
}
