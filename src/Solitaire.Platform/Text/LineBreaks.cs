using System.Text;

namespace Solitaire.Platform;

/// <summary>Where the lines of a text that wraps may end.</summary>
public enum LineBreaks
{
    /// <summary>Between words and after a sentence's or a clause's mark; between ideographs, or inside a word, only where nothing else fits.</summary>
    Words,

    /// <summary>
    /// A path, an address or a link: after a folder's separator, after the "@" of an address or before one of its dots; never
    /// at a space, and inside a name only where nothing else fits. No line ends in a hyphen or a dot of the text's own.
    /// </summary>
    Path,
}

/// <summary>
/// How good a place each character boundary is to end a line: 0 where a line never ends, and from <see cref="Best"/> to
/// <see cref="Worst"/> the deeper inside a word or a name it lies, as a line takes a worse place only where no better one fits.
/// </summary>
internal static class LineBreaking
{
    public const int Never = 0;
    public const int Best = 1;
    public const int Worst = 5;

    /// <summary>Marks that end a sentence or a clause, after which a Chinese line ends best.</summary>
    private const string ClauseMarks = "。！？；：，";

    /// <summary>What never starts a line after an ideograph, and what never ends one before it.</summary>
    private const string Closing = "，。！？、；：）」』”》’】〕…,.!?;:)]}%";
    private const string Opening = "（「『“《‘【〔([{";
    private const string ClosingBrackets = "）」』”》’】〕";

    /// <summary>The rank of the boundary before each character: the first, which starts the text, is never one.</summary>
    public static int[] RanksOf(Rune[] text, LineBreaks breaks)
    {
        var ranks = new int[text.Length + 1];
        if (breaks == LineBreaks.Path)
        {
            var local = IsLocalPath(text);
            for (var i = 1; i < text.Length; i++)
                ranks[i] = InPath(text[i - 1], text[i], local);
            return ranks;
        }

        for (var i = 1; i < text.Length; i++)
        {
            var (before, after) = (text[i - 1], text[i]);
            if (Rune.IsWhiteSpace(after))
                ranks[i] = Never;
            else if (Rune.IsWhiteSpace(before))
                ranks[i] = AfterBlanks(text, i, after);
            else if (IsIdeographic(before) || IsIdeographic(after))
                ranks[i] = Has(Closing, after) || Has(Opening, before) ? Never : EndsClause(text, i) ? Best : Best + 1;
        }

        // A word of Latin letters, such as a path or an address in a sentence, breaks as a path does where nothing else
        // fits, even between two ideographs; never before the punctuation that ends it.
        for (var start = 0; start < text.Length;)
        {
            var stop = start;
            while (stop < text.Length && IsInWord(text[stop]))
                stop++;
            var local = IsLocalPath(text.AsSpan(start..stop));
            for (var i = start + 1; i < stop; i++)
                ranks[i] = InPath(text[i - 1], text[i], local) is var rank and > Never && !EndsWord(text, i, stop) ? rank + 2 : Never;
            start = stop + 1;
        }
        return ranks;
    }

    /// <summary>After a folder's separator, and in an address after "@" or before a dot; in a name only where nothing else fits.</summary>
    private static int InPath(Rune before, Rune after, bool local) =>
        Rune.IsWhiteSpace(before) || Rune.IsWhiteSpace(after) || Has("-.", before) || Has(@"/\", after) ? Never
        : Has(@"/\", before) || !local && (before.Value == '@' || Has(".?&#", after)) ? Best
        : Has("-_.@=?&#", after) ? Best + 1
        : Best + 2;

    /// <summary>Whether only punctuation, such as a full stop or a closing bracket, follows in the word.</summary>
    private static bool EndsWord(Rune[] text, int at, int stop)
    {
        while (at < stop && Has(Closing, text[at]))
            at++;
        return at == stop;
    }

    /// <summary>A folder's path, rather than an address: its dots belong to the names of its folders.</summary>
    private static bool IsLocalPath(ReadOnlySpan<Rune> text) =>
        text is [{ Value: '/' or '\\' or '~' }, ..] || text is [var drive, { Value: ':' }, { Value: '/' or '\\' }, ..] && Rune.IsLetter(drive);

    /// <summary>
    /// A blank ends a word, but beside Chinese it only sets off a number or a word of Latin letters inside a clause, unless
    /// a sentence or a clause ends before it.
    /// </summary>
    private static int AfterBlanks(Rune[] text, int at, Rune after)
    {
        var word = at - 1;
        while (word > 0 && Rune.IsWhiteSpace(text[word]))
            word--;
        var inChinese = IsIdeographic(text[word]) || IsIdeographic(after);
        return !inChinese || EndsClause(text, word + 1) || Has(".!?;:,", text[word]) ? Best : Best + 1;
    }

    private static bool EndsClause(Rune[] text, int at)
    {
        var mark = at - 1;
        while (mark > 0 && Has(ClosingBrackets, text[mark]))
            mark--;
        return Has(ClauseMarks, text[mark]);
    }

    private static bool IsInWord(Rune character) => !Rune.IsWhiteSpace(character) && !IsIdeographic(character);

    /// <summary>Chinese, with its punctuation and full-width forms, whose every character stands as a word of its own.</summary>
    private static bool IsIdeographic(Rune character) => character.Value is >= 0x2E80 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool Has(string characters, Rune character) => character.IsBmp && characters.Contains((char)character.Value, StringComparison.Ordinal);
}
