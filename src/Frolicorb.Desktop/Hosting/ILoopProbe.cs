namespace Frolicorb.Desktop.Hosting;

/// <summary>Watches the frames of a measuring run of the game's loop, and says when the run is over.</summary>
internal interface ILoopProbe
{
    /// <summary>
    /// Called after each frame that ran logic steps, with its start and end in seconds of the loop's clock and
    /// whether it was drawn; true ends the run.
    /// </summary>
    bool AfterFrame(double start, double end, bool drawn);
}
