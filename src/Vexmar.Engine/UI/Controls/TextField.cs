namespace Vexmar.Engine;

/// <summary>
/// Text that the player edits. <paramref name="label"/> shows it and should fill its parent, which becomes the window that a long
/// text slides behind. <paramref name="placeholder"/> shows while there is none.
/// </summary>
public sealed partial class TextField(Label label, IWidget? placeholder = null) : Control, IDragListener
{
    const char MaskCharacter = '•';

    string text = "";

    /// <summary>The selection runs from here to the caret, in either direction.</summary>
    int selectionOrigin;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>It gained the keyboard, or lost it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The field that the keyboard types into.</summary>
    public static TextField? Focused { get => field.Alive(); private set; }

    public bool IsFocused => Focused == this;

    /// <summary>Shows dots, and cannot be copied from.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public bool Multiline { get; set; }

    /// <summary>The most that the player can enter.</summary>
    public int CharacterLimit { get; set; } = 4000;

    /// <summary>Setting it raises no event and puts the caret at the end.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value;
            MoveCaret(text.Length, selecting: false);
        }
    }

    public int Caret { get; private set; }

    public Range Selection => Math.Min(selectionOrigin, Caret)..Math.Max(selectionOrigin, Caret);

    /// <summary>When the caret last moved: it does not blink while the player is busy.</summary>
    internal double CaretMovedAt { get; private set; }

    Widget Window => (Widget)label.Object.Parent!;

    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;

        Focused?.Blur();
        Focused = this;
        FocusChanged?.Invoke(true);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        Focused = null;
        label.Widget.Shift = Vector2.Zero;
        FocusChanged?.Invoke(false);
    }

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        Focus();
        if (IsFocused)
            MoveCaret(label.IndexAt(Pointer.Position), selecting: Keyboard.IsDown(Key.Shift));
    }

    public bool WantsDrag(Vector2 travel) => IsFocused && travel != Vector2.Zero;

    public void OnDrag() => MoveCaret(label.IndexAt(Pointer.Position), selecting: true);

    protected override void OnCreate()
    {
        label.RichText = false;
        label.Style = label.Style with
        {
            Wraps = Multiline,
            MinScale = 1,
            Align = TextAlign.Left,
            VerticalAlign = Multiline ? VerticalAlign.Top : VerticalAlign.Middle,
        };
        label.With(new Widget(nameof(TextCursor)).Fill().Floating().Add(new TextCursor(this, label)));
        Window.ClipsChildren = true;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    void MoveCaret(int to, bool selecting)
    {
        Caret = Math.Clamp(to, 0, text.Length);
        selectionOrigin = selecting ? selectionOrigin : Caret;
        CaretMovedAt = GameTime.RealNow;
        Show();
    }

    void Show()
    {
        label.Text = Masked ? new string(MaskCharacter, text.Length) : text;
        placeholder?.Shown(text == "");
        if (IsFocused)
            SlideCaretIntoView();
    }

    void SlideCaretIntoView()
    {
        label.Widget.LayOutNow();
        var (box, caret, end) = (label.Widget.Rect, label.Caret(Caret), label.Caret(text.Length));
        var shift = label.Widget.Shift;
        var room = box.Max.X - TextCursor.CaretWidth;
        label.Widget.Shift = Multiline
            ? new Vector2(0, Slide(shift.Y, box.Min.Y - caret.Min.Y, box.Max.Y - caret.Max.Y, 0, MathF.Max(box.Min.Y - end.Min.Y, 0)))
            : new Vector2(Slide(shift.X, box.Min.X - caret.Min.X, room - caret.Min.X, MathF.Min(room - end.Min.X, 0), 0), 0);

        // Far enough to show the caret, but never so far that there is a gap at either end of the text.
        static float Slide(float now, float least, float most, float low, float high) =>
            Math.Clamp(MathF.Min(MathF.Max(now, least), most), low, high);
    }
}
