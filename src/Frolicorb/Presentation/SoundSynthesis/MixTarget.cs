namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>A clip's place in the mix: its role and the loudness it is brought to, in LUFS.</summary>
public readonly record struct MixTarget(SoundRole Role, double Lufs);
