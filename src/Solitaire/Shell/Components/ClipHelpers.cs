namespace Solitaire.Shell;

/// <summary>Hands over from its node's clip to that of the go-to-daily button.</summary>
public sealed class AnimEvents(Node node, ClipPlayer Button_Go_to_Daily_ani, string defaultClip) : Component(node)
{
    /// <summary>Meant as the end event of a clip.</summary>
    public void aniFinish()
    {
        Button_Go_to_Daily_ani.Play(defaultClip);
        Node.Active = false;
    }
}

/// <summary>A sprite's colour as four channels from 0 to 1, for a clip to drive one by one.</summary>
public sealed class SpriteColorAnimSetup(Sprite uis) : Component(uis)
{
    public float Alpha { get; set => Apply(ref field, value); } = 1;
    public float Red { get; set => Apply(ref field, value); } = 1;
    public float Green { get; set => Apply(ref field, value); } = 1;
    public float Blue { get; set => Apply(ref field, value); } = 1;

    private void Apply(ref float channel, float value)
    {
        channel = value;
        uis.Tint = (SKColor)new SKColorF(Red, Green, Blue, Alpha);
    }
}
