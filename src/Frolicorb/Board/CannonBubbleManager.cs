using System.Numerics;
using Frolicorb.Board.Rules;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.Motion;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Board;

/// <summary>
/// The cannon on a cannon bubble's look: its cell, how many of the player's shots it waits between two shots of its
/// own and the colours it may fire. Every so many shots it sends a new bubble into the nearest free cell around it.
/// </summary>
public sealed class CannonBubbleManager : Behaviour
{
    public const string CannonShot = "CannonShot";
    public const float ShotSeconds = 0.2f;

    public Animator? anim;
    public int _OrgPositionX;
    public int _OrgPositionY;
    /// <summary>Carried from the level file; nothing reads it.</summary>
    public int range;
    public int freq;
    public int[] randomrange = Array.Empty<int>();
    public int count;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    private static GameplayController? Controller => GameplayController.Instance;

    /// <summary>Counts one of the player's shots and fires when the period is complete.</summary>
    public void Randomchance()
    {
        if (Controller is { Phase.gameEnded: true }) return;
        count += 1;
        if (count < freq) return;
        SetBubbleLinks();
        count = 0;
    }

    /// <summary>Finds the nearest free cell around the cannon and fires a bubble of an allowed colour into it.</summary>
    public void SetBubbleLinks()
    {
        if (randomrange.Length == 0 || Controller?._bubbleBoard is not { } board) return;
        if (FindTarget(board) is not { } target) return;
        CreateBubbleCannonShot(randomrange[Random.Range(0, randomrange.Length)], target.x, target.y);
    }

    /// <summary>
    /// Breadth-first from the cannon's cell, neighbours in the fixed order; the first cell a bubble may go into wins.
    /// Cells outside the array are passed over without being searched from, so a full board ends the search.
    /// </summary>
    public V2? FindTarget(BubbleBoard board)
    {
        var start = new V2(_OrgPositionX, _OrgPositionY);
        var seen = new HashSet<V2> { start };
        var queue = new Queue<V2>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            V2 cell = queue.Dequeue();
            foreach (V2 next in Neighbours(cell))
            {
                if (!seen.Add(next)) continue;
                if (board.IsValidPosition(next.x, next.y)) return next;
                if (board.IsInsideArray(next.x, next.y)) queue.Enqueue(next);
            }
        }
        return null;
    }

    private static IEnumerable<V2> Neighbours(V2 c)
    {
        foreach ((int x, int y) in HexGrid.NeighbourCells(c.x, c.y)) yield return new V2(x, y);
    }

    /// <summary>Makes bubble <paramref name="id"/> at the cannon, puts it in cell (x, y) and sends it there with a shot.</summary>
    public void CreateBubbleCannonShot(int id, int x, int y)
    {
        if (PoolingManager.pool is not { } pool || Controller?._bubbleBoard is not { } board) return;
        Bubble? bubble = pool.GetABubble().GetComponent<Bubble>();
        if (bubble is null) return;
        bubble.SetBubbleColor(id, 0, -1);
        bubble.Transform.Position = Transform.Position;
        board.AddCannonBubble(bubble, x, y);
        // the new bubble counts at once as the board's lowest, so a shot in flight meets it
        board.UpdateBoardedBubbles();
        Vector3 d = board.IndexToPosition(x, y);
        Vector3 l = bubble.Transform.LocalPosition;
        if (Transform.Parent is { } barrelHolder)
            barrelHolder.Rotation = MathF.Atan2(d.Y - l.Y, d.X - l.X) * 180f / MathF.PI;
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play(CannonShot);
        }
        AudioClipManager.instance?.Explosion();
        MovingQueue queue = bubble.movingQueue ??= bubble.GetOrAddComponent<MovingQueue>();
        queue.moveToLocal(d, ShotSeconds, Vector3.Zero);
    }
}
