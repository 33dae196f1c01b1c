/*
 * Names the kinds of projectile, which key the templates and the pool.
 */
namespace Vexmar.Game;

public enum ProjectileType
{
    Barrell,
    Nut,
    Faeces,
    Bamboo,
    Spit,
    Laser,
    Poison,
    Water,
    Snowball,
}
