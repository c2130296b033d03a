using Solitaire.Daily;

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
    }
}
