/*
 * Turns typed text and pressed keys into edits, caret moves and focus changes. ReadKeyboard passes
 * typed text to Insert and then each key it can consume to Act. The edits here go through Insert,
 * which replaces the selection, so deleting is inserting nothing over it.
 */
using System.Globalization;

namespace Vexmar.Engine;

public sealed partial class TextField
{
    /// <summary>Runs before the game's updates, so that the keys it takes do nothing else.</summary>
    internal void ReadKeyboard(bool pressedElsewhere)
    {
        if (pressedElsewhere || !IsUsable || !HitTester.Reaches(Widget))
        {
            Blur();
            return;
        }

        if (Keyboard.Typed != "")
            Insert(Keyboard.Typed);
        if (Keyboard.Pressed.Count == 0)
            return;

        var (shift, control) = (Keyboard.IsDown(Key.Shift), Keyboard.IsDown(Key.Control));
        // Loops over a copy, as keys are consumed on the way. Focus is checked for each key,
        // because Enter, Escape or Tab may give it up and the rest are then not taken.
        foreach (var key in Keyboard.Pressed.ToArray())
        {
            if (IsFocused && Keyboard.Consume(key))
                Act(key, shift, control);
        }
    }

    void Act(Key key, bool shift, bool control)
    {
        var selected = text[Selection];
        switch (key)
        {
            case Key.Left:
                MoveCaret(selected != "" && !shift ? Selection.Start.Value : Previous(), shift);
                break;
            case Key.Right:
                MoveCaret(selected != "" && !shift ? Selection.End.Value : Next(), shift);
                break;
            // Must stand before the Home and End cases, which take Up and Down in a field of one
            // line.
            case Key.Up or Key.Down when Multiline:
                MoveCaret(LineAway(key == Key.Up ? 1 : -1), shift);
                break;
            case Key.Home or Key.Up:
                MoveCaret(0, shift);
                break;
            case Key.End or Key.Down:
                MoveCaret(text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the selection is first stretched over the neighbouring
                // step, which Insert then removes. At either end of the text it stays empty and
                // nothing changes.
                selectionOrigin = selected != "" ? selectionOrigin : key == Key.Delete ? Next() : Previous();
                Insert("");
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && !Masked && selected != "":
                App.Host.Clipboard = selected;
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when control:
                Insert(App.Host.Clipboard);
                break;
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.Enter:
                // Blurs first, so a listener that focuses the field again keeps that focus.
                Blur();
                Submitted?.Invoke(text);
                break;
            case Key.Escape:
                Blur();
                break;
            case Key.Tab:
                PassFocus(shift ? -1 : 1);
                break;
        }
    }

    void Insert(string entered)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        // In a field of one line, pasted line breaks vanish: "a\nb" becomes "ab".
        entered = string.Concat(entered.Where(each => !char.IsControl(each) || Multiline && each == '\n'));
        var room = Math.Max(CharacterLimit - before.Length - after.Length, 0);
        // Cuts only where a whole letter or emoji starts: with room for 3, "ab" and a
        // two-character emoji leave "ab". The start at 0 is there to be found even when there is
        // no room.
        if (entered.Length > room)
            entered = entered[..StringInfo.ParseCombiningCharacters(entered).Last(start => start <= room)];

        var old = text;
        text = before + entered + after;
        // Comes after the text is set, as the caret is clamped to its length, and before Changed,
        // so listeners find caret and label up to date.
        MoveCaret(before.Length + entered.Length, selecting: false);
        if (text != old)
            Changed?.Invoke(text);
    }

    void SelectAll()
    {
        // Set first, because a selecting move leaves the origin where it is.
        selectionOrigin = 0;
        MoveCaret(text.Length, selecting: true);
    }

    void PassFocus(int direction)
    {
        var fields = UIInput.Visible<TextField>().Where(each => each == this || each.IsUsable && each.Object.Root == Object.Root).ToList();
        if (fields is [])
            return;

        // Adding the count keeps the index from going negative: from the first of 3 fields,
        // backwards gives (0 - 1 + 3) % 3 = 2, the last.
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }

    // A letter with its accents, or an emoji, is several characters but one step.
    int Previous() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);

    int Next() => Caret + StringInfo.GetNextTextElementLength(text, Caret);

    /// <summary>
    /// Finds the index nearest a point whole caret heights above the caret's middle, or below it
    /// when lines is negative.
    /// </summary>
    int LineAway(int lines)
    {
        var caret = label.Caret(Caret);
        return label.IndexAt(label.Widget.ToWorld(new Vector3(caret.Centre + new Vector2(0, lines * caret.Height), 0)).AsVector2());
    }
}
