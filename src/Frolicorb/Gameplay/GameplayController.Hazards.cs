/*
 * Plays out the timed hazards of the board (smoke covers, cannons, question bubbles), pays out
 * passengers that give or take two moves, and applies lantern events and power-ups. The hazard
 * coroutines check Phase.gameEnded and walk copies of their registers, because bubbles can leave
 * those at a pop. A payout settles the pending sets and counters filled when the bubble was
 * popped, changes the moves at once, then sends a text to the counter. The defeat check after a
 * loss of moves runs only when that text has arrived.
 */
using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>
    /// Bounds the redraws in ChangeRandomColor, which could otherwise loop forever when the level's
    /// list holds only the current colour.
    /// </summary>
    private const int MaxExtraColourDraws = 1000;
    public const float QuestionWaitSeconds = 0.48f;
    public const float MaxQuestionWaitSeconds = 5 * QuestionWaitSeconds;

    // whether each smoke cover is shown: flipped at every tick, whatever its fade is doing
    private readonly Dictionary<GameObject, bool> _smokeShown = new();

    /// <summary>
    /// Half a second after its start, flips the cover of each registered smoke bubble that is not
    /// marked to die; the flips then run side by side as their own coroutines.
    /// </summary>
    public IEnumerator UpdateSmokeBubble()
    {
        yield return zeroPointFive;
        if (Phase.gameEnded) yield break;
        foreach (Bubble b in lstSmokeBubble.ToArray())
        {
            // The cover is the first child of the showing part, so a bubble without one is skipped
            // before GetChild(0).
            if (b is null || b.markedToKill || b.ShowingPart is null || b.ShowingPart.Transform.ChildCount == 0) continue;
            GameObject cover = b.ShowingPart.Transform.GetChild(0).GameObject;
            if (b.ID is Const.Smoke76 or Const.Smoke77) cover.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
            StartCoroutine(UpdateSmokeAnimation(cover));
        }
    }

    public IEnumerator UpdateSmokeAnimation(GameObject smoke)
    {
        // The recorded state decides, since a cover that is fading out stays active for 0.9 s
        // although it already counts as hidden. ActiveSelf serves only for a cover not flipped
        // before.
        bool shown = _smokeShown.TryGetValue(smoke, out bool known) ? known : smoke.ActiveSelf;
        // Recorded before any wait, so a tick that comes during the fade flips from the new state.
        _smokeShown[smoke] = !shown;
        SkeletonAnimation? skeleton = smoke.GetComponent<SkeletonAnimation>();
        if (shown)
        {
            skeleton?.SetAnimation(0, "smoke_bubble_fade_out", false);
            yield return new WaitForSeconds(0.9f);
            // A later tick may have shown the cover again: hidden at 0 s and shown at 0.5 s, it
            // must not be switched off at 0.9 s.
            if (!_smokeShown[smoke]) smoke.SetActive(false);
        }
        else
        {
            smoke.SetActive(true);
            skeleton?.SetAnimation(0, "smoke_bubble2", false);
            yield return new WaitForSeconds(1.3333f);
            // The looping animation starts only if the cover still counts as shown; otherwise it
            // would replace a fade-out begun meanwhile.
            if (_smokeShown[smoke]) skeleton?.SetAnimation(0, "smoke_bubble", true);
        }
    }

    /// <summary>Whether a smoke cover counts as shown now (its latest tick decides).</summary>
    public bool IsSmokeShown(GameObject cover) => _smokeShown.TryGetValue(cover, out bool shown) ? shown : cover.ActiveSelf;

    public IEnumerator UpdateCannonBubble()
    {
        yield return oneSecond;
        if (Phase.gameEnded) yield break;
        foreach (CannonBubbleManager cannon in lstCannon.ToArray()) cannon?.Randomchance();
    }

    public IEnumerator UpdateQuestionMarkBubbles(float waitTime)
    {
        if (Phase.gameEnded) yield break;
        foreach (Bubble b in lstQuestion.ToArray())
            if (b is not null && !b.markedToKill) StartCoroutine(UpdateQuestionBubble(b));
        // every question turns at once, half a second on; the wait grows with their number only up to five of them
        yield return new WaitForSeconds(MathF.Min(lstQuestion.Count * QuestionWaitSeconds, MaxQuestionWaitSeconds));
        // Comes after the wait: three questions give 1.44 s, eight give the cap of 2.4 s.
        UpdateBulletBubbles();
    }

    public IEnumerator UpdateQuestionBubble(Bubble b)
    {
        Animator? animator = b.ShowingPart?.GetComponent<Animator>();
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.Play("Fade");
        }
        yield return zeroPointFive;
        // Checked again because the level may have ended or the bubble been popped during the half
        // second.
        if (!Phase.gameEnded && !b.markedToKill) ChangeRandomColor(b);
    }

    /// <summary>
    /// Draws a colour from the level's normalList, where a repeated entry is likelier, and redraws
    /// while it equals the present one. With the list {2} and a bubble of 2, the redraws run out
    /// and it stays 2. An absent or empty list leaves the bubble as it is.
    /// </summary>
    public void ChangeRandomColor(Bubble b)
    {
        List<int>? colours = _bubbleBoard?.GetMapData()?.normalList;
        if (colours is null || colours.Count == 0) return;
        int colour = colours[Random.Range(0, colours.Count)];
        for (int i = 0; i < MaxExtraColourDraws && colour == b.dataValue; i++) colour = colours[Random.Range(0, colours.Count)];
        b.dataValue = b.color = colour;
        b.ResetQuestionBubble();
    }

    public void ReduceShootTrigger(GameObject obj)
    {
        Bubble? source = obj.GetComponent<Bubble>();
        // Taken out of the pending set here, so that SettlePassenger does not settle the same
        // bubble a second time.
        if (source is not null) _pendingMinus.Remove(source);
        Shooter.ReduedShootBubble = Math.Max(0, Shooter.ReduedShootBubble - 1);
        AudioClipManager.instance?.BadBoonHit();
        TakeTwoMoves();
        FlyMovesText(subBubbleTextPrefab, obj.Transform.Position, afterArrival: CheckDefeatAfterPassenger);
    }

    private void TakeTwoMoves()
    {
        switch (RemainBubbleShoot)
        {
            case >= 2:
                // Undrawn moves go first, 5 becoming 3, and the bubbles in the shooter stay.
                RemainBubbleShoot -= 2;
                break;
            case 1 when Shooter._waitingBubble is not null && Shooter._loadedBubble is not null:
                EmptyWaitingSlot();
                break;
            // With no undrawn moves, the loaded and waiting bubbles are themselves the moves
            // taken.
            default:
                EmptyWaitingSlot();
                EmptyLoadedSlot();
                break;
        }
    }

    private void EmptyWaitingSlot()
    {
        Shooter._waitingBubble?.DeactiveBubble();
        // The reference must go too: a slot counts as filled while it is not null.
        Shooter._waitingBubble = null;
    }

    private void EmptyLoadedSlot()
    {
        Shooter._loadedBubble?.DeactiveBubble();
        Shooter._loadedBubble = null;
    }

    public void AddShootTrigger(Vector3 pos)
    {
        // Only a position is passed in, so the pending bubble nearest to it is taken as the
        // source; depth is left out of the distance.
        Bubble? source = _pendingPlus.OrderBy(b => Vector2.DistanceSquared(Flat(b.Transform.Position), Flat(pos))).FirstOrDefault();
        if (source is not null) _pendingPlus.Remove(source);
        Shooter.AddedShootBubble = Math.Max(0, Shooter.AddedShootBubble - 1);
        AudioClipManager.instance?.MamaHappy();
        RemainBubbleShoot += 2;
        FlyMovesText(addBubbleTextPrefab, new Vector3(pos.X, pos.Y, -3f), afterArrival: null);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The "-2" or "+2" text grows where its bubble popped, flies to the moves counter and makes it pulse.</summary>
    private void FlyMovesText(Template? template, Vector3 at, Action? afterArrival)
    {
        GameObject? text = template is null ? null : GameObject.Instantiate(template, at);
        if (text is null || Hud.txtRemain is null)
        {
            // Without a text or a counter there is no flight, but the arrival step still runs, or
            // the defeat check would be lost.
            OnMovesTextArrived(text, afterArrival);
            return;
        }
        // Growing takes 0.4 s and the flight 0.5 s, so the arrival step runs about 0.9 s after the
        // pop is paid out.
        World.Tweens.Scale(text, new Vector3(0.065f, 0.065f, 1f), 0.4f);
        World.Tweens.DelayedCall(GameObject, 0.4f, () =>
        {
            World.Tweens.Scale(text, new Vector3(0.03f, 0.03f, 1f), 0.5f);
            World.Tweens.Move(text, Hud.txtRemain.Transform.Position, 0.5f).OnComplete(() => OnMovesTextArrived(text, afterArrival));
        });
    }

    private void OnMovesTextArrived(GameObject? text, Action? afterArrival)
    {
        if (Hud.txtRemain is not null)
        {
            GameObject counter = Hud.txtRemain.GameObject;
            World.Tweens.Scale(counter, new Vector3(0.25f, 0.25f, 1f), 0.25f)
                .OnComplete(() => World.Tweens.Scale(counter, new Vector3(0.12f, 0.12f, 1f), 0.25f));
        }
        if (text is not null) GameObject.Destroy(text, 0.1f);
        // Must precede UpdateHUD, which rewrites the moves only when asked to.
        Requests.needUpdateRemainBubble = true;
        UpdateHUD();
        // Last, so the counter already shows the new number if this announces a defeat.
        afterArrival?.Invoke();
    }

    public void PopLanternFill(int ID, Vector3 Pos) => bottles?.PopLanternFill(ID, Pos);

    /// <summary>Raised each time the lanterns are drained, by a landing beside a drain or a drain's pop.</summary>
    public event Action? LanternsDrained;

    public void DrainLanterns()
    {
        bottles?.DrainLanterns();
        // Raised even when there are no bottles to drain.
        LanternsDrained?.Invoke();
    }

    /// <summary>Bubbles of a plain or rainbow shot fill the lanterns; those of an element shot do not, unless forced.</summary>
    public void UpdateBottleStatus(int bubbleType, bool isForced)
    {
        if (isForced || Shooter.shooterEffectID is < Const.Combine_Fire or > Const.Combine4_Fire_Water_Sun_Vine) bottles?.UpdateBottleStatus(bubbleType, isForced);
    }

    /// <summary>
    /// Id 2 upgrades the aim line; 0 and 1 turn the loaded bubble, or the waiting one if that slot
    /// is empty, into randomID27 or Question. Other ids do nothing.
    /// </summary>
    public void PowerUp(int id)
    {
        if (id == 2)
        {
            _arrowUpgraded = true;
            _shootArrow?.ShowSuperAim(true);
            return;
        }
        if (id is not (0 or 1)) return;
        Bubble? target = Shooter._loadedBubble ?? Shooter._waitingBubble;
        target?.SetBubbleColor(id == 0 ? Const.randomID27 : Const.Question, 0, -1);
    }
}
