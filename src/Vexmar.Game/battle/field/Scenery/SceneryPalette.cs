using System.Collections.Concurrent;

namespace Vexmar.Game;

/// <summary>A season or an hour of the day: the colours that a scenery's ground and props are painted in.</summary>
public sealed class SceneryPalette
{
    /// <summary>The stage list may paint several islands of one palette at once.</summary>
    readonly ConcurrentDictionary<(Prop, int), Mesh> meshes = [];

    public required string Name { get; init; }

    public required Colour Sky { get; init; }

    /// <summary>Stands for the palette on the stage list.</summary>
    public Colour Card { get; init; }

    public required Dictionary<string, Colour> Colours { get; init; }

    /// <summary>Props that grow here in place of those the layout names.</summary>
    public Dictionary<string, string> Swaps { get; init; } = [];

    public Colour this[string colour] =>
        Colours.TryGetValue(colour, out var found) ? found : throw new ContentException(Name, $"the palette has no colour '{colour}'");

    public Prop PropFor(string name) => Prop.Named(Swaps.GetValueOrDefault(name, name));

    /// <param name="prop">What to mesh.</param>
    /// <param name="detail">The share of its triangles that it may use.</param>
    public Mesh MeshOf(Prop prop, float detail = 1)
    {
        var triangles = (int)(prop.Triangles * detail);
        return meshes.GetOrAdd((prop, triangles), _ => new Model(new ModelRecipe { Palette = Colours, Shapes = prop.Shapes }).MeshOf(triangles));
    }
}
