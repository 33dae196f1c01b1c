namespace Vexmar.Game;

/// <summary>The ground that the two grids cover, as x and z.</summary>
public readonly record struct FieldBounds(Rect Player, Rect Enemy)
{
    public static FieldBounds Current => new(Of(isPlayer: true), Of(isPlayer: false));

    public Rect Whole => Rect.Between(Vector2.Min(Player.Min, Enemy.Min), Vector2.Max(Player.Max, Enemy.Max));

    /// <summary>The z of the middle of the gap between them.</summary>
    public float Halfway => (Player.Max.Y + Enemy.Min.Y) / 2;

    static Rect Of(bool isPlayer)
    {
        FightArea.Instance!.GetGridPositionAndBounds(isPlayer, out var position, out var half);
        return new Rect(new Vector2(position.X, position.Z) - half, 2 * half);
    }
}
