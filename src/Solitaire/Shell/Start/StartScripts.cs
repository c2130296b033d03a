using Solitaire.Klondike;

namespace Solitaire.Shell;

/// <summary>
/// Reads the sounds and goes straight on to the home page. The sounds are read here, while the game loads, rather than at
/// the first sound played, which is the first card of the first deal.
/// </summary>
public sealed class startUp(Node node) : Component(node)
{
    protected override void OnStart()
    {
        _ = SoundManager.Instance;
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }
}

/// <summary>The start for a build with a splash picture: it readies the slow services and lingers before the home page.</summary>
public sealed class LoginScene(Node node) : Component(node)
{
    protected override void OnStart() => StartTask(Prepare());

    private static IEnumerable<Wait> Prepare()
    {
        _ = SolvableData.Instance;
        yield return Wait.Frame;
        _ = SoundManager.Instance;
        yield return Wait.Frame;
        yield return Wait.Seconds(1.5f);
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }
}

/// <summary>Turns its node while a scene loads.</summary>
public abstract class SpinningLoader(Node spinner) : Component(spinner)
{
    private const float DegreesPerSecond = -150;

    protected abstract string Target { get; }

    protected override void OnStart() => Runtime.Current.Scenes.Load(Target);

    protected override void OnFrame() => Node.Rotation += DegreesPerSecond * Runtime.Current.DeltaTime;
}

/// <summary>A spinner on the way to the start scene.</summary>
public sealed class XuanZhuan(Node spinner) : SpinningLoader(spinner)
{
    protected override string Target => SceneNames.Start;
}

/// <summary>The plain loader, which prepares nothing; see <see cref="LoadingScene"/>.</summary>
public sealed class Loading(Node spinner) : SpinningLoader(spinner)
{
    protected override string Target => AdSdk.Instance.ScenceType;
}
