namespace Solitaire.Shell;

/// <summary>
/// Loads the scene named by <see cref="AdSdk.ScenceType"/>. For Klondike it first loads the themes' atlases and, on a first
/// run, chooses the first theme. Meanwhile a worker thread paints the table's background. What cannot be loaded does not
/// hold it up: the table falls back to a packaged theme.
/// </summary>
public sealed class LoadingScene(Node spinner) : Component(spinner)
{
    private const float DegreesPerFrame = -9;
    private const float AtlasWait = 0.1f;

    protected override void OnStart() => StartTask(loading());

    protected override void OnFrame() => Node.Rotation += DegreesPerFrame;

    private static IEnumerable<Wait> loading()
    {
        var scene = AdSdk.Instance.ScenceType;
        var isKlondike = scene == SceneNames.Klondike;
        if (isKlondike)
            Runtime.Current.Guard(loadAssetBundle);
        Picture? background = null;
        Runtime.Current.Guard(() => background = TableBackground.PaintAhead(scene));
        if (isKlondike)
            yield return Wait.Seconds(AtlasWait);

        // In the window the spinner turns on until the background is ready, rather than the table's first frame waiting for it.
        if (Runtime.Current.InProduction)
            yield return Wait.Until(() => background is not { IsPaintingInBackground: true });
        Runtime.Current.Scenes.Load(scene);
    }

    private static void loadAssetBundle()
    {
        var themes = SolitarieApplication.listStyle;
        if (themes.Count == 0)
            themes.AddRange(StyleManagerHelper.Instance.getThemeStyle());
        Log.Info($"android_  一共有多少个style：{themes.Count}");
        foreach (var row in themes)
        {
            Log.Info($"android_ 初始化加载图集的路径：{row.uiAtlasName}");
            StyleArt.LoadInterface(row);
        }
        setCardStyle(themes.FirstOrDefault() ?? StyleManager.Instance.FirstPackagedTheme);
    }

    private static void setCardStyle(StyleManager.Style firstTheme)
    {
        var settings = GameSetting.Instance;
        Log.Error($"android___  theme = {settings.cardTheme}");
        if (settings.cardTheme != GameSetting.NoStyle)
        {
            StyleArt.Face(settings.cardFace);
            return;
        }

        Log.Error($"android___  theme = {settings.cardTheme}");
        settings.cardTheme = settings.cardback = settings.background = settings.cardFace = firstTheme.styleID;
        settings.Save();
    }
}
