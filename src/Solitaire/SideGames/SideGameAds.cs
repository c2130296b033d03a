/*
 * Ties full-screen advert requests to what follows them: the constructor files controller methods
 * under string keys, and the two sealed classes only give each game its own type.
 */
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>The steps that wait for an advert on a FreeCell or Spider table.</summary>
public abstract class SideGameAds : AdvertManager
{
    protected SideGameAds(SideGameControl game)
        : base(game.Node)
    {
        FullScreenSteps["setting"] = game.ShowUIOption;
        FullScreenSteps["daily"] = game.ShowUIDaily;
        FullScreenSteps["statistics"] = game.ShowStatistics;
        // The controller's start methods send this same name with their request, so nameof keeps
        // both sides matched.
        FullScreenSteps[nameof(game.StartDailyGameOn)] = game.StartDailyGameOn;
        FullScreenSteps[nameof(game.StartNewGameON)] = game.StartNewGameON;
        FullScreenSteps[nameof(game.RestartGameOn)] = game.RestartGameOn;
    }
}

public sealed class AdsManager_kd(SideGameControl game) : SideGameAds(game);

public sealed class AdsManager_spider(SideGameControl game) : SideGameAds(game);
