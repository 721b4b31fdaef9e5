namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>Oscillator shapes; the square and saw are built from a few harmonics, so they stay soft and never alias.</summary>
public enum Wave { Sine, Triangle, Square, Saw }
