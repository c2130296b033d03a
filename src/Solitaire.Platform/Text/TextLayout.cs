using System.Text;

namespace Solitaire.Platform;

/// <param name="Breaks">Where the lines of a text that wraps may end.</param>
public readonly record struct TextRequest(string Text, FontFace Face, float Size, float MaxWidth, bool Wraps, string Language, LineBreaks Breaks = LineBreaks.Words);

/// <summary>A text broken into lines and runs of one font, ready to draw.</summary>
public sealed class TextLayout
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

    /// <summary>
    /// As few lines as fit, broken at the best places that <see cref="LineBreaks"/> allows, and made about equally long so that
    /// no word is left over by itself, as long as that breaks nothing at a worse place.
    /// </summary>
    private List<string> Wrap(string paragraph)
    {
        var characters = paragraph.EnumerateRunes().ToArray();
        var ranks = LineBreaking.RanksOf(characters, Request.Breaks);
        var ends = new int[characters.Length + 1];
        var offsets = new int[characters.Length + 1];
        for (var i = 0; i < characters.Length; i++)
            offsets[i + 1] = offsets[i] + characters[i].Utf16SequenceLength;

        // Each character's advance, measured a run of one font at a time; a line's width is a sum of them.
        var lefts = new float[characters.Length + 1];
        var index = 0;
        foreach (var (run, font) in Runs(paragraph, Request.Size))
        {
            foreach (var advance in font.GetGlyphWidths(run))
            {
                lefts[index + 1] = lefts[index] + advance;
                index++;
            }
        }

        // Where the blanks at the end of a line would begin, as they are not counted in its width.
        for (var i = 0; i <= characters.Length; i++)
            ends[i] = i > 0 && Rune.IsWhiteSpace(characters[i - 1]) ? ends[i - 1] : i;

        var (wrapped, cost) = Fill(Request.MaxWidth);
        for (var width = Request.MaxWidth - Request.Size; wrapped.Count > 1 && width > 0; width -= Request.Size / 2)
        {
            var narrower = Fill(width);
            if (narrower.Starts.Count > wrapped.Count || narrower.Cost > cost)
                break;
            (wrapped, cost) = narrower;
        }

        var lines = new List<string>(wrapped.Count);
        for (var i = 0; i < wrapped.Count; i++)
        {
            var line = paragraph[offsets[wrapped[i]]..offsets[i + 1 < wrapped.Count ? wrapped[i + 1] : characters.Length]];
            lines.Add(Request.Breaks == LineBreaks.Words ? line.TrimEnd() : line);
        }
        return lines;

        // Where each line starts, and what its breaks cost: most for each clause, word or name that is broken at all, a
        // sentence's clause more than a word's part, and then one for each break inside one.
        (List<int> Starts, long Cost) Fill(float width)
        {
            List<int> starts = [0];
            var end = 0;
            var spent = 0L;
            Place(0, characters.Length, LineBreaking.Best);
            return (starts, spent);

            // Adds the characters from start to stop, broken where the rank allows; a piece that fits no line is broken further.
            void Place(int start, int stop, int rank)
            {
                for (var from = start; from < stop;)
                {
                    var to = from + 1;
                    while (to < stop && ranks[to] != rank)
                        to++;
                    if (lefts[ends[to]] - lefts[starts[^1]] <= width)
                    {
                        end = to;
                    }
                    else if (end > starts[^1] && lefts[ends[to]] - lefts[from] <= width)
                    {
                        Break(from);
                        end = to;
                    }
                    else if (rank < LineBreaking.Worst)
                    {
                        spent += 1L << (10 * (LineBreaking.Worst - rank));
                        Place(from, to, rank + 1);
                    }
                    else
                    {
                        if (end > starts[^1])
                            Break(from);
                        end = to;
                    }
                    from = to;
                }
            }

            void Break(int at)
            {
                starts.Add(at);
                spent += ranks[at] > LineBreaking.Best ? 1 : 0;
            }
        }
    }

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
