namespace Solitaire.Shell;

/// <summary>A day's allowance of one help: some free uses, and some videos that each add more.</summary>
internal sealed class Quota(string usesKey, string videosKey, int dailyUses, int dailyVideos, int usesPerVideo)
{
    public int Uses
    {
        get;
        set
        {
            field = value;
            ShowUses();
        }
    }

    public int Videos { get; private set; }

    /// <summary>Shows the uses left, or "+" when there are none.</summary>
    public Label? Badge
    {
        get;
        set
        {
            field = value;
            ShowUses();
        }
    }

    public void Load() => (Uses, Videos) = (Preferences.Current.GetInt(usesKey, dailyUses), Preferences.Current.GetInt(videosKey, dailyVideos));

    public void Renew() => (Uses, Videos) = (dailyUses, dailyVideos);

    public void Reward() => (Uses, Videos) = (Uses + usesPerVideo, Videos - 1);

    public void Save()
    {
        Preferences.Current.SetInt(usesKey, Uses);
        Preferences.Current.SetInt(videosKey, Videos);
    }

    private void ShowUses()
    {
        if (Badge is not { IsDestroyed: false } label)
            return;
        if (Uses > 0)
            label.Show(Uses);
        else
            label.Text = "+";
    }
}
