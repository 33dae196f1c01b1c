using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every sound that the game names exists, and is neither silent nor clipping.</summary>
sealed class Sounds : IContentCheck
{
    public IEnumerable<string> Problems() =>
        from problem in SoundCheck.Problems(
            SoundLibrary.Shared,
            [
                .. SoundCheck.NamedIn(Path.GetDirectoryName(Content.Folder)!),
                .. Enum.GetNames<Animals>().Select(species => $"Call_{species}"),
                .. Enum.GetNames<ProjectileType>().Select(kind => $"Impact_{kind}"),
            ])
        select $"sounds/items: {problem}";
}
