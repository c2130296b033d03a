/*
 * Checks how Klondike deals: the first fixed deals, replays, starts that wait for the host's
 * advert answer, a debug deal with a repeated card, and the packaged deals and card sprites. A new
 * game is only requested at first; IsDealing turns true once its deal begins, and UntilAtRest lets
 * it settle before piles or Layout are read. Holding the host's answers lets a test choose when a
 * requested deal may begin.
 */
using Solitaire.Daily;
using Solitaire.Driver;
using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Tests.Klondike;

public class DealTests
{
    [Fact]
    public void A_new_player_meets_three_fixed_deals_and_each_game_given_up_is_a_loss()
    {
        using var app = TestApp.Start(prepare: app => app.Preferences.SetInt("oldUserThemeHint", 1));
        var game = app.OpenKlondike();
        Assert.Equal(4, app.Sounds.Count(sound => sound == Sounds.Deal));

        // Each pass checks the deal on the table and then gives it up, so after three passes a
        // fourth game lies dealt and three count as played.
        foreach (var thirdColumn in new[] { "#4C #6S AC", "#AH #2H 2C", "#JH #AS 7C" })
        {
            Assert.Equal(thirdColumn, TableView.Describe(game.cardAnchorList[2]));
            // The seven columns take 1+2+...+7 = 28 of the 52 cards, which leaves 24 in the deck.
            Assert.Equal(24, game.cardDeck.Count());
            Assert.Equal(game.cardAnchorList[2].ToJsonString(), app.Preferences.GetString("CardAnchor_14"));
            NewGame(app);
        }

        Assert.Equal(4, app.Preferences.GetInt("firstPlay"));
        Assert.Equal(3, TotalStats.Instance.GetDraw1Stats().gamePlayed);
        Assert.Contains("NewUser_开局_3次", app.Host.Events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_replay_deals_the_same_cards_even_when_it_cuts_into_a_flight_or_a_deal(int seed)
    {
        using var app = TestApp.Start(seed, prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        var dealt = app.Table.Layout;
        var staleStepRan = false;

        // Nothing waits after this tap, so the first restart cuts into the card's flight; the
        // second comes 0.3 s into the new deal, while the table still refuses clicks.
        app.TapStock();
        game.DuringGame.After(0.3f, () => staleStepRan = true);
        game.RestartGame();
        app.Wait(0.3);
        Assert.False(game.Clickable());
        game.RestartGame();
        app.UntilAtRest();

        Assert.Equal(dealt, app.Table.Layout);
        Assert.False(staleStepRan);
        // A replay clears the moves and their history, and does not count the abandoned attempt as
        // a game played.
        Assert.Equal((0, 0, 0), (Stats.Instance.moves, MoveHistory.Instance.Count(), TotalStats.Instance.GetDraw1Stats().gamePlayed));
    }

    [Fact]
    public void The_table_waits_for_the_adverts_answer_and_ignores_one_without_its_second_field()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        var old = app.Table.Layout;
        app.Host.HoldsAnswers = true;

        game.StartNewGame(false, GameType.normal);
        // This answer lacks the part after the comma, so a second later the old table must still
        // lie there.
        app.Host.Post(AdSdk.FullScreenAnswer, "newgame_normal");
        app.Wait(1);
        Assert.Equal(old, app.Table.Layout);

        app.Host.Post("startGame", "newgame_normal,yes");
        app.Step();
        Assert.True(game.IsDealing);
    }

    [Theory]
    [InlineData("a New game", "a daily start")]
    [InlineData("a daily start", "a New game")]
    public void A_start_whose_advert_does_not_answer_gives_way_to_the_next_even_when_its_answer_comes_late(string first, string second)
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        app.OpenDailyScreen();
        app.StartChallenge(8, DailyChallenge.DrawThree);
        var game = app.Klondike;
        // The first start stays pending because its answer is held; HeldAnswers above zero proves
        // that it was really asked before the second start comes.
        Ask(first, holdingItsAnswer: true);
        app.Until(() => app.Host.HeldAnswers > 0);
        Ask(second, holdingItsAnswer: false);
        app.Until(() => game.IsDealing);
        app.UntilAtRest();
        app.TapStock();
        app.UntilAtRest();

        (GameType, DateOnly?, int?) later = second == "a New game" ? (GameType.normal, null, null) : (GameType.daily, new DateOnly(2026, 3, 12), DailyChallenge.DrawOne);
        var dealt = app.Table.Layout;
        Assert.Equal(later, (game.gameType, game.Daily.Running?.Date, game.Daily.Running?.Kind));

        // The late answer belongs to the first start. Were it obeyed, the game type, the layout or
        // the count of one game played would change.
        app.Host.ReleaseAnswers();
        app.Wait(1);
        Assert.Equal((later, dealt, 1), ((game.gameType, game.Daily.Running?.Date, game.Daily.Running?.Kind), app.Table.Layout, TotalStats.Instance.GetTotalStats().gamePlayed));

        // Only that one answer is passed over: the host's next one of the same kind deals.
        app.Host.Post("startGame", $"{(first == "a New game" ? "newgame_normal" : "daily_start")},yes");
        app.Step();
        Assert.True(game.IsDealing);

        void Ask(string start, bool holdingItsAnswer)
        {
            if (start == "a New game")
            {
                app.Host.HoldsAnswers = holdingItsAnswer;
                app.Tap("Game");
                app.Tap("New game");
                return;
            }

            // Answers flow while the calendar is being opened, so that only the challenge's own
            // start can be held.
            app.Host.HoldsAnswers = false;
            app.Tap("Daily");
            app.Until(() => app.Shows("Calendar"));
            app.Wait(0.5);
            app.Host.HoldsAnswers = holdingItsAnswer;
            app.Tap("day 12");
            app.PickChallenge(DailyChallenge.DrawOne);
        }
    }

    [Fact]
    public void A_deal_that_names_a_card_twice_still_finishes_with_a_whole_deck()
    {
        using var app = TestApp.Start(prepare: app => app.SeasonPlayer());
        var game = app.OpenKlondike();
        CardDebug.Instance.isDebugOn = true;
        // Replace changes nothing when the text is not found, so the searched words must match the
        // debug data exactly.
        CardDebug.Instance.debugData = CardDebug.Instance.debugData.Replace("0-11 2-7", "3-2  0-14");

        // The edited deal is recognised by its third column, and new games are started until it
        // comes up; this text has to fit the debug data.
        do
            NewGame(app);
        while (TableView.Describe(game.cardAnchorList[2]) != "#6C #QC 4D");

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], game.cardAnchorList.Select(column => column.Count()));
        app.Table.CheckAllCardsPresent();
    }

    [Fact]
    public void Every_packaged_deal_is_seven_columns_of_distinct_cards()
    {
        using var app = TestApp.Start();
        var data = SolvableData.Instance;

        Assert.Equal((312, 104), (data.roundList.Count, data.firstRoundList.Count));
        foreach (var table in new[] { data.roundList, data.firstRoundList })
        {
            Assert.All(Enumerable.Range(0, table.Count).Select(i => new CardSolvableRound(table[i]).cardList), columns =>
            {
                // Each round parses into eight lists: the seven columns and an empty last one, 28
                // cards in all, none of them repeated.
                Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], columns.Select(column => column.Count));
                Assert.Distinct(columns.SelectMany(column => column));
            });
        }
    }

    [Fact]
    public void Every_face_of_the_catalogue_has_the_sprites_that_its_rule_names()
    {
        using var app = TestApp.Start();

        // Gathers the absent sprites of all the listed faces, so one failure names them together.
        // A face with rule "0" needs just its bottom sprite, any other rule three. The second
        // argument of Range is a count, so the ranks end at the King only while the Ace is 1.
        var missing =
            from id in new[] { "1", "2", "3", "4", "5", "9", "10", "11" }
            let face = StyleArt.Face(id)
            from suit in Enum.GetValues<Suit>()
            from rank in Enumerable.Range(Card.Ace, Card.King)
            let names = ThemeFace.SpriteNames(face.Style, suit, rank)
            from name in face.Style.cardImageRule == "0" ? [names.Bottom] : new[] { names.LeftTop, names.RightTop, names.Bottom }
            where !face.Atlas.Has(name)
            select $"{id}: {name}";

        Assert.Empty(missing);
    }

    /// <summary>
    /// Waits for the deal to begin before waiting for rest: the start may still be pending, and the
    /// old table, already at rest, would otherwise be taken for the new one.
    /// </summary>
    private static void NewGame(TestApp app)
    {
        app.Klondike.StartNewGame(false, GameType.normal);
        app.Until(() => app.Klondike.IsDealing);
        app.UntilAtRest();
    }
}
