using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>What a rating dialog asks of its table.</summary>
public interface IRatedTable
{
    void ShowFinishRateMessage();

    void ShowMessageBox(string text);
}

/// <summary>A prompt for a rating. Each game keeps how often it was put off, or that it was answered, in its own setting.</summary>
public abstract class RatingDialog : UIDialog
{
    public const int RATE_NOTICE_OFF = 0;

    private readonly GameSettings settings;

    protected RatingDialog(DialogView view, GameSettings settings, IRatedTable table)
        : base(view)
    {
        this.settings = settings;
        Table = table;
        closeAniName = "AM_TipBox_CL";
    }

    public enum RateType
    {
        game_win,
        unlock,
    }

    public RateType type { get; private set; }

    protected IRatedTable Table { get; }

    public void SetType(RateType type) => this.type = type;

    public void Ask(RateType reason)
    {
        Show(true);
        SetType(reason);
    }

    protected void RecordRating()
    {
        StoreRating();
        Table.ShowFinishRateMessage();
    }

    /// <summary>A rating of any kind ends the prompts for good.</summary>
    protected void StoreRating()
    {
        settings.rateNotice = RATE_NOTICE_OFF;
        settings.Save();
    }

    /// <summary>Closes unanswered; after a win that moves the setting on to the next of the three steps.</summary>
    protected void PutOff(int first, int second, int third)
    {
        if (type == RateType.game_win)
        {
            settings.rateNotice = settings.rateNotice == first ? second : settings.rateNotice == second ? third : settings.rateNotice;
            settings.Save();
        }
        OnClose();
    }
}
