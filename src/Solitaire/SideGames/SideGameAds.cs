using Solitaire.Shell;

namespace Solitaire.SideGames;

/// <summary>Takes the host's advert answers on a FreeCell or Spider table, and goes on with the step that waited for each.</summary>
public abstract class SideGameAds(SideGameControl game) : Component(game.Node)
{
    protected override void OnCreate()
    {
        Listen(AdSdk.FullScreenAnswer, OtherFullScreenAds);
        Listen("showNativeAds", static _ => { });
    }

    private void OtherFullScreenAds(string text)
    {
        if (text.Split(',') is [var where, _, ..])
            StepOf(where)?.Invoke();
    }

    private Action? StepOf(string where) => where switch
    {
        "home" => GoHome,
        "setting" => game.ShowUIOption,
        "daily" => game.ShowUIDaily,
        "statistics" => game.ShowStatistics,
        nameof(game.StartDailyGameOn) => game.StartDailyGameOn,
        nameof(game.StartNewGameON) => game.StartNewGameON,
        nameof(game.RestartGameOn) => game.RestartGameOn,
        _ => null,
    };

    private static void GoHome()
    {
        AdSdk.Instance.closeTimer();
        AdSdk.Instance.ScenceType = SceneNames.Home;
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }
}

public sealed class AdsManager_kd(SideGameControl game) : SideGameAds(game);

public sealed class AdsManager_spider(SideGameControl game) : SideGameAds(game);
