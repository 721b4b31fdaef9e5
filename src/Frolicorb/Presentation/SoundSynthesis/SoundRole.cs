namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// What part a clip plays in the mix, from the softest to the loudest: every clip of a role sits under every clip
/// of the next one.
/// </summary>
public enum SoundRole
{
    /// <summary>The tune, heard all the time, under every effect.</summary>
    Music,

    /// <summary>Heard many times a turn: pops, the shot, bounces, drops, the buttons' clicks.</summary>
    Small,

    /// <summary>Heard now and then: the start signal, panels, the lanterns, the cannon, the mother's and babies' voices.</summary>
    Event,

    /// <summary>The big moments: the win and its stars, the loss, the elements, the bad animal, the death bubble.</summary>
    Moment,
}
