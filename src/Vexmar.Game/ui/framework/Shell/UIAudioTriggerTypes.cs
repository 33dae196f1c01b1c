namespace Vexmar.Game;

/// <summary>Which of the standard interface sounds a <see cref="VantorAudioUITrigger"/> plays.</summary>
public enum UIAudioTriggerTypes
{
    In,
    Out,
    Tick,
    Off,
    Purchase,
    Start,
    Custom,
    NotSure,
}
