namespace Vantor;

/// <summary>The objects to show while a key is the chosen one. An object may stand under several keys.</summary>
public class ToggleMapping<TKey>(TKey key, params SceneObject?[]? objects) : GenericMapping<TKey, SceneObject?[]?>(key, objects);
