namespace Solitaire.Daily;

/// <summary>The fanfare over a FreeCell or Spider calendar when a day has earned its crown.</summary>
public abstract class UIDaily30GetCrown(CrownWonView view)
{
    public const float Seconds = 3;

    public void Show(bool show, CrownTier tier = CrownTier.Gold)
    {
        if (show)
            view.Show(tier, Seconds);
        else
            view.Active = false;
    }
}

public sealed class UIDaily30GetCrown_kd(CrownWonView view) : UIDaily30GetCrown(view);

public sealed class UIDaily30GetCrown_spider(CrownWonView view) : UIDaily30GetCrown(view);
