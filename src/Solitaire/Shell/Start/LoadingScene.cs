namespace Solitaire.Shell;

public sealed class LoadingScene(Node spinner) : Component(spinner)
{
    protected override void OnStart() => Runtime.Current.Scenes.Load(AdSdk.Instance.ScenceType);
}
