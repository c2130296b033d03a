using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>The part of Klondike's advert manager that takes the host's messages about the daily screen and its offers.</summary>
public sealed class DailyAnswers(Node node, GameControl game) : Component(node)
{
    /// <summary>The where-tag of the goals panel's native advert, and also a message of its own.</summary>
    public const string Details = nameof(EveryChallengeDetails);

    public void showEveryChallenge(string flog) => game.uiDaily30.showAnimationInfoBg(flog);

    public void EveryChallengeDetails(string flog)
    {
        Log.Info($"{Details} = {Details}");
        game.uiDaily30.showChengjiu(flog);
    }

    /// <summary>Opens the goals panel, by way of a native advert unless those are off.</summary>
    public void popUpEveryChallengeetails()
    {
        if (!AdSdk.Instance.RequestNative(AdsManager.NativeAnswer, Details))
            EveryChallengeDetails("no");
    }

    protected override void OnCreate()
    {
        Listen(nameof(showEveryChallenge), showEveryChallenge);
        Listen("showEveryChallenge1", static _ => Log.Info("The daily screen already keeps no room for an advert."));
        Listen(Details, EveryChallengeDetails);
        Listen(UIADHint.Answer, isStartDailyVideoSucceed);
        Listen(LoseShowAD.Answer, text => Reward(text, game.uiDaily30.adPlayingSucceed));
        Listen(RefreshHintControll.Answer, text => Reward(text, game.Reshuffles.refreshCardSuccess));
    }

    private static void Reward(string text, Action grant)
    {
        Log.Info(text);
        if (text.Split(',') is [var where, var result, ..] && VideoRequest.Grants(where, result))
            grant();
    }

    private void isStartDailyVideoSucceed(string text)
    {
        Log.Info(text);
        if (text.Split(',') is [var kind, var where, var result, ..] && VideoRequest.Grants(where, result) && int.TryParse(kind, out var type))
            game.uiDaily30.adStartSucceed(type);
    }
}
