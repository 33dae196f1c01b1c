/*
 * Pairs a challenge with the scenery, palette and sky that AreaManager.SwitchToChallengeArea
 * shows.
 */
namespace Vexmar.Game;

public sealed record ChallengeAreaContainer(
    ChallengeLevel challenge,
    EnvironmentAreaController fightAreaEnvironment,
    string ambienceName,
    SceneryPalette areaColourPalette,
    Colour skyColour);
