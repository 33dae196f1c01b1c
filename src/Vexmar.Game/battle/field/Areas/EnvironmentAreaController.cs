namespace Vexmar.Game;

/// <summary>One scenery: its colours, its sky, the squares on its ground, and for a challenge its surfaces and obstacles.</summary>
public sealed class EnvironmentAreaController : Component
{
    /// <summary>How far beyond the grids a body can get: to the rim of the pitch, short of the bushes.</summary>
    const float RunOff = 0.45f;

    /// <summary>The least width that leaves a way round every set of obstacles.</summary>
    const float ObstacleCourseWidth = 6.8f;

    public NavSurface? navSurface;
    public SceneObject[] challengeObstacles = [], challengeSurfaces = [];

    /// <summary>Everything but the ground that takes the palette.</summary>
    public Scenery[] targets = [];

    public required Scenery groundRenderer;

    /// <summary>The camera whose background is this scenery's sky.</summary>
    public required Camera skyRenderer;

    /// <summary>An odd number of tiles puts their edges half a tile off the origin.</summary>
    public Vector2 groundOffsetEven, groundOffsetOdd = new(0.083333f);

    public Scenery[] tolTextureTargets = [];

    public void UpdateColourPalette(SceneryPalette tex, Colour colour)
    {
        foreach (var target in targets.Append(groundRenderer))
            target.Palette = tex;
        skyRenderer.Background = colour;
    }

    public void SetGroundMatEven(bool xEven, bool yEven) =>
        groundRenderer.OverlayOffset = new((xEven ? groundOffsetEven : groundOffsetOdd).X, (yEven ? groundOffsetEven : groundOffsetOdd).Y);

    /// <summary>Draws the surroundings and the walkable ground in round the grids, with the obstacles halfway between them.</summary>
    public void FitAround(FieldBounds field)
    {
        foreach (var target in targets.Append(groundRenderer).Where(target => !challengeObstacles.Contains(target.Object)))
            target.Field = field.Whole;
        foreach (var obstacles in challengeObstacles)
            obstacles.Position = new Vector3(0, 0, field.Halfway);

        var least = new Vector2(challengeObstacles.Length > 0 ? ObstacleCourseWidth : 0, 0);
        var half = Vector2.Max(field.Whole.Size + new Vector2(2 * RunOff), least) / 2;
        navSurface?.Cover(Rect.Between(field.Whole.Centre - half, field.Whole.Centre + half));
    }

    public void SetupChallengeEnvironment(int obstaclesIndex, int surfaceIndex)
    {
        if (navSurface is null)
            Log.Error($"{Name} is missing a navSurface!", this);
        else if (obstaclesIndex < 0 || obstaclesIndex >= challengeObstacles.Length)
            Log.Error($"Specified Obstacles index {obstaclesIndex} is out of range!", this);
        else if (surfaceIndex < 0 || surfaceIndex >= challengeSurfaces.Length)
            Log.Error($"Specified surface index {surfaceIndex} is out of range!", this);
        else
        {
            ShowOnly(challengeSurfaces, surfaceIndex);
            ShowOnly(challengeObstacles, obstaclesIndex);
            groundRenderer = challengeSurfaces[surfaceIndex].Get<Scenery>();
            navSurface.Bake();
        }
    }

    public void SetupTOLTextures(SceneryPalette tolTexture)
    {
        foreach (var target in tolTextureTargets)
            target.Palette = tolTexture;
    }

    static void ShowOnly(SceneObject[] choices, int shown)
    {
        foreach (var (index, choice) in choices.Index())
            choice.Active = index == shown;
    }
}
