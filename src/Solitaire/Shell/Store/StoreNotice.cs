namespace Solitaire.Shell;

/// <summary>
/// Tells the player, over any screen, when the game's changes can be kept neither in the store nor beside it (a full disk, a
/// folder that takes no file): once for each such spell, and once more when they are kept again.
/// </summary>
public sealed class StoreNotice : Singleton<StoreNotice>
{
    public const string CannotKeep = "The game can't be saved right now";
    public const string KeptAgain = "The game is saved again";

    private const float CannotKeepSeconds = 6;
    private const float KeptAgainSeconds = 3;

    private readonly StoreNoticeView view;
    private bool keeps = true;

    public StoreNotice() => view = Node.Add(new StoreNoticeView());

    /// <summary>Reads what the last commit left: a frame that wrote nothing costs one comparison.</summary>
    protected override void OnFrame()
    {
        if (Runtime.Current.Preferences.KeepsChanges == keeps)
            return;
        keeps = !keeps;
        Log.Info($"The player is told: {(keeps ? KeptAgain : CannotKeep)}.");
        view.Text.Bind(keeps ? KeptAgain : CannotKeep);
        view.IsShown = true;
        CancelJobs();
        After(keeps ? KeptAgainSeconds : CannotKeepSeconds, () => view.IsShown = false);
    }
}
