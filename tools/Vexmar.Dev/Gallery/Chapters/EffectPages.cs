/*
 * Lays the effects of EffectLibrary out in one grid and shows it after 0.1 and after 0.35 seconds,
 * so a new library entry appears without a change here.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every particle effect, in the order of data/effects, at two moments.</summary>
sealed class EffectPages : IGalleryChapter
{
    const int Columns = 6;

    public bool ShowsScreens => false;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("effects-early", player => Play(player, 0.1)),
        new("effects-late", player => Play(player, 0.35)),
    ];

    static void Play(Player player, double seconds)
    {
        // Rounds the row count up: 12 effects take 2 rows, 13 take 3.
        var stage = new Showcase(Columns, (EffectLibrary.All.Count - 1) / Columns + 1, spacing: 2.4f, pitch: 50);
        foreach (var (index, name) in EffectLibrary.All.Keys.Index())
            stage.Put(EffectLibrary.Create(name), index % Columns, index / Columns);
        player.Wait(seconds);
    }
}
