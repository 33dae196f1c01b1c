namespace Vexmar.Server;

/// <summary>
/// A value made from files that an operator edits while the server runs, made again when their stamp changes. The stamp and the
/// value are kept together in one immutable object, whose reference is replaced whole: requests at once see one value or the
/// other, each with the stamp it was made from. Two requests that meet a change may both make the new value; one of them is kept.
/// </summary>
sealed class Reloaded<TStamp, T>(Func<TStamp> stamp, Func<TStamp, T> make)
{
    Made? known;

    public T Value
    {
        get
        {
            var now = stamp();
            var made = Volatile.Read(ref known);
            if (made is null || !EqualityComparer<TStamp>.Default.Equals(made.Stamp, now))
                Volatile.Write(ref known, made = new Made(now, make(now)));
            return made.Value;
        }
    }

    sealed record Made(TStamp Stamp, T Value);
}
