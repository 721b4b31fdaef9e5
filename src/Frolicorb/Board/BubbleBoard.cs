using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Board;

/// <summary>
/// The hexagonal field of bubbles hanging from the top of the play area: the cell array, the bubbles on it and
/// the working lists of a shot. It lays a level out from its record, links every bubble to its neighbours and runs
/// the board's work of each frame.
/// </summary>
public sealed partial class BubbleBoard : IBubbleBoard
{
    /// <summary>Columns of an even row; an odd row, shifted right by half a cell, uses 11 of them.</summary>
    public const int Columns = 12;
    public const int LastColumn = Columns - 1;

    /// <summary>Rows the cell array holds below the level's bottom row when the level is laid out.</summary>
    public const int SpareRows = 5;

    /// <summary>Rows added at the bottom each time a bubble must go below the array.</summary>
    public const int GrowthRows = 2;

    /// <summary>How many row heights above its resting height the board waits at load.</summary>
    public const int LoadLiftRows = 8;

    public static bool isMeetAnyBubble;

    public GameplayController? _gameplayController;

    // a board without a controller (laid out alone) keeps its holds for itself
    private readonly PlayRequests _unattachedRequests = new();

    /// <summary>The level's requests and holds: the controller's, shared with it.</summary>
    public PlayRequests Requests => _gameplayController?.Requests ?? _unattachedRequests;
    public MapData? mapData;
    public List<Bubble> _bubbleList = new();
    public Bubble?[,] _bubblesArray = new Bubble?[0, Columns];
    public List<Bubble> _nextProcessList = new();
    public List<Bubble> _connectedList = new();
    public Bubble? _lastFlyingBubble;
    public List<Bubble> _CloudBubbles = new();
    public float BoardY;
    public bool needUpdateBoard;
    public float lowestBubblePos;
    public int lowestBubbleY;
    public int lengthY;
    /// <summary>Rows pack this much tighter than the cell pitch, in world units, on every screen.</summary>
    public const float DefaultReduceY = -0.06f;
    public float reduceY = DefaultReduceY;
    public float movingspeed = 0.03f;
    public float movingDelay;
    public float distance;
    public bool needUpdateMoving;
    public Transform _transform = null!;
    public bool didFinishLoading;
    public int currentLoadState;
    public bool isMovingBack;
    public bool isMoving;
    public bool needMovingBack;
    public Bubble? bounceBubble;
    public int oldId = -1;
    public int count;

    /// <summary>Row height: rows are packed a little tighter than the cell pitch.</summary>
    public float RowHeight => Bubble.BUBBLE_RADIUS + reduceY;

    private GameplayController? Controller => _gameplayController ?? GameplayController.Instance;

    protected override void Awake() => _transform = Transform;

    public override bool isDoneLoading() => didFinishLoading;
    public override MapData? GetMapData() => mapData;
    public override List<Bubble> GetBubbleList() => _bubbleList;
    public override void ClearBubbleList() => _bubbleList.Clear();
    public override bool IsMoving() => isMoving;
    public override void SetNeedUpdateBoard(bool updateBoard) => needUpdateBoard = updateBoard;

    /// <summary>The board's work of a frame, while play runs: resolve a landed shot, start a scroll, move shots on.</summary>
    protected override void Update()
    {
        if (Controller is not { Phase.gameStarted: true, Phase.gameEnded: false } controller) return;
        if (needUpdateBoard)
        {
            needUpdateBoard = false;
            UpdateProcessList();
            UpdateWinLose();
        }
        // a scroll asked for while one runs waits for it to end
        if (needUpdateMoving && !isMoving)
        {
            if (needMovingBack)
            {
                isMovingBack = true;
                StartScroll(-distance);
            }
            else
            {
                UpdateBoardedBubbles();
                StartScroll(distance);
                controller.Requests.needUpdateArrowPosition = true;
            }
            needMovingBack = false;
            needUpdateMoving = false;
        }
        if (controller._flyingBubbles.Count > 0) UpdateFlyingBubble();
    }

    // the resolution of a landed shot, the scroll routine and the flight of shots towards a landing are built on
    // top of this frame order by the landing, resolution and scrolling code
    public partial void UpdateProcessList();
    partial void StartScroll(float d);
    public partial void UpdateFlyingBubble();
}
