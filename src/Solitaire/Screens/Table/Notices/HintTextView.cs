using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The table's hints and tips, in the top bar.</summary>
public sealed class HintTextView : TopBarNoticeView
{
    public HintTextView()
        : base("Hint_text", "HintText", tallWidth: 460, wideMore: 0) => Depth = Layers.Notices;
}
