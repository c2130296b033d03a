/*
 * Tests the small notices around a table, namely the hint frame, the hint text, the goal panel and
 * the auto-complete offer, without opening a game. Each test puts a bare view on the stage with
 * Place, wraps it in its control and calls that control directly. The waits are chosen to fall
 * just before and just after the moment at which a notice should go.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Screens;

namespace Solitaire.Tests;

public sealed class NoticeTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_hint_frame_hides_itself_only_after_shining_for_seven_seconds()
    {
        var frame = new UIHint(Place(new HintFrameView()));
        frame.Show(true);
        app.Wait(9);
        // Nine seconds exceed the seven of the shining, so a frame that is still here shows that
        // Show starts no countdown.
        Assert.True(frame.IsShowing());

        frame.PlayShiningAni(true);
        app.Wait(6.9);
        Assert.True(frame.IsShowing());
        app.Wait(1.2);
        Assert.False(frame.IsShowing());
    }

    [Fact]
    public void The_hint_text_counts_steps_without_piling_counters_up_and_goes_a_second_after_its_first_showing()
    {
        var view = Place(new HintTextView());
        var text = new HintTextControl(view);
        text.setHint("yidong");
        text.show();
        text.setHint2(1, 1);
        Assert.Equal("Hint", view.Text.Text);
        text.setHint2(3, 3);
        text.setHint2(2, 3);
        // The counter replaces the one before it: after 3/3 and then 2/3 just the last is left,
        // and step 1 of 1 above gave no counter at all.
        Assert.Equal("Hint   2/3", view.Text.Text);

        app.Wait(0.7);
        text.show();
        app.Wait(0.4);
        // 1.1 seconds after the first showing but 0.4 after the second: the countdown runs from
        // the first and is not renewed.
        Assert.False(text.IsShowing);

        // The burst's second timer is gone too, so it does not cut the next message short.
        text.show();
        // The second showing came 0.7 seconds after the first, so its own second would have ended
        // 0.6 into this wait.
        app.Wait(0.9);
        Assert.True(text.IsShowing);
    }

    [Fact]
    public void The_goal_panel_gives_its_room_back_after_fifteen_seconds_and_returns_for_the_next_goal()
    {
        var view = Place(new GoalPanelView { Active = true });
        var panel = new UIFancyControl(view);
        panel.setContent("Daily Challenge 1 card", "2026-3-18");
        app.Wait(14.5);
        Assert.True(app.Shows("Daily Challenge\nDraw one · 2026-3-18"));
        Assert.True(DockedView.RoomTaken(view.Parent) > 0);

        app.Wait(1.5);
        Assert.False(app.Shows("GoalText"));
        // Hiding the text is not enough: the room that the docked panel took from its parent must
        // be back at zero.
        Assert.Equal(0, DockedView.RoomTaken(view.Parent));

        panel.setContent("Daily Challenge 3 card", "2026-3-19");
        app.Wait(1);
        Assert.True(app.Shows("Daily Challenge\nDraw three · 2026-3-19"));
    }

    [Fact]
    public void The_auto_complete_offer_is_accepted_once_by_a_double_click_and_survives_being_renewed_while_it_closes()
    {
        var view = Place(new AutoCompleteView());
        var offer = new UIAutoComplete(view);
        List<bool> answers = [];
        offer.Show(false, null);
        Assert.Empty(app.Sounds);

        offer.Show(true, answers.Add);
        app.Tap("Auto-complete");
        // No time passes between the two clicks, so the second lands while the offer is closing.
        // It must not add another answer.
        app.TapAt(view.uiConfirm.StagePosition);
        app.Wait(0.3);
        Assert.Equal([true], answers);
        Assert.False(offer.IsShowing());

        offer.Show(true, answers.Add);
        offer.Show(false, null);
        // Shown again with no wait after being hidden, the offer must cancel its closing.
        // Otherwise it would be gone after the next second and could not be tapped.
        offer.Show(true, answers.Add);
        app.Wait(1);
        app.Tap("Auto-complete");
        Assert.Equal([true, true], answers);
    }

    private T Place<T>(T view) where T : Node
    {
        app.Show(root => root.Add(view));
        return view;
    }
}
