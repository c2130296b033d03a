using Solitaire.Kit;
using Solitaire.Screens;

namespace Solitaire.Driver;

/// <summary>
/// Plays the real app with seeded random input, in spells of earnest play and of mischief, and checks after every action
/// that nothing has gone wrong. The same seed always makes the same run.
/// </summary>
public sealed class SoakRun
{
    private const int JournalLength = 30;
    private const int MostTapsBackToPlay = 600;

    private readonly TestApp app;
    private readonly Random dice;
    private readonly int actions;
    private readonly SoakReport report = new();
    private readonly Queue<string> journal = [];
    private readonly PileCheck piles;
    private readonly WinLedger ledger;
    private readonly Fidget fidget;
    private readonly CardPlayer player;
    private readonly Surroundings world;

    private SoakRun(TestApp app, Random dice, int actions)
    {
        (this.app, this.dice, this.actions) = (app, dice, actions);
        piles = new PileCheck(app);
        ledger = new WinLedger(report.Wins);
        fidget = new Fidget(app, dice);
        player = new CardPlayer(app, dice);
        world = new Surroundings(app, dice);
        app.Stepped += Observe;
    }

    private bool IsOver => report.Actions >= actions;

    /// <param name="atEnd">Sees the app as the run left it, after a fault too.</param>
    /// <exception cref="SoakException">Something went wrong.</exception>
    public static SoakReport Play(int seed, int actions, Action<TestApp>? atEnd = null)
    {
        var dice = new Random(seed);
        using var app = TestApp.Start(seed * 1000, host: Surroundings.RandomHost(dice));
        var run = new SoakRun(app, dice, actions);
        try
        {
            while (!run.IsOver)
                run.PlaySpell();
            return run.report;
        }
        catch (Exception fault)
        {
            throw new SoakException(seed, run.report.Actions, run.journal, fault);
        }
        finally
        {
            atEnd?.Invoke(app);
        }
    }

    private void PlaySpell()
    {
        var worldsShare = dice.Pick([0, 10, 20, 60]);
        for (var left = dice.Next(10, 200); left > 0 && !IsOver; left--)
            Do(dice.Next(100) < worldsShare ? world.Anything() : dice.Next(3) == 0 && CardPlayer.HasGame ? player.AnyLegalMove() : fidget.Anything());

        FindTheWayBackToPlay();
        if (dice.Next(3) > 0)
            PlayToWin();
    }

    /// <summary>Follows a solver until the game is won or hopeless; now and then the player is disturbed, mostly near the end.</summary>
    private void PlayToWin()
    {
        player.ForgetPlan();
        for (var left = 400; left > 0 && !IsOver && AwaitRest() && player.CanPlay && player.NextGoodMove() is { } move; left--)
        {
            Do(move);
            if (player.MovesLeft == 0 && dice.Next(2) == 0)
                return;

            if (dice.Next(player.MovesLeft < 15 ? 15 : 150) == 0)
                Do(dice.Next(3) == 0 ? world.Anything() : fidget.PressControl());
        }

        for (var seconds = dice.Next(25); seconds > 0; seconds--)
            Do(new SoakAction("watch", () => app.Wait(1)));
    }

    /// <summary>Left in peace, the table comes to rest, and its own controls lead to a game that can be played.</summary>
    private void FindTheWayBackToPlay()
    {
        Do(world.Calm());
        for (var taps = 0; AwaitRest(); taps++)
        {
            app.Until(() => piles.IsInSight, 10, "a game lies in plain sight, or a dialog is open");
            if (player.CanPlay)
                return;

            if (taps > MostTapsBackToPlay)
                throw new InvalidOperationException($"The player is stuck among: {string.Join(", ", fidget.Controls())}");

            Do(fidget.TryToGetOn());
        }
    }

    private bool AwaitRest()
    {
        app.Until(() => piles.IsSettled, 120, "the table is at rest");
        return !IsOver;
    }

    private void Do(SoakAction action)
    {
        journal.Enqueue($"{app.Runtime.Time,8:0.00} {app.Scene}: {action.Description}");
        if (journal.Count > JournalLength)
            journal.Dequeue();

        report.Actions++;
        action.Perform();
        if (app.Runtime.QuitRequested)
            app.Restart();

        Observe();
        piles.Check();
        NoteScreens();
    }

    private void Observe()
    {
        piles.NoteDeal();
        ledger.Check();
    }

    /// <summary>
    /// Every screen is drawn the first time that it shows. A box over every scene, such as a link's notice, is told under
    /// each scene over which it showed.
    /// </summary>
    private void NoteScreens()
    {
        var known = report.ScreensReached.Count;
        report.ScreensReached.Add(app.Scene);
        var scene = app.Runtime.Scenes.Current;
        var overEveryScene = app.Runtime.Root.Children.Where(node => node != scene && node.Active).SelectMany(node => node.Children);
        foreach (var screen in (scene?.Children ?? []).Concat(overEveryScene).Where(node => node is DialogView or DockedView))
            (screen.IsLive ? report.ScreensReached : report.ScreensBuilt).Add($"{app.Scene}/{screen.Name}");

        if (report.ScreensReached.Count > known)
            world.Draw();
    }
}

/// <summary>One thing that the player or the world does.</summary>
internal sealed record SoakAction(string Description, Action Perform);
