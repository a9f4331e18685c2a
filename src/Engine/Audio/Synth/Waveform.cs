/*
 * Selects the formula SoundBuilder uses to turn an oscillator's phase into a sample.
 */
namespace Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
