namespace Vexmar.Engine;

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, with its top pointing the way the effect faces.</summary>
    Ground,

    /// <summary>Towards the camera, with its top pointing the way it flies.</summary>
    Motion,
}
