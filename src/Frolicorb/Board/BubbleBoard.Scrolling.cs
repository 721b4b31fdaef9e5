using System.Collections;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Routines;

namespace Frolicorb.Board;

/// <summary>The board glides as a whole, a fixed step per frame, so that its lowest bubble rests above the bottom limit.</summary>
public sealed partial class BubbleBoard
{
    /// <summary>How much faster the board glides for a player who asked for less motion.</summary>
    public const float ReducedMotionGlideSpeedUp = 3f;

    /// <summary>How far the board moves in one frame of a scroll.</summary>
    public float GlideStep => Frontend.SavedValues.ReduceMotion ? movingspeed * ReducedMotionGlideSpeedUp : movingspeed;

    /// <summary>The scroll routine: d = 0 fits the board to the play field, otherwise slides it by d (positive is down).</summary>
    public IEnumerator UpdateMoving(float d)
    {
        isMoving = true;
        if (d == 0f) return Fit();
        return Slide(d);
    }

    partial void StartScroll(float d) => StartCoroutine(UpdateMoving(d));

    /// <summary>
    /// The level starts with no scroll pending and neither hold on.
    /// </summary>
    public void ResetScrolling()
    {
        Requests.ReleaseHolds();
        isMoving = isMovingBack = needMovingBack = needUpdateMoving = false;
        movingDelay = distance = 0f;
    }

    /// <summary>Slides the board back up by <paramref name="d"/>; asked for while a scroll runs, it waits its turn.</summary>
    public void MovingBack(float d)
    {
        if (isMoving)
        {
            distance = d;
            needMovingBack = needUpdateMoving = true;
            return;
        }
        isMoving = true;
        isMovingBack = true;
        StartCoroutine(UpdateMoving(-d));
    }

    /// <summary>Where the board origin rests for the current lowest bubble.</summary>
    public float FitDestination()
    {
        float rowHeight = Bubble.BUBBLE_RADIUS + reduceY;
        int rows = (mapData?.mapSizeY ?? 0) - lowestBubbleY + 1;
        float top = GameplayController.TopLimit, bottom = GameplayController.BotLimit;
        return rowHeight * rows >= top - bottom ? rowHeight * (rows + 1) + bottom : top;
    }

    private IEnumerator Fit()
    {
        float destination = FitDestination();
        float range = Transform.Position.Y - destination;
        if (range == 0f)
        {
            EndScroll();
            yield break;
        }
        yield return new WaitForSeconds(movingDelay);
        movingDelay = 0f;
        yield return GlideTo(destination);
        EndScroll();
    }

    private IEnumerator Slide(float d)
    {
        float destination = Transform.Position.Y - d;
        if (isMovingBack)
        {
            Requests.DROP_DELAY_TIME += MathF.Abs(d) / GlideStep * Clock.DeltaTime + 0.3f;
            yield return new WaitForSeconds(movingDelay + 0.3f);
        }
        else
        {
            Requests.WAIT_TO_KILL = true;
            yield return new WaitForSeconds(0f);
        }
        yield return GlideTo(destination);
        if (!isMovingBack) Requests.WAIT_TO_KILL = false;
        needMovingBack = !isMovingBack;
        if (isMovingBack)
        {
            movingDelay = 0f;
            distance = 0f;
        }
        needUpdateMoving = true;
        isMovingBack = false;
        // a fit always follows a slide, and the shooter waits for the whole chain
        EndScroll(clearShooting: false);
    }

    private IEnumerator GlideTo(float destination)
    {
        float range = Transform.Position.Y - destination, step = GlideStep;
        while (step < MathF.Abs(range))
        {
            Transform.Position = Transform.Position with { Y = Transform.Position.Y - MathF.Sign(range) * step };
            range = Transform.Position.Y - destination;
            yield return null;
        }
        Transform.Position = Transform.Position with { Y = destination };
    }

    private void EndScroll(bool clearShooting = true)
    {
        UpdateBoardedBubbles();
        isMoving = false;
        if (clearShooting && _gameplayController is not null) _gameplayController.Shooter.isShooting = false;
    }
}
