/*
 * Moves the view through four timed transitions (set-up, battle, end-of-round glide, focus) and
 * hands it to automatic tracking while a battle runs. A public call stores the two ends and raises
 * a flag; OnLateUpdate then advances the move each frame and clears the flags when its time is up.
 * Set-up, battle and focus moves pose the container relative to the rig, whereas the glide,
 * tracking and panning shift the rig itself. Once no transition is running, a countdown brings
 * tracking back after the player has panned or zoomed.
 */
namespace Vexmar.Game;

/// <summary>
/// The battlefield's camera. The rig, its own object, moves over the ground; the container below it holds the view: from the side,
/// from the top, or of the battle. Its numbers are tuned in data/content/world/camera.yaml.
/// </summary>
public sealed partial class BattlefieldCamera : Component
{
    public SceneObject fightCameraContainer = null!;
    /// <summary>
    /// The rig's home in the world. FrameField subtracts it from the views it computes, so these
    /// are framed correctly only while the rig stands here.
    /// </summary>
    public Vector3 startPosition;
    /// <summary>
    /// Container poses relative to the rig, with rotations as Euler angles in degrees. FrameField
    /// overwrites the side and top positions.
    /// </summary>
    public Vector3 topViewPosition, topViewRotation, sideViewPosition, sideViewRotation, startingBattlePosition, startingBattleRotation;
    public Curve transitionCurve = Curve.Linear(0, 1), transitionToBattleCurve = Curve.Linear(0, 1);
    public float automaticTransitionLength, transitionToBattleLength;

    /// <summary>From the point that the rig looks at to the rig.</summary>
    public float eorXOffset, eorZOffset;

    /// <summary>Keeps the player from dragging between the side and the top view.</summary>
    public bool lockPosition;

    /// <summary>
    /// Both ends of the running container move. FrameField may replace the two positions halfway
    /// through a set-up move, so read them anew each frame.
    /// </summary>
    Vector3 currentPosition, currentRotation, currentStartPos, currentEndPos, currentStartRot, currentEndRot;
    Vector3 eorStartPos, eorEndPos, cachedFocusPosition;
    /// <summary>
    /// The lifespan counts seconds and need not start at 0: a move to the top view after a drag to
    /// 0.25, with a length of 2, starts at 0.5.
    /// </summary>
    float transitionLength, transitionLifespan, eorLerpLength, currentShake;
    /// <summary>
    /// Several can be set at once, since not every start clears the others; UpdateTransition then
    /// obeys the first in this order.
    /// </summary>
    bool transitioningPreround, transitioningToBattle, transitioningToEor, transitioningToFocus;

    public static BattlefieldCamera? instance { get => field.Alive(); private set; }

    public Camera cam { get; private set; } = null!;

    /// <summary>From 0, the side view, to 1, the top view.</summary>
    public float startPositionLerpBetween { get; private set; }

    Vector3 RigOffset => new(eorXOffset, 0, eorZOffset);

    /// <summary>
    /// Holds back ChangePreroundPosition only; LerpToPreroundPosition moves the view even when
    /// locked.
    /// </summary>
    public void SetCameraLock(bool locked) => lockPosition = locked;

    public void LerpToBattlefieldPosition(float desiredLerpAmount = 1)
    {
        // A set-up move that is still running would otherwise switch the tracking off.
        EndTransitions();
        // Starting from the present pose rather than a stored view avoids a jump when a set-up
        // move was cut short.
        var (position, rotation) = (fightCameraContainer.LocalPosition, fightCameraContainer.LocalRotation.ToEuler());
        BeginTransition(position, rotation, startingBattlePosition, startingBattleRotation, transitionToBattleLength);
        (transitioningToBattle, showsSetUp) = (true, false);
    }

    /// <summary>Moves in until <paramref name="point"/> is <paramref name="distance"/> straight ahead, trembling more and more.</summary>
    public void FocusOnPoint(Vector3 point, float distance, float time, float shake)
    {
        cachedFocusPosition = fightCameraContainer.Position;
        var rotation = fightCameraContainer.Rotation.ToEuler();
        // Backs off from the point along the current line of sight, then converts to rig space,
        // because the container is posed locally. The same rotation serves as start and end, so
        // the view does not turn.
        var end = Object.ToLocal(point - fightCameraContainer.Forward * distance);
        BeginTransition(fightCameraContainer.LocalPosition, rotation, end, rotation, time);
        (transitioningToFocus, currentShake) = (true, shake);
    }

    /// <summary>
    /// A distance of 0 makes the remembered place itself the goal. It is passed by value before
    /// FocusOnPoint overwrites the field. Without an earlier focus the goal is the world origin.
    /// </summary>
    public void ReleaseFocus(float time) => FocusOnPoint(cachedFocusPosition, 0, time, 0);

    /// <summary>Glides over the army that opposes <paramref name="isPlayer"/>'s.</summary>
    public void SetEorPosition(bool isPlayer, float length)
    {
        (eorStartPos, eorEndPos) = (Object.Position, MasterManager.BattleManager.GetMidPointOfEnemyArmy(isPlayer) + RigOffset);
        (eorLerpLength, transitionLifespan, transitioningToEor) = (length, 0, true);
    }

    /// <summary>Carries the camera itself over to another parent.</summary>
    public void TransitionToContainer(SceneObject container, float time, Action? OnComplete = null, float? fov = null) =>
        StartRoutine(TransitionToContainerRoutine(container, time, OnComplete, fov));

    protected override void OnCreate()
    {
        // A second camera removes itself before touching instance, so the first one stays in
        // charge.
        if (instance is not null)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        cam = Object.FindAllBelow<Camera>(includeInactive: true)[0];
        zoomLevel = cam.FieldOfView;
        Pose(sideViewPosition, sideViewRotation);
    }

    protected override void OnLateUpdate()
    {
        // The countdown runs only in a battle and between transitions. StopAutoTracking leaves the
        // timer alone, so tracking resumes in a battle as soon as it falls below 0.
        if (transitioningPreround || transitioningToBattle || transitioningToEor || transitioningToFocus)
            UpdateTransition();
        else if (MasterManager.BattleManager.BattleInProgress && !autoTrackingEnabled)
            autoTrackingEnabled = (autoTrackingResumeTimer -= GameTime.Delta) < 0;

        if (autoTrackingEnabled)
            UpdateAutoCamera();
    }

    /// <summary>
    /// Raises no flag: the caller must do so, or OnLateUpdate will not advance the move.
    /// </summary>
    void BeginTransition(Vector3 from, Vector3 fromRotation, Vector3 to, Vector3 toRotation, float length)
    {
        (currentStartPos, currentStartRot, currentEndPos, currentEndRot) = (from, fromRotation, to, toRotation);
        (transitionLength, transitionLifespan) = (length, 0);
    }

    void EndTransitions() => transitioningPreround = transitioningToBattle = transitioningToEor = transitioningToFocus = false;

    void UpdateTransition()
    {
        // Tracking would fight the glide over the rig's position and carry a focus off its goal,
        // which is fixed in rig space. The move to battle is left out, as it touches only the
        // container and can run alongside tracking.
        if (transitioningToEor || transitioningPreround || transitioningToFocus)
            autoTrackingEnabled = false;

        transitionLifespan += GameTime.Delta;
        var progress = transitionLifespan / transitionLength;
        if (transitioningPreround)
            ChangeToPosition(transitionCurve.Evaluate(progress), 0);
        else if (transitioningToBattle)
            ChangeToPosition(transitionToBattleCurve.Evaluate(progress), 0);
        else if (transitioningToEor)
            Object.Position = Vector3.Lerp(eorStartPos, eorEndPos, Maths.InverseLerp(0, eorLerpLength, transitionLifespan));
        else
            ChangeToPosition(transitionCurve.Evaluate(progress), transitionCurve.Evaluate(progress) * currentShake);

        if (transitionLifespan >= transitionLength)
        {
            // The last frame may overshoot and a curve need not end at 1, so the exact end is set
            // here, which also removes any leftover shake.
            Pose(currentEndPos, currentEndRot);
            EndTransitions();
        }
    }

    void ChangeToPosition(float lerpAmount, float shake)
    {
        // Of the moves that come through here, only the one to battle passes this test.
        if (!transitioningPreround && !transitioningToFocus)
            startPositionLerpBetween = lerpAmount;

        var share = Maths.Clamp01(lerpAmount);
        // Angles are blended number by number, not along the shortest arc: halfway from 350 to 10
        // is 180.
        Pose(Vector3.Lerp(currentStartPos, currentEndPos, share), Vector3.Lerp(currentStartRot, currentEndRot, share));
        // Added after Pose has rewritten the position, so offsets do not pile up from frame to
        // frame.
        if (lerpAmount < 1 && shake > 0)
            fightCameraContainer.LocalPosition += new Vector3(Rng.Cosmetic.Range(0, shake), Rng.Cosmetic.Range(0, shake), 0);
    }

    void Pose(Vector3 position, Vector3 rotation)
    {
        (currentPosition, currentRotation) = (position, rotation);
        (fightCameraContainer.LocalPosition, fightCameraContainer.LocalRotation) = (currentPosition, Rotations.Euler(currentRotation));
    }

    IEnumerator TransitionToContainerRoutine(SceneObject container, float time, Action? onComplete, float? fov)
    {
        // The camera must have a parent at this point. Without a given field of view, the present
        // one is kept.
        var (eye, start, startFov, endFov) = (cam.Object, cam.Object.Parent!, cam.FieldOfView, fov ?? cam.FieldOfView);
        eye.SetParent(null, keepWorldPose: true);
        yield return Wait.EndOfFrame;
        // A time of 0 skips the loop, and with it the division. Both containers are read again on
        // each pass, so the path follows them if they move.
        for (var timer = 0f; timer < time; timer += GameTime.Delta)
        {
            eye.Position = Vector3.Lerp(start.Position, container.Position, timer / time);
            eye.Rotation = Quaternion.Lerp(start.Rotation, container.Rotation, timer / time);
            cam.FieldOfView = float.Lerp(startFov, endFov, timer / time);
            yield return Wait.EndOfFrame;
        }

        // The loop stops short of the full way: a time of 0.5 in steps of 0.2 shows shares 0, 0.4
        // and 0.8. Zeroing the local pose under the new parent covers the rest.
        eye.SetParent(container);
        (eye.LocalPosition, eye.LocalRotation, cam.FieldOfView) = (Vector3.Zero, Quaternion.Identity, endFov);
        onComplete?.Invoke();
    }
}
