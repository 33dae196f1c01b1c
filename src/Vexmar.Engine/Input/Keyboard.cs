namespace Vexmar.Engine;

public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static List<Key> pressed = [], latestPressed = [];
    static string latestTyped = "";

    /// <summary>This frame's presses, in order.</summary>
    public static IReadOnlyList<Key> Pressed => pressed;

    /// <summary>The text typed since the last frame.</summary>
    public static string Typed { get; private set; } = "";

    public static bool IsDown(Key key) => held.Contains(key) || pressed.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Takes this frame's press of a key, so that one press acts once. Ask last, when sure to act on it.</summary>
    public static bool Consume(Key key) => pressed.Remove(key);

    // The host reports through these three, between frames. Pressing a held key is a key repeat.
    public static void Press(Key key)
    {
        held.Add(key);
        latestPressed.Add(key);
    }

    public static void Release(Key key) => held.Remove(key);

    public static void Type(string text) => latestTyped += text;

    internal static void ReleaseAll() => held.Clear();

    internal static void Reset()
    {
        ReleaseAll();
        latestPressed.Clear();
        latestTyped = "";
        BeginFrame();
    }

    internal static void BeginFrame()
    {
        (pressed, latestPressed) = (latestPressed, pressed);
        latestPressed.Clear();
        (Typed, latestTyped) = (latestTyped, "");
    }
}
