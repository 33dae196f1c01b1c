namespace Vexmar.Game;

/// <summary>For components of which a scene may have only one.</summary>
static class SoleInstance
{
    /// <summary>The one to keep: the newcomer when it is the first. A later one loses its object.</summary>
    public static T Claim<T>(T? registered, T newcomer)
        where T : Component
    {
        if (registered is not null)
            newcomer.Object.Destroy();
        return registered ?? newcomer;
    }
}
