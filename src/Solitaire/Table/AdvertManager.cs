using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>
/// Takes the host's advert answers for a table and runs the step that waits for each where-tag. An answer reads
/// "TAG,yes" or "TAG,no", and the step goes on whether or not an advert was shown.
/// </summary>
public abstract class AdvertManager(Node node) : Component(node)
{
    public const string NativeAnswer = "showNativeAds";

    /// <summary>The steps that wait for a full-screen advert, by where-tag.</summary>
    protected Dictionary<string, Action> FullScreenSteps { get; } = new() { ["home"] = GoHome };

    public virtual void OtherFullScreenAds(string text)
    {
        if (Split(text) is var (where, _))
            FullScreenSteps.GetValueOrDefault(where)?.Invoke();
    }

    public virtual void showNativeAds(string text)
    {
    }

    /// <summary>Stops the host's advert timer and loads the home page.</summary>
    public static void GoHome()
    {
        AdSdk.Instance.closeTimer();
        AdSdk.Instance.ScenceType = SceneNames.Home;
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }

    /// <summary>The two fields of an answer; none if it lacks the second.</summary>
    protected static (string Where, string Result)? Split(string text) =>
        text.Split(',') is [var where, var result, ..] ? (where, result) : null;

    protected override void OnCreate()
    {
        Listen(AdSdk.FullScreenAnswer, OtherFullScreenAds);
        Listen(NativeAnswer, showNativeAds);
    }
}
