/*
 * Checks the two ways in which Klondike helps a player: a hidden trade of the card about to be
 * turned up, at rates that the host supplies, and the Rescue button, which brings out a buried
 * card and is rationed by the day. Open starts a game with the rates set before the table opens,
 * by default without hidden help, so that cards turn up as they were laid. ExcitationManager holds
 * the rescues left and the extra ones still to be earned, and the tests move the app's clock to
 * renew them. The last test tries some small controls on bare nodes.
 */
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests.Klondike;

public sealed class HelpTests
{
    private const string AlwaysHelp = "100,0,100,100,100,100,100";

    /// <summary>
    /// In the first row nothing takes 4C, so it is traded. The last column hides 5C, 9D and AD from
    /// the bottom up; 5C has no red six to go to, and 9D fits on 10S, so 9D is taken although AD
    /// above it could be played too. In the second row 2S follows the ace to its foundation and
    /// needs no trade.
    /// </summary>
    [Theory]
    [InlineData(AlwaysHelp, "#4C", "9D")]
    [InlineData(AlwaysHelp, "#2S", "2S")]
    [InlineData(ScriptedHost.NoHelp, "#4C", "4C")]
    public void The_hidden_help_trades_an_unplayable_card_for_the_lowest_playable_one_of_the_last_column(string rates, string hidden, string turned)
    {
        using var app = Open(rates);
        app.ArrangeKlondike([$"{hidden} AS", "10S", "#9H KC", "#5C #9D #AD KS"]);

        app.TapCard("AS");

        Assert.Equal(turned, TableView.Describe(app.Table.Columns[0]));
        // A trade must be a true exchange, with no card lost or doubled.
        app.Table.CheckAllCardsPresent();
    }

    [Fact]
    public void A_card_that_has_been_seen_is_never_traded_and_a_replay_is_the_same_deal()
    {
        using var app = Open(AlwaysHelp);
        var dealt = app.Table.Layout;
        app.ArrangeKlondike(["#4C AS", "10S", "#9H KC", "#9D KS"]);
        app.TapCard("AS");
        app.UndoKlondike();
        // Takes away the reason for 9D: 10S is no longer open, and a playable AH now lies hidden
        // in the last column. A trade would be due, but 9D has already been seen and has to turn
        // up again.
        app.Table.Lay(app.Table.Columns[1], "QD");
        app.Table.Lay(app.Table.Columns[4], "#AH 5S");

        app.TapCard("AS");
        Assert.Equal("9D", TableView.Describe(app.Table.Columns[0]));

        // The replay must give the cards as first dealt, with no trace of trades or
        // rearrangements.
        app.Klondike.RestartGame();
        app.UntilAtRest();
        Assert.Equal(dealt, app.Table.Layout);
    }

    /// <summary>
    /// The x spoils the host's table, and the rate of 80 is none of its numbers. With seven good
    /// numbers, a lost game in draw three picks the fifth, 5. The first two rows differ only in
    /// firstPlay.
    /// </summary>
    [Theory]
    [InlineData("", 3, 1, 0, 100)]
    [InlineData("", 4, 1, 0, 50)]
    [InlineData("1,2,3,4,5,6,x", 4, 3, 0, 80)]
    [InlineData("1,2,3,4,5,6,7", 4, 3, 1, 5)]
    public void The_help_rate_follows_the_player_and_the_hosts_table(string rates, int firstPlay, int cardMode, int lostCount, int rate)
    {
        using var app = Open(rates);
        (GameSetting.Instance.firstPlay, GameSetting.Instance.cardMode, app.Klondike.lostCount) = (firstPlay, cardMode, lostCount);

        Assert.Equal(rate, app.Klondike.HiddenHelp.getCurHelpPlayerRate());
    }

    /// <summary>
    /// AS is found in a column, in the waste, or in the stock where no row names it. In the last
    /// row AS already lies open, so the buried 5C comes out instead, and it goes to the waste.
    /// </summary>
    [Theory]
    [InlineData("#5C #AS #6C 9H", "", "AS")]
    [InlineData("#5C 9H", "7C AS 8C", "AS")]
    [InlineData("#5C 9H", "", "AS")]
    [InlineData("#5C 2H AS", "8C", "5C")]
    public void A_rescue_brings_out_a_buried_card_and_an_undo_puts_it_back(string column, string waste, string rescued)
    {
        using var app = Open();
        app.ArrangeKlondike([column, "AH", "AD", "AC"], waste);
        var before = app.Table.Layout;

        app.Tap("Rescue");
        app.UntilAtRest();

        Assert.Same(rescued == "AS" ? app.Table.Foundations[0] : app.Table.Waste, app.Table[rescued].slot);
        Assert.Equal("4", ExcitationManager.Instance.ChouPaiNum?.Text);
        app.UndoKlondike();
        Assert.Equal(before, app.Table.Layout);
    }

    [Fact]
    public void A_rescue_waits_for_cards_in_flight_and_costs_nothing_when_no_card_moves()
    {
        using var app = Open();
        app.ArrangeKlondike(["#5C AS"]);
        app.TapCard("AS");
        app.Tap("Rescue");
        app.Wait(1);
        // No card was rescued: all five rescues remain, and the history holds only the tap on AS.
        Assert.Equal((5, 1), (ExcitationManager.Instance.GetFanPaiCount(), MoveHistory.Instance.Count()));

        app.ArrangeKlondike(["#5C #6C AS"]);
        app.TapCard("AS");
        app.Tap("Rescue");
        // Two entries are the two tapped aces, so the rescue has not acted while the ace is in
        // flight. A second later it has added the third entry and used up one of the five.
        Assert.Equal(2, MoveHistory.Instance.Count());
        app.Wait(1);
        Assert.Equal((4, 3), (ExcitationManager.Instance.GetFanPaiCount(), MoveHistory.Instance.Count()));
    }

    [Fact]
    public void Five_rescues_last_for_the_day_and_renew_at_the_next_days_first_start()
    {
        using var app = OpenWithTheDaysRescuesSpent();

        // A restart on the same day must not renew the rescues.
        app.Restart();
        app.OpenKlondike();
        var before = app.Table.Layout;
        app.Tap("Rescue");
        app.Step();
        Assert.True(app.Shows(Utils.GetLocalizationValue(VideoPanel.NoneLeft)) && app.Shows("+"));
        Assert.Equal(before, app.Table.Layout);

        app.Host.Post("initVideoState", "true");
        // The host's report grants one rescue and takes one from the twenty that can be earned in
        // a day, leaving 19.
        app.Host.Post("SeeFanPaiVideo");
        app.Step();
        Assert.True(app.Shows("19 times left today"));
        Assert.Equal(1, ExcitationManager.Instance.GetFanPaiCount());

        // The clock moves while the app is closed, so the start itself has to notice the new day.
        app.Restart(whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.Equal((5, 20), (ExcitationManager.Instance.GetFanPaiCount(), ExcitationManager.Instance.GetFanPaiRewardCount()));
    }

    [Fact]
    public void A_window_left_open_past_midnight_has_the_new_days_rescues_once()
    {
        using var app = OpenWithTheDaysRescuesSpent();

        app.Clock.Advance(TimeSpan.FromDays(1));
        app.ArrangeKlondike(["#5C #AS #6C 9H", "AH", "AD", "AC"]);
        // No restart has happened since midnight, so the rescue itself must renew the five before
        // taking one, leaving 4. The restart below must not renew them again.
        app.Tap("Rescue");
        app.UntilAtRest();
        Assert.Same(app.Table.Foundations[0], app.Table["AS"].slot);
        Assert.Equal(("4", 20), (ExcitationManager.Instance.ChouPaiNum?.Text, ExcitationManager.Instance.GetFanPaiRewardCount()));

        app.Restart();
        Assert.Equal(4, ExcitationManager.Instance.GetFanPaiCount());
    }

    [Fact]
    public void The_spinner_turns_while_it_is_asked_to_and_the_gift_button_hides_its_panel()
    {
        using var app = TestApp.Start();
        var (picture, gift) = (new Node(), Kit.Ui.PrimaryButton("OK"));
        app.Show(root => _ = (new RateControl(root, root.Add(picture)), new GameDieContrl(root.Add(gift), gift), new TimeUtil_die(root)));
        app.Tap("OK");
        // The picture is hidden too, as nothing has asked the spinner to turn yet.
        Assert.True(!picture.Active && !gift.Active && AdSdk.Instance._isGiftime);

        AdSdk.Instance.RateNum = 1;
        app.Wait(1);
        // One second of turning gives about -150, with 5 either way for the length of a frame.
        Assert.InRange(picture.Rotation, -155, -145);
    }

    private static TestApp Open(string rates = ScriptedHost.NoHelp)
    {
        var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.Host.HelpRates = rates;
        app.OpenKlondike();
        return app;
    }

    /// <summary>Opens Klondike and spends the five free rescues of the day.</summary>
    private static TestApp OpenWithTheDaysRescuesSpent()
    {
        var app = Open();
        for (var i = 0; i < 5; i++)
        {
            app.Tap("Rescue");
            // A rescue does not act while cards are in flight, so each has to land before the next
            // tap.
            app.UntilAtRest();
        }
        return app;
    }
}
