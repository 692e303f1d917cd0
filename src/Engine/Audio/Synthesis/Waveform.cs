namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>The shape of one cycle of an <see cref="Oscillator"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
