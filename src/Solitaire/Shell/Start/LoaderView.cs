using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>Bare felt, on which a spinner appears only if the wait grows long enough to notice.</summary>
public sealed class LoaderView : Node
{
    private static readonly SKPath Arc = Icons.Path("M0-14A14 14 0 1 1-14 0");

    public LoaderView()
    {
        Add(Ui.Felt());
        Spinner = Add(Ui.Icon(Arc, Palette.SoftWhite, 96));
        Spinner.Alpha = 0;
        Spinner.FadeTo(1, 0.3f).Delayed(0.4f);
    }

    public Node Spinner { get; }
}
