using Solitaire.Kit;

namespace Solitaire.Klondike;

/// <summary>A developer's panel whose buttons, btn1 to btn7, make the host's announcements by hand. No player's scene shows it.</summary>
public sealed class HuaseTest(DialogView view, DesignColorStyle control) : Component(view)
{
    private const string Daily = "daily";

    private static readonly string[] Notices = [Daily, "heartsThirteen", "pieceFive", "youWin", "youWin89", "youWin165", Daily];

    protected override void OnCreate()
    {
        foreach (var (index, notice) in Notices.Index())
        {
            var button = view.Content.Add(Ui.SecondaryButton("Play"));
            (button.Name, button.Caption.Text, button.Clicked) = ($"btn{index + 1}", notice, () => Announce(notice));
        }
    }

    private void Announce(string notice)
    {
        if (notice == Daily)
            control.setNoticeDaily(notice);
        else
            control.setNoticeTarget(notice);
        Node.Active = false;
    }
}
