namespace Vexmar.Game;

// The side and the top view, in which the player lays out the army.
public sealed partial class BattlefieldCamera
{
    /// <summary>The part of the screen that the set-up screen leaves free, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 freeScreenMin, freeScreenMax = Vector2.One;

    /// <summary>How tall the animals in the back row are taken to be, and a boss.</summary>
    public float headroom, bossHeadroom;

    /// <summary>The top of the free part of the screen when a boss's name hangs under the top bar.</summary>
    public float bossFreeScreenTop = 1;

    /// <summary>Margins round the player's grid while an arena army is edited.</summary>
    public float paddingTop, paddingBottom, paddingLeft, paddingRight;

    bool showsSetUp = true;

    /// <summary>Where the container stands, or is heading, from 0 at the side view to 1 at the top view.</summary>
    float setUpView;

    public void SetToStartPos()
    {
        EndTransitions();
        (startPositionLerpBetween, showsSetUp, Object.Position) = (0, true, startPosition);
        ShowSetUpView(0);
    }

    /// <summary>Moves the side and the top view to where the grids, as they now lie, just fill the free part of the screen.</summary>
    public void FrameField()
    {
        var (area, field) = (FightArea.Instance!, FieldBounds.Current);
        var ground = area.BattleType == BattleType.PvPSetup ? field.Player : field.Whole;
        List<Vector3> points =
        [
            new(ground.Min.X, 0, ground.Min.Y), new(ground.Max.X, 0, ground.Min.Y),
            new(ground.Min.X, 0, ground.Max.Y), new(ground.Max.X, 0, ground.Max.Y),
            new(ground.Centre.X, headroom, ground.Max.Y - Global.gridSpacing / 2),
        ];
        var top = freeScreenMax.Y;
        if (area.CurrentLevel is { hasBoss: true })
        {
            points.Add(area.GetBossPosition() + Vector3.UnitY * bossHeadroom);
            top = MathF.Min(top, bossFreeScreenTop);
        }

        var free = Rect.Between(freeScreenMin, freeScreenMax with { Y = top });
        sideViewPosition = Framing.Fit(points, Rotations.Euler(sideViewRotation), RestingFov, free) - startPosition;
        topViewPosition = Framing.Fit(points, Rotations.Euler(topViewRotation), RestingFov, free) - startPosition;
        if (transitioningPreround)
            (currentStartPos, currentEndPos) = setUpView == 1 ? (sideViewPosition, topViewPosition) : (topViewPosition, sideViewPosition);
        else if (showsSetUp)
            ShowSetUpView(setUpView);
    }

    public void ChangePreroundPosition(float deltaLerp)
    {
        if (lockPosition)
            return;

        startPositionLerpBetween = Maths.Clamp01(startPositionLerpBetween + deltaLerp);
        ShowSetUpView(Maths.Clamp01(transitionCurve.Evaluate(startPositionLerpBetween)));
    }

    /// <summary>Moves to the top view, from as far as the player has already dragged, or else back to the side view.</summary>
    public void LerpToPreroundPosition(float desiredLerpAmount, bool toSortie)
    {
        (transitioningPreround, setUpView) = (true, toSortie ? 1 : 0);
        if (toSortie)
        {
            BeginTransition(sideViewPosition, sideViewRotation, topViewPosition, topViewRotation, automaticTransitionLength);
            transitionLifespan = automaticTransitionLength * startPositionLerpBetween;
        }
        else
        {
            BeginTransition(topViewPosition, topViewRotation, sideViewPosition, sideViewRotation, automaticTransitionLength);
            startPositionLerpBetween = 0;
        }
    }

    public void ChangeToPvpSetup()
    {
        LerpToPreroundPosition(0, toSortie: true);
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(topViewRotation));
        cam.FieldOfView = zoomLevel = GetAutoGridFOV(topViewPosition + startPosition, forward);
    }

    /// <summary>The field of view in which a camera so placed sees the player's grid and its margins.</summary>
    public float GetAutoGridFOV(Vector3 cameraPosition, Vector3 cameraForward)
    {
        FightArea.Instance!.GetGridPositionAndBounds(true, out var centre, out var half);
        var vertical = MathF.Max(AngleTo(0, half.Y + paddingTop), AngleTo(0, -half.Y - paddingBottom));
        var horizontal = MathF.Max(AngleTo(half.X + paddingRight, 0), AngleTo(-half.X - paddingLeft, 0));

        // The screen over the grid keeps the design frame's shape however wide the window is.
        return 2 * MathF.Max(vertical, (horizontal - 0.5f) / Camera.DesignAspect);

        float AngleTo(float x, float z) => Maths.Angle(cameraForward, centre + new Vector3(x, 0, z) - cameraPosition);
    }

    void ShowSetUpView(float view)
    {
        setUpView = view;
        Pose(Vector3.Lerp(sideViewPosition, topViewPosition, view), Vector3.Lerp(sideViewRotation, topViewRotation, view));
    }
}
