/*
 * Ranks missions by difficulty; the underlying value indexes the per-difficulty counts, goals and
 * rewards.
 */
namespace Vexmar.Game;

public enum MissionDifficulty
{
    Easy,
    Medium,
    Hard,
}
