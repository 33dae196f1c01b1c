/*
 * Names the wave shapes, which content may write in any letter case.
 */
namespace Vexmar.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
