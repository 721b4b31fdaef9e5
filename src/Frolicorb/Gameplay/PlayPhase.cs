namespace Frolicorb.Gameplay;

/// <summary>
/// Where a level stands, from its set-up through the opening move to play, a pause and the end; one object per
/// level. The controller's Update reads the flags first thing every frame (phase 4 of <c>World.Step</c>): it does
/// nothing before <see cref="callStarted"/>, runs the opening while play has not begun, and runs the shooter, the
/// input and the guide only while play runs. The board, the bots and the panels read them to know whether play runs.
/// </summary>
public sealed class PlayPhase
{
    /// <summary>
    /// Cleared when the controller is created, set at the end of <c>StartGame</c> once the level is read; until then
    /// the controller's Update does nothing.
    /// </summary>
    public bool callStarted;

    /// <summary>
    /// Cleared by <c>StartGame</c>; set by <c>StartTheGamePhase1</c>, which the controller's Update starts once the
    /// board has finished loading. Read by that Update (the load is not waited for again) and by the screen's refit,
    /// which waits until the opening glide is over.
    /// </summary>
    public bool allLoadingDone;

    /// <summary>
    /// Set when the opening glide ends or a tap cuts it short; read by the controller's Update, which takes no
    /// further tap once it is set.
    /// </summary>
    public bool startGamePhase1Ended;

    /// <summary>
    /// Cleared by <c>StartGame</c>; set by <c>StartPlay</c>, 1.4 s after the "Ready...Go" banner. Read every frame
    /// by the controller, the board, the boosters, the pause button and the bots: no play before it.
    /// </summary>
    public bool gameStarted;

    /// <summary>
    /// Set when a result sequence starts (a win, a defeat, a death bubble) or a level is refused; cleared by
    /// <c>StartGame</c> and when bought moves resume a defeat. Read every frame by the controller, the board, the
    /// lanterns, the boosters, the tutorial and the panels: input, shots and the board's work stop while it is set.
    /// </summary>
    public bool gameEnded;

    /// <summary>
    /// Set by <c>RequestPause</c> (the pause panel) and cleared by <c>ReleasePause</c> once no panel holds a pause,
    /// and by <c>StartGame</c>. While it is set the controller's Update skips the play steps but still serves the
    /// lists, the question bubbles and the HUD.
    /// </summary>
    public bool gamePaused;

    /// <summary>The length of the opening glide in seconds, set by <c>StartTheGamePhase1</c>; phase 2 finishes the glide at four times its speed.</summary>
    public float camMoveTime;

    /// <summary>The length of the opening glide, set by <c>StartTheGamePhase1</c>; phase 2 measures what is left of it against this.</summary>
    public float startDistance;

    /// <summary>Set when the level is read: the level shows the booster panel, which slides in at the end of the opening glide.</summary>
    public bool isboosterAvailable;
}
