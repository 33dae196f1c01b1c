/*
 * Types into two text fields through the simulated keyboard, pointer and clipboard, and reads back
 * their text, caret and focus. The constructor clicks the first field, so each test starts with
 * the keyboard there. Many tests end by typing an X: where it lands, or that it lands nowhere,
 * shows the caret, the selection or the lost focus.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Engine.Tests;

public class TextFieldTests : UITest
{
    readonly TextField name = Field(), password = Field();
    readonly Canvas canvas;

    public TextFieldTests()
    {
        password.Masked = true;
        canvas = Show(Column(name, password).Gap(40));
        Host.Click(name);
    }

    /// <summary>
    /// The thumb is two UTF-16 units but one step for the caret and for Backspace. Home and two
    /// Shift+Right select "he", which the X replaces, giving "Xllo👍".
    /// </summary>
    [Theory]
    [InlineData("Left Left", "hellXo👍")]
    [InlineData("Backspace", "helloX")]
    [InlineData("Home Delete", "Xello👍")]
    [InlineData("Home Shift+Right Shift+Right", "Xllo👍")]
    [InlineData("Control+A", "X")]
    [InlineData("Control+A Control+X Control+V Control+V", "hello👍hello👍X")]
    public void Keys_move_select_and_edit(string keys, string result)
    {
        Type("hello👍");
        foreach (var chord in keys.Split(' '))
            Host.Strike([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        Type("X");

        Assert.Equal(result, name.Text);
    }

    /// <summary>
    /// Without its control characters the paste is "abcd👍e". The thumb needs units 5 and 6, so it
    /// is left out whole, and the "e" after it is not moved up into the free place.
    /// </summary>
    [Fact]
    public void A_paste_loses_its_control_characters_and_stops_at_the_limit_between_characters()
    {
        (name.CharacterLimit, Host.Clipboard) = (5, "a\r\nb\tcd👍e");
        Host.Strike(Key.Control, Key.V);

        Assert.Equal("abcd", name.Text);
    }

    [Fact]
    public void Tab_leads_to_a_masked_field_that_neither_shows_nor_copies_its_text()
    {
        Host.Strike(Key.Tab);
        Type("<b>");
        Host.Strike(Key.Control, Key.A);
        Host.Strike(Key.Control, Key.C);

        Assert.Equal(("", "<b>", "•••", ""), (name.Text, password.Text, LabelOf(password).PlainText, Host.Clipboard));
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_view_and_a_drag_selects()
    {
        Type("the quick brown fox jumps over the lazy dog");
        var label = LabelOf(name);
        Assert.InRange(label.Caret(name.Caret).Min.X + label.Widget.Shift.X, 150, 200);

        // Home slides the text back to its start, so the drag to the left selects from the pressed
        // point to the beginning, and the X replaces that part.
        Host.Strike(Key.Home);
        Host.Hold(name);
        Host.MoveBy(-400, 0);
        Host.LetGo();
        Type("X");

        Assert.Matches("^X.*fox", name.Text);
        Assert.DoesNotContain("quick", name.Text);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("click elsewhere")]
    [InlineData("hide")]
    public void It_gives_up_the_keyboard_on(string how)
    {
        if (how == "escape")
            Host.Strike(Key.Escape);
        else if (how == "hide")
            canvas.Enabled = false;
        else
            Host.Click(Show(Block(50, 50).At(Anchor.Top)).Object.FindAllBelow<Image>()[0]);
        Assert.False(Keyboard.WasPressed(Key.Escape));
        Type("X");

        Assert.Equal(("", null), (name.Text, TextField.Focused));
    }

    static TextField Field()
    {
        var label = StyledText("", TextStyle.Default).Fill();
        return Box(label).Size(400, 80).Add(new TextField(label));
    }

    static Label LabelOf(TextField field) => field.Object.FindAllBelow<Label>().Single();

    /// <summary>
    /// The frame that follows lets the focused field take up the typed text before a test reads it.
    /// </summary>
    void Type(string text)
    {
        Keyboard.Type(text);
        Host.Step();
    }
}
