using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tutorial;

/// <summary>
/// Where the arrow points on each teaching level: a board bubble it sits below, the moves counter, a lantern or a
/// booster slot beside it. Levels 10 and 17 point at several lanterns through copies of the arrow. A slot's arrow
/// comes down at it from above, or slantwise from the side that keeps it off the shooter's bubbles; beside a landscape
/// column, where the slots stand one under another, from the right.
/// </summary>
public sealed partial class TutorialController
{
    private static readonly Vector3 Below = new(0f, -0.5f, 0f);
    private static readonly Vector3 LeftOf = new(-0.5f, 0f, 0f);
    private static readonly Vector3 RightOf = new(0.5f, 0f, 0f);
    private static readonly Vector3 Above = new(0f, 0.5f, 0f);
    // how far a slot's arrow may lean from straight above, in degrees, and the step between the leans it tries
    private const float SlotLeanLimit = 60f, SlotLeanStep = 15f;

    /// <summary>
    /// What an arrow points at, and how it sits beside it: the offset from the target and its turn in degrees. The tip
    /// reaches on to the target's edge, except for the moves counter, whose plate already ends where the arrow sits.
    /// </summary>
    private readonly record struct ArrowTarget(Func<TutorialController, Transform?> Find, Vector3 Offset, float Rotation,
        bool ReachesEdge = true, bool KeepsOffShooter = false);

    // an arrow follows its target while it is up: the board settles and the window may change size meanwhile
    private readonly List<(GameObject arrow, ArrowTarget target)> _placed = new();

    private static ArrowTarget BoardBubble(int x, int y) => new(t => t.BubbleAt(x, y), Below, 0f);
    private static ArrowTarget Lantern(Bottle.Type type, Vector3 offset, float rotation) => new(t => t.LanternOf(type), offset, rotation);
    private static ArrowTarget Slot(BoosterType item) => new(t => t.SlotOf(item), Above, 180f, KeepsOffShooter: true);
    private static readonly ArrowTarget MovesCounter = new(t => t._gamePlayController?.Hud.txtRemain?.Transform, LeftOf, 270f, ReachesEdge: false);
    private static readonly ArrowTarget RedLantern = Lantern(Bottle.Type.Red, LeftOf, 270f);
    private static readonly ArrowTarget GreenLantern = Lantern(Bottle.Type.Green, RightOf, 90f);
    private static readonly ArrowTarget BlueLantern = Lantern(Bottle.Type.Blue, LeftOf, 270f);
    private static readonly ArrowTarget YellowLantern = Lantern(Bottle.Type.Yellow, RightOf, 90f);

    /// <summary>The targets of a level's arrow and its copies, in order; none for a level that teaches nothing it can point at.</summary>
    private static ArrowTarget[] TargetsOf(int level) => TutorialArrowCells.ByLevel.TryGetValue(level, out var cell)
        ? new[] { BoardBubble(cell.x, cell.y) }
        : level switch
        {
            3 => new[] { MovesCounter },
            5 or 7 => new[] { RedLantern },
            8 => new[] { GreenLantern },
            10 => new[] { RedLantern, GreenLantern },
            12 => new[] { Slot(BoosterType.RAINBOW) },
            13 => new[] { Slot(BoosterType.SUPERAIM) },
            14 => new[] { Slot(BoosterType.SUPERSWAP) },
            15 => new[] { BlueLantern },
            17 => new[] { RedLantern, GreenLantern, BlueLantern },
            18 => new[] { YellowLantern },
            22 => new[] { Slot(BoosterType.DRAGONEGG) },
            _ => Array.Empty<ArrowTarget>(),
        };

    /// <summary>Places the arrows of the current level; the number of targets found.</summary>
    private int PlaceArrows()
    {
        if (arrow is null) return 0;
        ArrowTarget[] targets = TargetsOf(GlobalData.Level);
        int placed = 0;
        for (int i = 0; i < targets.Length; i++)
        {
            GameObject? shown = i == 0 ? arrow : CopyOfArrow(i);
            if (shown is null) continue;
            _placed.RemoveAll(p => p.arrow == shown);
            if (!Place(shown, targets[i])) continue;
            shown.SetActive(true);
            _placed.Add((shown, targets[i]));
            placed++;
        }
        return placed;
    }

    /// <summary>The arrow's copy number <paramref name="index"/>: made from the arrow the first time, then reused.</summary>
    private GameObject? CopyOfArrow(int index)
    {
        if (arrow?.Transform.Parent is not { } holder) return null;
        if (index < holder.ChildCount) return holder.GetChild(index).GameObject;
        GameObject copy = GameObject.Instantiate(arrow, holder);
        copy.Name = arrow.Name + " copy " + index;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        return copy;
    }

    private bool Place(GameObject shown, ArrowTarget target)
    {
        if (target.Find(this) is not { } at) return false;
        (Vector3 offset, float rotation) = !target.KeepsOffShooter ? (target.Offset, target.Rotation)
            // a slot in the column beside a landscape column is pointed at from the scenery beyond it
            : _gamePlayController?.booster is { Stacked: true } ? (RightOf, 90f)
            : SideClearOfShooter(shown, at);
        Vector3 p = at.Position + offset;
        shown.Transform.Position = p with { Z = shown.Transform.Position.Z };
        shown.Transform.LocalRotation = rotation;
        shown.GetComponent<TutorialArrow>()?.Reach(target.ReachesEdge ? ReachTo(at, offset) : 0f);
        return true;
    }

    private static float ReachTo(Transform target, Vector3 offset) => offset.Length() - HalfExtent(target, offset) - TutorialArrow.EdgeGap;

    /// <summary>
    /// How far the target reaches from its centre towards the arrow: a bubble's radius, or where the line to the arrow
    /// leaves the target's rectangle.
    /// </summary>
    private static float HalfExtent(Transform target, Vector3 towardsArrow)
    {
        if (target.GameObject.GetComponent<Bubble>() is not null) return Bubble.BUBBLE_RADIUS;
        if (target.GameObject.GetComponent<RectTransform>() is not { } rect) return 0f;
        Vector2 half = rect.RectSize * new Vector2(target.LossyScale.X, target.LossyScale.Y) / 2f;
        Vector2 d = Vector2.Normalize(new Vector2(towardsArrow.X, towardsArrow.Y));
        float acrossX = MathF.Abs(d.X) > 1e-4f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float acrossY = MathF.Abs(d.Y) > 1e-4f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return MathF.Min(acrossX, acrossY);
    }

    /// <summary>
    /// A slot's arrow comes down at it straight from above when that keeps it off the bubbles in the shooter, else at
    /// the least lean that does, else at the lean that keeps farthest from them.
    /// </summary>
    private (Vector3 offset, float rotation) SideClearOfShooter(GameObject shown, Transform slot)
    {
        Vector3[] bubbles = ShooterBubblePlaces().ToArray();
        (float length, float halfWidth) = ArrowSize(shown);
        float needed = Bubble.BUBBLE_RADIUS / 2f + halfWidth;
        float bestLean = 0f, bestClearance = float.MinValue;
        foreach (float lean in LeansStraightestFirst())
        {
            Vector3 dir = LeanDirection(lean);
            Vector3 tip = slot.Position + dir * (HalfExtent(slot, dir) + TutorialArrow.EdgeGap);
            float clearance = bubbles.Length == 0 ? float.MaxValue : bubbles.Min(b => DistanceToSegment(b, tip, tip + dir * length));
            if (clearance >= needed) return SlotSide(lean);
            if (clearance > bestClearance) (bestLean, bestClearance) = (lean, clearance);
        }
        return SlotSide(bestLean);
    }

    private static IEnumerable<float> LeansStraightestFirst()
    {
        yield return 0f;
        for (float lean = SlotLeanStep; lean <= SlotLeanLimit; lean += SlotLeanStep)
        {
            yield return -lean;
            yield return lean;
        }
    }

    // a lean to the right puts the arrow up and to the right of the slot, pointing down and to the left
    private static Vector3 LeanDirection(float lean)
    {
        float rad = lean * MathF.PI / 180f;
        return new Vector3(MathF.Sin(rad), MathF.Cos(rad), 0f);
    }

    private static (Vector3 offset, float rotation) SlotSide(float lean) => (LeanDirection(lean) * Above.Length(), 180f - lean);

    // the third place counts only while super swap keeps a bubble there
    private IEnumerable<Vector3> ShooterBubblePlaces()
    {
        if (_gamePlayController is not { } play) yield break;
        if (play.LoadedPosition is { } loaded) yield return loaded.Position;
        if (play.WaitingPosition is { } waiting) yield return waiting.Position;
        if (play is { Shooter._postWaitingBubble: not null, PosWaitingPosition: { } third }) yield return third.Position;
    }

    /// <summary>The arrow picture's length and half its width, in world units.</summary>
    private static (float length, float halfWidth) ArrowSize(GameObject shown)
    {
        if (shown.GetComponent<TutorialArrow>()?.art is not { } art) return (0.5f, 0.2f);
        float scale = shown.Transform.LossyScale.Y;
        return (art.SizeDelta.Y * scale, art.SizeDelta.X * scale / 2f);
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector2 p = new(point.X, point.Y), s = new(a.X, a.Y), e = new(b.X, b.Y);
        Vector2 along = e - s;
        float t = along.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - s, along) / along.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, s + along * t);
    }

    private void FollowTargets()
    {
        for (int i = _placed.Count - 1; i >= 0; i--)
        {
            (GameObject shown, ArrowTarget target) = _placed[i];
            if (!shown.ActiveSelf)
            {
                _placed.RemoveAt(i);
                continue;
            }
            if (Place(shown, target)) continue;
            shown.SetActive(false);
            _placed.RemoveAt(i);
        }
    }

    /// <summary>Hides the arrow and every copy.</summary>
    private void HideArrows()
    {
        HideArrowCopies();
        arrow?.SetActive(false);
        _placed.Clear();
    }

    private void HideArrowCopies()
    {
        if (arrow?.Transform.Parent is not { } holder) return;
        for (int i = 1; i < holder.ChildCount; i++) holder.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>The arrows up now, in world units; the help panel keeps clear of them.</summary>
    public IEnumerable<Vector3> ShownArrowPositions() => _placed.Where(p => p.arrow.ActiveSelf).Select(p => p.arrow.Transform.Position);

    /// <summary>
    /// How high and low each arrow up now reaches, in world units, and whether it points up (at a board bubble from
    /// below, so that it belongs to the board's part of the screen). An arrow that stands wholly beside the view (at a
    /// slot or the moves counter beside a landscape column) is not among them: it bounds nothing in the column.
    /// </summary>
    private bool BesideTheView(Vector3 tip, Vector3 tail)
    {
        if (World.MainCamera is not { } camera) return false;
        float left = camera.Transform.Position.X - camera.HalfWidth, right = camera.Transform.Position.X + camera.HalfWidth;
        return MathF.Max(tip.X, tail.X) < left || MathF.Min(tip.X, tail.X) > right;
    }

    public IEnumerable<(float bottom, float top, bool pointsUp)> ShownArrowReaches()
    {
        foreach ((GameObject shown, _) in _placed)
        {
            if (!shown.ActiveSelf) continue;
            (float length, float halfWidth) = ArrowSize(shown);
            float turn = shown.Transform.LocalRotation * MathF.PI / 180f;
            var pointing = new Vector3(-MathF.Sin(turn), MathF.Cos(turn), 0f);
            float reach = (shown.GetComponent<TutorialArrow>()?.art?.AnchoredPosition.Y ?? 0f) * shown.Transform.LossyScale.Y;
            Vector3 tip = shown.Transform.Position + pointing * reach, tail = tip - pointing * length;
            float across = halfWidth * MathF.Abs(pointing.X);
            if (BesideTheView(tip, tail)) continue;
            yield return (MathF.Min(tip.Y, tail.Y) - across, MathF.Max(tip.Y, tail.Y) + across, pointing.Y > 0.5f);
        }
    }

    private Transform? BubbleAt(int x, int y)
    {
        BubbleBoard? board = _gamePlayController?._bubbleBoard;
        return board?.GetBubbleAt(x, y) is { GameObject.ActiveInHierarchy: true } b ? b.Transform : null;
    }

    // a lantern already used since the shot has nothing more to give: its arrow goes
    private Transform? LanternOf(Bottle.Type type) =>
        bottle?.Of((int)type) is { GameObject.ActiveInHierarchy: true, isUsing: false } lantern ? lantern.Transform : null;

    private Transform? SlotOf(BoosterType item) =>
        booster?.SlotOf(item) is { ActiveInHierarchy: true } slot ? slot.Transform : null;
}
