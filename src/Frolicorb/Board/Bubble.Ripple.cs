/*
 * Shakes the bubbles around a landing one. PlayHitAnim walks linkedBubbles breadth first and
 * starts HitRipple on the neighbours it reaches; that routine moves its bubble away from the
 * landing point and back with two Blend calls. animStarted keeps a bubble from rippling twice at
 * once, and animTable collects the bubbles shaken by one landing.
 */
using System.Collections;
using System.Numerics;
using Frolicorb.Platform.Routines;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    /// <summary>How many bubbles one landing may shake.</summary>
    public const int RippleLimit = 50;

    /// <summary>Rows above the lowest bubble beyond which the ripple does not spread.</summary>
    public const int RippleRows = 8;

    /// <summary>Shakes the bubbles around one that just landed at <paramref name="newBallPos"/>, spreading outwards.</summary>
    public void PlayHitAnim(Vector3 newBallPos)
    {
        if (Frontend.SavedValues.ReduceMotion) return;
        var queue = new Queue<Bubble>();
        var visited = new HashSet<Bubble> { this };
        var animTable = new List<Bubble>();
        queue.Enqueue(this);
        // With the lowest row at 3, a bubble in row 12 may still shake but passes nothing on.
        // Without a controller the limit lies below every row, so nothing shakes.
        float lowestRow = Controller?.LowestBubblePosY ?? float.MinValue;
        while (queue.Count > 0)
        {
            Bubble b = queue.Dequeue();
            if (b._positionY > lowestRow + RippleRows) continue;
            foreach (Bubble neighbour in b.linkedBubbles)
            {
                // This tests the landed bubble's own animStarted, not the neighbour's.
                if (animTable.Count >= RippleLimit || animStarted) break;
                if (visited.Contains(neighbour) || animTable.Contains(neighbour)) continue;
                neighbour.PlayHitAnimCorStart(newBallPos, 0.15f, animTable);
                queue.Enqueue(neighbour);
                visited.Add(neighbour);
            }
        }
    }

    /// <summary>
    /// A second ripple would take a shifted position as its resting place, so a bubble already
    /// rippling is skipped.
    /// </summary>
    public void PlayHitAnimCorStart(Vector3 newBallPos, float force, List<Bubble> animTable)
    {
        if (!animStarted) StartCoroutine(HitRipple(newBallPos, force, animTable));
    }

    private IEnumerator HitRipple(Vector3 newBallPos, float force, List<Bubble> animTable)
    {
        animStarted = true;
        animTable.Add(this);
        yield return WaitForFixedUpdate.Instance;
        if (markedToKill) yield break;
        if (m_transform.Parent is null)
        {
            animStarted = false;
            yield break;
        }
        Vector3 position = m_transform.Position;
        // Nearer bubbles move further and faster: at distance 1 a force of 0.15 becomes 1.15,
        // giving a shift of 0.0575 and about 0.17 s each way.
        force += 1f / Vector3.Distance(position, newBallPos);
        Vector3 start = m_transform.LocalPosition;
        Vector3 direction = RippleDirection(position - newBallPos);
        // A bubble exactly at the landing point has no direction: normalizing a zero vector gives
        // NaN, and the movement is skipped.
        if (!float.IsNaN(direction.X) && !float.IsNaN(direction.Y))
        {
            Vector3 target = start + direction * force / 20f;
            float speed = force * 5f;
            yield return Blend(start, target, speed);
            if (!StillRippling()) yield break;
            yield return Blend(m_transform.LocalPosition, start, speed);
            if (!StillRippling()) yield break;
        }
        m_transform.LocalPosition = start;
        animStarted = false;
    }

    /// <summary>Away from the landing point, turned by the board parent's turn (about the axis into the screen).</summary>
    private Vector3 RippleDirection(Vector3 away)
    {
        // The target is a local position, so the world offset is turned back by the board's turn:
        // at 90 degrees, (1, 0) becomes (0, -1).
        float turn = m_transform.Parent?.Parent?.Rotation ?? 0f;
        float radians = -turn * Platform.GameMath.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var turned = new Vector3(away.X * cos - away.Y * sin, away.X * sin + away.Y * cos, away.Z);
        return Vector3.Normalize(turned);
    }

    /// <summary>
    /// Takes 1 / speed seconds; k is capped at 1, so the last step lands exactly on the end
    /// position.
    /// </summary>
    private IEnumerator Blend(Vector3 from, Vector3 to, float speed)
    {
        float elapsed = 0f;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (!StillRippling()) yield break;
            elapsed += Clock.DeltaTime;
            float k = MathF.Min(1f, elapsed * speed);
            m_transform.LocalPosition = Vector3.Lerp(from, to, k);
            if (k >= 1f) yield break;
        }
    }

    private bool StillRippling() => IsAlive && !falling && !markedToKill;
}
