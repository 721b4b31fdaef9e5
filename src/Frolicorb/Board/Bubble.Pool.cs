using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    /// <summary>
    /// Gives the bubble and its looks back to the pool. Every per-use state is cleared on the way, so the next
    /// bubble handed out looks and behaves as new.
    /// </summary>
    public void DeactiveBubble()
    {
        Reset();
        Park(GameObject);
    }

    /// <summary>
    /// Clears the state of one use: flags, kind values, cell, links, delays, the looks hung on the bubble, its turn
    /// (a cannon is turned by 180°), its movement and its body's motion.
    /// </summary>
    public void Reset()
    {
        GiveBackAllLooks();
        isVisited = isAddedToContainer = falling = markedToKill = false;
        isInSpecialList = isBounced = isForceKill = isMoving = animStarted = false;
        ShowingPart = null;
        AccessoryPart = null;
        _passenger = null;
        s_transform = null;
        touchedBubble = null;
        ID = subID = effectID = 0;
        color = dataValue = _positionX = _positionY = KillID = -1;
        velocity = Vector2.Zero;
        dieDelayCount = 0f;
        linkedBubbles.Clear();
        ChainList.Clear();
        motionDelegate = null;
        gameplayController = null;
        m_transform.LocalRotation = 0f;
        StopBody();
    }

    private void GiveBackAllLooks()
    {
        GiveBackAttachedLooks();
        // every look carries the pool's tag; anything else under the bubble came with its template and stays
        foreach (Transform child in m_transform.Children.ToArray())
            if (child.GameObject.GetComponent<MSprite>() is not null) Park(child.GameObject);
    }
}
