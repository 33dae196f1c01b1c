/*
 * Checks the dialog that puts a question with a few options and passes the chosen LocIDs to a
 * callback. The constructor adds a LocManager for the texts and then the dialog itself; the tests
 * call the static Show, directly or through Ask, which collects the answers in a list.
 */
using static Vexmar.Game.UI_MultiOptionDialog;

namespace Vexmar.Game.Tests;

public class OptionDialogTests : EngineTest
{
    static readonly PromptEntry yes = new(LocIDs.Confirm_Yes, OptionType.Positive), no = new(LocIDs.Confirm_No);

    readonly List<LocIDs> answers = [];

    public OptionDialogTests()
    {
        Scene.Add("Texts", new LocManager());
        Scene.Add(Build().Object);
    }

    [Fact]
    public void An_answer_may_ask_again_with_its_own_order_and_a_double_click_does_not_answer_that()
    {
        Show(LocIDs.Quit, LocIDs.Exit_The_Game, null, [yes, no], answer =>
        {
            answers.Add(answer);
            // Asks again from inside the callback with the options swapped, so the first button
            // now means No.
            Ask(no, yes);
        });
        Host.Run(1);
        Host.Click(Option(0));
        Host.Step(10);
        // Ten steps on, this click falls on the new question while it is still too fresh to be
        // answered; after a full second the same click counts.
        Host.Click(Option(0));
        Assert.Equal([LocIDs.Confirm_Yes], answers);

        Host.Run(1);
        Host.Click(Option(0));
        Assert.Equal([LocIDs.Confirm_Yes, LocIDs.Confirm_No], answers);
        Assert.False(IsShowing);
    }

    [Fact]
    public void A_question_that_cannot_be_put_or_is_withdrawn_ends_in_None()
    {
        Assert.False(Ask(yes, yes, yes, yes));
        ExpectError("maximum size of 3");

        Assert.True(Ask(yes));
        Assert.False(Ask(no));
        ExpectError("is already showing another prompt");

        instance!.Object.Destroy();
        Assert.False(Ask(no));
        ExpectError("has no instance");
        // Three of the four calls return false but only two None answers arrive, so a refusal does
        // not always reach the callback.
        Assert.Equal([LocIDs.None, LocIDs.None], answers);
    }

    static Button Option(int index) => UIInput.Visible<Button>().ElementAt(index);

    bool Ask(params PromptEntry[] options) => Show(LocIDs.Quit, LocIDs.Exit_The_Game, null, options, answers.Add);
}
