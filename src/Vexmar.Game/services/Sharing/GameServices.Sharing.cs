namespace Vexmar.Game;

public sealed partial record GameServices
{
    /// <summary>Where shared pictures are kept. Without one, only the latest is, in the data folder.</summary>
    public string? PicturesFolder { get; init; }
}
