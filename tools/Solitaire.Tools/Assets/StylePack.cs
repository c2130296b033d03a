/*
 * Draws the card faces, backs, backgrounds and icons, and writes them with the two lists that
 * describe them. Write makes the face atlases first, because the catalogue rows in style.json
 * quote their digests; WriteRow then adds each row's own interface atlas and background picture.
 * WriteBuiltInStyles makes a second set from its own list of faces but the same backs and
 * backgrounds. Positions in the lists tie the parts together and also form the file and sprite
 * names.
 */
using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>Lists the designs that ship, and writes them as Klondike's catalogue and the other games' built-in styles.</summary>
internal sealed class StylePack(AssetFolder folder)
{
    private const int TileWidth = 220, TileHeight = 290;
    /// <summary>
    /// Pixels for each unit of drawing: a tile of 220 by 290 becomes 330 by 435.
    /// </summary>
    private const float PreviewDensity = 1.5f;
    /// <summary>
    /// The catalogue rows quote these names, and InterfaceSprites gives them to the sprites, so
    /// both must use the same constants.
    /// </summary>
    private const string TileName = "tile", BackName = "back";

    /// <summary>
    /// The ranks must differ, as a preview's sprite name holds the rank but not the suit. Write
    /// also takes the third card for the theme notification.
    /// </summary>
    private static readonly Card[] PreviewCards =
        [new(Suit.Spades, 1), new(Suit.Diamonds, 10), new(Suit.Hearts, Card.Queen), new(Suit.Spades, Card.King)];

    /// <summary>
    /// Row.Design is a position in this list, and AtlasName numbers the atlases by it. The order
    /// differs from that of BuiltInFaces: RegalFace is face5 here but cards2 there.
    /// </summary>
    private static readonly Face[] Faces =
    [
        new ClearFace(), new ClassicFace(), new WoodlandFace(), new MidnightFace(),
        new RegalFace(), new BannerFace(), new PosterFace(), new JewelFace(),
    ];

    // Settings hold positions in this list, in BackDesigns and in Backgrounds.All, and the ids of Rows: add, but never reorder.
    private static readonly BuiltInFace[] BuiltInFaces =
    [
        new(new ClearFace(), HasCourts: true), new(new RegalFace(), HasCourts: true),
        new(new PosterFace(), HasCourts: false), new(new MidnightFace(), HasCourts: true),
        new(new BadgeFace(), HasCourts: false), new(new WoodlandFace(), HasCourts: true),
        new(new JewelFace(), HasCourts: false), new(new PixelFace(), HasCourts: false),
    ];

    /// <summary>
    /// Used by both sets: position 0 is the back of catalogue design 0 and also the built-in
    /// Card-Back-BG-01.
    /// </summary>
    private static readonly Action<Pen>[] BackDesigns =
        [Backs.Lattice, Backs.Rosette, Backs.Ferns, Backs.Moon, Backs.Fans, Backs.Tartan, Backs.Cubes, Backs.Waves];

    /// <summary>
    /// Designs 0 to 4 are offered as whole themes, and 5 to 7 as a separate background, face and
    /// back each. Row 9, for example, is the face at position 5, BannerFace, from atlas face6.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new(1, Kind.Theme, 0), new(2, Kind.Theme, 1), new(3, Kind.Theme, 2),
        new(4, Kind.Theme, 3, Locked: true), new(5, Kind.Theme, 4, Locked: true),
        new(6, Kind.Background, 5), new(7, Kind.Background, 6), new(8, Kind.Background, 7, Locked: true),
        new(9, Kind.Face, 5), new(10, Kind.Face, 6), new(11, Kind.Face, 7, Locked: true),
        new(12, Kind.Back, 5), new(13, Kind.Back, 6), new(14, Kind.Back, 7, Locked: true),
    ];

    private readonly IReadOnlyList<Background> backgrounds = new Backgrounds().All;

    /// <summary>The values are the catalogue's type codes.</summary>
    private enum Kind { Theme, Background, Face, Back }

    public void Write()
    {
        // The digests stand in the order of Faces, so that a row can find its own by Design.
        string[] atlasDigests = [.. Faces.Select((face, i) => folder.WriteBundle(AtlasName(i), [.. face.Sprites()]))];
        // WriteRow also writes files, so ToList runs it once for each row before the catalogue
        // itself is written.
        folder.WriteJson("style.json", new { styles = Rows.Select(row => WriteRow(row, atlasDigests[row.Design])).ToList(), version = "3" });
        WriteBuiltInStyles();
        Action<Pen> icon = pen => DrawIcon(pen, Backs.Sprite(BackName, BackDesigns[0]).Draw, Faces[0], new Card(Suit.Hearts, 1));
        WriteIcon("icon", icon);
        WriteProgramIcon("icon", icon);
        WriteNotificationPicture("homepop_daily", new Card(Suit.Diamonds, Card.King), new Card(Suit.Hearts, Card.King));
        WriteNotificationPicture("homemore_spider", new Card(Suit.Spades, Card.King), new Card(Suit.Spades, Card.Queen));
        WriteNotificationPicture("homemore_freecell", new Card(Suit.Clubs, 1), new Card(Suit.Diamonds, 1));
        WriteIcon("Notifications/homepop_theme", pen => DrawIcon(pen, Backs.Sprite(BackName, BackDesigns[3]).Draw, Faces[3], PreviewCards[2]));
    }

    private static string AtlasName(int design) => $"face{design + 1}";

    private static Sprite Preview(string name, Action<Pen, Card> face, Card card) =>
        new(name, Card.Width, Card.Height, pen => face(pen, card), PreviewDensity);

    /// <summary>
    /// The point x, y is where the middle of the card goes: the inner shift by half a card makes it
    /// scale and turn about its centre. The shadow is drawn first, 5 units lower, so that it lies
    /// beneath the card.
    /// </summary>
    private static void Place(Pen pen, float x, float y, float scale, float turn, Action<Pen> card) =>
        pen.At(x, y, scale, () => pen.At(-Card.Width / 2f, -Card.Height / 2f, 1, () =>
        {
            pen.At(0, 5, 1, () => pen.Glow(Card.Outline, "#00000077", 8));
            card(pen);
        }), turn);

    /// <summary>
    /// Coordinates are those of a 256 by 256 picture, whatever density it is rendered at. The order
    /// of drawing is the order of depth: ground, card behind, card in front.
    /// </summary>
    private static void DrawIcon(Pen pen, Action<Pen> behind, Face face, Card front)
    {
        pen.Fill(Shape.Box(8, 8, 240, 240, 52), Ink.Radial(128, 90, 190, "#27a066", "#0a4429"));
        Place(pen, 100, 128, 0.54f, -14, behind);
        Place(pen, 152, 132, 0.56f, 10, card => face.Draw(card, front));
    }

    /// <summary>
    /// The name may include a folder, as in Notifications/homepop_theme, and is taken from the root
    /// of the asset folder.
    /// </summary>
    private void WriteIcon(string name, Action<Pen> draw)
    {
        using var icon = new Sprite(name, 256, 256, draw, Density: 1).Render();
        folder.Write($"{name}.png", icon.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    /// <summary>The program's icon on Windows: the window icon drawn afresh at each size that Windows shows.</summary>
    private void WriteProgramIcon(string name, Action<Pen> draw)
    {
        int[] sizes = [16, 24, 32, 48, 64, 256];
        // The density turns the 256-unit drawing into the size wanted: 16 / 256 = 0.0625 gives 16
        // pixels. ToList keeps the pictures, which are needed twice: for their lengths in the
        // directory, then for their bytes.
        var pictures = sizes.Select(size =>
        {
            using var icon = new Sprite(name, 256, 256, draw, Density: size / 256f).Render();
            return icon.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }).ToList();

        // A directory of entries, each of them a PNG; a size of 256 is written as 0.
        const int HeaderLength = 6, EntryLength = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // The header: a reserved zero, the type (1 is an icon) and the number of pictures.
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)sizes.Length);
        // Offsets count from the start of the file. With six sizes the first picture lies at 6 +
        // 16 × 6 = 102, and each later one where the one before it ends.
        var offset = HeaderLength + EntryLength * sizes.Length;
        foreach (var (size, picture) in sizes.Zip(pictures))
        {
            // Width, then height, a byte each, which cannot hold 256.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            // Two bytes in one: no palette, and a reserved zero. Then come one colour plane and 32
            // bits a pixel.
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(picture.Length);
            writer.Write(offset);
            offset += picture.Length;
        }
        // The pictures must follow in the order of the directory, because the offsets were added
        // up in that order.
        pictures.ForEach(writer.Write);
        writer.Flush();
        folder.Write($"{name}.ico", file.ToArray());
    }

    private void WriteNotificationPicture(string name, Card behind, Card front) =>
        WriteIcon($"Notifications/{name}", pen => DrawIcon(pen, card => Faces[0].Draw(card, behind), Faces[0], front));

    /// <summary>
    /// Writes the row's interface atlas and background picture while it fills in the entry, since
    /// the entry needs the digests that those writes return. Rows with the same design, such as 6,
    /// 9 and 12, write the same picture again under the same name.
    /// </summary>
    private object WriteRow(Row row, string atlasDigest)
    {
        var background = backgrounds[row.Design];
        // The picture is stored under the folder 1, but the catalogue gives its path without that
        // folder.
        string uiAtlas = $"style{row.Id}_ui", picture = $"bg/{background.Name}.jpg";
        return new
        {
            styleID = $"{row.Id}",
            atlasName = AtlasName(row.Design),
            atlasMD5 = atlasDigest,
            uiAtlasName = uiAtlas,
            uiAtlasMD5 = folder.WriteBundle(uiAtlas, [.. InterfaceSprites(row)]),
            order = $"{row.Id}",
            type = $"{(int)row.Kind}",
            cardImageRule = Faces[row.Design].Rule,
            cardBGFilename = Face.GroundName,
            cardFaceLeftTopFilename = Face.IndexPrefix,
            cardFaceRightTopFilename = Face.SignPrefix,
            cardFaceBottomFilename = Face.CentrePrefix,
            cardBackFilename = BackName,
            themeImageFilename = TileName,
            cardBackSmallFilename = BackName,
            cardBGBigUrl = picture,
            cardBGBigMD5 = folder.Write($"1/{picture}", background.Jpeg),
            cardFaceBigUrl = "",
            cardFaceBigMD5 = "",
            unLock = row.Locked ? "1" : "0",
            resMode = "0",
            styleVersion = "1",
        };
    }

    /// <summary>
    /// What a row holds depends on its kind: a theme has the back, four previews and the tile, a
    /// face the previews and the tile, a back its own sprite and the tile, and a background only
    /// the tile.
    /// </summary>
    private IEnumerable<Sprite> InterfaceSprites(Row row)
    {
        var face = Faces[row.Design];
        var back = Backs.Sprite(BackName, BackDesigns[row.Design]);
        if (row.Kind is Kind.Theme or Kind.Back)
            yield return back;
        if (row.Kind is Kind.Theme or Kind.Face)
            foreach (var card in PreviewCards)
                yield return Preview($"{Face.CentrePrefix}icon_{card.Rank}", face.Draw, card);
        // The tile shows just what the row offers. The back is placed first, so that in a theme
        // the king lies over it.
        yield return Tile(TileName, backgrounds[row.Design], pen =>
        {
            if (row.Kind is Kind.Theme or Kind.Back)
                Place(pen, 82, 124, 0.5f, -11, back.Draw);
            if (row.Kind is Kind.Theme or Kind.Face)
                Place(pen, 136, 164, 0.52f, 8, card => face.Draw(card, new Card(Suit.Hearts, Card.King)));
        });
    }

    /// <summary>
    /// Without cards this is the bare background, as the built-in list uses it. Everything is
    /// clipped to the card's outline.
    /// </summary>
    private static Sprite Tile(string name, Background background, Action<Pen>? cards = null) => new(name, TileWidth, TileHeight,
        pen => pen.Within(Card.Outline, () =>
        {
            background.Cover(pen, TileWidth, TileHeight);
            cards?.Invoke(pen);
        }), PreviewDensity);

    private void WriteBuiltInStyles()
    {
        // Backs and tiles are kept as arrays because their names are needed again for the JSON,
        // which must match the sprites in the bundle.
        Sprite[] backs = [.. BackDesigns.Select((design, i) => Backs.Sprite($"Card-Back-BG-{i + 1:D2}", design))];
        Sprite[] tiles = [.. backgrounds.Select((background, i) => Tile($"BG{i + 1:D2}", background))];
        var previews = BuiltInFaces.Select((face, i) => Preview($"Card-Style-{i + 1:D2}", face.Draw, new Card(Suit.Hearts, Card.King)));
        folder.WriteBundle("builtin_ui", [.. backs, .. previews, .. tiles]);
        // The same i + 1 numbers the bundle here and in Describe below, so builtInStyles.json
        // names the bundle that holds the face.
        foreach (var (i, face) in BuiltInFaces.Index())
            folder.WriteBundle($"cards{i + 1}", [.. face.Sprites(i)]);
        // The full-size picture takes the name of its tile, so one name in the JSON serves for
        // both.
        foreach (var (tile, background) in tiles.Zip(backgrounds))
            folder.Write($"Textures/UI/BG/{tile.Name}.jpg", background.Jpeg);
        folder.WriteJson("builtInStyles.json", new
        {
            faces = BuiltInFaces.Select((face, i) => face.Describe($"cards{i + 1}")),
            backs = backs.Select(back => back.Name),
            backgrounds = tiles.Select(tile => tile.Name),
        });
    }

    /// <summary>A catalogue row. The face, back and background at position <paramref name="Design"/> of their lists belong together.</summary>
    private sealed record Row(int Id, Kind Kind, int Design, bool Locked = false);
}
