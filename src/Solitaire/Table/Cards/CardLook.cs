using Solitaire.Kit;

namespace Solitaire.Table;

/// <summary>One sprite of a card's face and its place, in card units from the top left corner. A missing picture is skipped.</summary>
public readonly record struct CardLayer(Picture? Picture, SKRect Area)
{
    /// <summary>A sprite stretched over the whole card.</summary>
    public static CardLayer Whole(Picture? picture) => new(picture, CardLook.Area);

    /// <summary>A sprite at its own size, set against the card's edges or in its middle.</summary>
    public static CardLayer Aligned(Picture? picture, Align across, Align down)
    {
        var size = picture?.Size ?? Vector2.Zero;
        var corner = (CardLook.Size - size) / 2 * new Vector2(1 + (int)across, 1 + (int)down);
        return new(picture, SKRect.Create(corner.X, corner.Y, size.X, size.Y));
    }

    /// <summary>A sprite as large as fits into <paramref name="box"/>, keeping its shape.</summary>
    public static CardLayer Fitted(Picture? picture, SKRect box) =>
        new(picture, picture is null ? box : box.AspectFit(new SKSize(picture.Size.X, picture.Size.Y)));
}

/// <summary>The layers of a card's face, bottom first.</summary>
public delegate IEnumerable<CardLayer> FaceDesign(Suit suit, int rank);

/// <summary>The pictures that the cards of one table share. Each is composed once; changing the look redraws every card.</summary>
public sealed class CardLook
{
    public const float CornerRadius = 18;
    public static readonly Vector2 Size = new(220, 290);
    public static readonly SKRect Area = SKRect.Create(Size.X, Size.Y);

    private const float ShadowReach = 16;

    /// <summary>No table lays its cards out much wider than this, in the window's units.</summary>
    private const float WidestOnATable = 110;

    private readonly Dictionary<(Suit Suit, int Rank, bool Shadow), Picture> faces = [];
    private readonly Dictionary<bool, Picture> backs = [];
    private FaceDesign design = static (_, _) => [];
    private Picture? back;

    public event Action? Changed;

    /// <summary>About how many pixels a unit of a card's design takes on a table, for decoding its sprites ahead.</summary>
    public static float TablePixelsPerUnit => WidestOnATable / Size.X * Stage.Current.PixelsPerUnit;

    public void SetFace(FaceDesign face)
    {
        design = face;
        Forget(faces);
    }

    public void SetBack(Picture? picture)
    {
        back = picture;
        Forget(backs);
    }

    public Picture Face(Suit suit, int rank, bool shadow = true) =>
        faces.TryGetValue((suit, rank, shadow), out var known) ? known : faces[(suit, rank, shadow)] = Compose(design(suit, rank), shadow);

    public Picture Back(bool shadow = true) =>
        backs.TryGetValue(shadow, out var known) ? known : backs[shadow] = Compose([CardLayer.Whole(back)], shadow);

    private static Picture Compose(IEnumerable<CardLayer> layers, bool shadow) => new(Size, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x55000000) };
        if (shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4.5f);
            paint.MaskFilter = blur;
            canvas.DrawRoundRect(SKRect.Create(0, 2, Size.X, Size.Y), CornerRadius, CornerRadius, paint);
            paint.MaskFilter = null;
        }

        // Plain paper lies beneath the layers, so that a card whose sprites are missing is still seen.
        paint.Color = Palette.Paper;
        canvas.DrawRoundRect(SKRect.Inflate(Area, -3, -3), CornerRadius, CornerRadius, paint);
        foreach (var layer in layers)
            layer.Picture?.Paint(canvas, layer.Area);
    }, shadow ? ShadowReach : 0);

    private void Forget<TKey>(Dictionary<TKey, Picture> pictures) where TKey : notnull
    {
        foreach (var picture in pictures.Values)
            picture.Dispose();
        pictures.Clear();
        Changed?.Invoke();
    }
}
