using Solitaire.Kit;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>Gives a thrown effect a random look: once, or for one effect in four ten times a second.</summary>
public sealed class checkWinAni(Shape objRender) : Component(objRender)
{
    public static readonly IReadOnlyList<(SKPath Outline, SKColor Color)> aniTextures =
        [.. from color in new[] { Palette.Gold, Palette.Paper } from suit in Enum.GetValues<Suit>() select (suit.Emblem(), color)];

    protected override void OnStart()
    {
        if (Utils.GetRandomInt(4) == 3)
            StartTask(aniStart());
        else
            TakeRandomLook();
    }

    private IEnumerable<Wait> aniStart()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            TakeRandomLook();
        }
    }

    private void TakeRandomLook() => (objRender.Outline, objRender.Color) = aniTextures[Utils.GetRandomInt(aniTextures.Count)];
}
