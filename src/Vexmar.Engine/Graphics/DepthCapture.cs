namespace Vexmar.Engine;

/// <summary>What a camera asks to have kept of its depth buffer, for materials that read it. None of ours does.</summary>
public enum DepthCapture
{
    None,
    Depth,
    DepthAndNormals,
}
