namespace Vexmar.Game;

/// <summary>One tile of a grid.</summary>
public sealed class GridElement(GridManager owner, Int2 coord) : Component
{
    public const string Tag = "Tile";

    public GridManager owner { get; } = owner;

    /// <summary>Column and row. Row 0 is the front.</summary>
    public Int2 GridPosition => coord;

    /// <summary>By <see cref="GridDirection"/>; none beyond the edge.</summary>
    public GridElement?[] neighbours { get; internal set; } = [];

    public AnimalBodyContainer? currentAnimal { get => field.Alive(); set; }

    public TileState currentState { get; private set; }

    public bool Filled => currentAnimal is not null;

    /// <summary>Shown as the place where a held unit would land, or as holding one that it could merge with.</summary>
    public bool IsHighlighted { get; private set; }

    public bool PlaceAnimal(AnimalBodyContainer unit, bool preview = false) => !Filled && owner.PlaceAnimal(unit, this, preview);

    public bool PreviewAnimal(AnimalBodyContainer unit) => owner.PreviewAnimal(unit, this);

    public void StopPreviewing() => owner.ResetPreviews();

    public void RemoveAnimal() => owner.RemoveAnimal(this);

    public void SetState(TileState state)
    {
        currentState = state;
        if (state != TileState.Filled)
            IsHighlighted = state == TileState.Previewing;
    }
}
