using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>Tells the player that the day's free uses of a help are spent, and how many videos could add to them.</summary>
public sealed class VideoPanelView : DialogView
{
    private VideoPanelView(string name, string titleKey, SKPath icon)
        : base(name)
    {
        AddEmblem(Ui.Sign(icon));
        Content.With(Ui.Title(titleKey), videoNum, Ui.Gap(4), videoBtn, closeBtn);
    }

    public Label videoNum { get; } = Ui.Paragraph(VideoPanel.NoneLeft);
    public Button videoBtn { get; } = Ui.PrimaryButton("quota.video");
    public TextButton closeBtn { get; } = Ui.SecondaryButton("OK");

    public static VideoPanelView Rescue() => new("ChouPaiPanel", "Rescue", Icons.Rescue);

    public static VideoPanelView Undo() => new("UndoPanel", "Undo", Icons.Undo);

    protected override void Arrange()
    {
        base.Arrange();
        closeBtn.Wear(videoBtn.Active ? ButtonLook.Secondary : ButtonLook.Primary);
    }
}
