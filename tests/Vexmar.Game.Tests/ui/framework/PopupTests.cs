/*
 * Follows popups from request to close: the queue, the shared backdrop, the buttons and their
 * actions. ShowOrEnqueuePopup shows a request or queues it behind the active one, and a click,
 * Escape or CloseActivePopup ends it and lets the next one in. Popups fade, so tests run half a
 * second before they click or read the final state. The manager's state is static, so the
 * constructor boots the game and cancels whatever is showing or queued before each test.
 */
using static Vexmar.Game.PopupManager;

namespace Vexmar.Game.Tests;

public class PopupTests : GameTest
{
    readonly List<string> heard = [];

    public PopupTests()
    {
        Boot();
        CancelAllPopups();
        Host.Run(1);
    }

    static bool Dimmed => ((Widget)instance!.popupDarkenator!.Object).IsVisible;

    /// <summary>
    /// The texts come in the order of the widget tree, not of the request: message, button, title.
    /// </summary>
    static string[] Texts => [.. CurrentActivePopup!.Object.FindAllBelow<Label>().Select(label => label.PlainText)];

    [Fact]
    public void Requests_take_turns_over_one_backdrop_and_duplicates_are_dropped()
    {
        ShowOrEnqueuePopup(new("first"));
        // It has the same popup ID as the open one and is therefore dropped; allowDuplicate lets
        // the third request queue in spite of that.
        ShowOrEnqueuePopup(new("dropped"));
        ShowOrEnqueuePopup(new(PopupIDs.Default, "Title", "second"), allowDuplicate: true);
        Host.Run(0.5);
        Assert.Equal(["first", "OK"], Texts);

        Host.Click(Choice(0));
        Assert.False(PopupActive());
        Assert.True(Host.RunUntil(() => PopupActive() || !Dimmed));
        Host.Run(0.5);
        Assert.Equal(["second", "OK", "Title"], Texts);

        Host.Strike(Key.Escape);
        Host.Run(0.5);
        Assert.Equal((PopupState.Idle, false), (CurrentPopupState, Dimmed));
    }

    [Fact]
    public void A_picture_waits_until_a_popup_and_its_backdrop_have_faded_in_and_out()
    {
        Assert.True(Dev.Stillness.IsStill());
        ShowOrEnqueuePopup(new("Hello"));
        Host.Step();
        // One step in, the fade has begun, so a picture taken now would catch it halfway.
        Assert.False(Dev.Stillness.IsStill());
        Assert.True(Host.RunUntil(Dev.Stillness.IsStill, 1));

        CloseActivePopup();
        Host.Step();
        Assert.False(Dev.Stillness.IsStill());
        Assert.True(Host.RunUntil(Dev.Stillness.IsStill, 1));
    }

    [Fact]
    public void A_double_click_pays_once_and_Escape_declines_only_what_is_open()
    {
        for (var i = 0; i < 2; i++)
            ShowOrEnqueuePopup(new(PopupIDs.YesNo, "Buy?", "", () => heard.Add("paid"), () => heard.Add("declined")), allowDuplicate: true);
        Host.Run(0.5);

        // Kept in a variable because Choice looks at the active popup, which is no longer this one
        // after the first click.
        var yes = Choice(0);
        Host.Click(yes);
        Host.Click(yes);
        // Falls in the pause between the two popups and must decline neither. The same key half a
        // second later declines the second one.
        Host.Strike(Key.Escape);
        Host.Run(0.5);
        Host.Strike(Key.Escape);

        Assert.Equal(["paid", "declined"], heard);
    }

    [Fact]
    public void A_click_reaches_no_button_of_a_popup_that_is_still_popping_in()
    {
        ShowOrEnqueuePopup(new(PopupIDs.YesNo, "Buy?", "", () => heard.Add("paid"), () => heard.Add("declined")));
        Host.Step();
        Host.Click(Choice(0));
        Assert.True(PopupActive());
        Assert.Empty(heard);

        Host.Run(0.5);
        Host.Click(Choice(0));
        Assert.Equal(["paid"], heard);
    }

    [Fact]
    public void A_request_labels_and_hides_buttons_and_leaves_no_action_for_the_next()
    {
        var popup = Popups[(int)PopupIDs.YesNo]!;
        // The request below gives no action for the second button, which now turns off in that
        // case, so its label is missing from the texts.
        popup.popupButtonInfo[1] = popup.popupButtonInfo[1] with { behaviourWhenNull = Popup.NullActionBehaviours.ButtonTurnsOff };
        ShowOrEnqueuePopup(new(PopupIDs.YesNo, LocIDs.None, LocIDs.None, null, [LocIDs.UnlocksAt], [["7"]], () => heard.Add("old")));
        Assert.Equal([LocManager.Instance.Get(LocIDs.UnlocksAt, "7")], Texts);

        // Closed without a click, so "old" has not run yet. The next request uses the same popup
        // without an action, and its click would run "old" if that were still attached.
        CloseActivePopup();
        ShowOrEnqueuePopup(new(PopupIDs.YesNo));
        Host.Run(1);
        Host.Click(Choice(0));

        Assert.False(PopupActive());
        Assert.Empty(heard);
    }

    [Fact]
    public void A_faulty_request_is_reported_and_never_traps_the_player()
    {
        Popups[(int)PopupIDs.MergeFail] = null;
        ShowOrEnqueuePopup(new(PopupIDs.MergeFail));
        // Two actions for a popup with a single button, and the first one throws. Both are
        // reported, and the popup still closes.
        ShowOrEnqueuePopup(new(PopupIDs.Default, "", "", () => throw new InvalidOperationException("broken"), () => { }));
        Host.Run(0.5);
        Host.Click(Choice(0));
        Host.Run(0.5);

        ExpectError("no popup 'MergeFail'");
        ExpectError("Popup: Default has too many actions");
        ExpectError("broken");
        Assert.Equal(PopupState.Idle, CurrentPopupState);
    }

    [Fact]
    public void Cancelling_while_one_closes_takes_the_backdrop_away()
    {
        ShowOrEnqueuePopup(new("first"));
        ShowOrEnqueuePopup(new(PopupIDs.YesNo));
        Host.Run(0.5);
        CloseActivePopup();
        // The first popup is still fading and YesNo is waiting in the queue; neither may keep the
        // backdrop up.
        CancelAllPopups();
        Host.Run(1);

        Assert.Equal((PopupState.Idle, false), (CurrentPopupState, Dimmed));
    }

    /// <summary>
    /// With 0 seconds the wait ends before the loading popup has been seen, and it must not turn up
    /// afterwards. With 1 second it is up although nobody answered the earlier popup, and Escape
    /// does not close it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_loading_popup_lasts_as_long_as_its_wait_however_short(double seconds, bool seen)
    {
        var wait = new AsyncResult<bool>();
        ShowOrEnqueuePopup(new("in the way"));
        ShowPassiveLoading(wait, LocIDs.Loading);
        Host.Run(seconds);
        Host.Strike(Key.Escape);
        Assert.Equal(seen, IsPopupActive(PopupIDs.PassiveLoading));

        wait.Complete(true);
        Host.Run(1);
        Assert.Equal((PopupState.Idle, false), (CurrentPopupState, Dimmed));
    }

    [Fact]
    public void A_restart_forgets_the_queue_and_the_popups_work_again()
    {
        ShowOrEnqueuePopup(new("open"));
        ShowOrEnqueuePopup(new(PopupIDs.YesNo));
        Restart();
        // The texts are read without a step in between, so a leftover from the old queue would
        // hold this popup back and fail the test.
        ShowOrEnqueuePopup(new("fresh"));

        Assert.Contains("fresh", Texts);
    }

    /// <summary>
    /// Numbered as in the popup's own button list, so 0 is Yes in YesNo; this needs an active
    /// popup.
    /// </summary>
    static Button Choice(int index) => CurrentActivePopup!.popupButtonInfo[index].button;
}
