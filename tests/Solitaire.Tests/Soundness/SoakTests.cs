using Solitaire.Driver;

namespace Solitaire.Tests;

/// <summary>A short soak. A failure is replayed by the tools' "soak" verb with the same seed.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_breaks_nothing(int seed) => Assert.InRange(SoakRun.Play(seed, actions: 2000).ScreensReached.Count, 10, int.MaxValue);
}
