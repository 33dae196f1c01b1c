/*
 * Keeps the screen's density for converting pixels to metres, and adds helpers that reset, enable
 * or activate scene objects. RecalculateDPI sets both densities, from the static constructor or
 * when the app starts.
 */
namespace Vantor;

// The screen's density, and scene objects.
public static partial class HaldenUtils
{
    const float InchesPerMetre = 39.3701f;

    static HaldenUtils()
    {
        // Covers a class first used before the app starts; the check below covers one first used
        // while it runs.
        App.Starting += RecalculateDPI;
        if (App.IsRunning)
            RecalculateDPI();
    }

    public static float DPI { get; set; }

    /// <summary>Dots per metre.</summary>
    public static float DPM { get; set; }

    public static void RecalculateDPI()
    {
        DPI = App.Host.Device.Dpi;
        // Setting DPI alone does not update this. At 160 DPI it is about 6299, so 160 pixels make
        // 0.0254 metres.
        DPM = DPI * InchesPerMetre;
    }

    public static float PixelsToMeters(float pixels) => pixels / DPM;

    public static void Reset(this SceneObject transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void SetPhysicsState(this Component component, bool enabled, bool searchChildren = false, bool includeInactive = false)
    {
        var owner = component.Object;
        // includeInactive matters only when searchChildren is true.
        foreach (var collider in searchChildren ? owner.FindAllBelow<Collider>(includeInactive) : owner.Components.OfType<Collider>())
            collider.Enabled = enabled;
    }

    public static void SetActive(this IEnumerable<SceneObject?>? objects, bool state)
    {
        foreach (var each in objects ?? [])
            each.Alive()?.Active = state;
    }
}
