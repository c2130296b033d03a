using Solitaire.Driver;

namespace Solitaire.Tests;

/// <summary>Short runs of what the tools' "soak" and "kills" verbs do at length. The same seed replays a failure there.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_breaks_nothing(int seed) => Assert.InRange(SoakRun.Play(seed, actions: 2000).ScreensReached.Count, 10, int.MaxValue);

    [Fact]
    public void The_killed_program_starts_again_with_all_that_it_had_committed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        using var run = new KillRun(Path.Combine(AppContext.BaseDirectory, "Solitaire.dll"), seed: 1);
        run.Round();
        run.Round();
    }
}
