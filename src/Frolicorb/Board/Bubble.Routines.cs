using System.Collections;
using System.Numerics;
using Frolicorb.Board.Rules;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation.Effects;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    /// <summary>The smoke cover's fade when a smoke bubble pops.</summary>
    public const string SmokeFadeOut = "smoke_bubble_fade_out";

    /// <summary>Height a falling bubble is timed against: it vanishes about where it would pass it.</summary>
    public const float DropFloor = -1.5f;

    private static AudioClipManager? Sound => AudioClipManager.instance;

    /// <summary>Pops the bubble after its delay: points, the rules of its kind and sub-type, the explosion.</summary>
    public IEnumerator Kill(int killLength)
    {
        isMoving = false;
        markedToKill = true;
        yield return new WaitForSeconds(dieDelayCount);
        Controller?.GiveBubblePoint(CalculatePoint(false, killLength));
        if (Const.isLock(ID))
        {
            UnLock(0f);
            UnLockChildren(0);
            yield return new WaitForSeconds(0.5f);
        }
        else
        {
            if (ID == Const.Death && BabiesStillToRescue())
            {
                CreateKid(0.01f);
                Sound?.DeathActive();
                ActiveDeath();
                DeactiveBubble();
                yield break;
            }
            if (Const.isSmoke(ID) && SmokeCover() is { } cover && cover.GameObject.ActiveSelf)
            {
                cover.SetAnimation(0, SmokeFadeOut, false);
                yield return new WaitForSeconds(0.9f);
                cover.GameObject.SetActive(false);
            }
        }
        if (effectID > 0 && !isForceKill)
        {
            // an element bubble pays no passenger out, but a baby on it is still let out
            CreateKid(0.01f);
            HideAllPart();
            yield return ActiceEffectBubble();
            DeactiveBubble();
            yield break;
        }
        PayOutSubType();
        if (ID == Const.LanternDrain) Controller?.DrainLanterns();
        else if (ID == Const.Cloud) Effect.instance?.CreateCloutBreak(m_transform.Position);
        Sound?.Pop();
        Effect.instance?.CreateBubbleExplosion(m_transform.Position, GetAnimID());
        DeactiveBubble();
    }

    /// <summary>Makes the bubble fall off the board: points, then a push, and it vanishes on its way down.</summary>
    public IEnumerator Drop(int dropLength)
    {
        isMoving = false;
        markedToKill = true;
        if (subID == Const.Baby) CreateKid(0f);
        else if (Const.isBumper(ID)) DropColliders();
        else if (Const.isSmoke(ID) && SmokeCover() is { } cover && cover.GameObject.ActiveSelf) cover.GameObject.SetActive(false);
        Controller?.GiveBubblePoint(CalculatePoint(true, dropLength));
        EnsureBody(0.12f);
        MakeDynamic();
        Push(new Vector2(Random.Range(-60f, 60f), Random.Range(60f, 70f)));
        yield return new WaitForSeconds(0.2f * MathF.Abs(m_transform.Position.Y - DropFloor));
        MakeKinematic();
        AccessoryPart?.SetActive(false);
        Sound?.Drop(ID);
        if ((Const.isBumper(ID) || Const.isCannon(ID)) && ShowingPart is not null)
            foreach (Transform child in ShowingPart.Transform.Children)
                if (child.GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = false;
        Effect.instance?.CreateBubbleExplosion(m_transform.Position, GetAnimID());
        DeactiveBubble();
    }

    /// <summary>Throws the bubble off the board at victory with <paramref name="point"/> points.</summary>
    public IEnumerator ShootUp(int point)
    {
        isMoving = true;
        Controller?.GiveBubblePoint(point);
        m_transform.SetParent(null, true);
        EnsureBody(0.15f);
        MakeDynamic();
        if (GlobalData.gameMode == GameMode.PUZZLE_MODE)
            Push(new Vector2(Random.Range(-20f, 120f), Random.Range(300f, 500f)));
        yield return new WaitForSeconds(1f);
        MakeKinematic();
        Sound?.Burst();
        Effect.instance?.CreateBubbleExplosion(m_transform.Position, GetAnimID());
        DeactiveBubble();
    }

    /// <summary>The flight: one step of <see cref="velocity"/> per frame, whatever the frame time, reflecting at the walls.</summary>
    public IEnumerator Move()
    {
        while (isMoving)
        {
            FlightStep();
            yield return null;
        }
    }

    /// <summary>One flight step: move, then let the controller's handler say whether a wall was reached.</summary>
    public void FlightStep()
    {
        Vector3 p = m_transform.Position;
        p = new Vector3(p.X + velocity.X, p.Y + velocity.Y, p.Z);
        m_transform.Position = p;
        if (motionDelegate is null) return;
        int code = motionDelegate(p, this);
        if (code is not (ShotFlight.AtLeftWall or ShotFlight.AtRightWall)) return;
        Sound?.Bounce();
        m_transform.Position = ShotFlight.Reflect(BubbleBoard.FieldGeometry(), p, ref velocity, code);
        if (Controller is { } controller) controller.bouncePosition = m_transform.Position;
    }

    /// <summary>Stops every routine on this bubble, then moves it to <paramref name="destination"/> (world).</summary>
    public void moveTo(Vector3 destination, float duration, Vector3 manipulate)
    {
        StopAllCoroutines();
        StartCoroutine(tweenTo(destination, duration, manipulate));
    }

    public IEnumerator tweenTo(Vector3 destination, float duration, Vector3 manipulate)
    {
        isMoving = true;
        movingQueue ??= GetOrAddComponent<Presentation.Motion.MovingQueue>();
        yield return movingQueue.tweenTo(destination, duration, manipulate);
        isMoving = false;
    }

    private bool BabiesStillToRescue() => GameManager.instance is { } counters && counters.result < counters.targetPanda;

    private SkeletonAnimation? SmokeCover() =>
        s_transform is { ChildCount: > 0 } look ? look.GetChild(0).GameObject.GetComponent<SkeletonAnimation>() : null;

    private void PayOutSubType()
    {
        switch (subID)
        {
            case Const.Badboon:
                AccessoryPart?.SetActive(false);
                Controller?.ReduceShootTrigger(GameObject);
                break;
            case Const.Plus:
                AccessoryPart?.SetActive(false);
                Controller?.AddShootTrigger(m_transform.Position);
                break;
            case Const.Baby:
                CreateKid(0.01f);
                break;
            case Const.LanternFill:
                AccessoryPart?.SetActive(false);
                Controller?.PopLanternFill(ID, m_transform.Position);
                break;
        }
    }
}
