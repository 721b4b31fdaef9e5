using System.Collections;
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;
using Frolicorb.Store.Analytics;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    // the sub-type's own look (a baby, a bad animal, a "+2", a lantern fill), kept apart from the inner colour
    private GameObject? _passenger;

    /// <summary>A lock or chain piece becomes a plain bubble of its inner colour; anything else is left as it is.</summary>
    public void UnLock(float delay)
    {
        if (!Const.isLock(ID) && !Const.isChain(ID)) return;
        ID = dataValue;
        if (s_transform is not null) s_transform.LocalRotation = 0f;
        GameObject? inner = AccessoryPart;
        if (inner is not null)
        {
            inner.Transform.SetParent(m_transform, true);
            ForgetAttached(inner);
        }
        GameObject? lockLook = ShowingPart;
        ShowingPart = inner;
        if (lockLook is not null)
        {
            GiveBackAttachedLooks();
            GameObject.Destroy(lockLook);
        }
        After(delay, FinishUnlock);
    }

    /// <summary>Unlocks every piece joined to this one, each further piece 0.02 s after the one before.</summary>
    public void UnLockChildren(int n)
    {
        foreach (Bubble piece in ChainList.ToArray())
        {
            piece.ChainList.Remove(this);
            if (Const.isLock(piece.ID) || Const.isChain(piece.ID))
            {
                piece.UnLock(n * 0.02f);
                piece.UnLockChildren(n);
            }
            n++;
        }
    }

    /// <summary>Opens gift <paramref name="b"/> after <paramref name="delay"/> seconds, if it is still a gift on the board by then.</summary>
    public IEnumerator GetGift(Bubble b, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        BubbleBoard? board = Controller?._bubbleBoard;
        if (b.markedToKill || !Const.isGift(b.ID) || board is null || !board.GetBubbleList().Contains(b)) yield break;
        if (BubblePrefabManager._instance?.giftExplosion is { } template && !SavedValues.ReduceMotion)
        {
            GameObject burst = GameObject.Instantiate(template, b.m_transform.Position - new Vector3(0f, 0f, 1f));
            GameObject.Destroy(burst, 1f);
        }
        board.ResetGiftBubble(b);
    }

    /// <summary>
    /// Releases the baby riding this bubble: it leaves the bubble where it sat and the bubble's look goes; after
    /// <paramref name="delay"/> seconds a face flies to the rescue counter. The rest runs on the gameplay
    /// controller, since this bubble goes back to the pool long before the face arrives.
    /// </summary>
    public void CreateKid(float delay)
    {
        GameObject? baby = _passenger;
        if (baby is null) return;
        GameplayController? controller = Controller;
        Vector3 at = m_transform.Position;
        controller?.AddKitToKitList(baby);
        AccessoryPart = null;
        _passenger = null;
        ForgetAttached(baby);
        baby.Transform.SetParent(null, true);
        baby.Transform.LocalScale = new Vector3(BUBBLE_SCALE, BUBBLE_SCALE, 1f);
        baby.Transform.Position = at + new Vector3(0f, -0.2f, -0.5f);
        ShowingPart?.SetActive(false);
        GameObject runner = controller?.GameObject ?? baby;
        World.Tweens.DelayedCall(runner, delay, () => ShowRescue(controller, baby, at));
    }

    private static void ShowRescue(GameplayController? controller, GameObject baby, Vector3 at)
    {
        Sound?.UnLockEnd();
        BubblePrefabManager? looks = BubblePrefabManager._instance;
        GameObject? face = looks?.face is { } template ? GameObject.Instantiate(template, at) : null;
        GameObject runner = controller?.GameObject ?? baby;
        runner.World.Tweens.DelayedCall(runner, 0.5f, () =>
        {
            controller?.SendKidToSeat(baby);
            Vector3 counter = controller?.CFP?.Transform.Position ?? at;
            if (face is null)
            {
                controller?.UpdateTarget();
                return;
            }
            runner.World.Tweens.Move(face, counter, 0.6f).OnComplete(() =>
            {
                GameObject.Destroy(face, 0.62f);
                if (looks?.Particle is { } burst && !SavedValues.ReduceMotion) GameObject.Destroy(GameObject.Instantiate(burst, counter), 0.8f);
                controller?.UpdateTarget();
            });
        });
    }

    /// <summary>Sets off the death bubble: the level ends in defeat 2.2 s later. A second one does nothing.</summary>
    public void ActiveDeath()
    {
        if (Controller is not { } controller || controller.Phase.gameEnded) return;
        controller.Phase.gameEnded = true;
        Vector3 at = m_transform.Position;
        if (BubblePrefabManager._instance?.deathExplosion is { } template) GameObject.Instantiate(template, at);
        Sound?.DeathHit();
        World.Tweens.DelayedCall(controller.GameObject, 2.2f, () =>
        {
            controller.waitToFinishTime = 0f;
            controller.AnnounceDefeated();
        });
    }

    /// <summary>Shows the question bubble's current inner colour.</summary>
    public void ResetQuestionBubble()
    {
        if (AccessoryPart is not null)
        {
            ForgetAttached(AccessoryPart);
            GiveBackLook(AccessoryPart);
            AccessoryPart = null;
        }
        if (s_transform is not null) AccessoryPart = TakeAttachedLook(dataValue, s_transform, new Vector3(0f, 0f, 0.2f));
    }

    /// <summary>Thaws an ice bubble into colour <paramref name="newID"/> after <paramref name="delay"/> seconds, for 50 points.</summary>
    public IEnumerator Defrost(int newID, float delay)
    {
        if (ID != Const.Ice) yield break;
        ID = color = newID;
        if (delay != 0f) yield return new WaitForSeconds(delay);
        try
        {
            ShowThawed(newID);
        }
        catch (Exception e)
        {
            Analytics.CustomEvent(World, $"Level {GlobalData.Level} : {e.Message}");
        }
    }

    private void ShowThawed(int newID)
    {
        Presentation.Effects.Effect.instance?.CreateIceBreak(m_transform.Position);
        ResetShowingPart();
        ShowingPart = TakeLook(newID, m_transform, Vector3.Zero);
        s_transform = ShowingPart.Transform;
        Controller?.GiveBubblePoint(50);
    }

    /// <summary>Dresses a shooter bubble with an element look (<paramref name="idx"/>) or, for -1, its booster look.</summary>
    public void AttachFire2(int idx, int effID)
    {
        if (s_transform is null) return;
        AccessoryPart ??= MakeAttached(null, s_transform, Vector3.Zero, "AccessoryPart");
        GameObject look;
        if (idx == -1)
        {
            // only the rainbow and the dragon egg have a look of their own
            if (effectID is not (Const.RainbowEffect or Const.Combine4_Fire_Water_Sun_Vine)) return;
            BubblePrefabManager? catalogue = BubblePrefabManager._instance;
            Template? template = effectID == Const.RainbowEffect ? catalogue?.rainbowPrefab : catalogue?.dragonEgg;
            look = MakeAttached(template, AccessoryPart.Transform, Vector3.Zero, "Booster look");
        }
        else
        {
            look = TakeAttachedLook(idx, AccessoryPart.Transform, Vector3.Zero);
        }
        if (idx == Const.LeafBall) look.Transform.LocalPosition = new Vector3(-0.04f, -0.3f, 0f);
    }

    // the thaw rule asks for KillID 0, which nothing sets: with our data it never fires, as the game has it
    private void ThawIfFrozen(Bubble neighbour)
    {
        if (isInSpecialList || effectID != Const.NoEffect) return;
        if (neighbour.ID != Const.Ice || neighbour.isInSpecialList || neighbour.KillID != 0) return;
        StartCoroutine(neighbour.Defrost(color, dieDelayCount));
    }

    private void FinishUnlock()
    {
        Presentation.Effects.Effect.instance?.CreateBubbleExplosion(m_transform.Position, Const.Anim_chain_Explosion);
        if (ShowingPart is not { IsAlive: true } shown) return;
        s_transform = shown.Transform;
        s_transform.LocalPosition = Vector3.Zero;
        s_transform.LocalRotation = 0f;
        s_transform.LocalScale = Vector3.One;
        AccessoryPart = null;
    }

    private void After(float delay, Action action)
    {
        if (delay <= 0f) action();
        else World.Tweens.DelayedCall(GameObject, delay, action);
    }
}
