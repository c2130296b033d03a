/*
 * Names the packaged sound effects and loads their clips. SoundManager walks the list once, when
 * it is created, and caches each clip by name, so a constant missing from the list would stay
 * silent.
 */
namespace Solitaire.Shell;

/// <summary>The sound effects, by the names of their files in the packaged folder "Sound".</summary>
public static class Sounds
{
    public const string Achievement = "Achievement";
    public const string Refused = "card_error-wav";
    public const string Landing = "cardbacksite-wav";
    public const string DrawOne = "draw_card1-wav";
    public const string DrawThree = "draw_card3-wav";
    public const string SlideIn = "main_menu_slide_in-wav";
    public const string SlideOut = "main_menu_slide_out-wav";
    public const string Deal = "new_deal-wav";
    public const string NewRecord = "new_record";
    public const string Place = "place_card-wav";
    public const string Undo = "undo";
    public const string Victory = "victory-wav";

    /// <summary>
    /// Names must be unique, because SoundManager keys a dictionary by them and a duplicate would
    /// throw.
    /// </summary>
    public static IReadOnlyList<string> audioFileList { get; } =
        [Achievement, Refused, Landing, DrawOne, DrawThree, SlideIn, SlideOut, Deal, NewRecord, Place, Undo, Victory];

    /// <summary>
    /// bgMusicContrl also passes "music", which is outside the list.
    /// </summary>
    internal static SoundClip? Load(string name) => SoundClip.Load(DataFiles.Current.PackagedPathOf($"Sound/{name}.wav"));
}
