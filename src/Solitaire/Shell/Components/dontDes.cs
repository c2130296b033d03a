namespace Solitaire.Shell;

/// <summary>Lets its node outlive the scene that made it.</summary>
public sealed class dontDes(Node node) : Component(node)
{
    protected override void OnStart() => Runtime.Current.Scenes.Keep(Node);
}
