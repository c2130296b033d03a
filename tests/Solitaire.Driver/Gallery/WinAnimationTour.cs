/*
 * Wins the same Klondike game once per animation and pictures it at set pauses.
 */
namespace Solitaire.Driver;

/// <summary>Three moments of each win animation.</summary>
internal static class WinAnimationTour
{
    /// <summary>
    /// A row's position is the index handed to WinWithAnimation. Pauses count from the picture
    /// before: house is taken at 2.5, 3.5 and 10.7 seconds.
    /// </summary>
    private static readonly (string Name, double[] Pauses)[] Moments =
    [
        ("house", [2.5, 1, 7.2]),
        ("spade", [0.6, 1.3, 5]),
        ("rain", [1.1, 2.6, 1]),
        ("fans", [0.7, 1.8, 3.8]),
        ("diamonds", [0.9, 2.2, 0.6]),
    ];

    public static void Walk(TestApp app, Action<string> picture)
    {
        app.SeasonPlayer();
        app.OpenKlondike();
        foreach (var (index, (name, pauses)) in Moments.Index())
        {
            var animation = app.WinWithAnimation(index);
            foreach (var (moment, pause) in pauses.Index())
            {
                app.Wait(pause);
                picture($"{name}-{moment + 1}");
            }
            // Lets the animation end before the next win starts.
            app.Until(() => !animation.IsPlaying);
        }
    }
}
