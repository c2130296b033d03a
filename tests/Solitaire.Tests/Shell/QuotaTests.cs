/*
 * Checks how the host's messages and a change of day act together on the undo and video quotas and
 * on the showing of adverts.
 */
using Solitaire.Driver;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed class QuotaTests
{
    /// <summary>
    /// "1" and "100" renew the quotas to 5 and 20, while "many" is no number and leaves 7 and 19.
    /// </summary>
    [Theory]
    [InlineData("many", 7, 19, true)]
    [InlineData("1", 5, 20, true)]
    [InlineData("100", 5, 20, false)]
    public void QuotasRenewOnlyForAUserWhomTheHostHasCalledOld(string chance, int undos, int videos, bool showsAdverts)
    {
        using var app = TestApp.Start();
        app.Preferences.SetInt("NEW_USER_KEY", 0);
        ExcitationManager.Instance.UseAUndoChange();
        app.Host.Post("SeeUndoVideo");
        app.Host.Post("init_fullAd", chance);
        // Handles the posted messages before the day changes.
        app.Step();
        app.Clock.Advance(TimeSpan.FromDays(1));
        app.Host.Post("initialise");
        app.Step();

        Assert.Equal((undos, videos), (app.Preferences.GetInt("UNDO_CHANGE_COUNT_KEY"), app.Preferences.GetInt("UNDO_REWARD_COUNT_KEY")));
        Assert.Equal(showsAdverts, AdSdk.Instance.showFull_Ads);
    }
}
