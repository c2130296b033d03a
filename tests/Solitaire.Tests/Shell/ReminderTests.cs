/*
 * Checks which notices the game leaves behind when it is paused or quit, and the day flags that
 * NotificationControl keeps. The reminder tests call Reminders directly and read what the scripted
 * host was asked to schedule. The day test moves the app's clock instead of waiting.
 */
using System.Globalization;
using Solitaire.Driver;
using Solitaire.Shell;

namespace Solitaire.Tests;

public sealed class ReminderTests
{
    [Fact]
    public void OnlyTheFirstPauseOfADayLeavesATranslatedReminder()
    {
        using var app = TestApp.Start(host: new ScriptedHost { SystemLanguage = "ChineseSimplified" });
        Reminders.AtPause();
        // Falls on the same day as the first pause, so it must add nothing.
        Reminders.AtPause();
        var reminder = Assert.Single(app.Host.Notifications.Scheduled);
        Assert.Equal((1, 5, "继续游戏", "text"), (reminder.Id, reminder.Delay.TotalMinutes, reminder.Title, reminder.Actions[0].Identifier));

        app.Clock.Advance(TimeSpan.FromDays(1));
        Reminders.AtPause();
        Assert.Equal(2, app.Host.Notifications.Scheduled.Count);
    }

    /// <summary>
    /// With 2 games, thirty quits leave one notice, about the themes. With 3 games each quit leaves
    /// one, and all three other games turn up among them.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "New Theme Online")]
    [InlineData(3, 30, "Daily Challenge, FreeCell, Spider")]
    public void QuittingTellsANewcomerOnceOfTheThemesAndARegularOfAnotherGame(int gamesPlayed, int scheduled, string actions)
    {
        using var app = TestApp.Start();
        app.Preferences.SetInt("fiveBureauHideAds", gamesPlayed);
        for (var quit = 0; quit < 30; quit++)
            Reminders.AtExit();
        app.Step();

        var all = app.Host.Notifications.Scheduled;
        Assert.Equal(scheduled, all.Count);
        Assert.Equal(actions, string.Join(", ", all.Select(notice => notice.Actions[0].Identifier).Distinct().Order()));
        Assert.All(all, notice => Assert.True(app.Runtime.Files.Exists($"Notifications/{notice.BigPicture}.png")));
        // The mark that stops a second theme notice is stored only for the newcomer.
        Assert.Equal(gamesPlayed <= 2, app.Preferences.Has("newThemeNotifition"));
    }

    [Fact]
    public void WithTheDailyReminderOffQuittingNeverTellsOfTheChallenge()
    {
        using var app = TestApp.Start();
        app.Preferences.SetInt("fiveBureauHideAds", 3);
        GameSetting.Instance.notify = 0;
        for (var quit = 0; quit < 30; quit++)
            Reminders.AtExit();
        Assert.Equal(["FreeCell", "Spider"], app.Host.Notifications.Scheduled.Select(notice => notice.Actions[0].Identifier).Distinct().Order());
    }

    /// <summary>
    /// Days are counted by the calendar and written without leading zeros: two days before 2 March
    /// 2024 is 29 February, as that is a leap year, and 1 January leads back into 2023.
    /// </summary>
    [Theory]
    [InlineData("2024-03-15", "2024_3_13_")]
    [InlineData("2024-03-02", "2024_2_29_")]
    [InlineData("2024-01-01", "2023_12_30_")]
    public void ADaysFlagIsFoundTwoDaysLaterByTheCalendar(string today, string prefix)
    {
        // Starts two days early, so that advancing the clock lands on the day under test.
        using var app = TestApp.Start(now: DateTime.Parse(today, CultureInfo.InvariantCulture).AddDays(-2));
        app.Show(root => _ = new NotificationControl(root));
        Assert.True(app.Find<NotificationControl>().isFirstInstall());
        app.Clock.Advance(TimeSpan.FromDays(2));
        // A new control has to find the flags that the first one stored.
        app.Show(root => _ = new NotificationControl(root));

        var flags = app.Find<NotificationControl>();
        Assert.Equal((prefix, true, false), (flags.getBeforeYesterday(), flags.is2DayPlayFancyData(), flags.is2DayPlayMainPage()));
        Assert.False(flags.isFirstInstall());
    }
}
