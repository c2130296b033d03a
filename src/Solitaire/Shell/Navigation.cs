namespace Solitaire.Shell;

/// <summary>The way from one scene to the next.</summary>
public static class Navigation
{
    /// <summary>Goes to <paramref name="scene"/> through the loader, leaving it an <paramref name="intent"/> if one is given.</summary>
    public static void GoTo(string scene, string? intent = null)
    {
        AdSdk.Instance.ScenceType = scene;
        if (intent is not null)
            SolitarieApplication.typeStr = intent;
        Runtime.Current.Scenes.Load(SceneNames.Loader);
    }
}
