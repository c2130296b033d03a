using Solitaire.Kit;

namespace Solitaire.Desktop;

/// <summary>How the box's button looks under the pointer.</summary>
internal enum ButtonState
{
    Resting,
    Hovered,
    Pressed,
}

/// <summary>
/// The box of <see cref="BoxWindow"/> as it is drawn: a warning mark beside the words, broken into lines by their measured
/// width in the game's fonts, and one button below them. Its size fits the words and the screen, whose width it never
/// passes. The same words in narrower lines are what the system's box is given, as the box of X11 breaks none.
/// </summary>
internal sealed class BoxPicture
{
    // In pixels at a display scale of 1: a desktop's box reads at smaller sizes than the game's dialogs.
    private const float Margin = 24;
    private const float Mark = 36;
    private const float MarkGap = 16;
    private const float WidestText = 400;
    private const float HeadSize = 17;
    private const float BodySize = 15;
    private const float FolderSize = 13;
    private const float ParagraphGap = 10;
    private const float ButtonGap = 20;
    private const float ButtonHeight = 36;
    private const float ButtonWidth = 96;

    // The system's box on Windows, as Wine shows it, gives its text some 300 pixels and breaks a longer line itself, though
    // it is only as tall as the lines that it was given: the last of them is then cut off. These lines fit in its fonts.
    private const int SystemBoxWidest = 360;

    private static readonly SKColor Highlight = Palette.White.WithAlpha(36);
    private static readonly SKColor Shade = SKColors.Black.WithAlpha(40);

    private readonly float scale;
    private readonly List<(TextLayout Layout, SKColor Color, float Top, bool FollowsOn)> paragraphs = [];
    private readonly TextLayout ok;
    private readonly float textLeft;
    private readonly float markMiddle;

    /// <param name="scale">The display's scale: 2 where a pixel is half as wide as usual.</param>
    /// <param name="widest">The widest the box may be, in pixels: the screen's usable width.</param>
    public BoxPicture(PlainBox box, float scale = 1, int widest = int.MaxValue)
    {
        this.scale = scale;
        textLeft = (Margin + Mark + MarkGap) * scale;
        var room = Math.Max(ButtonWidth * scale, Math.Min(WidestText * scale, widest - textLeft - Margin * scale));
        TextLayout Layout(string text, FontFace face, float size, LineBreaks breaks = LineBreaks.Words) =>
            new(new TextRequest(text, face, size * scale, room, Wraps: true, box.Language, breaks));

        // The mark stands by the head's first line; a head shorter than the mark is lowered to its middle.
        var headLine = Layout(box.Head, FontFace.Bold, HeadSize);
        var top = Margin * scale + Math.Max(0, (Mark * scale - headLine.Height / headLine.Texts.Count) / 2);
        markMiddle = top + headLine.Height / headLine.Texts.Count / 2;
        Add(headLine, Palette.Ink, 0);
        if (box.Detail is { } detail)
            Add(Layout(detail, FontFace.Regular, BodySize), Palette.Ink, ParagraphGap);
        if (box.Folder is { } folder)
        {
            Add(Layout(box.FolderLabel ?? "", FontFace.Regular, FolderSize), Palette.Muted, ParagraphGap + 4);
            Add(Layout(folder, FontFace.Regular, FolderSize, LineBreaks.Path), Palette.Ink, 0);
        }

        ok = new TextLayout(new TextRequest(box.Ok, FontFace.Bold, BodySize * scale, room, Wraps: false, box.Language));
        var buttonWidth = Math.Max(ButtonWidth * scale, ok.Width + ButtonHeight * scale * 1.2f);
        var textWidth = Math.Max(buttonWidth, paragraphs.Max(paragraph => paragraph.Layout.Width));
        var right = textLeft + textWidth;
        Button = SKRect.Create(right - buttonWidth, top + ButtonGap * scale, buttonWidth, ButtonHeight * scale);
        Size = new SKSizeI((int)Math.Ceiling(Math.Min(widest, right + Margin * scale)), (int)Math.Ceiling(Button.Bottom + Margin * scale));

        void Add(TextLayout layout, SKColor color, float gap)
        {
            top += gap * scale;
            paragraphs.Add((layout, color, top, gap == 0 && paragraphs.Count > 0));
            top += layout.Height;
        }
    }

    public SKSizeI Size { get; }

    /// <summary>Where the button is, in the picture's pixels.</summary>
    public SKRect Button { get; }

    /// <summary>The words in lines for the system's box, which draws them itself.</summary>
    public static string LinesForSystemBox(PlainBox box) => new BoxPicture(box, widest: SystemBoxWidest).Lines;

    /// <summary>The words in the picture's lines: a blank line between paragraphs, and the folder under its label.</summary>
    public string Lines => string.Concat(paragraphs.Select((paragraph, index) =>
        (index == 0 ? "" : paragraph.FollowsOn ? "\n" : "\n\n") + string.Join('\n', paragraph.Layout.Texts)));

    public void Draw(SKCanvas canvas, ButtonState state)
    {
        canvas.Clear(Palette.Paper);
        using var paint = new SKPaint { IsAntialias = true };
        DrawMark(canvas, paint);
        foreach (var (layout, color, top, _) in paragraphs)
        {
            paint.Color = color;
            layout.Draw(canvas, new SKRect(textLeft, top, textLeft + layout.Width, top + layout.Height), Align.Start, paint);
        }

        // As the game's buttons: lit under the pointer, and a shade smaller and darker while held.
        canvas.Save();
        if (state == ButtonState.Pressed)
            canvas.Scale(0.96f, 0.96f, Button.MidX, Button.MidY);
        var radius = Button.Height / 2;
        paint.Color = Palette.Green;
        canvas.DrawRoundRect(Button, radius, radius, paint);
        if (state != ButtonState.Resting)
        {
            paint.Color = state == ButtonState.Hovered ? Highlight : Shade;
            canvas.DrawRoundRect(Button, radius, radius, paint);
        }
        paint.Color = Palette.White;
        var caption = SKRect.Create(Button.Left, Button.MidY - ok.Height / 2, Button.Width, ok.Height);
        ok.Draw(canvas, caption, Align.Center, paint);
        canvas.Restore();
    }

    /// <summary>A gold disc with an exclamation mark, as the game's gold pills are shaded.</summary>
    private void DrawMark(SKCanvas canvas, SKPaint paint)
    {
        var middle = new SKPoint((Margin + Mark / 2) * scale, markMiddle);
        var radius = Mark / 2 * scale;
        using var shading = SKShader.CreateLinearGradient(
            new SKPoint(middle.X, middle.Y - radius), new SKPoint(middle.X, middle.Y + radius), [Palette.GoldLight, Palette.GoldDark], SKShaderTileMode.Clamp);
        paint.Shader = shading;
        canvas.DrawCircle(middle, radius, paint);
        paint.Shader = null;
        paint.Color = Palette.Ink;
        var stroke = radius * 0.2f;
        canvas.DrawRoundRect(SKRect.Create(middle.X - stroke / 2, middle.Y - radius * 0.55f, stroke, radius * 0.7f), stroke / 2, stroke / 2, paint);
        canvas.DrawCircle(middle.X, middle.Y + radius * 0.45f, stroke * 0.6f, paint);
    }
}
