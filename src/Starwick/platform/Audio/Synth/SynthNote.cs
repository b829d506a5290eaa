namespace Starwick.Platform;

/// <summary>A note on a step grid: start step, MIDI pitch, length in steps and velocity in [0, 1].</summary>
public readonly record struct SynthNote(int Step, int Midi, int LengthSteps, float Velocity = 0.8f);
