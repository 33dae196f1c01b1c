namespace Vexmar.Engine;

/// <summary>
/// Working buffers that a run of meshes and portraits hands from one piece to the next, rather than each making its own and
/// leaving it to the collector. Whoever runs the work makes a pool, passes it to each piece and drops it when the run is over;
/// a piece painted without one works in buffers of its own. It keeps no more than the run had in use at once. Safe from any thread.
/// </summary>
public sealed class BufferPool
{
    readonly Lock gate = new();
    readonly List<object> spares = [];

    /// <summary>A spare that <paramref name="fits"/>, or else a new one.</summary>
    internal T Take<T>(Func<T, bool> fits, Func<T> make)
        where T : class
    {
        lock (gate)
        {
            var index = spares.FindIndex(spare => spare is T kind && fits(kind));
            if (index >= 0)
            {
                var spare = (T)spares[index];
                spares.RemoveAt(index);
                return spare;
            }
        }

        return make();
    }

    internal void GiveBack(object spare)
    {
        lock (gate)
            spares.Add(spare);
    }
}
