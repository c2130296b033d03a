using System.Runtime.CompilerServices;

namespace Solitaire.Shell;

/// <summary>State that outlives every scene but not the run. Each member is read and written like a static field.</summary>
public static class SolitarieApplication
{
    /// <summary>The height asked for with a native advert.</summary>
    public const int adNativeHeight = 540;

    /// <summary>What the next table is to do when it starts: one of <see cref="Intents"/>, or the name of its scene.</summary>
    public static ref string typeStr => ref Field("");

    /// <summary>The goal mode to be played, "1" to "6", and its text; empty for none.</summary>
    public static ref string specificMode => ref Field("");
    public static ref string specificModeContent => ref Field("");

    /// <summary>True until the run's first home page has started.</summary>
    public static ref bool theDayFirstApp => ref Field(true);

    /// <summary>True until the run's first Klondike table has started.</summary>
    public static ref bool theDayFirstAppMain => ref Field(true);

    /// <summary>While true, the tables count a new player's first games for analytics.</summary>
    public static ref bool firstUser => ref Field(false);

    /// <summary>Switches the lines of <see cref="DebugerUtils"/>.</summary>
    public static ref bool log => ref Field(true);

    /// <summary>The pacing flag sent with advert requests: true once <see cref="fullAdsFive"/> games have been played.</summary>
    public static ref bool fiveBureauHideAds => ref Field(false);

    /// <summary>Seconds of the bottom banner's countdown that was started last.</summary>
    public static ref int timeNativeBanner => ref Field(0);

    // Remote settings, read anew by every home page.
    public static ref int fullAdsFive => ref Field(0);
    public static ref bool closeNative => ref Field(false);
    public static ref bool closeBanner => ref Field(false);
    public static ref int intervalTimeShowAD => ref Field(0);
    public static ref int intervalTimeShowADFirst => ref Field(0);
    public static ref int bottomNativeBanner => ref Field(0);
    public static ref int bottomNativeBannerTime => ref Field(0);
    public static ref int DailyRequestVideoTime => ref Field(0);
    public static ref int morning => ref Field(0);
    public static ref int atNoon => ref Field(0);
    public static ref int night => ref Field(0);
    public static ref int wholeLoca => ref Field(0);
    public static ref string ThemeUrl => ref Field("");
    public static ref string DailyUrl => ref Field("");
    public static ref int VersionCode => ref Field(1);
    public static ref int DailyVersionCode => ref Field(1);

    /// <summary>Percentage chance that a new Klondike game offers the daily challenge instead.</summary>
    public static ref int hutuiDailyChallenge => ref Field(0);

    /// <summary>Percentage chance that the result screen animates its daily-challenge promotion.</summary>
    public static ref int hutuiResult => ref Field(0);

    // The Klondike game in progress.
    public static ref bool isStart => ref Field(false);
    public static ref bool isFirstMove => ref Field(true);
    public static ref bool isShowAutoComplete => ref Field(false);
    public static ref bool isStartFirstGameHint => ref Field(true);

    /// <summary>The move count at the moment auto-completion was accepted.</summary>
    public static ref int currOnClickMove => ref Field(0);

    /// <summary>The statistics dialog was opened from the result screen.</summary>
    public static ref bool StatisticsGameWin => ref Field(false);

    /// <summary>The day of the month of the daily challenge being played.</summary>
    public static ref int dailyChangeSelectDay => ref Field(0);

    /// <summary>The theme rows of the catalogue, filled by the loader.</summary>
    public static List<StyleManager.Style> listStyle => Collection<List<StyleManager.Style>>();

    /// <summary>The card-face atlases, by file name without ".ab".</summary>
    public static Dictionary<string, Atlas> DicStyleAtlas => Collection<Dictionary<string, Atlas>>();

    private static T Collection<T>([CallerMemberName] string name = "") where T : class, new() => Field<T?>(null, name) ??= new T();

    private static ref T Field<T>(T initial, [CallerMemberName] string name = "")
    {
        var cells = Runtime.Current.Shared<State>().Cells;
        if (!cells.TryGetValue(name, out var cell))
            cells[name] = cell = new Cell<T>(initial);
        return ref ((Cell<T>)cell).Value;
    }

    private sealed class State
    {
        public Dictionary<string, object> Cells { get; } = [];
    }

    private sealed class Cell<T>(T initial)
    {
        public T Value = initial;
    }
}
