using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>The frame that a hint lays over cards or a pile. While it shines it goes away by itself after a few seconds.</summary>
/// <param name="margin">How much larger the frame is than what it surrounds.</param>
public abstract class HintFrame(HintFrameView view, int margin) : Component(view)
{
    private const int ShineSeconds = 7;

    private int? shiningTime;

    public bool IsShowing() => view.Active;

    /// <summary>Shows or hides the frame; either way it stops shining.</summary>
    public void Show(bool show)
    {
        view.Active = show;
        PlayShiningAni(false);
    }

    public void SetSize(float width, float height) => view.Size = new Vector2(width + margin, height + margin);

    public void SetPosition(Vector2 position) => view.Position = position;

    public void PlayShiningAni(bool playAni)
    {
        view.Shine(playAni);
        shiningTime = playAni ? Utils.GetUnixTime() : null;
    }

    protected override void OnFrame()
    {
        if (Utils.GetUnixTime() - shiningTime > ShineSeconds)
            Show(false);
    }
}

public sealed class UIHint(HintFrameView view) : HintFrame(view, margin: 15);

public sealed class UIHint_kd(HintFrameView view) : HintFrame(view, margin: 20);

public sealed class UIHint_spider(HintFrameView view) : HintFrame(view, margin: 20);
