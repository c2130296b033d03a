using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>A walk from a fresh start through some screens, which calls its second argument with a name at each.</summary>
public sealed record Tour(string Name, Action<TestApp, Action<string>> Walk)
{
    public void Run(SKSizeI size, string language, Action<TestApp, string> atScreen)
    {
        using var app = TestApp.Start(size: size, host: new ScriptedHost { SystemLanguage = language });
        app.Runtime.Localization.Language = language;
        Walk(app, screen => atScreen(app, $"{Name}-{screen}"));
    }
}

/// <summary>The tours that between them reach every screen. The gallery pictures them and the tests walk them.</summary>
public static class Tours
{
    public static IReadOnlyList<Tour> All { get; } =
    [
        new("kit", KitTour.Walk),
        new("klondike", KlondikeTour.Walk),
        new("help", HelpTour.Walk),
        new("wins", WinAnimationTour.Walk),
        new("freecell", SideGameTours.FreeCell),
        new("spider", SideGameTours.Spider),
        new("records", RecordsTour.Walk),
        new("results", RecordsTour.WalkWins),
        new("home", HomeTour.Walk),
        new("settings", SettingsTour.Walk),
        new("links", LinksTour.Walk),
        new("themes", ThemesTour.Walk),
        new("styles-klondike", StylesTour.Klondike),
        new("styles-spider", StylesTour.Spider),
        new("bars", BarsTour.Walk),
        new("daily", DailyTour.Klondike),
        new("daily-freecell", DailyTour.SideGame),
    ];
}
