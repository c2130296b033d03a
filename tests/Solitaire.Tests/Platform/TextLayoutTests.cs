using System.Text.RegularExpressions;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed partial class TextLayoutTests
{
    private const float Size = 20;

    /// <summary>Paths with hyphens, hidden folders and spaces, addresses, Chinese sentences, and a path inside a sentence.</summary>
    public static TheoryData<string, string, LineBreaks> Texts() => new()
    {
        { "/home/alex.johnson/.local/share/another-rather-long-folder-name/solitaire", "English", LineBreaks.Path },
        { "/home/alex.johnson/Saved Games/My Solitaire Games/the data of the game", "English", LineBreaks.Path },
        { @"C:\Users\alex.johnson\AppData\Roaming\another-rather-long-folder-name\Solitaire", "English", LineBreaks.Path },
        { "feedback@solitaire-games.example.org", "English", LineBreaks.Path },
        { "https://store.example.org/apps/details?id=org.example.solitaire-klondike&hl=en", "English", LineBreaks.Path },
        { "/home/小明/图片/纸牌接龙的分享-第一张.jpg", "ChineseSimplified", LineBreaks.Path },
        { "没有程序打开这张图片。它已保存在这里：", "ChineseSimplified", LineBreaks.Words },
        { "無法開啟商店頁面。你可以在這個網址找到它：", "ChineseTraditional", LineBreaks.Words },
        { "本次游戏中有 12 项更改未能保存，已经丢失。", "ChineseSimplified", LineBreaks.Words },
        { "Long text wraps in any script. 较长的文字会自动换行，标点不在行首。", "ChineseTraditional", LineBreaks.Words },
        { "你可以在“设置”里换一张牌背，也可以关掉声音；每天的挑战在日历里。", "ChineseSimplified", LineBreaks.Words },
        { "The data folder /home/alex.johnson/.local/share/another-rather-long-folder-name cannot be written.", "English", LineBreaks.Words },
    };

    /// <summary>
    /// At every width, a line keeps the whole text and the letters' size, and ends only where a reader sees a break: at a space,
    /// after a clause's mark, after a folder's separator, or in an address after "@" or before a dot. It ends inside a word, a
    /// clause or a name only where that does not fit a line, and never so that a hyphen, a dot or a space reads as the text's own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void ALineEndsOnlyWhereAReaderSeesABreak(string text, string language, LineBreaks breaks)
    {
        var whole = Width(text, language);
        for (var width = 4 * Size; width < whole + Size; width += Size / 3)
        {
            var lines = new TextLayout(new TextRequest(text, FontFace.Regular, Size, width, Wraps: true, language, breaks)).Texts;
            var shown = $"At {width}: {string.Join(" | ", lines)}";
            if (breaks == LineBreaks.Path)
                Assert.True(string.Concat(lines) == text, shown);
            else
                Assert.True(Blanks().Replace(string.Concat(lines), "") == Blanks().Replace(text, ""), shown);
            Assert.All(lines, line => Assert.True(Width(line, language) <= width + 0.01f, $"{shown}: \"{line}\" is too wide."));

            var at = 0;
            foreach (var line in lines.SkipLast(1))
            {
                at = text.IndexOf(line, at, StringComparison.Ordinal) + line.Length;
                at += breaks == LineBreaks.Words ? text[at..].TakeWhile(char.IsWhiteSpace).Count() : 0;
                if (IsBreak(text, at, breaks))
                    continue;
                Assert.False(line[^1] is '-' or '.' or ' ', $"{shown}: \"{line}\" ends in a character of the text's own.");
                var (start, stop) = (at, at);
                while (start > 0 && !IsBreak(text, start, breaks))
                    start--;
                while (stop < text.Length && !IsBreak(text, stop, breaks))
                    stop++;
                Assert.True(Width(text[start..stop], language) > width - 0.05f, $"{shown}: \"{text[start..stop]}\" fits a line, and is broken.");
            }
        }
    }

    [Fact]
    public void ATextThatDoesNotWrapIsOneLineAParagraphAndBlanksStay()
    {
        var layout = new TextLayout(new TextRequest("a b\tc\n\nd  ", FontFace.Regular, Size, 10, Wraps: false, "English"));
        Assert.Equal(["a b    c", "", "d  "], layout.Texts);
        Assert.True(layout.Width <= 10.01f);
        Assert.Equal(["🂡🂱 🃁", "", "🃑"], new TextLayout(new TextRequest("🂡🂱 🃁\n\n🃑", FontFace.Regular, Size, 1000, Wraps: true, "English")).Texts);
    }

    /// <summary>
    /// A place that reads as a break in a line of its kind: a space between words, where a clause ends, or where a folder's name
    /// or a part of an address ends. A space that sets off a number in Chinese is inside its clause; in a path, inside its name.
    /// </summary>
    private static bool IsBreak(string text, int at, LineBreaks breaks)
    {
        var (before, after) = (text[at - 1], text[at]);
        if (breaks == LineBreaks.Path)
        {
            var address = !text.StartsWith('/') && !text.Contains('\\', StringComparison.Ordinal);
            return (before is '/' or '\\' && after is not '/') || (address && (before == '@' || after is '.' or '?' or '&'));
        }
        if (!char.IsWhiteSpace(before) && !char.IsWhiteSpace(after))
            return "。！？；：，".Contains(before, StringComparison.Ordinal);
        var (left, right) = (text[..at].TrimEnd(), text[at..].TrimStart());
        return left.Length == 0 || right.Length == 0 || (!IsChinese(left[^1]) && !IsChinese(right[0]))
            || "。！？；：，.!?;:,".Contains(left[^1], StringComparison.Ordinal);
    }

    private static bool IsChinese(char character) => character >= '\u2E80';

    private static float Width(string text, string language) =>
        new TextLayout(new TextRequest(text, FontFace.Regular, Size, float.MaxValue, Wraps: false, language)).Width;

    [GeneratedRegex(@"\s")]
    private static partial Regex Blanks();
}
