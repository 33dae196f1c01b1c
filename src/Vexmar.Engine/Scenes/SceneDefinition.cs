namespace Vexmar.Engine;

/// <summary>A scene the game can load. Its place in the list given to <see cref="App.Start"/> is its build index.</summary>
/// <param name="Name">What <see cref="Scene.Load(string)"/> knows it by.</param>
/// <param name="Build">Makes the scene's top objects, still loose.</param>
/// <param name="Prepare">Slow work that touches no scene object (reading content, meshing); may run on another thread.</param>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build, Action? Prepare = null);
