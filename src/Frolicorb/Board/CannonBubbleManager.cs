using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Board;

/// <summary>
/// The cannon on a cannon bubble's look: its cell, how many of the player's shots it waits between two shots of its
/// own and the colours it may fire. The board sets it up when it lays the level out.
/// </summary>
public sealed class CannonBubbleManager : Behaviour
{
    public Animator? anim;
    public int _OrgPositionX;
    public int _OrgPositionY;
    /// <summary>Carried from the level file; nothing reads it.</summary>
    public int range;
    public int freq;
    public int[] randomrange = Array.Empty<int>();
    public int count;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    /// <summary>Counts one of the player's shots; the cannon's own shot arrives with the cannon's part of the game.</summary>
    public void Randomchance() => count += 1;
}
