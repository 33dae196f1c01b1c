namespace Vexmar.Game;

/// <summary>
/// Fights from the air. Only its model is lifted: its place and its collider stay near the ground, where shots can reach.
/// </summary>
public class Animal_Flying : Animal;
