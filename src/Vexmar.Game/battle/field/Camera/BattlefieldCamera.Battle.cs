namespace Vexmar.Game;

// Following the armies, and the player's panning and zooming. Angles are degrees.
public sealed partial class BattlefieldCamera
{
    const float autoTrackingUpdateTime = 0.2f;

    public float zoomSensitivity = 2, zoomSmoothTime = 0.2f, maxZoomIn = 15, maxZoomOut = 90, panSpeed = 20;

    /// <summary>Before this campaign level the player cannot zoom.</summary>
    public int earlyGameFovLockLevel;

    /// <summary>How far the rig may be panned from its start, at the widest view.</summary>
    public float xMin, xMax, zMin, zMax;

    public float moveLerpSpeed = 2, zoomSpeed = 6, padding = 12, maxAutoFov = 26, minAutoFov = 10, secondsToResume = 3;

    /// <summary>Changes smaller than these are not followed, which keeps the picture calm.</summary>
    public float zoomOutStepSize = 4, zoomInStepSize = 6, moveStepSize = 3;

    /// <summary>How much further up the field it looks when there is a boss, whose head would be under the top bar.</summary>
    public float bossLead;

    float zoomLevel, zoomVelocity, targetFov = 20, autoTrackingUpdateTimer, autoTrackingResumeTimer;
    Vector3 targetPosition;
    bool autoTrackingEnabled;

    /// <summary>Height over width of the frame that the field of view spans; a narrower window only adds to it above and below.</summary>
    static float Tallness => MathF.Min(App.ScreenSize.Y / App.ScreenSize.X, 1 / Camera.DesignAspect);

    bool IsZoomLocked => MasterManager.LevelManager.CurrentCampaignLevelIndex < earlyGameFovLockLevel;

    float RestingFov => IsZoomLocked ? maxZoomIn : maxZoomOut;

    public void ResetZoom() => cam.FieldOfView = zoomLevel = RestingFov;

    public void StartAutoTracking() => (autoTrackingEnabled, autoTrackingUpdateTimer) = (true, 0);

    public void StopAutoTracking() => autoTrackingEnabled = false;

    /// <param name="direction">In pixels.</param>
    public void Pan(Vector2 direction)
    {
        PauseAutoTracking();
        if (transitioningToBattle)
            return;

        var step = direction / App.ScreenSize * panSpeed * Maths.Clamp01(GameTime.Delta);
        var (position, reach) = (Object.Position - startPosition, maxZoomOut / cam.FieldOfView);
        position.X = Math.Clamp(position.X + step.X, reach * xMin, reach * xMax);
        position.Z = Math.Clamp(position.Z + step.Y, reach * zMin, reach * zMax);
        Object.Position = startPosition + position;
        MasterManager.FlyoutManager.UpdateFlyoutPositions();
    }

    /// <param name="zoomDelta">Positive moves in.</param>
    public void Zoom(float zoomDelta)
    {
        if (IsZoomLocked || transitioningToBattle)
            return;

        PauseAutoTracking();

        // One step of a critically damped spring toward the wanted view.
        var (lag, stiffness) = (zoomSensitivity * zoomDelta, 2 / zoomSmoothTime);
        var (pull, decay) = ((zoomVelocity + stiffness * lag) * GameTime.Delta, MathF.Exp(-stiffness * GameTime.Delta));
        zoomVelocity = (zoomVelocity - stiffness * pull) * decay;
        cam.FieldOfView = zoomLevel = Math.Clamp(cam.FieldOfView - lag + (lag + pull) * decay, maxZoomIn, maxZoomOut);
        MasterManager.FlyoutManager.UpdateFlyoutPositions();
    }

    void PauseAutoTracking() => (autoTrackingEnabled, autoTrackingResumeTimer) = (false, secondsToResume);

    void UpdateAutoCamera()
    {
        if ((autoTrackingUpdateTimer -= GameTime.Delta) < 0)
        {
            Retarget();
            autoTrackingUpdateTimer = autoTrackingUpdateTime;
        }

        cam.FieldOfView = float.Lerp(cam.FieldOfView, targetFov, Maths.Clamp01(zoomSpeed * GameTime.Delta));
        Object.Position = Vector3.Lerp(Object.Position, targetPosition, Maths.Clamp01(moveLerpSpeed * GameTime.Delta));
    }

    void Retarget()
    {
        var position = MasterManager.BattleManager.GetCenterPointAndBoundsOfBothArmies(out var spread, fightCameraContainer) + RigOffset;
        if (FightArea.Instance!.CurrentLevel is { hasBoss: true })
            position.Z += bossLead;

        var fov = padding + 2 * MathF.Max(spread.Y * Tallness, spread.X);
        var zoomStepSize = fov < targetFov ? zoomInStepSize : zoomOutStepSize;
        if (Vector3.Distance(position, targetPosition) > moveStepSize || MathF.Abs(targetFov - fov) > zoomStepSize)
            (targetPosition, targetFov) = (position, Math.Clamp(fov, minAutoFov, maxAutoFov));
    }
}
