using Solitaire.Records;

namespace Solitaire.Screens;

/// <summary>Shows the running game's score, moves and time. Its steady reading of the time is what keeps the game's clock going.</summary>
public abstract class TopBar : Component
{
    private readonly RunningStats stats;

    protected TopBar(TopBarView view, RunningStats stats)
        : base(view)
    {
        this.stats = stats;
        View = view;
        view.Daily.Clicked = OpenDaily;
    }

    public TopBarView View { get; }

    protected abstract void OpenDaily();

    protected override void OnStart() => OnFixedStep();

    protected override void OnFixedStep()
    {
        View.uiScore.Value.Show(stats.score);
        View.uiMoves.Value.Show(stats.moves);
        View.uiTime.Value.Text = stats.time;
    }
}

/// <summary>Klondike's top bar, which marks the values that a daily challenge limits.</summary>
public sealed class UITop(TopBarView view) : TopBar(view, Stats.Instance)
{
    public void reSetFontStyle() => View.uiTime.IsBold = View.uiMoves.IsBold = false;

    public void setMovesFontStyle() => View.uiMoves.IsBold = true;

    public void setTimeFontStyle() => View.uiTime.IsBold = true;

    protected override void OpenDaily() => onClickjiangbeiBtnlBtn();

    /// <summary>The cup.</summary>
    private static void onClickjiangbeiBtnlBtn() => TableRequests.KlondikeDaily("正常牌局页_点击顶部奖杯", "点击顶部奖杯");
}

public sealed class UITop_kd(TopBarView view) : TopBar(view, Stats_kd.Instance)
{
    protected override void OpenDaily() => TableRequests.Daily(SideGameTexts.FreeCell.AdvertLabel("每日挑战"));
}

public sealed class UITop_spider(TopBarView view) : TopBar(view, Stats_spider.Instance)
{
    protected override void OpenDaily() => TableRequests.Daily(SideGameTexts.Spider.AdvertLabel("每日挑战"));
}
