namespace Frolicorb.Gameplay;

/// <summary>
/// The requests and holds that the board and the gameplay controller pass each other during a shot, one object per
/// level. One side raises a flag, the other serves it at a fixed place of its every-frame step and lowers it.
/// The phases are those of <c>World.Step</c>: the board's Update runs before the controller's in phase 4, so a flag
/// the board raises there is served by the controller in the same frame, and one the controller raises is served
/// by the board in the next. A routine runs to its first yield where it is started and resumes in phase 5.
/// </summary>
public sealed class PlayRequests
{
    /// <summary>
    /// Raised by <c>ShootBubble</c> when a shot leaves (the throw routine, phase 5); served by the controller's
    /// <c>UpdatePlaying</c> the next frame, which starts each flying bubble's move routine.
    /// </summary>
    public bool NeedUpdateFlyingBubbles;

    /// <summary>
    /// Raised at construction, by the board after each resolution and by the shooter after loading the next bubble;
    /// served by <c>UpdatePlaying</c> (and the opening's first frame): shooter bubbles whose colour left the board
    /// are recoloured.
    /// </summary>
    public bool needUpdateBullet = true;

    /// <summary>
    /// Raised by the board's resolution (its Update) and by a shot lost below (the flight routine); served by the
    /// controller's Update in the same frame after a resolution and the next after a lost shot: it starts
    /// <c>ExecuteBubbleLists</c>, which takes the kill and drop lists.
    /// </summary>
    public bool NeedExecutingBubbleList;

    /// <summary>Raised by the board's resolution; served by the controller's Update the same frame: the question bubbles turn.</summary>
    public bool NeedUpdateQuestionBubble;

    /// <summary>Raised by every change of the moves; served by <c>UpdateHUD</c> at the end of every controller Update.</summary>
    public bool needUpdateRemainBubble;

    /// <summary>
    /// Raised by the shooter, the score and the lists with each change; served only by the clearing before the
    /// cash-in of a win, which redraws the HUD once (every other frame <c>UpdateHUD</c> compares the score itself).
    /// </summary>
    public bool needUpdateHUD;

    /// <summary>
    /// Raised by a press or a move of the aim (phase 4), by the board when it starts a scroll down (its Update, before
    /// the controller's), by the hint and by a refit of the screen; served by <c>UpdateArrow</c> at the end of
    /// <c>UpdatePlaying</c> while the guide shows: the guide lines are laid out again.
    /// </summary>
    public bool needUpdateArrowPosition = true;

    /// <summary>
    /// Hold: set by a slide down of the board for its length (the scroll routine), cleared by the level's reset;
    /// <c>ExecuteBubbleLists</c> waits a frame at a time while it is set, so pops start in the first frame after the slide.
    /// </summary>
    public bool WAIT_TO_KILL;

    /// <summary>
    /// Hold: cleared at each landing, raised to the longest pop delay and by the element rules, lengthened by a
    /// slide back; <c>ExecuteBubbleLists</c> waits it before the falls, and the board's resolution passes it on to
    /// the wait before its scroll.
    /// </summary>
    public float DROP_DELAY_TIME;

    /// <summary>The moves warning has been shown; it shows again only after the moves rose above the warning's count.</summary>
    public bool _10movesLeft;

    /// <summary>The moves, and with them the HUD, changed: both are redrawn.</summary>
    public void MovesChanged() => needUpdateRemainBubble = needUpdateHUD = true;

    /// <summary>The board resolved a shot: the shooter's colours, the question bubbles and the pop lists are served.</summary>
    public void ShotResolved()
    {
        needUpdateBullet = true;
        NeedUpdateQuestionBubble = true;
        NeedExecutingBubbleList = true;
    }

    /// <summary>A level starts, or a slide ends, with neither hold on.</summary>
    public void ReleaseHolds()
    {
        WAIT_TO_KILL = false;
        DROP_DELAY_TIME = 0f;
    }
}
