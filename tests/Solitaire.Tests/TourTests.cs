/*
 * Walks each driver tour once per pairing of window shape and language, so three tours would make
 * 12 cases, and checks each screen as the driver reports it.
 */
using SkiaSharp;
using Solitaire.Driver;

namespace Solitaire.Tests;

public sealed class TourTests
{
    public static MatrixTheoryData<string, bool, string> Walks =>
        new(Tours.All.Select(tour => tour.Name), [true, false], ["English", "ChineseSimplified"]);

    /// <summary>The driver fails a walk at any fault, unreachable control or text without a translation.</summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void EveryScreenIsReachedAndDraws(string tour, bool tall, string language)
    {
        List<string> screens = [];
        Tours.All.Single(known => known.Name == tour).Run(tall ? TestApp.Tall : TestApp.Wide, language, (app, screen) =>
        {
            // A null surface keeps no pixels, so drawing can fail here only by throwing.
            using var surface = SKSurface.CreateNull(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
            app.Runtime.Draw(surface.Canvas);
            Assert.Empty(app.Runtime.Localization.MissingKeys);
            screens.Add(screen);
        });
        // Distinct accepts an empty list, so a tour that reported no screen would otherwise pass.
        Assert.NotEmpty(screens);
        Assert.Distinct(screens);
    }
}
