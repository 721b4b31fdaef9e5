/*
 * Rotates the shooter's bubbles while keeping the loaded slot's effect in place. The routine
 * reassigns the slots and starts the moves before its only timed wait, so other code sees the new
 * order while the bubbles still travel. The effect's child looks are handed over hidden before the
 * wait; its ID follows after it, and only then are they shown.
 */
using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Tutorial;

namespace Frolicorb.Gameplay;

/// <summary>The swap of the shooter's bubbles: two change places, or three rotate while the queue is on.</summary>
public sealed partial class GameplayController
{

    public IEnumerator SwappingBubble()
    {
        Bubble? loaded = Shooter._loadedBubble, waiting = Shooter._waitingBubble, post = Shooter._postWaitingBubble;
        // A swap needs both bubbles; leaving early still lowers the flag, or the swap would count
        // as running.
        if (loaded is null || waiting is null)
        {
            Shooter.bubbleSwapping = false;
            yield break;
        }
        // With A loaded, B waiting and C behind, rotation gives B, C, A; without C it gives B, A.
        bool rotation = QueueOn && post is not null;
        // The outgoing bubble's own sprite may have been hidden under an effect by ShowMovedLooks.
        EnableLook(loaded, true);
        MoveLooksOver(loaded, waiting);
        if (rotation)
        {
            Shooter._waitingBubble = post;
            Shooter._postWaitingBubble = loaded;
            Shooter._loadedBubble = waiting;
            post!.moveTo(WaitingPosition!.Position, 0.2f, Vector3.Zero);
            World.Tweens.Scale(post.GameObject, new Vector3(S, S, 1f), 0.2f);
            waiting.moveTo(LoadedPosition!.Position, 0.2f, BendUp);
            loaded.moveTo(PosWaitingPosition!.Position, 0.2f, BendDown);
            World.Tweens.Scale(loaded.GameObject, new Vector3(S - 0.1f, S - 0.1f, 1f), 0.2f);
        }
        else
        {
            Shooter._loadedBubble = waiting;
            Shooter._waitingBubble = loaded;
            loaded.moveTo(WaitingPosition!.Position, 0.2f, BendDown);
            waiting.moveTo(LoadedPosition!.Position, 0.2f, BendUp);
        }
        AudioClipManager.instance?.Swap();
        Vector3 remembered = loaded.Transform.LocalScale;
        loaded.Transform.LocalScale = waiting.Transform.LocalScale;
        // 0.25 s outlasts the 0.2 s moves, so the new loaded bubble takes its size and effect
        // after arriving.
        yield return zeroPointTwentyFive;
        waiting.Transform.LocalScale = remembered;
        waiting.effectID = loaded.effectID;
        loaded.effectID = 0;
        _shootArrow?.UpdateDotColor(waiting.ID, waiting.effectID);
        if (waiting.effectID != Const.NoEffect) ShowMovedLooks(waiting);
        Shooter.bubbleSwapping = false;
        if (TutorialController.instance is { } tutorial) tutorial.isWaitingSwap = false;
    }

    private static void EnableLook(Bubble b, bool enabled)
    {
        SpriteRenderer? look = b.ShowingPart?.GetComponent<SpriteRenderer>();
        if (look is not null) look.Enabled = enabled;
    }

    private static void MoveLooksOver(Bubble from, Bubble to)
    {
        if (from.ShowingPart is null || to.ShowingPart is null) return;
        // Iterates over a copy because SetParent changes the child collection.
        foreach (Transform child in from.ShowingPart.Transform.Children.ToArray())
        {
            child.SetParent(to.ShowingPart.Transform, false);
            child.GameObject.SetActive(false);
        }
    }

    private static void ShowMovedLooks(Bubble b)
    {
        // The bubble's own sprite gives way to the effect's looks, centred on it.
        EnableLook(b, false);
        if (b.ShowingPart is null) return;
        foreach (Transform child in b.ShowingPart.Transform.Children)
        {
            child.GameObject.SetActive(true);
            child.LocalPosition = Vector3.Zero;
        }
    }
}
