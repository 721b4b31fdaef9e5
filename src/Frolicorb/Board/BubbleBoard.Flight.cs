using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Sound;

namespace Frolicorb.Board;

/// <summary>Shots in flight: contact with the board, the landing cell, bumper bounces and the touch rules of a landing.</summary>
public sealed partial class BubbleBoard
{
    // the back-step search ends long before this; the bound only guards against a broken board
    private const int MaxBackSteps = 10000;

    private List<Bubble> FlyingBubbles => _gameplayController?._flyingBubbles ?? _noFlyingBubbles;
    private readonly List<Bubble> _noFlyingBubbles = new();

    /// <summary>Looks at each flying bubble in turn; at most one lands per frame.</summary>
    public partial void UpdateFlyingBubble()
    {
        float r = Bubble.BUBBLE_RADIUS;
        float top = Transform.Position.Y;
        foreach (Bubble? b in FlyingBubbles.ToArray())
        {
            if (b is null) continue;
            Vector3 p = b.Transform.Position;
            if (p.Y < lowestBubblePos - r) continue;
            if (p.Y > top)
            {
                AddFlyingBubble(b, (Bubble?)null);
                return;
            }
            Bubble? met = MeetAnyBubble(p, true, b);
            if (met is null) continue;
            isMeetAnyBubble = true;
            AddFlyingBubble(b, met);
            isMeetAnyBubble = false;
            return;
        }
    }

    /// <summary>The board bubble a point touches: a square contact area, later-placed bubbles first.</summary>
    public override Bubble? MeetAnyBubble(Vector3 pos, bool transparentCheck, Bubble? root)
    {
        float c = Bubble.BUBBLE_COLLIDE_RADIUS;
        if (pos.Y < lowestBubblePos - (c + reduceY)) return null;
        for (int i = _bubbleList.Count - 1; i >= 0; i--)
        {
            Bubble b = _bubbleList[i];
            Vector3 bp = b.Transform.Position;
            if (MathF.Abs(bp.Y - pos.Y) >= c || MathF.Abs(bp.X - pos.X) >= c) continue;
            if (root is not null) root.touchedBubble = b;
            return b;
        }
        return null;
    }

    /// <summary>Lands a flying bubble that met <paramref name="metBubble"/> (or the top), or bounces it off a bumper.</summary>
    public override void AddFlyingBubble(Bubble root, Bubble? metBubble)
    {
        if (!root.isMoving) return;
        FlyingBubbles.Remove(root);
        root.isMoving = false;
        root.GameObject.Tag = "bubble";
        root.Transform.SetParent(Transform, true);
        (int x, int y, int r) = FindLandingCell(root);
        while (r >= lengthY) GrowArray();
        if (metBubble is not null && Const.isBumper(metBubble.ID))
        {
            root.Transform.LocalPosition = IndexToPosition(x, y) with { Z = 0f };
            if (bounceBubble != metBubble)
            {
                BounceOff(root, metBubble);
                return;
            }
        }
        AppendFlyingBubble(root, x, y, r);
    }

    private void BounceOff(Bubble root, Bubble bumper)
    {
        GameObject look = bumper.GameObject;
        float s = Bubble.BUBBLE_SCALE;
        World.Tweens.Scale(look, new Vector3(0.3f, 0.3f, 0.3f), 0.02f)
            .OnComplete(() => World.Tweens.Scale(look, new Vector3(s, s, s), 0.1f));
        CalculateVelocity(root, bumper);
        root.touchedBubble = null;
        root.isBounced = true;
        root.isMoving = true;
        FlyingBubbles.Add(root);
        bounceBubble = bumper;
    }

    /// <summary>The free cell nearest the bubble, stepping it back along its path while the cell is taken.</summary>
    internal (int x, int y, int r) FindLandingCell(Bubble root)
    {
        Vector3 p = root.Transform.Position;
        (int x, int y, int r) cell = LandingCellFor(ref p, root.velocity);
        root.Transform.Position = p;
        return cell;
    }

    /// <summary>
    /// The landing cell for a bubble at world point <paramref name="p"/> moving with <paramref name="velocity"/>:
    /// while the nearest cell is taken the point steps back by a tenth of the velocity, mirrored at the walls.
    /// </summary>
    public (int x, int y, int r) LandingCellFor(ref Vector3 p, Vector2 velocity)
    {
        Vector2 back = velocity / 10f;
        float radius = Bubble.BUBBLE_RADIUS;
        float left = GameplayController.LeftWall + 0.5f * radius;
        float right = GameplayController.RightWall - 0.5f * radius;
        for (int step = 0; ; step++)
        {
            (int x, int y) = NearestCell(Transform.InverseTransformPoint(p));
            int r = mapData!.mapSizeY - y;
            if (r >= lengthY || _bubblesArray[r, x] is null || step >= MaxBackSteps) return (x, y, r);
            p -= new Vector3(back, 0f);
            if (p.X <= left) { p.X = left; back.X = -back.X; }
            else if (p.X >= right) { p.X = right; back.X = -back.X; }
        }
    }

    /// <summary>The cell under a point given relative to the board; above the top row means the top row.</summary>
    internal (int x, int y) NearestCell(Vector3 local)
    {
        float radius = Bubble.BUBBLE_RADIUS;
        float rowHeight = radius + reduceY;
        int mapSizeY = mapData!.mapSizeY;
        int gy = mapSizeY + GameMath.RoundToInt(local.Y / rowHeight);
        float shift = GameMath.IsOdd(gy) ? radius / 2f : 0f;
        int c = GameMath.RoundToInt((local.X - shift) / radius);
        int y = Math.Min(gy, mapSizeY);
        int x = Math.Clamp(c, 0, GameMath.IsOdd(y) ? 10 : 11);
        return (x, y);
    }

    /// <summary>Puts a flying bubble straight into cell (x, y).</summary>
    public override void AddFlyingBubble(Bubble root, int x, int y)
    {
        movingDelay = 0f;
        FlyingBubbles.Remove(root);
        if (_gameplayController is not null) _gameplayController.waitToFinishTime = 0f;
        GameplayController.DROP_DELAY_TIME = 0f;
        root.isMoving = false;
        root.GameObject.Tag = "bubble";
        root.Transform.SetParent(Transform, true);
        int r = mapData!.mapSizeY - y;
        while (r >= lengthY) GrowArray();
        AppendFlyingBubble(root, x, y, r);
    }

    /// <summary>The bounce of a shot off a bumper: the velocity mirrored about the bumper's line.</summary>
    public void CalculateVelocity(Bubble root, Bubble b)
    {
        int bx = b._positionX, by = b._positionY;
        int o = GameMath.IsOdd(by) ? 1 : 0;
        (int rx, int ry) = Const.isLeftBumper(b.ID) ? (bx + o, by + 1)
            : Const.isRightBumper(b.ID) ? (bx - 1 + o, by + 1)
            : (bx + 1, by);
        Vector3 bumper = b.Transform.Position;
        Vector3 reference = Transform.Position + IndexToPosition(rx, ry);
        Vector2 axis = new(bumper.X - reference.X, bumper.Y - reference.Y);
        Vector3 bounce = _gameplayController?.bouncePosition ?? Vector3.Zero;
        Vector2 p = new(bounce.X, bounce.Y);
        Vector2 q = axis == Vector2.Zero ? Vector2.Zero : Vector2.Dot(p, axis) / axis.LengthSquared() * axis;
        Vector2 n = BounceNormal(p, q, bumper);
        if (n != Vector2.Zero)
        {
            Vector2 unit = Vector2.Normalize(n);
            root.velocity -= 2f * Vector2.Dot(root.velocity, unit) * unit;
        }
        if (_gameplayController is not null) _gameplayController.bouncePosition = root.Transform.Position;
    }

    private static Vector2 BounceNormal(Vector2 p, Vector2 q, Vector3 bumper)
    {
        if (q.Y == 0f) return new Vector2(p.X - q.X, p.Y - (bumper.Y == 0f ? 2f * p.Y : bumper.Y));
        if (q.X != 0f) return p - q;
        return new Vector2(p.X - (bumper.X == 0f ? 2f * p.X : bumper.X), p.Y - q.Y);
    }

    /// <summary>Places a landed bubble in its cell, links it and applies the touch rules of its neighbours.</summary>
    public void AppendFlyingBubble(Bubble root, int x, int y, int indY)
    {
        bounceBubble = null;
        movingDelay = 0f;
        if (_gameplayController is not null) _gameplayController.waitToFinishTime = 0f;
        GameplayController.DROP_DELAY_TIME = 0f;
        root.Transform.LocalPosition = IndexToPosition(x, y) with { Z = -0.5f };
        float s = Bubble.BUBBLE_SCALE;
        if (root.effectID is 0 or 16) root.Transform.LocalScale = new Vector3(s, s, 1f);
        root._positionX = x;
        root._positionY = y;
        SetBubbleLinks(root);
        _bubbleList.Add(root);
        _bubblesArray[indY, x] = root;
        root.PlayHitAnim(root.Transform.Position);
        // a slide under way (a sun shot's other bubble lands during it) keeps its distance for the way back
        bool slideUnderWay = distance != 0f && (isMoving || needMovingBack);
        if (!slideUnderWay) distance = 0f;
        if (root.effectID > 0)
        {
            float height = root.Transform.Position.Y;
            if (height > GameplayController.TopLimit && !slideUnderWay)
            {
                needUpdateMoving = true;
                distance = height - GameplayController.TopLimit;
            }
            UpdateProccessListForSpecialBubble(root);
        }
        if (ApplyTouchRules(root))
            _lastFlyingBubble = FlyingBubbles.Count == 0 ? root : null;
        needUpdateBoard = true;
        RemovePhysics(root);
    }

    /// <summary>Spikes, clouds, smoke, drains and death bubbles next to a landing; false when a death bubble went off.</summary>
    private bool ApplyTouchRules(Bubble root)
    {
        bool touchesColour = TouchesColour(root.linkedBubbles);
        bool drained = false;
        foreach (Bubble nb in root.linkedBubbles.ToArray())
        {
            if (nb.ID == Const.Spike && !touchesColour)
            {
                AudioClipManager.instance?.SpikeHit();
                nb.markedToKill = true;
                AddToNextProcessList(root);
            }
            else if (nb.ID is Const.Cloud or Const.Transparent || Const.isSmoke(nb.ID))
            {
                TakeWithTheShot(nb);
            }
            else if (nb.ID == Const.LanternDrain)
            {
                TakeWithTheShot(nb);
                if (!drained) _gameplayController?.DrainLanterns();
                drained = true;
            }
            else if (nb.ID == Const.Death && !touchesColour)
            {
                AudioClipManager.instance?.DeathActive();
                nb.ActiveDeath();
                _lastFlyingBubble = null;
                return false;
            }
            if (nb != root && nb.effectID > 0) UpdateProccessListForSpecialBubble(nb);
        }
        return true;
    }

    private void TakeWithTheShot(Bubble nb)
    {
        nb.markedToKill = true;
        nb.isInSpecialList = true;
        AddToNextProcessList(nb);
    }

    private void AddToNextProcessList(Bubble b)
    {
        if (!_nextProcessList.Contains(b)) _nextProcessList.Add(b);
    }

    private static void RemovePhysics(Bubble root)
    {
        if (root.GetComponent<Rigidbody2D>() is { } body) GameObject.Destroy(body);
        if (root.GetComponent<CircleCollider2D>() is { } collider) GameObject.Destroy(collider);
    }
}
