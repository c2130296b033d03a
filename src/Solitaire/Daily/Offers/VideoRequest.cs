using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>How an offer is paid for: with a rewarded video, or with a full-screen advert while no video is ready.</summary>
/// <param name="answer">The host's message that answers either.</param>
/// <param name="screenLabel">The analytics label of the full-screen advert.</param>
internal sealed class VideoRequest(OfferView view, string answer, string screenLabel)
{
    private const string Video = "video";
    private const string Screen = "screen";

    /// <summary>A video was ready when the offer opened.</summary>
    public bool isPlayAD { get; private set; } = true;

    public static bool IsVideoReady()
    {
        var ready = AdSdk.Instance.checkIncentiveVideoAds();
        Log.Info($"android__ 激励广告视频是否准备好：{ready}");
        return ready;
    }

    /// <summary>A video counts only if it was watched; an advert in its place always does.</summary>
    public static bool Grants(string where, string result) => result == "yes" || where == Screen;

    public void Prepare() => view.videoSprite.Active = isPlayAD = IsVideoReady();

    /// <param name="prefix">Goes before the where-tag, and comes back with it.</param>
    public void Send(string prefix = "")
    {
        if (isPlayAD)
            AdSdk.Instance.showVedioAds(answer, prefix + Video);
        else
            AdSdk.Instance.RequestFullScreen(screenLabel, prefix + Screen, answer: answer);
    }
}
