namespace Vexmar.Game;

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
