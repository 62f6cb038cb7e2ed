namespace Driftwood.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>White noise; the tone's frequency is not used, its low-pass shapes the colour.</summary>
    Noise,
}
