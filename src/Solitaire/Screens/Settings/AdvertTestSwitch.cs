using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Every fifth tap on a hidden target switches the host's advert test mode, which a label shows.</summary>
public sealed class AdvertTestSwitch(Node testLable)
{
    private const int TapsToSwitch = 5;

    private int click;

    public void OntestSprite()
    {
        if (++click < TapsToSwitch)
            return;
        click = 0;
        testLable.Active = !testLable.Active;
        AdSdk.Instance.testDevelper(testLable.Active);
    }
}
