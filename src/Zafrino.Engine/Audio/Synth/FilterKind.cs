/*
 * Selects the filter's response; None makes BiquadFilter.Process return its input unchanged.
 */
namespace Zafrino.Engine.Audio.Synth;

public enum FilterKind { None, LowPass, HighPass, BandPass }
