using Frolicorb.Board;

namespace Frolicorb.Gameplay;

/// <summary>
/// What the shooter holds and does during a level: the loaded bubble, the waiting one and the one behind it (with
/// super swap), the moves drawn and shot, the moves added and taken by "+2" and "-2", and whether a shot, a throw
/// or a swap is under way. The controller's shooter code writes it; the bots, the boosters and the tutorials read it.
/// </summary>
public sealed class ShooterState
{
    public Bubble? _loadedBubble;
    public Bubble? _waitingBubble;
    public Bubble? _postWaitingBubble;
    public int BUBBLE_SHOOT;
    public int SHOOT_COUNT;
    public float shootDelay;
    public bool isThrowing;
    public bool isShooting;
    public int shooterEffectID;
    public bool bubbleSwapping;
    public int ReduedShootBubble;
    public int AddedShootBubble;

    /// <summary>How many bubbles wait in the shooter: the loaded one, the waiting one and the one behind it.</summary>
    public int HeldCount => (_loadedBubble is null ? 0 : 1) + (_waitingBubble is null ? 0 : 1) + (_postWaitingBubble is null ? 0 : 1);

    /// <summary>No shot, throw or swap is under way.</summary>
    public bool Idle => !isShooting && !isThrowing && !bubbleSwapping;
}
