/*
 * Moves or shakes an area's camera through routines that advance once a frame. Each kind keeps its
 * own handle, so a new move replaces the last move and a new shake the last shake, but neither
 * stops the other.
 */
namespace Vexmar.Game;

// Camera moves for the Tree of Life's sequences.
public sealed partial class AreaManager
{
    static readonly Curve easeInOut = new((-1, 0), (0, 0), (1, 1), (2, 1));

    Routine? cameraTransition, cameraShake;

    /// <summary>
    /// A shake offset of 0 cancels the shake term, so the last curve has no effect here.
    /// </summary>
    public void TransitionCamera(MenuAreas area, SceneObject? newPosition, float transitionTime, Curve? animCurve = null) =>
        TransitionCameraWithShake(area, newPosition, transitionTime, animCurve ?? easeInOut, 0, easeInOut);

    public void TransitionCameraWithShake(
        MenuAreas area, SceneObject? newPosition, float transitionTime, Curve animCurve, float shakeOffset, Curve shakeAnimCurve)
    {
        cameraTransition?.Stop();
        // A null destination only stops the move under way and leaves the camera where it is.
        if (newPosition is not null)
            cameraTransition = StartRoutine(Move(GetCamera(area).Object, newPosition.Position, newPosition.Rotation));

        IEnumerator Move(SceneObject camera, Vector3 to, Quaternion toRotation)
        {
            var (from, fromRotation) = (camera.Position, camera.Rotation);
            for (var time = 0f; time < transitionTime; time += GameTime.Delta)
            {
                var share = animCurve.Evaluate(time / transitionTime);
                var shake = shakeAnimCurve.Evaluate(time / transitionTime) * shakeOffset * InsideUnitSphere().Direction();
                // Clamping the share keeps a curve that overshoots 0 to 1 from carrying the camera
                // past either end; the shake is added afterwards and is not clamped.
                camera.Position = Vector3.Lerp(from, to, Maths.Clamp01(share)) + shake;
                camera.Rotation = Quaternion.Slerp(fromRotation, toRotation, Maths.Clamp01(share));
                yield return null;
            }
        }
    }

    public void AddCameraShake(MenuAreas area, float shakeTime, float shakeOffset, Curve shakeFalloffCurve)
    {
        cameraShake?.Stop();
        cameraShake = StartRoutine(Shake(GetCamera(area).Object));

        IEnumerator Shake(SceneObject camera)
        {
            // Each frame offsets from this one position, so the shakes do not add up into a drift.
            var rest = camera.Position;
            for (var time = 0f; time < shakeTime; time += GameTime.Delta)
            {
                camera.Position = rest + shakeFalloffCurve.Evaluate(time / shakeTime) * shakeOffset * InsideUnitSphere();
                yield return null;
            }
        }
    }

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Cosmetic.Range(-1, 1), Rng.Cosmetic.Range(-1, 1), Rng.Cosmetic.Range(-1, 1));
            // Draws from a cube until a point falls inside the sphere, which favours no direction:
            // (0.5, 0.5, 0.5) gives 0.75 and is kept, (0.9, 0.9, 0.9) gives 2.43 and is drawn
            // again.
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
