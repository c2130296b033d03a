/*
 * Fills the static settings of SolitarieApplication with the values that the host answers, each
 * with a default for when the host has none. Read does it in one pass: whole numbers go through
 * Number, the two addresses straight through AdSdk. Nothing here refreshes a value later, so code
 * that reads a setting before Read has run does not see the host's answer.
 */
using System.Globalization;
using static Solitaire.Shell.SolitarieApplication;

namespace Solitaire.Shell;

/// <summary>The settings that the host may change from afar, with their defaults.</summary>
public static class RemoteConfig
{
    /// <summary>Asks the host for every one and stores it in <see cref="SolitarieApplication"/>.</summary>
    public static void Read()
    {
        var root = Runtime.Current.Host.DownloadRoot;
        intervalTimeShowAD = Number("full_ads_interval_time", 30);
        intervalTimeShowADFirst = Number("full_first_ads_interval_time", 30);
        fullAdsFive = Number("new_full_ads_five", 0);
        bottomNativeBanner = Number("bottomn_native_banner", 5);
        bottomNativeBannerTime = Number("bottomn_native_banner_time", 10);
        // The host's number means "on" while the field means "off", hence the test for 0. The
        // defaults differ: unset, closeNative 0 gives true and native adverts stay off, while
        // closeBanner 1 gives false and the banner is allowed.
        closeNative = Number("closeNative", 0) == 0;
        closeBanner = Number("closeBanner", 1) == 0;
        Log.Error(closeBanner ? "关闭底部banner广告" : "打开底部banner广告");
        morning = Number("morning", 0);
        atNoon = Number("atNoon", 0);
        night = Number("night", 0);
        wholeLoca = Number("wholeLoca", 0);
        VersionCode = Number("versionCode", 3);
        DailyVersionCode = Number("DailyVersionCode", 6);
        ThemeUrl = AdSdk.Instance.ReturnConfigString("ThemeUrl", root);
        // The root must end in a slash, as the folder is appended directly. An empty root stays
        // empty instead of becoming a bare relative path.
        DailyUrl = AdSdk.Instance.ReturnConfigString("DailyUrl", root.Length > 0 ? root + "dailychallenge/" : "");
        DailyRequestVideoTime = Number("DailyRequestVideo", 5);
        hutuiDailyChallenge = Number("hutuiDailyChallenge", 50);
        hutuiResult = Number("hutuiResult", 50);
        Log.Error($"intervalTimeShowAD = {intervalTimeShowAD}, fullAdsFive = {fullAdsFive}, "
            + $"bottomNativeBanner = {bottomNativeBanner}, bottomNativeBannerTime = {bottomNativeBannerTime}");
    }

    /// <summary>
    /// The default travels as culture-neutral text, because the host call takes text and parses it
    /// back.
    /// </summary>
    private static int Number(string key, int fallback) => AdSdk.Instance.ReturnConfigInt(key, fallback.ToString(CultureInfo.InvariantCulture));
}
