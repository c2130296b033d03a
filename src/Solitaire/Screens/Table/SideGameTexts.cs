using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>How FreeCell's and Spider's bars and menus name their game to the host.</summary>
/// <param name="Prefix">Begins its analytics events and where-tags.</param>
/// <param name="AdvertName">Stands in the labels of its full-screen requests.</param>
public sealed record SideGameTexts(string Prefix, string AdvertName)
{
    public static readonly SideGameTexts FreeCell = new("free", "空档");
    public static readonly SideGameTexts Spider = new("spider", "蜘蛛");

    public string AdvertLabel(string occasion) => $"全屏广告{AdvertName}{occasion}";

    public void SendClick(string button, string label = "") => Analytics.Send($"{Prefix}点击{button}", $"{Prefix}点击{button}", label);
}
