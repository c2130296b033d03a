namespace Solitaire.Shell;

/// <summary>Opens the catalogue once more shortly after its first use, and finds card faces by the name of their sprites.</summary>
public sealed class LoadingAtlas : Singleton<LoadingAtlas>
{
    public StyleManager.Style? findStyleToFaceName(string name) =>
        StyleManager.Instance.getStyles(StyleManager.Style.Face).styles.Find(row => row.cardFaceBottomFilename.Contains(name));

    public Atlas? findAtlasToFaceName(string name) =>
        SolitarieApplication.DicStyleAtlas.Values.FirstOrDefault(atlas => atlas.Has($"{name}_Clubs") || atlas.Has($"{name}_Clubs_1"));

    protected override void OnStart() => After(0.1f, StyleManager.Open);
}
