using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tutorial;

/// <summary>
/// Where the arrow points on each teaching level: a board bubble it sits below, the moves counter, a lantern or a
/// booster slot beside it. Levels 10 and 17 point at several lanterns through copies of the arrow.
/// </summary>
public sealed partial class TutorialController
{
    private static readonly Vector3 Below = new(0f, -0.5f, 0f);
    private static readonly Vector3 LeftOf = new(-0.5f, 0f, 0f);
    private static readonly Vector3 RightOf = new(0.5f, 0f, 0f);
    private static readonly Vector3 Above = new(0f, 0.5f, 0f);

    /// <summary>
    /// What an arrow points at, and how it sits beside it: the offset from the target and its turn in degrees. The tip
    /// reaches on to the target's edge, except for the moves counter, whose plate already ends where the arrow sits.
    /// </summary>
    private readonly record struct ArrowTarget(Func<TutorialController, Transform?> Find, Vector3 Offset, float Rotation, bool ReachesEdge = true);

    // an arrow follows its target while it is up: the board settles and the window may change size meanwhile
    private readonly List<(GameObject arrow, ArrowTarget target)> _placed = new();

    private static ArrowTarget BoardBubble(int x, int y) => new(t => t.BubbleAt(x, y), Below, 0f);
    private static ArrowTarget Lantern(Bottle.Type type, Vector3 offset, float rotation) => new(t => t.LanternOf(type), offset, rotation);
    private static ArrowTarget Slot(BoosterType item) => new(t => t.SlotOf(item), Above, 180f);
    private static readonly ArrowTarget MovesCounter = new(t => t._gamePlayController?.txtRemain?.Transform, LeftOf, 270f, ReachesEdge: false);
    private static readonly ArrowTarget RedLantern = Lantern(Bottle.Type.Red, LeftOf, 270f);
    private static readonly ArrowTarget GreenLantern = Lantern(Bottle.Type.Green, RightOf, 90f);
    private static readonly ArrowTarget BlueLantern = Lantern(Bottle.Type.Blue, LeftOf, 270f);
    private static readonly ArrowTarget YellowLantern = Lantern(Bottle.Type.Yellow, RightOf, 90f);

    /// <summary>The targets of a level's arrow and its copies, in order; none for a level that teaches nothing it can point at.</summary>
    private static ArrowTarget[] TargetsOf(int level) => level switch
    {
        1 => new[] { BoardBubble(5, 1) },
        3 => new[] { MovesCounter },
        5 or 7 => new[] { RedLantern },
        6 => new[] { BoardBubble(6, 3) },
        8 => new[] { GreenLantern },
        9 => new[] { BoardBubble(8, 3) },
        10 => new[] { RedLantern, GreenLantern },
        12 => new[] { Slot(BoosterType.RAINBOW) },
        13 => new[] { Slot(BoosterType.SUPERAIM) },
        14 => new[] { Slot(BoosterType.SUPERSWAP) },
        15 => new[] { BlueLantern },
        16 => new[] { BoardBubble(8, 2) },
        17 => new[] { RedLantern, GreenLantern, BlueLantern },
        18 => new[] { YellowLantern },
        22 => new[] { Slot(BoosterType.DRAGONEGG) },
        _ => Array.Empty<ArrowTarget>(),
    };

    /// <summary>
    /// Points the arrow, and copies of it, at the current level's targets. A target that is not in play (a popped or
    /// missing bubble, a lantern or slot the level does not show) gets no arrow; the entry's dismissal still runs.
    /// </summary>
    public void CreateTutorialArrow(TutorialItem item) => PlaceArrows();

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
        Vector3 p = at.Position + target.Offset;
        shown.Transform.Position = p with { Z = shown.Transform.Position.Z };
        shown.Transform.LocalRotation = target.Rotation;
        float reach = target.ReachesEdge ? target.Offset.Length() - HalfExtent(at, target.Offset) - TutorialArrow.EdgeGap : 0f;
        shown.GetComponent<TutorialArrow>()?.Reach(reach);
        return true;
    }

    /// <summary>How far the target reaches from its centre towards the arrow: a bubble's radius, half a rectangle's side.</summary>
    private static float HalfExtent(Transform target, Vector3 towardsArrow)
    {
        if (target.GameObject.GetComponent<Bubble>() is not null) return Bubble.BUBBLE_RADIUS;
        if (target.GameObject.GetComponent<RectTransform>() is not { } rect) return 0f;
        Vector2 size = rect.RectSize * new Vector2(target.LossyScale.X, target.LossyScale.Y);
        return MathF.Abs(towardsArrow.X) > MathF.Abs(towardsArrow.Y) ? size.X / 2f : size.Y / 2f;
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
