using System.Text;
using System.Text.RegularExpressions;

namespace Solitaire.Platform;

public readonly record struct TextRequest(string Text, FontFace Face, float Size, float MaxWidth, bool Wraps, string Language);

/// <summary>A text broken into lines and runs of one font, ready to draw.</summary>
public sealed partial class TextLayout
{
    private const float LineHeight = 1.36f;
    private const string Tab = "    ";

    /// <summary>How far below a line's middle its baseline lies, so that capitals and digits look centred.</summary>
    private const float BaselineDrop = 0.36f;

    private readonly List<(SKTextBlob? Blob, float Width)> lines;
    private readonly float fontSize;

    public TextLayout(TextRequest request)
    {
        Request = request;
        var paragraphs = request.Text.Replace("\t", Tab).Split('\n');
        Texts = [.. paragraphs.SelectMany(paragraph => request.Wraps ? Wrap(paragraph) : [paragraph])];
        var widest = Texts.Max(Measure);
        fontSize = widest > request.MaxWidth ? request.Size * request.MaxWidth / widest : request.Size;
        lines = [.. Texts.Select(Shape)];
        Width = lines.Max(line => line.Width);
        Height = lines.Count * request.Size * LineHeight;
    }

    public TextRequest Request { get; }

    /// <summary>The text of each line.</summary>
    public IReadOnlyList<string> Texts { get; }
    public float Width { get; }
    public float Height { get; }

    public void Draw(SKCanvas canvas, SKRect area, Align align, SKPaint paint)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var (blob, width) = lines[i];
            var left = area.MidX - width / 2 + (area.Width - width) / 2 * (int)align;
            if (blob is not null)
                canvas.DrawText(blob, left, area.Top + (i + 0.5f) * Request.Size * LineHeight + fontSize * BaselineDrop, paint);
        }
    }

    /// <summary>What is never split: a word, or one ideograph, with the brackets before it and the punctuation and blanks after it.</summary>
    [GeneratedRegex(@"[（「『“《]*(?:[^\s\u2E80-\uFFEF]+|.)[，。！？、；：）」』”》]*\s*")]
    private static partial Regex Unbreakable { get; }

    /// <summary>As few lines as fit, made about equally long so that no word is left over by itself.</summary>
    private List<string> Wrap(string paragraph)
    {
        var pieces = Unbreakable.Matches(paragraph).SelectMany(match => Split(match.Value)).Select(text => (Text: text, Width: Measure(text))).ToList();
        var blank = Measure(" ");
        var wrapped = Fill(Request.MaxWidth);
        for (var width = Request.MaxWidth - Request.Size; wrapped.Count > 1 && width > 0; width -= Request.Size / 2)
        {
            var narrower = Fill(width);
            if (narrower.Count > wrapped.Count)
                break;
            wrapped = narrower;
        }
        return wrapped.ConvertAll(line => line.TrimEnd());

        List<string> Fill(float width)
        {
            List<string> filled = [""];
            var used = 0f;
            foreach (var piece in pieces)
            {
                if (used > 0 && used + piece.Width - (piece.Text.EndsWith(' ') ? blank : 0) > width)
                {
                    filled.Add("");
                    used = 0;
                }
                filled[^1] += piece.Text;
                used += piece.Width;
            }
            return filled;
        }
    }

    /// <summary>
    /// A word that is wider than a line, such as a path or an address, in pieces that the lines join again: each ends at a
    /// separator where the word has one, and a piece that is still too wide is cut where the line ends.
    /// </summary>
    private IEnumerable<string> Split(string word)
    {
        if (Measure(word) <= Request.MaxWidth)
        {
            yield return word;
            yield break;
        }

        foreach (var part in AfterSeparator.Split(word).Where(part => part.Length > 0))
        {
            var left = part;
            while (Measure(left) > Request.MaxWidth)
            {
                var characters = left.EnumerateRunes().ToArray();
                var fit = 1;
                while (fit < characters.Length && Measure(string.Concat(characters[..(fit + 1)])) <= Request.MaxWidth)
                    fit++;
                var cut = string.Concat(characters[..fit]);
                yield return cut;
                left = left[cut.Length..];
            }
            if (left.Length > 0)
                yield return left;
        }
    }

    /// <summary>Just after each separator of a path, an address or a link.</summary>
    [GeneratedRegex(@"(?<=[/\\.?&=_@-])")]
    private static partial Regex AfterSeparator { get; }

    private float Measure(string text) => Runs(text, Request.Size).Sum(run => run.Font.MeasureText(run.Text));

    private (SKTextBlob?, float) Shape(string text)
    {
        using var builder = new SKTextBlobBuilder();
        var width = 0f;
        foreach (var (run, font) in Runs(text, fontSize))
        {
            builder.AddRun(font.GetGlyphs(run), font, new SKPoint(width, 0));
            width += font.MeasureText(run);
        }
        return (builder.Build(), width);
    }

    private IEnumerable<(string Text, SKFont Font)> Runs(string text, float size)
    {
        var characters = text.EnumerateRunes().ToArray();
        for (int start = 0, end; start < characters.Length; start = end)
        {
            var typeface = TypefaceOf(characters[start]);
            end = Array.FindIndex(characters, start, character => TypefaceOf(character) != typeface) is >= 0 and var next ? next : characters.Length;
            using var font = new SKFont(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
            yield return (string.Concat(characters[start..end]), font);
        }
    }

    private SKTypeface TypefaceOf(Rune character) => Fonts.For(character, Request.Face, Request.Language);
}
