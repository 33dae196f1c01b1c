/*
 * Creates effects from a template and lends them out, from a ring when recycling and otherwise
 * from a list of free ones. Fill has to run before Take, since it sets the parent of new effects
 * and gives the ring its entries. Effects destroyed in the meantime are replaced as they are
 * taken.
 */
namespace Vexmar.Game;

/// <summary>The ready effects of one kind.</summary>
public sealed class FXPool(FXTypes fXType, Func<SceneObject> template, PoolBehaviourType behaviourType, int poolSize = 10)
{
    public readonly FXTypes fXType = fXType;
    public readonly PoolBehaviourType behaviourType = behaviourType;

    /// <summary>A designer's note; whoever emits an effect says what it follows.</summary>
    public bool followsTarget;

    readonly List<FXPoolObject> objects = [];
    readonly Dictionary<SceneObject, FXPoolObject> objectsDict = [];
    readonly List<FXPoolObject> availableObjects = [];
    SceneObject home = null!;
    int currentIndex = -1;

    public string Name => $"{fXType}";

    public int Count => objects.Count;

    internal void Fill(SceneObject home)
    {
        this.home = home;
        while (objects.Count < poolSize)
            availableObjects.Add(AddObject());
    }

    internal FXPoolObject Take()
    {
        if (behaviourType == PoolBehaviourType.Recycle)
        {
            // Three objects go out as 0, 1, 2, 0; the remainder needs at least one object.
            currentIndex = (currentIndex + 1) % objects.Count;
            return objects[currentIndex].obj.IsDestroyed ? Replace(objects[currentIndex]) : objects[currentIndex];
        }

        if (availableObjects is not [var free, ..])
            return AddObject();

        availableObjects.RemoveAt(0);
        return free.obj.IsDestroyed ? Replace(free) : free;
    }

    internal void GiveBack(SceneObject effect)
    {
        // Ignores strangers and repeated returns; a second entry would lend one effect to two
        // users.
        if (objectsDict.TryGetValue(effect, out var pooled) && !availableObjects.Contains(pooled))
            availableObjects.Add(pooled);
    }

    FXPoolObject Replace(FXPoolObject destroyed)
    {
        objects.Remove(destroyed);
        objectsDict.Remove(destroyed.obj);
        return AddObject();
    }

    /// <summary>
    /// Doesn't list the object as free: Fill does that, while Take hands it straight out.
    /// </summary>
    FXPoolObject AddObject()
    {
        var pooled = new FXPoolObject(template());
        pooled.obj.Active = false;
        home.AddChild(pooled.obj);
        objects.Add(pooled);
        objectsDict[pooled.obj] = pooled;
        return pooled;
    }
}
