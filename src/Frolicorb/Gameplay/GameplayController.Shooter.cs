/*
 * Feeds the shooter and flies its shots. Bubbles pass through up to three slots held in Shooter:
 * post-waiting, waiting and loaded. CreateBubbleBullet fills the waiting slot, LoadBubbleBullet
 * shifts the line up, and WaitThrow calls ShootBubble, which empties the loaded slot into
 * _flyingBubbles. UpdateFlyingBubbles then starts each flight, and onBubbleMove answers it with
 * what the bubble has met. A move is spent when a bubble is drawn, not when it is launched, so the
 * move counter leaves out bubbles already in the slots. Work for later is asked for through flags
 * on Requests.
 */
using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Tutorial;

namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>A launch never flies flat: the main shot leaves between these angles.</summary>
    public const float MinShotAngle = 8f;
    /// <summary>
    /// The mirror of the lower limit about straight up: 90 - 8 = 82 degrees of lean to either side,
    /// hence 90 + 82 = 172.
    /// </summary>
    public const float MaxShotAngle = 172f;

    private static readonly Vector3 BendUp = new(0f, 2.5f, 0f);
    private static readonly Vector3 BendDown = new(0f, -2.5f, 0f);

    /// <summary>What the shooter holds and whether a shot, a throw or a swap is under way.</summary>
    public readonly ShooterState Shooter = new();
    /// <summary>
    /// The two side arrows of a three-way shot. ShootBubble fires the side bubbles only when both
    /// are set.
    /// </summary>
    public ArrowController? _shootArrow1;
    public ArrowController? _shootArrow2;
    public Vector3 bouncePosition;
    /// <summary>
    /// A bubble enters in Launch and leaves in RemoveShotBelow when it drops out of the field.
    /// ShooterAtRest and HasAnyChance both read the count, so a stale entry would keep the shooter
    /// busy and the level alive.
    /// </summary>
    public List<Bubble> _flyingBubbles = new();

    /// <summary>No shot, throw or swap under way, nothing flying, the loaded bubble in its nest and the board still.</summary>
    public bool ShooterAtRest =>
        Shooter.Idle && _flyingBubbles.Count == 0
        && Shooter._loadedBubble is { isMoving: false } && !(_bubbleBoard?.IsMoving() ?? true);

    private static float S => Bubble.BUBBLE_SCALE;
    private bool QueueOn => booster?.isBubbleQueue ?? false;
    /// <summary>
    /// Moves not yet drawn, kept on the GameManager. Without a manager it reads 0 and a write is
    /// dropped, so no bubble is drawn. With 10 moves and two bubbles drawn it reads 8.
    /// </summary>
    private int RemainBubbleShoot
    {
        get => GameManager.instance?.RemainBubbleShoot ?? 0;
        set { if (GameManager.instance is { } m) m.RemainBubbleShoot = value; }
    }

    // the first two bubbles drawn in the level are the forced ones
    private int _bubblesDrawn;

    /// <summary>The number of shooter bubbles drawn in this level so far.</summary>
    public int BubblesDrawn => _bubblesDrawn;

    /// <summary>
    /// Puts a newly drawn bubble into the waiting slot, if a move is left and ChooseWaitingId gives
    /// a colour, then lets the third slot fill.
    /// </summary>
    public void CreateBubbleBullet(int id)
    {
        if (RemainBubbleShoot > 0)
        {
            int chosen = ChooseWaitingId();
            if (chosen != -1)
            {
                Bubble b = DrawShooterBubble(chosen);
                Shooter._waitingBubble = b;
                if (b.ShowingPart is not null) b.ShowingPart.Transform.LocalScale = Vector3.One;
                b.isMoving = true;
                b.moveTo(WaitingPosition!.Position, 0.2f, Vector3.Zero);
                b.Transform.Position = WaitingPosition.Position;
                b.Transform.LocalScale = new Vector3(S, S, 1f);
            }
        }
        // Asked again because the draw above may have spent the last move: with 1 left, the
        // waiting bubble takes it and the third slot gets nothing.
        if (RemainBubbleShoot > 0) UpdateBarrel();
        Requests.MovesChanged();
    }

    /// <summary>
    /// Goes by how many bubbles were drawn: the forced ones come first, then the colour of the
    /// third slot's bubble, then a random colour from the board. A result of -1 means that no
    /// bubble is drawn.
    /// </summary>
    private int ChooseWaitingId()
    {
        GameManager? manager = GameManager.instance;
        if (_bubblesDrawn == 0 && manager is not null) return manager.forcedFirstBubble;
        if (_bubblesDrawn == 1 && manager is not null) return manager.forcedSecondBubble;
        if (Shooter._postWaitingBubble is not null) return Shooter._postWaitingBubble.ID;
        return _bubbleBoard?.GetRandomColor() ?? 0;
    }

    /// <summary>Takes a bubble from the pool for the shooter: one move spent, plain colour, no effect.</summary>
    private Bubble DrawShooterBubble(int id)
    {
        GameObject obj = PoolingManager.pool!.GetABubble();
        Bubble b = obj.GetComponent<Bubble>() ?? obj.AddComponent<Bubble>();
        _bubblesDrawn++;
        RemainBubbleShoot -= 1;
        b.effectID = 0;
        // Through this delegate the flying bubble reports its position back to this controller.
        b.motionDelegate = onBubbleMove;
        b.UpdateEffectID(id);
        b.SetBubbleColor(id, 0, -1);
        b.gameplayController = this;
        if (BoardAttachPoint is not null) b.Transform.SetParent(BoardAttachPoint, false);
        return b;
    }

    /// <summary>
    /// Fills the third slot, which is in use only while the booster's queue is on. A slot already
    /// taken is left alone, so repeated calls spend no extra moves.
    /// </summary>
    public void UpdateBarrel()
    {
        if (QueueOn && RemainBubbleShoot > 0 && Shooter._postWaitingBubble is null && _bubbleBoard is not null)
        {
            int id = BarrelColour(_bubbleBoard.GetRandomColor, (Shooter._waitingBubble ?? Shooter._loadedBubble)?.ID ?? -1);
            if (id != -1) DrawPostWaitingBubble(id);
        }
        Requests.MovesChanged();
    }

    /// <summary>
    /// The third slot shows its bubble 0.1 smaller; MoveToWaiting grows it to full size on the way
    /// down.
    /// </summary>
    private void DrawPostWaitingBubble(int id)
    {
        Bubble b = DrawShooterBubble(id);
        Shooter._postWaitingBubble = b;
        b.Transform.Position = PosWaitingPosition!.Position;
        b.Transform.LocalScale = new Vector3(S - 0.1f, S - 0.1f, 1f);
    }

    /// <summary>
    /// The third slot's colour: a bounded number of draws from the board, and when none gives a colour the one the
    /// shooter shows now (-1 when it shows none, and the slot stays empty).
    /// </summary>
    public static int BarrelColour(Func<int> draw, int current)
    {
        // The bound counts from 0 inclusive, so up to 101 draws are made. Draws of -1, -1, 3
        // return 3 at the third try.
        for (int tries = 0; tries <= MaxBarrelDraws; tries++)
            if (draw() is var id and not -1) return id;
        return current;
    }

    private const int MaxBarrelDraws = 100;

    /// <summary>
    /// Moves the line up one place; with no waiting bubble nothing changes. While the queue is on
    /// and moves remain, the third bubble steps down and is replaced. Otherwise a new waiting
    /// bubble is drawn, or, with no moves left, a third bubble still held steps down at no further
    /// cost.
    /// </summary>
    public void LoadBubbleBullet()
    {
        if (Shooter._waitingBubble is null || LoadedPosition is null || WaitingPosition is null) return;
        if (QueueOn && RemainBubbleShoot != 0)
        {
            MoveUpToLoaded(Shooter._waitingBubble, 0.2f);
            Shooter._waitingBubble = null;
            if (Shooter._postWaitingBubble is not null)
            {
                MoveToWaiting(Shooter._postWaitingBubble);
                // Must be emptied before UpdateBarrel, which draws only into an empty slot.
                Shooter._postWaitingBubble = null;
                UpdateBarrel();
            }
        }
        else
        {
            MoveUpToLoaded(Shooter._waitingBubble, 0.3f);
            Shooter._waitingBubble = null;
            if (RemainBubbleShoot > 0) CreateBubbleBullet(-1);
            else if (Shooter._postWaitingBubble is not null)
            {
                MoveToWaiting(Shooter._postWaitingBubble);
                Shooter._postWaitingBubble = null;
            }
        }
        if (Shooter._loadedBubble is not null) _shootArrow?.UpdateDotColor(Shooter._loadedBubble.ID, Shooter._loadedBubble.effectID);
        Requests.needUpdateBullet = true;
    }

    /// <summary>
    /// Only fills the new slot: the caller must clear the one the bubble came from, or two slots
    /// would hold the same bubble.
    /// </summary>
    private void MoveUpToLoaded(Bubble b, float seconds)
    {
        Shooter._loadedBubble = b;
        b.moveTo(LoadedPosition!.Position, seconds, BendUp);
        b.Transform.LocalScale = new Vector3(S, S, 1f);
    }

    private void MoveToWaiting(Bubble b)
    {
        Shooter._waitingBubble = b;
        b.moveTo(WaitingPosition!.Position, 0.2f, Vector3.Zero);
        World.Tweens.Scale(b.GameObject, new Vector3(S, S, 1f), 0.2f);
    }

    /// <summary>A post-waiting bubble left alone (a "-2" emptied both lower slots) moves down the line.</summary>
    private void MoveLonePostWaitingDown()
    {
        MoveToWaiting(Shooter._postWaitingBubble!);
        Shooter._postWaitingBubble = null;
    }

    /// <summary>
    /// Gives held bubbles a new colour when theirs is no longer on the board. An empty board has no
    /// colours to compare with, so the method returns early and the request stays set.
    /// </summary>
    public void UpdateBulletBubbles()
    {
        if (_bubbleBoard is null || _bubbleBoard.GetBubbleList().Count == 0) return;
        RecolourIfGone(Shooter._postWaitingBubble);
        RecolourIfGone(Shooter._waitingBubble);
        RecolourIfGone(Shooter._loadedBubble);
        if (Shooter._loadedBubble is not null) _shootArrow?.UpdateDotColor(Shooter._loadedBubble.ID, Shooter._loadedBubble.effectID);
        Requests.needUpdateBullet = false;
    }

    private void RecolourIfGone(Bubble? b)
    {
        // a bubble carrying an element or a booster keeps its look
        if (b is null || b.effectID != Const.NoEffect || ExistInBubbleBoard(b.ID)) return;
        b.SetBubbleColor(_bubbleBoard!.GetRandomColor(), 0, -1);
    }

    public bool ExistInBubbleBoard(int ID)
    {
        if (_bubbleBoard is null) return false;
        foreach (Bubble b in _bubbleBoard.GetBubbleList())
            if (b.ID == ID) return true;
        return false;
    }

    /// <summary>
    /// Gives the loaded bubble an element or booster. The effect is read only after UpdateEffectID,
    /// because the dots and side arrows must follow the new one.
    /// </summary>
    public void UpdateLoadedBubble(int bubbleId)
    {
        if (Shooter._loadedBubble is null) return;
        SpriteRenderer? look = Shooter._loadedBubble.ShowingPart?.GetComponent<SpriteRenderer>();
        if (look is not null) look.Enabled = false;
        Shooter._loadedBubble.UpdateEffectID(bubbleId);
        Shooter._loadedBubble.AttachFire2(bubbleId, 0);
        _shootArrow?.UpdateDotColor(Shooter._loadedBubble.ID, Shooter._loadedBubble.effectID);
        int e = Shooter._loadedBubble.effectID;
        // a sun with at most one other element shoots three ways; with two or more, and the rainbow, one
        if (e is Const.Combine_Sun or Const.Combine2_Fire_Sun or Const.Combine2_Water_Sun or Const.Combine2_Sun_Vine) CreateBranchArrow();
        // The comparison relies on the numeric order of the effect constants: each value above
        // Combine2_Sun_Vine removes the side arrows. An effect that matches neither test leaves
        // them as they are.
        if (e is Const.Combine3_Fire_Water_Sun or > Const.Combine2_Sun_Vine) DestroyBranchArrow();
    }

    /// <summary>
    /// Takes back the held bubbles and repays the move each one cost: three held give 3 back.
    /// Bubbles in flight are not repaid, and the drawn count does not go down.
    /// </summary>
    public void ResetBullets()
    {
        foreach (Bubble? b in new[] { Shooter._loadedBubble, Shooter._waitingBubble, Shooter._postWaitingBubble })
        {
            if (b is null) continue;
            RemainBubbleShoot += 1;
            b.DeactiveBubble();
        }
        Shooter._loadedBubble = Shooter._waitingBubble = Shooter._postWaitingBubble = null;
    }

    /// <summary>
    /// Runs one throw from wind-up to rest. A refused launch counts no shot and plays no throw
    /// sound, yet still passes through the same wait, so isThrowing is cleared either way.
    /// </summary>
    public IEnumerator WaitThrow(Vector3 touch)
    {
        yield return zeroPointOne;
        bool launched = ShootBubble(touch);
        if (launched)
        {
            AudioClipManager.instance?.Throw();
            Shooter.SHOOT_COUNT += 1;
            TutorialController.instance?.OnShot();
        }
        else
        {
            ShowNotReady();
        }
        bool firstShot = launched && Shooter.SHOOT_COUNT == 1;
        if (_shootArrow is not null)
        {
            _shootArrow.Transform.Rotation = 90f;
            _shootArrow.UpdateArrow(_arrowUpgraded);
        }
        yield return zeroPointFour;
        Shooter.isThrowing = false;
        if (!Phase.gameEnded) SetAnimation(Const.Momy_State_DungYen, true);
        if (firstShot && TutorialController.instance is { } tutorial)
        {
            tutorial.ShowTutorial(GlobalData.Level, TutorialAppear.laternFill);
            tutorial.ShowTutorial(GlobalData.Level, TutorialAppear.afterFirstThrow);
        }
    }

    /// <summary>Launches the loaded bubble towards a world point; false when the launch is refused.</summary>
    public bool ShootBubble(Vector3 pos)
    {
        Bubble? loaded = Shooter._loadedBubble;
        // Each refusal comes before any state is touched, so a failed call leaves the shooter as
        // it was. A missing board counts as standing still.
        if (loaded is null || loaded.isMoving || Shooter.shootDelay > 0f || (_bubbleBoard?.IsMoving() ?? false)) return false;
        if (touchableArea is not null) touchableArea.Enabled = false;
        Shooter.isShooting = true;
        Shooter.shooterEffectID = loaded.effectID;
        bouncePosition = LoadedPosition!.Position;
        float angle = ShotAngleOf(pos);
        if (_shootArrow is not null) _shootArrow.Transform.Rotation = angle;
        Launch(loaded, angle);
        if (loaded.GetComponent<CircleCollider2D>() is null && punchPosition != Vector3.Zero)
        {
            CircleCollider2D collider = loaded.GameObject.AddComponent<CircleCollider2D>();
            collider.Offset = new Vector2(0f, -0.01f);
            collider.Radius = 0.15f;
        }
        // Side bubbles are copies of the loaded one and do not go through DrawShooterBubble, so a
        // three-way shot costs no extra moves.
        if (_shootArrow1 is not null && _shootArrow2 is not null)
        {
            FireBranch(loaded, _shootArrow1, GetArrow1Angle(angle));
            FireBranch(loaded, _shootArrow2, GetArrow2Angle(angle));
        }
        Shooter._loadedBubble = null;
        Requests.MovesChanged();
        Shooter.shootDelay = SHOOT_DELAY_TIME;
        // Only after the side shots, which need the arrows.
        DestroyBranchArrow();
        State = (int)GameState.PLAYING;
        Requests.NeedUpdateFlyingBubbles = true;
        StartCoroutine(UpdateSmokeBubble());
        StartCoroutine(UpdateCannonBubble());
        bottles?.ResetBottles();
        return true;
    }

    private void Launch(Bubble b, float angle)
    {
        b.velocity = ToPlane(GetVelocity(angle));
        b.isMoving = true;
        _flyingBubbles.Add(b);
    }

    private void FireBranch(Bubble original, ArrowController arrow, float angle)
    {
        arrow.Transform.Rotation = angle;
        GameObject copy = GameObject.Instantiate(original.GameObject, original.Transform.Position, 0f, original.Transform.Parent);
        Bubble? b = copy.GetComponent<Bubble>();
        if (b is null) return;
        b.motionDelegate = onBubbleMove;
        Launch(b, angle);
    }

    private static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);

    /// <summary>A release level with or below the shooter aims at the nearest allowed angle.</summary>
    public static float ClampShotAngle(float angle)
    {
        // Brings angles below on the left next to 180: -170 becomes 190 and clamps to 172, while
        // -20 stays and clamps to 8.
        if (angle < -90f) angle += 360f;
        if (angle < MinShotAngle || angle > MaxShotAngle)
            return angle > 90f && angle < 270f ? MaxShotAngle : MinShotAngle;
        return angle;
    }

    /// <summary>
    /// Turns an angle counted from the right into one counted from straight up, hence sine for X:
    /// 90 gives (0, 1) and 0 gives (1, 0) before the division. A larger divisor means a slower
    /// shot.
    /// </summary>
    public Vector3 GetVelocity(float angle)
    {
        float rad = (90f - angle) * GameMath.Deg2Rad;
        return new Vector3(MathF.Sin(rad), MathF.Cos(rad), 0f) / _FlyingSpeedDiv;
    }

    public void UpdateFlyingBubbles()
    {
        // Loops over a copy, because onBubbleMove can take a bubble out of the list, and changing
        // a list while it is enumerated throws.
        foreach (Bubble b in _flyingBubbles.ToArray()) b.StartCoroutine(b.Move());
    }

    /// <summary>The flight asks after every step where its bubble is: 1 left wall, 2 right wall, 3 top, 4 gone below, 0 nothing.</summary>
    public int onBubbleMove(Vector3 position, Bubble b)
    {
        int code = ShotFlight.Motion(BubbleBoard.FieldGeometry(), position, b.isBounced, b.velocity.Y);
        if (code == ShotFlight.OutBelow) RemoveShotBelow(b);
        return code;
    }

    /// <summary>
    /// Hands a bubble that fell out of the field to the board's kill list. It leaves the flying
    /// list before the count is tested, so of three shots only the last to go becomes
    /// _lastFlyingBubble.
    /// </summary>
    private void RemoveShotBelow(Bubble b)
    {
        Shooter.isShooting = false;
        Requests.NeedExecutingBubbleList = true;
        b.isMoving = false;
        b.isForceKill = true;
        _flyingBubbles.Remove(b);
        if (_bubbleBoard is not null)
        {
            if (_flyingBubbles.Count == 0) _bubbleBoard._lastFlyingBubble = b;
            AddBubbleToKillList(b);
            _bubbleBoard.SetNeedUpdateBoard(true);
            _bubbleBoard.bounceBubble = null;
        }
    }

    public static void AddExtraShoot(int addNumber) => Instance?.Add10ExtraShoot(addNumber);

    /// <summary>
    /// Adds as many moves as it is told to, not a fixed ten.
    /// </summary>
    public void Add10ExtraShoot(int addNumber)
    {
        RemainBubbleShoot += addNumber;
        Requests.needUpdateRemainBubble = true;
        UpdateHUD();
    }

    /// <summary>The player can still act: a shot in flight, a bubble in the shooter, or a "+2" still to pay out.</summary>
    public bool HasAnyChance() =>
        _flyingBubbles.Count > 0 || Shooter._loadedBubble is not null || Shooter._waitingBubble is not null || Shooter._postWaitingBubble is not null
        || Shooter.AddedShootBubble > 0;
}
