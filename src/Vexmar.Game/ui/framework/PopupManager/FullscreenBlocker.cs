/*
 * Holds the one canvas that the static methods switch on and off; without a living instance they
 * do nothing.
 */
namespace Vexmar.Game;

/// <summary>Switches a canvas that swallows all input.</summary>
public sealed class FullscreenBlocker : Component
{
    Canvas canvas = null!;

    public static new bool Enabled => instance?.canvas.Enabled == true;

    static FullscreenBlocker? instance { get => field.Alive(); set; }

    public static void Enable() => instance?.canvas.Enabled = true;

    public static void Disable() => instance?.canvas.Enabled = false;

    public static void DisableAfterFrame() => instance?.StartRoutine(DisableNextFrame());

    protected override void OnCreate()
    {
        (instance, canvas) = (this, Object.Get<Canvas>());
        // Needs both fields set above, since it reaches the canvas through the instance.
        Disable();
    }

    static IEnumerator DisableNextFrame()
    {
        // Resumes a frame later, so the rest of the current frame's input is still swallowed.
        yield return null;
        Disable();
    }
}
