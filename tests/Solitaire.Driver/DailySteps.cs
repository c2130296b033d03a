using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Screens;

namespace Solitaire.Driver;

/// <summary>Steps on the daily pages.</summary>
public static class DailySteps
{
    private static readonly string[] Goals = ["daily.drawOne", "daily.drawThree", "daily.special"];

    extension(TestApp app)
    {
        /// <summary>The calendar of the table on show.</summary>
        public MonthCalendar Calendar => app.Find<MonthCalendar>();

        /// <summary>Goes from the home page to Klondike's daily screen.</summary>
        public void OpenDailyScreen()
        {
            app.Tap("Daily Challenge");
            app.Until(() => app.Shows("Calendar"));
            app.Wait(0.5);
        }

        /// <summary>On Klondike's daily screen: opens the goals of the selected day and presses a challenge's button.</summary>
        public void PickChallenge(int kind, bool retry = false)
        {
            app.Tap("Play");
            app.Tap($"{Goals[kind]}.{(retry ? "retry" : "play")}");
        }

        /// <summary>On Klondike's daily screen: starts a challenge of a day of the month on show, and waits for its deal.</summary>
        public void StartChallenge(int day, int kind)
        {
            app.Tap($"day {day}");
            app.PickChallenge(kind);
            app.Until(() => app.Klondike.IsDealing);
            app.Until(() => !app.Klondike.IsDealing);
            app.Step();
        }

        /// <summary>Stores the first <paramref name="crowns"/> challenges of a day as won.</summary>
        public void GiveCrowns(DateOnly day, int crowns)
        {
            for (var kind = 0; kind < crowns; kind++)
                DataDailyManager.Instance.RecordWin(day.ToDateTime(TimeOnly.MinValue), kind);
        }

        /// <summary>Counts moves in the Klondike game until only <paramref name="left"/> remain of the challenge's limit.</summary>
        public void UseUpMoves(int left)
        {
            while (Stats.Instance.moves + left < app.Klondike.Daily.Running?.MovesAllowed)
                Stats.Instance.AddMoves();
        }

        /// <summary>Waits for the result of a won daily game and confirms it, which starts the crown's award.</summary>
        public void ConfirmResult()
        {
            app.Until(() => app.LiveNodes().OfType<ResultView>().Any(), 90);
            app.Wait(1.1);
            app.Tap("OK");
        }

        /// <summary>On the FreeCell or Spider calendar: starts the daily game of a day of the month on show, and waits for its deal.</summary>
        public void StartSideGameDaily(int day, string button = "Play")
        {
            app.Tap($"day {day}");
            app.Tap(button);
            app.Until(() => app.SideGame.autoPlaying);
            app.UntilAtRest();
        }
    }
}
