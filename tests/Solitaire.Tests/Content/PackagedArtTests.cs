/*
 * Checks that the assets folder beside the test binaries holds what its own JSON files promise.
 * The catalogue and the built-in styles are read with Read, the sprite names each entry implies
 * are worked out for a full deck, and AssertHolds looks them up in the atlas. AssertPicture
 * decodes single images, and the sound test examines the samples of each clip. No app is started.
 */
using System.Text.Json.Nodes;
using Solitaire.Platform;

namespace Solitaire.Tests;

/// <summary>The committed output of the tools' assets verb, read as the game reads it.</summary>
public class PackagedArtTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// All 52 cards, with ranks from 1 for the ace to 13 for the king. The suit and colour words go
    /// straight into sprite names, so their spelling matters.
    /// </summary>
    private static readonly (string Suit, string Colour, int Rank)[] Deck =
    [
        .. from suit in new[] { "Diamonds", "Hearts", "Spades", "Clubs" }
           from rank in Enumerable.Range(1, 13)
           select (suit, suit is "Diamonds" or "Hearts" ? "Red" : "Black", rank),
    ];

    [Fact]
    public void EveryCatalogueRowHasTheSpritesThatItsRuleAndPickerName()
    {
        foreach (var row in Read("style.json")["styles"]!.AsArray())
        {
            string Field(string name) => (string)row![name]!;
            string rule = Field("cardImageRule"), type = Field("type"), centre = Field("cardFaceBottomFilename");
            string index = Field("cardFaceLeftTopFilename"), sign = Field("cardFaceRightTopFilename");

            // Rule 0 has one sprite for a whole card, the others put it together from index, suit
            // sign and centre. The queen of hearts asks for Red_12, Hearts and Red_12 under rule
            // 4, but for Hearts_12, Hearts and 12 under rule 3, each after its own prefix. Up to
            // rank 10 the centre is the suit, and under rule 2 for courts too.
            AssertHolds(Field("atlasName"), Deck.SelectMany(IEnumerable<string> (card) =>
                rule == "0" ? [$"{centre}{card.Suit}_{card.Rank}"] :
            [
                $"{index}{(rule == "3" ? card.Suit : card.Colour)}_{card.Rank}",
                sign + card.Suit,
                centre + (card.Rank <= 10 || rule == "2" ? card.Suit : rule == "4" ? $"{card.Colour}_{card.Rank}" : $"{card.Rank}"),
            ]).Append(Field("cardBGFilename")));

            AssertHolds(Field("uiAtlasName"), [Field("themeImageFilename")]);
            // Types 0 and 2 need the four face icons and types 0 and 3 a card back, so a row of
            // type 0 is checked for both.
            if (type is "0" or "2")
                AssertHolds(Field("uiAtlasName"), new[] { 1, 10, 12, 13 }.Select(rank => $"{centre}icon_{rank}"));
            if (type is "0" or "3")
                AssertHolds(Field("uiAtlasName"), [Field("cardBackFilename")]);
            AssertPicture($"1/{Field("cardBGBigUrl")}");
        }
    }

    [Fact]
    public void EveryBuiltInStyleIsComplete()
    {
        var styles = Read("builtInStyles.json");
        foreach (var (style, face) in styles["faces"]!.AsArray().Index())
        {
            // The first style has bare names and the others count from two: index 0 adds nothing,
            // index 1 adds -s2.
            var suffix = style == 0 ? "" : $"-s{style + 1}";
            string[] courts = style is 0 or 1 or 3 or 5 ? ["Jack", "Queen", "King"] : [];
            // Ranks are padded to two digits, as in Card-Red-Num-07. The court textures are listed
            // for every card of a suit, which repeats names but checks nothing extra.
            AssertHolds((string)face!["atlasName"]!, Deck.SelectMany(IEnumerable<string> (card) =>
            [
                "Card-Ground", $"Card-Color-{card.Suit}", $"Card-{card.Colour}-Num-{card.Rank:D2}",
                .. courts.Select(court => $"Card-Texture-{court}{card.Suit}"),
            ]).Select(name => name + suffix));
            AssertHolds("builtin_ui", [$"Card-Style-{style + 1:D2}"]);
        }

        var backgrounds = styles["backgrounds"]!.AsArray().GetValues<string>().ToList();
        AssertHolds("builtin_ui", [.. styles["backs"]!.AsArray().GetValues<string>(), .. backgrounds]);
        // A background needs two things: the sprite checked above and a full picture of the same
        // name.
        backgrounds.ForEach(name => AssertPicture($"Textures/UI/BG/{name}.jpg"));
    }

    [Fact]
    public void SoundsNeitherClipNorClickAtTheirEnds()
    {
        var files = Directory.GetFiles(Path.Combine(Folder, "Sound"));
        // Assert.All looks at the files that are there, so a missing one would be noticed by this
        // count alone.
        Assert.Equal(13, files.Length);
        Assert.All(files, file =>
        {
            var samples = Assert.IsType<SoundClip>(SoundClip.Load(file)).Samples;
            // The loudest sample must be neither faint nor near the 16-bit limit of 32767.
            // Math.Abs throws for the lowest value of a short, which the cast to int avoids.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 2000, 16000);
            // An effect starts and ends in silence, and the music's end meets its start.
            Assert.InRange(samples[0] - samples[^1], -200, 200);
        });
    }

    private static JsonNode Read(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, file)))!;

    private static void AssertPicture(string file) => Assert.NotNull(Picture.FromEncoded(File.ReadAllBytes(Path.Combine(Folder, file))));

    private static void AssertHolds(string bundle, IEnumerable<string> sprites)
    {
        using var atlas = Atlas.Open(Path.Combine(Folder, "1", bundle + ".ab"));
        // An atlas that fails to open as null makes each name fail here, with a message that tells
        // the bundle and the sprite.
        Assert.All(sprites, name => Assert.True(atlas?[name] is not null, $"{bundle} lacks {name}"));
    }
}
