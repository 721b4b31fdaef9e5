namespace Frolicorb.Desktop.Hosting;

/// <summary>Where an idle measurement starts, once the game shows the screen it measures.</summary>
internal enum IdleStart
{
    /// <summary>At once: the home screen from its first frame, its figures moving.</summary>
    AtOnce,

    /// <summary>A few seconds on, when the screen's opening movements are over: a level as a player leaves it.</summary>
    AfterSettling,

    /// <summary>Once nothing has been drawn for a second: a paused level's panel.</summary>
    WhenStill,
}
