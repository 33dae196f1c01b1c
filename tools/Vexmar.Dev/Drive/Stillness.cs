using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Whether a picture taken now would show the screen as a player sees it once it has settled.</summary>
public static class Stillness
{
    /// <summary>No screen, popup or backdrop is still on its way in or out.</summary>
    public static bool IsStill() =>
        Scene.Roots.SelectMany(root => root.FindAllBelow<Animator>()).All(animator =>
            !animator.Enabled
            || animator.Layers is not [var layer, ..]
            || layer.State.Name is not (TransitionStates.On or TransitionStates.Off)
            || (layer.Progress >= 1 && layer.Weight >= 1));
}
