using Solitaire.Shell;

namespace Solitaire.Klondike;

/// <summary>In a player's first game, asks for a hint whenever they have not touched the table for a while.</summary>
public sealed class IdleHint : Component
{
    private const float IdleSeconds = 6;

    /// <summary>The first-game counter stands at this value once the first game is dealt.</summary>
    private const int FirstGame = 2;

    private readonly GameControl game;
    private Job firstCoroutine = Job.Finished;

    public IdleHint(GameControl game)
        : base(game.Node)
    {
        this.game = game;
        game.Dealt += StartFirstGameHint;
    }

    private bool IsWanted =>
        GameSetting.Instance.firstPlay <= FirstGame && game.Clickable() && !game.failureMatch && !game.uiAutoComplete.IsShowing();

    /// <summary>Starts the wait anew. It ends with the game.</summary>
    public void StartFirstGameHint()
    {
        stopFirstCoroutine();
        if (GameSetting.Instance.firstPlay <= FirstGame)
            firstCoroutine = game.DuringGame.After(IdleSeconds, FirstGameAutoHint);
    }

    public void stopFirstCoroutine() => firstCoroutine.Cancel();

    protected override void OnPointerDown()
    {
        if (SolitarieApplication.isStartFirstGameHint || firstCoroutine.IsRunning)
            StartFirstGameHint();
    }

    private void FirstGameAutoHint()
    {
        if (!IsWanted)
            return;
        game.ShowHint();
        StartFirstGameHint();
    }
}
