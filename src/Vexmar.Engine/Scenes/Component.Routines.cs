namespace Vexmar.Engine;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>
    /// Runs the first step of <paramref name="steps"/> now and the others on later frames. A step yields null (the next frame), a
    /// <see cref="Wait"/>, or another sequence of steps to run to its end. On an inactive object nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Object.IsActive)
        {
            Log.Warning($"A routine cannot start on {this}: its object is inactive.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
