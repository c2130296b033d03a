/*
 * Throws one or two suit symbols, lets them bounce for six seconds, and then brings up the
 * Klondike win panel. PlayWinAni is the coroutine that sets the pace. Throw puts a Shape on a
 * random birth place and gives it two components: checkWinAni picks its look, and BouncingBody
 * moves it frame by frame. The thrown nodes are kept in curObj and curObj1 so that DestroyObj can
 * remove them.
 */
using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Animation;

/// <summary>Throws one or two bouncing suit symbols across the window, and then opens the Klondike result.</summary>
public sealed class winAniCtrl : Singleton<winAniCtrl>
{
    private const int minForce = 130;
    private const int maxForce = 150;

    private readonly Node[] birthPlace;
    private Node? curObj;
    private Node? curObj1;

    public winAniCtrl() => birthPlace = [.. Enumerable.Range(0, 4).Select(i => Node.Add(new Node { Position = new(-300 + 200 * i, 280) }))];

    public IEnumerable<Wait> PlayWinAni()
    {
        var throwsTwo = Utils.GetRandomInt(2) == 1;
        curObj = Throw();
        if (throwsTwo)
        {
            yield return Wait.Seconds(0.2f);
            curObj1 = Throw();
        }

        yield return Wait.Seconds(6);
        // A result already on show ends the run here. With no gameControl the comparison is false,
        // so the symbols are still destroyed below.
        if (GameControl.gameControl?.uiGameWin.IsShowing() == true)
            yield break;
        GameControl.gameControl?.showWinPannel();
        DestroyObj();
    }

    public void DestroyObj()
    {
        curObj?.Destroy();
        curObj1?.Destroy();
    }

    /// <summary>The outer places throw inward, the inner ones either way.</summary>
    private Node Throw()
    {
        var place = Utils.GetRandomInt(birthPlace.Length);
        var force = minForce + Utils.GetRandomInt(maxForce - minForce);
        // Place 0, at x -300, throws right and place 3, at x 300, throws left; the two between
        // them go either way.
        var toTheRight = place == 0 || (place < birthPlace.Length - 1 && Utils.GetRandomInt(2) == 0);
        var thrown = birthPlace[place].Add(new Shape(checkWinAni.aniTextures[0].Outline, "winAni_Obj1") { Size = new Vector2(72) });
        _ = new checkWinAni(thrown);
        _ = new BouncingBody(thrown, toTheRight ? force : -force);
        return thrown;
    }

    /// <summary>Falls, and bounces on the window's lower edge, with the sideways speed of one push.</summary>
    private sealed class BouncingBody(Node node, float force) : Component(node)
    {
        private const float Gravity = 1800;
        private const float Bounciness = 0.8f;

        private Vector2 velocity = new(force, 0);

        protected override void OnFrame()
        {
            var seconds = Runtime.Current.DeltaTime;
            velocity.Y -= Gravity * seconds;
            // Only a falling body bounces, so one that is still below the edge on the next frame
            // is not turned downward again. A fall at -1000 leaves upward at 800.
            if (velocity.Y < 0 && Node.StagePosition.Y - Node.Height / 2 < Stage.Current.Bottom)
                velocity.Y *= -Bounciness;
            Node.Position += velocity * seconds;
        }
    }
}
