using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.Shell;

/// <summary>
/// A face style of FreeCell and Spider: its sprites, whose names end in <paramref name="Suffix"/>, and the boxes on the
/// 220 by 290 card (y down) into which they are fitted.
/// </summary>
public sealed record BuiltInFace(Atlas Atlas, string Suffix, SKRect Rank, IReadOnlyList<SKRect> Suits, SKRect Centre, SKRect Court);

/// <summary>The packaged faces, backs and backgrounds of FreeCell and Spider. An unknown name or index gives the first of its kind.</summary>
public sealed class BuiltInStyles : Singleton<BuiltInStyles>
{
    private const string FileName = "builtInStyles.json";

    private readonly Manifest manifest = Json.Read(DataFiles.Current.ReadPackagedText(FileName), StoredJson.Records.Manifest)
        ?? throw new InvalidDataException($"The packaged {FileName} is damaged.");

    public int FaceCount => manifest.faces.Length;
    public IReadOnlyList<string> BackNames => manifest.backs;
    public IReadOnlyList<string> BackgroundNames => manifest.backgrounds;

    private const string InterfaceName = "builtin_ui";

    private static Atlas Interface => Load(InterfaceName);

    public static string FaceSampleName(int index) => $"Card-Style-{index + 1:D2}";

    public BuiltInFace Face(int index)
    {
        index = Known(index);
        var face = manifest.faces[index];
        var suffix = index == 0 ? "" : $"-s{index + 1}";
        return new BuiltInFace(Load(face.atlasName), suffix, Box(face.rank), [.. face.suits.Select(Box)], Box(face.centre), Box(face.court));
    }

    /// <summary>
    /// Starts reading and decoding the atlas of a face style on worker threads, ahead of a deal in it, and reading the
    /// atlas of the backs.
    /// </summary>
    public Task ReadAhead(int faceIndex)
    {
        var bundles = LoadingAssetBundle.Instance;
        return Task.WhenAll(
            bundles.ReadAhead(LoadingAssetBundle.Packaged, manifest.faces[Known(faceIndex)].atlasName, CardLook.TablePixelsPerUnit),
            bundles.ReadAhead(LoadingAssetBundle.Packaged, InterfaceName));
    }

    /// <summary>A whole card in the style, for the pickers.</summary>
    public Picture? FaceSample(int index) => Interface[FaceSampleName(Known(index))];

    public Picture? Back(string name) => Interface[Known(name, BackNames)];

    /// <summary>A new picture of the whole background.</summary>
    public Picture? Background(string name) =>
        LoadingAssetBundle.ReadPicture(DataFiles.Current.PackagedPathOf($"Textures/UI/BG/{Known(name, BackgroundNames)}.jpg"));

    /// <summary>A card-shaped cutting of the background, for the pickers.</summary>
    public Picture? BackgroundTile(string name) => Interface[Known(name, BackgroundNames)];

    private static string Known(string name, IReadOnlyList<string> names) => names.Contains(name) ? name : names[0];

    private static SKRect Box(float[] box) => SKRect.Create(box[0], box[1], box[2], box[3]);

    private static Atlas Load(string name)
    {
        var loaded = Atlas.Empty;
        LoadingAssetBundle.Instance.loadAllPathFile(LoadingAssetBundle.Packaged, name, name, atlas => loaded = atlas);
        return loaded;
    }

    private int Known(int index) => index >= 0 && index < FaceCount ? index : 0;

    /// <summary>The packaged file's form.</summary>
    public sealed record Manifest(FaceEntry[] faces, string[] backs, string[] backgrounds);

    public sealed record FaceEntry(string atlasName, float[] rank, float[][] suits, float[] centre, float[] court);
}
