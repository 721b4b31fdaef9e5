using System.Numerics;
using Frolicorb.Board.Rules;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Board;

/// <summary>Shots in flight: contact with the board, the landing cell, bumper bounces and the touch rules of a landing.</summary>
public sealed partial class BubbleBoard
{
    private List<Bubble> FlyingBubbles => _gameplayController?._flyingBubbles ?? _noFlyingBubbles;
    private readonly List<Bubble> _noFlyingBubbles = new();

    /// <summary>Looks at each flying bubble in turn; at most one lands per frame.</summary>
    public partial void UpdateFlyingBubble()
    {
        foreach (Bubble? b in FlyingBubbles.ToArray())
        {
            if (b is null || !ShotFlight.Arrives(this, b.Transform.Position, out Bubble? met)) continue;
            if (met is not null) b.touchedBubble = met;
            isMeetAnyBubble = met is not null;
            AddFlyingBubble(b, met);
            isMeetAnyBubble = false;
            return;
        }
    }

    /// <summary>The board bubble a point touches (<see cref="ShotFlight.Contact"/>); <paramref name="transparentCheck"/> has no effect.</summary>
    public override Bubble? MeetAnyBubble(Vector3 pos, bool transparentCheck, Bubble? root)
    {
        Bubble? met = ShotFlight.Contact(this, pos);
        if (met is not null && root is not null) root.touchedBubble = met;
        return met;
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

    /// <summary>The landing cell for a bubble at world point <paramref name="p"/> moving with <paramref name="velocity"/> (<see cref="ShotFlight.LandingCell"/>).</summary>
    public (int x, int y, int r) LandingCellFor(ref Vector3 p, Vector2 velocity) => ShotFlight.LandingCell(this, ref p, velocity);

    /// <summary>The cell under a point given relative to the board; above the top row means the top row.</summary>
    internal (int x, int y) NearestCell(Vector3 local) => Geometry.NearestCell(new Vector2(local.X, local.Y), mapData!.mapSizeY);

    /// <summary>Puts a flying bubble straight into cell (x, y).</summary>
    public override void AddFlyingBubble(Bubble root, int x, int y)
    {
        movingDelay = 0f;
        FlyingBubbles.Remove(root);
        if (_gameplayController is not null) _gameplayController.waitToFinishTime = 0f;
        Requests.DROP_DELAY_TIME = 0f;
        root.isMoving = false;
        root.GameObject.Tag = "bubble";
        root.Transform.SetParent(Transform, true);
        int r = mapData!.mapSizeY - y;
        while (r >= lengthY) GrowArray();
        AppendFlyingBubble(root, x, y, r);
    }

    /// <summary>The bounce of a shot off a bumper (<see cref="ShotFlight.BumperBounce"/>), from the point of its last bounce.</summary>
    public void CalculateVelocity(Bubble root, Bubble b)
    {
        (int rx, int ry) = ShotFlight.BumperReferenceCell(b.ID, b._positionX, b._positionY);
        Vector3 bumper = b.Transform.Position;
        Vector3 reference = Transform.Position + IndexToPosition(rx, ry);
        Vector3 bounce = _gameplayController?.bouncePosition ?? Vector3.Zero;
        root.velocity = ShotFlight.BumperBounce(root.velocity, new Vector2(bumper.X, bumper.Y), new Vector2(reference.X, reference.Y),
            new Vector2(bounce.X, bounce.Y));
        if (_gameplayController is not null) _gameplayController.bouncePosition = root.Transform.Position;
    }

    /// <summary>Places a landed bubble in its cell, links it and applies the touch rules of its neighbours.</summary>
    public void AppendFlyingBubble(Bubble root, int x, int y, int indY)
    {
        bounceBubble = null;
        movingDelay = 0f;
        if (_gameplayController is not null) _gameplayController.waitToFinishTime = 0f;
        Requests.DROP_DELAY_TIME = 0f;
        root.Transform.LocalPosition = IndexToPosition(x, y) with { Z = -0.5f };
        float s = Bubble.BUBBLE_SCALE;
        if (root.effectID is Const.NoEffect or Const.RainbowEffect) root.Transform.LocalScale = new Vector3(s, s, 1f);
        root._positionX = x;
        root._positionY = y;
        SetBubbleLinks(root);
        AddToBubbleList(root);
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

    /// <summary>Spikes, clouds, smoke, drains and death bubbles next to a landing (<see cref="TouchRules"/>); false when a death bubble went off.</summary>
    private bool ApplyTouchRules(Bubble root)
    {
        TouchOutcome<Bubble> touched = TouchRules.Apply(this, root);
        for (int i = 0; i < touched.Spikes; i++) AudioClipManager.instance?.SpikeHit();
        if (touched.Drains > 0) _gameplayController?.DrainLanterns();
        if (touched.Death is not { } death) return true;
        AudioClipManager.instance?.DeathActive();
        death.ActiveDeath();
        _lastFlyingBubble = null;
        return false;
    }

    private void AddToNextProcessList(Bubble b) => TouchRules.AddOnce(_nextProcessList, b);

    private static void RemovePhysics(Bubble root)
    {
        if (root.GetComponent<Rigidbody2D>() is { } body) GameObject.Destroy(body);
        if (root.GetComponent<CircleCollider2D>() is { } collider) GameObject.Destroy(collider);
    }
}
