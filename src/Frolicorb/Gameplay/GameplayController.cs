using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>
/// The play of one level. For now it holds what the board and the bubbles reach: the play-area walls and limits,
/// the timing fields, the request flags, the per-shot lists and the hooks that bubbles call when they leave.
/// </summary>
public sealed class GameplayController : Behaviour
{
    public static GameplayController? Instance;

    public static float LeftWall = -2.15f;
    public static float RightWall = 2.2f;
    public static float BotLimit = 0f;
    public static float TopLimit = 3.2f;
    /// <summary>Seconds the drop list waits after the pops start; raised by the board, cleared when drops run.</summary>
    public static float DROP_DELAY_TIME = 0f;
    /// <summary>While true the pop list is held (the board is sliding).</summary>
    public static bool WAIT_TO_KILL = false;

    public MapDataList? dataList;
    public BubbleBoard? _bubbleBoard;

    public bool gameStarted;
    public bool gameEnded;

    public List<Bubble> _flyingBubbles = new();
    public List<Bubble> lstQuestion = new();
    public List<Bubble> lstSmokeBubble = new();
    public List<CannonBubbleManager> lstCannon = new();
    public List<Bubble> KillList = new();
    public List<Bubble> DropList = new();

    public bool NeedUpdateFlyingBubbles;
    public bool needUpdateBullet = true;
    public bool NeedExecutingBubbleList;
    public bool NeedUpdateQuestionBubble;
    public bool needUpdateRemainBubble;
    public bool needUpdateHUD;
    public bool needUpdateArrowPosition = true;

    public int shootScoredCount;
    public int shootDropedCount;
    public float waitToFinishTime;
    public Vector3 bouncePosition;
    public float LowestBubblePos;
    public float LowestBubblePosY;

    public List<Bubble> flyingBubbles => _flyingBubbles;

    protected override void Awake() => Instance = this;

    public void AddToLstSmokeBubble(Bubble b)
    {
        if (!lstSmokeBubble.Contains(b)) lstSmokeBubble.Add(b);
    }

    public void AddToListCannon(CannonBubbleManager b)
    {
        if (!lstCannon.Contains(b)) lstCannon.Add(b);
    }

    /// <summary>Queues a bubble to pop after this shot; a bubble already on either list is ignored.</summary>
    public void AddBubbleToKillList(Bubble b)
    {
        if (!KillList.Contains(b) && !DropList.Contains(b)) KillList.Add(b);
    }

    /// <summary>Queues a bubble to fall after this shot; a bubble already on either list is ignored.</summary>
    public void AddBubbleToDropList(Bubble b)
    {
        if (!KillList.Contains(b) && !DropList.Contains(b)) DropList.Add(b);
    }

    public void GiveBubblePoint(int point)
    {
        if (GameManager.instance is { } counters) counters.CurrentScore += point;
        needUpdateHUD = true;
    }

    /// <summary>A bubble carrying the bad animal popped at <paramref name="obj"/>: two moves are taken.</summary>
    public void ReduceShootTrigger(GameObject obj)
    {
        if (GameManager.instance is { } counters) counters.RemainBubbleShoot = Math.Max(0, counters.RemainBubbleShoot - 2);
        needUpdateRemainBubble = true;
    }

    /// <summary>A bubble carrying the "+2" popped at <paramref name="pos"/>: two moves are given.</summary>
    public void AddShootTrigger(Vector3 pos)
    {
        if (GameManager.instance is { } counters) counters.RemainBubbleShoot += 2;
        needUpdateRemainBubble = true;
    }

    /// <summary>A lantern-drain bubble popped: the lanterns lose their fill.</summary>
    public void DrainLanterns() { }

    /// <summary>The level is lost: play stops.</summary>
    public void AnnounceDefeated() => gameEnded = true;

    /// <summary>A lantern-fill bubble of colour <paramref name="ID"/> popped at <paramref name="Pos"/>; the lanterns take it.</summary>
    public void PopLanternFill(int ID, Vector3 Pos) { }
}
