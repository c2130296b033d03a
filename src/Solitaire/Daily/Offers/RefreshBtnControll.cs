using Solitaire.Klondike;

namespace Solitaire.Daily;

/// <summary>Shows today's remaining reshuffles on the reshuffle button.</summary>
public sealed class RefreshBtnControll(ReshuffleButtonView view) : Component(view)
{
    /// <summary>The first look of a day fills the counter with the allowance of the challenge's day.</summary>
    public static int Remaining
    {
        get
        {
            if (Preferences.Current.GetInt(DataDailyChallengePlayManager.ReshuffleKey, -1) == -1)
                DataDailyChallengePlayManager.Instance.getReshuffle();
            return Preferences.Current.GetInt(DataDailyChallengePlayManager.ReshuffleKey);
        }
    }

    public void refreshCount() => view.Count.Show(Remaining);

    protected override void OnCreate() => view.Button.Clicked = GameControl.OnShow.Reshuffles.refreshCrad;

    protected override void OnEnable() => refreshCount();

    /// <summary>The count changes with each reshuffle and each reward, and also at midnight.</summary>
    protected override void OnFrame() => refreshCount();
}
