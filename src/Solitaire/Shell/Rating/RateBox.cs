/*
 * Connects the stars and the close cross of a RateBoxView to the rating steps. A star click lights
 * the stars, stores the rating, may open the store page, has the table show its messages and
 * closes the box; the cross puts the question off instead. The sealed classes at the end differ
 * only in the settings object they hand to the base.
 */
namespace Solitaire.Shell;

/// <summary>Asks for one to five stars. Any number counts as a rating; five also opens the store page.</summary>
public abstract class RateBox : RatingDialog
{
    public const int RATE_NOTICE_1 = 1;
    public const int RATE_NOTICE_2 = 3;
    public const int RATE_NOTICE_3 = 6;

    private readonly RateBoxView view;

    protected RateBox(RateBoxView view, GameSettings settings, IRatedTable table)
        : base(view, settings, table)
    {
        this.view = view;
        view.uiCloseBtn.Clicked = OnCloseBtn;
        // The index starts at 0, so the first button reports 1 star and the fifth 5.
        foreach (var (index, star) in view.uiStarBGList.Index())
            star.Clicked = () => OnStarClick(index + 1);
    }

    public void OnStarClick(int stars)
    {
        view.Light(stars);
        StoreRating();
        if (stars == 5)
            AdSdk.Instance.startGooglePlay();
        Table.ShowFinishRateMessage();
        // One to three stars bring a further message after the finish message; four bring neither
        // this nor the store page.
        if (stars <= 3)
            Table.ShowMessageBox(Utils.GetLocalizationValue(UIConstantString.RATE_3_STAR_TIP));
        OnClose();
    }

    public void OnCloseBtn() => PutOff(RATE_NOTICE_1, RATE_NOTICE_2, RATE_NOTICE_3);

    /// <summary>
    /// Clears the stars that a click in an earlier showing left lit.
    /// </summary>
    protected override void OnShow() => view.Light(0);
}

public sealed class UIRateBox(RateBoxView view, IRatedTable table) : RateBox(view, GameSetting.Instance, table);

public sealed class UIRateBox_kd(RateBoxView view, IRatedTable table) : RateBox(view, GameSetting_kd.Instance, table);

public sealed class UIRateBox_spider(RateBoxView view, IRatedTable table) : RateBox(view, GameSetting_spider.Instance, table);
