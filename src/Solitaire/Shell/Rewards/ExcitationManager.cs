using System.Globalization;
using Solitaire.Klondike;

namespace Solitaire.Shell;

/// <summary>
/// Keeps the daily quotas of rescues ("FanPai") and undos. An old user's renew on the first reading or change of a new day,
/// so that a window left open past midnight has the new day's quotas too; a new user's keep their count.
/// </summary>
public sealed class ExcitationManager : Singleton<ExcitationManager>
{
    private const string NEW_USER_KEY = "NEW_USER_KEY";
    private const string FANPAI_REWARD_COUNT_KEY = "FANPAI_REWARD_COUNT_KEY";
    private const string FANPAI_CHANGE_COUNT_KEY = "FANPAI_CHANGE_COUNT_KEY";
    private const string UNDO_REWARD_COUNT_KEY = "UNDO_REWARD_COUNT_KEY";
    private const string UNDO_CHANGE_COUNT_KEY = "UNDO_CHANGE_COUNT_KEY";
    private const string RECORD_TIME_KEY = "RECORD_TIME_KEY";
    private const int USER_NEW = 0;
    private const int USER_OLD = 1;

    // For each quota: the free uses of a day, the videos of a day, and the uses that one video adds.
    private const int FanPaiFreeChangeCount = 5, FanPaiMaxRewardCount = 20, RewardAddFanPaiCount = 1;
    private const int UndoFreeChangeCount = 5, UndoMaxRewardCount = 20, RewardAddUndoCount = 3;

    private readonly Quota rescues =
        new(FANPAI_CHANGE_COUNT_KEY, FANPAI_REWARD_COUNT_KEY, FanPaiFreeChangeCount, FanPaiMaxRewardCount, RewardAddFanPaiCount);

    private readonly Quota undos =
        new(UNDO_CHANGE_COUNT_KEY, UNDO_REWARD_COUNT_KEY, UndoFreeChangeCount, UndoMaxRewardCount, RewardAddUndoCount);

    /// <summary>Listens at once: the host's first messages arrive before the first frame's hooks.</summary>
    public ExcitationManager()
    {
        Load();
        Listen(nameof(initialise), _ => initialise());
        Listen(nameof(init_fullAd), init_fullAd);
        Listen(nameof(init_gameDie), init_gameDie);
        Listen(nameof(initVideoState), initVideoState);
        Listen(nameof(SeeFanPaiVideo), _ => SeeFanPaiVideo());
        Listen(nameof(SeeUndoVideo), _ => SeeUndoVideo());
        Listen(nameof(SeeGameDieVideo), _ => SeeGameDieVideo());
    }

    /// <summary>The host last said that a rewarded video is ready.</summary>
    public bool _videoReady { get; private set; }

    /// <summary>The number that the host last sent with <see cref="init_gameDie"/>.</summary>
    public int gameDie { get; private set; } = 20;

    /// <summary>Shows the free rescues left; a table that opens on a new day shows that day's.</summary>
    public Label? ChouPaiNum { get => rescues.Badge; set => OfToday(rescues).Badge = value; }

    public Label? UndoNum { get => undos.Badge; set => OfToday(undos).Badge = value; }

    private static Preferences Store => Preferences.Current;

    private static string Today => Runtime.Current.Now.ToString("d", CultureInfo.CurrentCulture);

    private static bool newUserMark => Store.GetInt(NEW_USER_KEY, USER_NEW) == USER_NEW;

    /// <summary>The day of the last save.</summary>
    private static string recordDate => Store.GetString(RECORD_TIME_KEY, Today);

    public int GetFanPaiCount() => OfToday(rescues).Uses;

    public int GetFanPaiRewardCount() => OfToday(rescues).Videos;

    public int GetUndoCount() => OfToday(undos).Uses;

    public int GetUndoRewardCount() => OfToday(undos).Videos;

    public void UseAFanPaiChange() => Update(() => rescues.Uses--);

    public void UseAUndoChange() => Update(() => undos.Uses--);

    public void SeeFanPaiVideo() => Update(rescues.Reward);

    public void SeeUndoVideo() => Update(undos.Reward);

    public void SeeGameDieVideo() => GameControl.gameControl?.RescueMove();

    /// <summary>Reads the quotas afresh and applies the day's rule; a new user's are stamped with today in any case.</summary>
    public void initialise()
    {
        Load();
        if (newUserMark)
            Save();
        else
            ApplyDayRule();
    }

    /// <param name="fullAd">The chance, in percent, that this run shows no full-screen adverts.</param>
    public void init_fullAd(string fullAd)
    {
        if (!int.TryParse(fullAd, CultureInfo.InvariantCulture, out var chance))
            return;
        if (chance > 1 && 1 + Utils.GetRandomInt(99) < chance)
            AdSdk.Instance.showFull_Ads = false;
        setOldUser();
    }

    public void init_gameDie(string text) => gameDie = int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : gameDie;

    public void initVideoState(string s) => _videoReady = s == "true";

    public void setOldUser() => Store.SetInt(NEW_USER_KEY, USER_OLD);

    private void Load()
    {
        rescues.Load();
        undos.Load();
    }

    private void Update(Action change)
    {
        ApplyDayRule();
        change();
        Save();
    }

    private Quota OfToday(Quota quota)
    {
        ApplyDayRule();
        return quota;
    }

    /// <summary>On a new day an old user's quotas start afresh; a new user's are only stamped.</summary>
    private void ApplyDayRule()
    {
        if (recordDate == Today)
            return;
        if (!newUserMark)
        {
            rescues.Renew();
            undos.Renew();
        }
        Save();
    }

    private void Save()
    {
        rescues.Save();
        undos.Save();
        Store.SetString(RECORD_TIME_KEY, Today);
    }
}
