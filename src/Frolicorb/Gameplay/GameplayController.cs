using System.Collections;
using System.Numerics;
using System.Text;
using Frolicorb.Board;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Gameplay;

/// <summary>
/// The play of one level: the start phases, the shooter, aiming, the pop and drop lists and the end of the level.
/// The board writes its request flags after a shot; the every-frame step serves them in a fixed order.
/// </summary>
public sealed partial class GameplayController : Behaviour
{
    public const float SHOOT_DELAY_TIME = 0.5f;

    public static GameplayController? Instance;
    public static float scaleRate = 1f;
    public static float LeftWall = -2.15f;
    public static float RightWall = 2.2f;
    public static float BotLimit;
    public static float TopLimit = 3.2f;

    public MapDataList? dataList;
    public BottleController? bottles;
    public BoosterManager? booster;
    public BubbleBoard? _bubbleBoard;
    /// <summary>The texts of the HUD and what they show.</summary>
    public readonly PlayHud Hud = new();
    public GameObject? CFP;
    public GameObject? popup;
    public Transform? LoadedPosition;
    public Transform? WaitingPosition;
    public Transform? PosWaitingPosition;
    public Transform? BoardAttachPoint;
    public Transform? BubbleAttachPoint;
    public Collider2D? touchableArea;
    public Collider2D? swapBubbleArea;
    public SkeletonAnimation? skeAnim;
    public ArrowController? _shootArrow;
    /// <summary>
    /// Where the guide line last met a bumper; zero when it met none. Kept here rather than as a static of the
    /// line: the ahead-of-time compiler of the published build fails on a method storing a static Vector3.
    /// </summary>
    public Vector3 punchPosition;
    public Template? subBubbleTextPrefab;
    public Template? addBubbleTextPrefab;

    public float moveTimeARow = 0.1f;
    /// <summary>
    /// Divides the unit direction in GetVelocity, so it must not be zero; 4 gives a velocity of
    /// length 0.25.
    /// </summary>
    public float _FlyingSpeedDiv = 4f;
    public int WinStreak;

    /// <summary>Where this level stands: set-up, the opening move, play, a pause, the end.</summary>
    public readonly PlayPhase Phase = new();

    /// <summary>The requests and holds of this level's frame loop, between the board and this controller.</summary>
    public readonly PlayRequests Requests = new();

    public int shootScoredCount;
    public int shootDropedCount;
    public float waitToFinishTime;
    public StringBuilder strTmp = new();

    public bool isSuperAim;
    public bool isAntiBadboon;
    public bool isAntiDeath;
    public bool isAntiLaternDrain;

    public int BigCatState;
    public float LowestBubblePos;
    public float LowestBubblePosY;
    public bool isRated;

    public readonly WaitForSeconds zeroPointFour = new(0.4f);
    public readonly WaitForSeconds zeroPointOne = new(0.1f);
    public readonly WaitForSeconds zeroPointFive = new(0.5f);
    public readonly WaitForSeconds zeroPointTwentyFive = new(0.25f);
    public readonly WaitForSeconds oneSecond = new(1f);
    public readonly WaitForSeconds onePointThree = new(1.5f);

    private int state;
    private Tween? _popupHide;

    public int State
    {
        get => state;
        set => state = value;
    }

    public bool IsSuperAim
    {
        get => isSuperAim;
        set => isSuperAim = value;
    }

    /// <summary>Raised once when the level ends: true for a win.</summary>
    public event Action<bool>? LevelEnded;

    protected override void Awake()
    {
        Instance = this;
        Phase.callStarted = false;
    }

    protected override void Start()
    {
        isSuperAim = isAntiBadboon = isAntiDeath = isAntiLaternDrain = false;
        if (Hud.txtRemain is not null) Hud.txtRemain.SortingOrder = Math.Max(Hud.txtRemain.SortingOrder, 1);
    }

    /// <summary>
    /// Clears the static reference only if it still points here, so a controller that has already
    /// taken over in Awake is kept.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (!Phase.callStarted) return;
        // a pause or the end of the level drops an aim in progress: it never fires later
        if ((Phase.gamePaused || Phase.gameEnded) && (_usingArrow || _displayingArrow)) CancelAim();
        if (!Phase.gameStarted || Phase.gameEnded || Phase.gamePaused) UpdateBeforePlay();
        else UpdatePlaying();
        if (Requests.NeedExecutingBubbleList)
        {
            StartCoroutine(ExecuteBubbleLists());
            Requests.NeedExecutingBubbleList = false;
        }
        if (Requests.NeedUpdateQuestionBubble)
        {
            StartCoroutine(UpdateQuestionMarkBubbles(0f));
            Requests.NeedUpdateQuestionBubble = false;
        }
        UpdateHUD();
    }

    private void UpdateBeforePlay()
    {
        bool loaded = _bubbleBoard?.isDoneLoading() ?? false;
        if (!loaded && !Phase.allLoadingDone) return;
        if (!Phase.allLoadingDone)
        {
            StartTheGamePhase1();
            UpdateBulletBubbles();
        }
        else if (!Phase.startGamePhase1Ended && World.Input.PointerPressed)
        {
            CutOpeningMoveShort();
        }
    }

    private void UpdatePlaying()
    {
        Shooter.shootDelay -= Clock.DeltaTime;
        if (Shooter._waitingBubble is null) CreateBubbleBullet(-1);
        if (Shooter._loadedBubble is null && Shooter._waitingBubble is not null && !Shooter.isThrowing && !Shooter._waitingBubble.isMoving) LoadBubbleBullet();
        if (Shooter._postWaitingBubble is not null && Shooter._waitingBubble is null && Shooter._loadedBubble is null && !Shooter.isThrowing) MoveLonePostWaitingDown();
        if (_flyingBubbles.Count == 0 && touchableArea is not null) touchableArea.Enabled = true;
        if (Requests.NeedUpdateFlyingBubbles)
        {
            UpdateFlyingBubbles();
            Requests.NeedUpdateFlyingBubbles = false;
        }
        if (Requests.needUpdateBullet) UpdateBulletBubbles();
        UpdateMovesWarning();
        UpdateTouchInput();
        UpdateArrow();
    }

    private void UpdateMovesWarning()
    {
        int remain = GameManager.instance?.RemainBubbleShoot ?? 0;
        if (remain <= 8)
        {
            if (Shooter.isThrowing || Requests._10movesLeft) return;
            Requests._10movesLeft = true;
            if (Shooter.SHOOT_COUNT >= 1) StartCoroutine(Appear10MoveLeftPopup());
        }
        else if (!Shooter.isThrowing && Requests._10movesLeft)
        {
            Requests._10movesLeft = false;
            SetAnimation(Const.Momy_State_DungYen, true);
        }
    }

    /// <summary>Pops the listed bubbles, then after the drop delay lets the rest fall. Takes the lists as its own at once.</summary>
    public IEnumerator ExecuteBubbleLists()
    {
        var sentColors = new List<int>();
        List<Bubble> kills = KillList;
        List<Bubble> drops = DropList;
        KillList = new List<Bubble>();
        DropList = new List<Bubble>();
        int killLength = kills.Count;
        int dropLength = drops.Count;
        while (Requests.WAIT_TO_KILL) yield return null;
        for (int i = 0; i < kills.Count; i++)
        {
            Bubble? b = kills[i];
            if (b is null) continue;
            StartCoroutine(KillAndSettle(b, i == kills.Count - 1 ? killLength : -1));
            SendColorToLanterns(b.color, sentColors);
        }
        if (drops.Count > 0)
        {
            yield return new WaitForSeconds(Requests.DROP_DELAY_TIME);
            Requests.DROP_DELAY_TIME = 0f;
            for (int i = drops.Count - 1; i >= 0; i--)
            {
                Bubble? b = drops[i];
                if (b is null) continue;
                b.StartCoroutine(b.Drop(i == drops.Count - 1 ? dropLength : -1));
                SendColorToLanterns(b.color, sentColors);
            }
        }
    }

    /// <summary>
    /// Waits for the whole pop before SettlePassenger runs, without holding up the other pops,
    /// because each bubble has its own routine.
    /// </summary>
    private IEnumerator KillAndSettle(Bubble b, int killLength)
    {
        yield return b.StartCoroutine(b.Kill(killLength));
        SettlePassenger(b);
    }

    /// <summary>
    /// Passes a colour on at most once per list, and skips colours that Const.isNormal rejects.
    /// </summary>
    private void SendColorToLanterns(int color, List<int> sent)
    {
        if (!Const.isNormal(color) || sent.Contains(color)) return;
        UpdateBottleStatus(color, false);
        sent.Add(color);
    }

    public void SetAnimation(string? name, bool isLoop)
    {
        if (string.IsNullOrEmpty(name) || skeAnim is null) return;
        skeAnim.SetAnimation(0, name, isLoop);
    }

    /// <summary>
    /// Splits the aim into three: below 85 points right and gives 3, 85 to 105 inclusive gives 2,
    /// and above 105 points left and gives 1.
    /// </summary>
    public static int GetStateIndex(float angle) => angle < 85f ? 3 : angle <= 105f ? 2 : 1;
}
