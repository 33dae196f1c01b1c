namespace Vexmar.Game;

/// <summary>Marks the object that the menus belong to.</summary>
public sealed class MenuManager : Component;
