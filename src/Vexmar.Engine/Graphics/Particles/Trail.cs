/*
 * Records the object's place as frames are drawn and joins the places with stretches whose
 * strength falls from 1 when new to 0 at the end of Life.
 */
namespace Vexmar.Engine;

/// <summary>A streak that tapers away behind its object.</summary>
public sealed class Trail : Ribbon
{
    readonly List<(Vector3 At, double Time)> passed = [];

    /// <summary>Seconds for which a place stays in the streak.</summary>
    public float Life { get; set; } = 0.2f;

    public void Clear() => passed.Clear();

    protected internal override void Draw(WorldView view)
    {
        // The oldest place comes first, so the loop can stop at the first one young enough;
        // keeping older ones would make their strength negative.
        while (passed is [var oldest, ..] && GameTime.Now - oldest.Time > Life)
            passed.RemoveAt(0);
        // A resting object adds no duplicates, so its streak runs out.
        if (passed is not [.., var newest] || newest.At != Object.Position)
            passed.Add((Object.Position, GameTime.Now));

        for (var i = 1; i < passed.Count; i++)
            DrawStretch(view, Faded(passed[i - 1]), Faded(passed[i]));
    }

    protected override void OnEnable()
    {
        // Otherwise a streak could stretch from where the object was last drawn before being
        // disabled.
        base.OnEnable();
        Clear();
    }

    (Vector3, float) Faded((Vector3 At, double Time) point) => (point.At, 1 - (float)(GameTime.Now - point.Time) / Life);
}
