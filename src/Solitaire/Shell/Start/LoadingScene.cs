using Solitaire.Daily;
using Solitaire.Table;

namespace Solitaire.Shell;

/// <summary>
/// Loads the scene named by <see cref="AdSdk.ScenceType"/>. For Klondike it first loads the themes' atlases and, on a first
/// run, chooses the first theme. Worker threads read those atlases and decode the cards' sprites beforehand, and paint the
/// table's background meanwhile, while the table is built out of sight. What cannot be loaded does not hold it up: the
/// table falls back to a packaged theme.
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

        // The dissolve into the loader begins in its first frame, which is left to it: Klondike then opens the catalogue.
        if (isKlondike && Runtime.Current.InProduction)
            yield return Wait.Frame;
        var reading = Task.CompletedTask;
        Runtime.Current.Guard(() => reading = readAhead(scene));
        if (Runtime.Current.InProduction)
            yield return Wait.Until(() => reading.IsCompleted);
        if (isKlondike)
            Runtime.Current.Guard(loadAssetBundle);
        Picture? background = null;
        var back = Task.CompletedTask;
        Runtime.Current.Guard(() =>
        {
            background = TableBackground.PaintAhead(scene);
            back = cardBack(scene)?.DecodeInBackground(CardLook.TablePixelsPerUnit) ?? Task.CompletedTask;
        });
        if (isKlondike)
        {
            yield return Wait.Seconds(AtlasWait);

            // The daily rules load at their first use, which would otherwise be the table's first save.
            Runtime.Current.Guard(() => _ = DataDailyChallengePlayManager.Instance);
        }

        // In the window the table is built in a frame of its own, and the spinner turns on until the pictures are ready,
        // rather than the table's first frames doing either.
        if (Runtime.Current.InProduction)
            yield return Wait.Frame;
        Runtime.Current.Guard(() => Runtime.Current.Scenes.Prepare(scene));
        if (Runtime.Current.InProduction)
            yield return Wait.Until(() => background is not { IsPaintingInBackground: true } && back.IsCompleted);
        Runtime.Current.Scenes.Load(scene);
    }

    /// <summary>Starts reading the atlases that the table of <paramref name="scene"/> loads as it opens.</summary>
    private static Task readAhead(string scene) => scene switch
    {
        SceneNames.Klondike => StyleArt.ReadAhead(themeList(), chosenFace()),
        SceneNames.FreeCell => BuiltInStyles.Instance.ReadAhead(GameSetting_kd.Instance.style),
        SceneNames.Spider => BuiltInStyles.Instance.ReadAhead(GameSetting_spider.Instance.style),
        _ => Task.CompletedTask,
    };

    private static Picture? cardBack(string scene) => scene switch
    {
        SceneNames.Klondike => StyleArt.Back(GameSetting.Instance.cardback).CardBack,
        SceneNames.FreeCell => BuiltInStyles.Instance.Back(GameSetting_kd.Instance.cardback),
        SceneNames.Spider => BuiltInStyles.Instance.Back(GameSetting_spider.Instance.cardback),
        _ => null,
    };

    private static List<StyleManager.Style> themeList()
    {
        var themes = SolitarieApplication.listStyle;
        if (themes.Count == 0)
            themes.AddRange(StyleManagerHelper.Instance.getThemeStyle());
        return themes;
    }

    private static void loadAssetBundle()
    {
        var themes = themeList();
        Log.Info($"android_  一共有多少个style：{themes.Count}");
        foreach (var row in themes)
        {
            Log.Info($"android_ 初始化加载图集的路径：{row.uiAtlasName}");
            StyleArt.LoadInterface(row);
        }
        setCardStyle(themes.FirstOrDefault() ?? StyleManager.Instance.FirstPackagedTheme);
    }

    /// <summary>The face that the table will show: on a first run, that of the first theme, which <see cref="setCardStyle"/> chooses.</summary>
    private static string chosenFace()
    {
        var settings = GameSetting.Instance;
        return settings.cardTheme != GameSetting.NoStyle ? settings.cardFace : (themeList().FirstOrDefault() ?? StyleManager.Instance.FirstPackagedTheme).styleID;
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
