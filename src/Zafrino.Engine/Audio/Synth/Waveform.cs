/*
 * Selects the shape Oscillator.Next computes; Noise reaches its default arm.
 */
namespace Zafrino.Engine.Audio.Synth;

public enum Waveform { Sine, Square, Triangle, Saw, Pulse, Noise }
