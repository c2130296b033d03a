namespace Solitaire.Table;

/// <summary>The packaged faces, backs and backdrops of FreeCell and Spider. Each picture is made once a run, when it is first asked for.</summary>
public sealed class BuiltInStyles : IDisposable
{
    private const int Jack = 11;

    private static readonly Vector2 CardSize = new(220, 290);
    private static readonly string[] Courts = ["Jack", "Queen", "King"];

    private readonly Catalogue catalogue = Json.Read<Catalogue>(DataFiles.Current.ReadPackagedText("builtInStyles.json"))
        ?? throw new InvalidDataException("The list of built-in styles is damaged.");

    private readonly Dictionary<string, Atlas?> atlases = [];
    private readonly Dictionary<(int Style, string Suit, int Rank), Picture> faces = [];
    private (string Name, Picture? Picture) backdrop = ("", null);

    public static BuiltInStyles Instance => Runtime.Current.Shared<BuiltInStyles>();

    public int FaceCount => catalogue.faces.Length;
    public IReadOnlyList<string> Backs => catalogue.backs;
    public IReadOnlyList<string> Backgrounds => catalogue.backgrounds;

    /// <summary>The backs, and the pickers' tiles of the face styles and backdrops.</summary>
    public Atlas? Tiles => Open("builtin_ui");

    /// <summary>A whole card face, put together from its style's sprites. An unknown style gives the first.</summary>
    /// <param name="suit">The suit's name, such as "Hearts".</param>
    public Picture Face(int style, string suit, int rank)
    {
        var key = (Style: style >= 0 && style < FaceCount ? style : 0, suit, rank);
        if (!faces.TryGetValue(key, out var face))
            faces[key] = face = Compose(key.Style, suit, rank);
        return face;
    }

    /// <summary>An unknown name gives the first back, so that a face-down card is never invisible.</summary>
    public Picture? Back(string name) => Tiles?[Backs.Contains(name) ? name : Backs[0]];

    /// <summary>None for an unknown name. Backdrops are large, so only the last one is kept.</summary>
    public Picture? Backdrop(string name)
    {
        if (backdrop.Name == name)
            return backdrop.Picture;

        backdrop.Picture?.Dispose();
        var path = Backgrounds.Contains(name) ? DataFiles.Current.PackagedPathOf($"Textures/UI/BG/{name}.jpg") : null;
        backdrop = (name, File.Exists(path) ? Picture.FromEncoded(File.ReadAllBytes(path)) : null);
        return backdrop.Picture;
    }

    public void Dispose()
    {
        foreach (var owned in faces.Values.Concat<IDisposable?>(atlases.Values).Append(backdrop.Picture))
            owned?.Dispose();
    }

    /// <summary>Paints a sprite as large as fits, keeping its shape, in the middle of a box of x, y, width and height.</summary>
    private static void Fit(SKCanvas canvas, Picture? sprite, float[] box) =>
        sprite?.Paint(canvas, SKRect.Create(box[0], box[1], box[2], box[3]).AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)));

    private Picture Compose(int style, string suit, int rank)
    {
        var layout = catalogue.faces[style];
        var atlas = Open(layout.atlasName);
        Picture? Sprite(string name) => atlas?[style == 0 ? name : $"{name}-s{style + 1}"];

        return new Picture(CardSize, canvas =>
        {
            var symbol = Sprite($"Card-Color-{suit}");
            var court = rank >= Jack ? Sprite($"Card-Texture-{Courts[rank - Jack]}{suit}") : null;
            Fit(canvas, Sprite("Card-Ground"), [0, 0, CardSize.X, CardSize.Y]);
            Fit(canvas, court ?? symbol, court is null ? layout.centre : layout.court);
            Fit(canvas, Sprite($"Card-{(suit is "Hearts" or "Diamonds" ? "Red" : "Black")}-Num-{rank:D2}"), layout.rank);
            foreach (var box in layout.suits)
                Fit(canvas, symbol, box);
        });
    }

    private Atlas? Open(string name)
    {
        if (!atlases.TryGetValue(name, out var atlas))
            atlases[name] = atlas = Atlas.Open(DataFiles.Current.PackagedPathOf($"1/{name}.ab"));
        return atlas;
    }

    private sealed record Catalogue(FaceLayout[] faces, string[] backs, string[] backgrounds);

    private sealed record FaceLayout(string atlasName, float[] rank, float[][] suits, float[] centre, float[] court);
}
