using Vantor;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed class LeaderboardProgressionMapping(LeaderboardProgression key, Widget arrow)
    : ToggleMapping<LeaderboardProgression>(key, arrow)
{
    /// <summary>Adds an arrow up and an arrow down to the corner of a position, both hidden.</summary>
    public static LeaderboardProgressionMapping[] ArrowsOn(IWidget position)
    {
        return [Arrow(LeaderboardProgression.Advancing, Palette.Good, 90), Arrow(LeaderboardProgression.Falling, Palette.Bad, -90)];

        LeaderboardProgressionMapping Arrow(LeaderboardProgression movement, Colour colour, float angle)
        {
            Widget arrow = Icon(Icons.Play, 46).Tinted(colour).Turned(angle).At(Anchor.TopRight, 14, 14).Floating().Hidden();
            position.With(arrow);
            return new(movement, arrow);
        }
    }
}
