namespace Vexmar.Dev;

/// <param name="Name">Of its picture's file.</param>
/// <param name="Reach">Takes a new game, just arrived in its main scene, to the state to be pictured.</param>
sealed record GalleryPage(string Name, Action<Player> Reach)
{
    /// <summary>A page that a driver script reaches.</summary>
    public GalleryPage(string name, string script)
        : this(name, player => new Script(name, script).Play(player)) { }

    /// <summary>The game starts from a plausible save at this level index.</summary>
    public int? Level { get; init; }

    /// <summary>The game is handed over in its first frame instead.</summary>
    public bool FromLaunch { get; init; }
}
