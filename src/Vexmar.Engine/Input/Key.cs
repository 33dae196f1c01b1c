namespace Vexmar.Engine;

/// <summary>The keys that mean something by themselves. Typed characters arrive as <see cref="Keyboard.Typed"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    S,
    V,
    X,
}
