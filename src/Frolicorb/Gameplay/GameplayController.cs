using System.Collections;
using System.Numerics;
using System.Text;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Platform.Tweening;
using Frolicorb.Presentation.Sound;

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
    public static float EXECUTE_DELAY_TIME;
    public static float DROP_DELAY_TIME;
    public static bool WAIT_TO_KILL;
    public static bool needWait;

    public MapDataList? dataList;
    public BottleController? bottles;
    public BoosterManager? booster;
    public BubbleBoard? _bubbleBoard;
    public TextMesh? txtScore;
    public TextMesh? txtTarget;
    public TextMesh? txtRemain;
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
    public Template? subBubbleTextPrefab;
    public Template? addBubbleTextPrefab;

    public float moveTimeARow = 0.1f;
    public float _FlyingSpeedDiv = 4f;
    public int WinStreak;

    public bool callStarted;
    public bool allLoadingDone;
    public bool startGamePhase1Ended;
    public bool gameStarted;
    public bool gameEnded;
    public bool gamePaused;
    public float camMoveTime;
    public float startDistance;
    public bool isboosterAvailable;

    public bool NeedUpdateFlyingBubbles;
    public bool needUpdateBullet = true;
    public bool NeedExecutingBubbleList;
    public bool NeedUpdateQuestionBubble;
    public bool needUpdateRemainBubble;
    public bool needUpdateHUD;
    public bool needUpdateStar = true;
    public bool _10movesLeft;

    public int shootScoredCount;
    public int shootDropedCount;
    public float waitToFinishTime;
    public StringBuilder strTmp = new();
    public int displayTarget;

    public bool isSuperAim;
    public bool isAntiBadboon;
    public bool isAntiDeath;
    public bool isAntiLaternDrain;

    public int BigCatState;
    public int stateIdx = 1;
    public float LowestBubblePos;
    public float LowestBubblePosY;
    public bool isRated;

    public readonly WaitForSeconds zeroPointEight = new(0.8f);
    public readonly WaitForSeconds zeroPointFour = new(0.4f);
    public readonly WaitForSeconds zeroPointOne = new(0.1f);
    public readonly WaitForSeconds zeroPointFive = new(0.5f);
    public readonly WaitForSeconds zeroPointTwo = new(0.2f);
    public readonly WaitForSeconds zeroPointTwentyFive = new(0.25f);
    public readonly WaitForSeconds zeroPointThree = new(0.3f);
    public readonly WaitForSeconds oneSecond = new(1f);
    public readonly WaitForSeconds onePointThree = new(1.5f);
    public readonly WaitForSeconds twoSecond = new(2f);
    public readonly WaitForSeconds threeSecond = new(3f);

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
        callStarted = false;
    }

    protected override void Start()
    {
        isSuperAim = isAntiBadboon = isAntiDeath = isAntiLaternDrain = false;
        if (txtRemain is not null) txtRemain.SortingOrder = Math.Max(txtRemain.SortingOrder, 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitBubbles() => shootDelay = 0f;

    public void StartGame()
    {
        FitPlayFieldToScreen();
        if (GlobalData.gameMode == GameMode.PUZZLE_MODE) SetUpPuzzleLevel();
        UpdateHUD();
        shootDelay = 0f;
        _usingArrow = _arrowUpgraded = false;
        gameStarted = gameEnded = gamePaused = allLoadingDone = false;
        _shootArrow?.CreateDots();
        callStarted = true;
    }

    private void FitPlayFieldToScreen()
    {
        Camera? cam = World.MainCamera;
        float half = cam is null ? 2.58f : (float)World.Screen.Width / World.Screen.Height * cam.OrthographicSize;
        LeftWall = 0.05f - half;
        RightWall = half - 0.05f;
        Bubble.BUBBLE_RADIUS = 2f * half / 12f;
        Bubble.BUBBLE_SCALE = Bubble.BUBBLE_RADIUS / 0.6f;
        Bubble.BUBBLE_COLLIDE_RADIUS = Bubble.BUBBLE_RADIUS - 0.14f;
    }

    private void SetUpPuzzleLevel()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null || _bubbleBoard is null) return;
        strTmp.Clear().Append("LevelHighScore-").Append(GlobalData.Level);
        manager.CurrentHighScore = World.Progress.GetInt(strTmp.ToString(), 0);
        manager.CurrentScore = 0;
        manager.RequiredResource = 1;
        _bubbleBoard.InitBubbleBoard();
        MapData? data = _bubbleBoard.GetMapData();
        if (data is null) return;
        BUBBLE_SHOOT = manager.RemainBubbleShoot = data.moves;
        manager.bombFill = data.bombFill;
        manager.horzFill = data.horzFill;
        manager.snakeFill = data.snakeFill;
        manager.fireFill = data.fireFill;
        manager.forcedFirstBubble = data.forcedFirstBubble;
        manager.forcedSecondBubble = data.forcedSecondBubble;
        manager.targetPanda = data.target;
        for (int i = 0; i < 3 && i < data.targets.Length; i++) manager.StarTargets[i] = data.targets[i];
        if (txtTarget is not null) txtTarget.Text = $"{manager.result}/{manager.targetPanda}";
        if (txtRemain is not null) txtRemain.Text = BUBBLE_SHOOT.ToString();
        isboosterAvailable = booster?.ShowBooster(data.suiTypes) ?? false;
    }

    public void StartTheGamePhase1()
    {
        allLoadingDone = true;
        if (_bubbleBoard is null) return;
        camMoveTime = moveTimeARow * 6f;
        Vector3 target = BoardRestPosition();
        startDistance = Vector3.Distance(_bubbleBoard.Transform.Position, target);
        World.Tweens.Move(_bubbleBoard.GameObject, target, camMoveTime).OnComplete(() =>
        {
            startGamePhase1Ended = true;
            StartTheGamePhase2();
        });
    }

    private Vector3 BoardRestPosition()
    {
        Vector3 p = _bubbleBoard!.Transform.Position;
        return p with { Y = _bubbleBoard.BoardY };
    }

    /// <summary>A tap during the opening move: the board finishes its move at four times the speed.</summary>
    private void CutOpeningMoveShort()
    {
        startGamePhase1Ended = true;
        StopAllCoroutines();
        StartTheGamePhase2();
    }

    public void StartTheGamePhase2()
    {
        if (_bubbleBoard is null) return;
        World.Tweens.Cancel(_bubbleBoard.GameObject);
        Vector3 target = BoardRestPosition();
        float distance = Vector3.Distance(_bubbleBoard.Transform.Position, target);
        float seconds = startDistance <= 0f ? 0f : distance * camMoveTime / startDistance * 0.25f;
        World.Tweens.Move(_bubbleBoard.GameObject, target, seconds).OnComplete(OnOpeningMoveEnded);
    }

    private void OnOpeningMoveEnded()
    {
        _bubbleBoard?.UpdateBoardedBubbles();
        bottles?.ShowBottles();
        float wait = 0f;
        if (isboosterAvailable && booster is not null)
        {
            World.Tweens.Move(booster.GameObject, booster.orgPosition, 0.5f);
            wait = 0.6f;
        }
        Invoke(ShowReadyGo, wait);
    }

    private void ShowReadyGo()
    {
        showPopup("Ready...Go", false, false);
        AudioClipManager.instance?.ReadyGo();
        Invoke(() => gameStarted = true, 1.4f);
    }

    /// <summary>Slides the banner in with a message and out again a second later.</summary>
    public void showPopup(string text, bool isWin, bool isLose)
    {
        if (popup is null) return;
        World.Tweens.Cancel(popup);
        World.Tweens.Cancel(_popupHide);
        Transform banner = popup.Transform;
        if (banner.ChildCount >= 3)
        {
            GameObject decoration = banner.GetChild(0).GameObject;
            decoration.SetActive(isWin || isLose);
            if (decoration.Transform.ChildCount >= 2)
            {
                decoration.Transform.GetChild(0).GameObject.SetActive(isWin);
                decoration.Transform.GetChild(1).GameObject.SetActive(!isWin && isLose);
            }
            TextMesh? label = banner.GetChild(2).GameObject.GetComponent<TextMesh>();
            if (label is not null) label.Text = text;
        }
        banner.Position = banner.Position with { X = -5f };
        popup.SetActive(true);
        World.Tweens.MoveX(popup, 0f, 0.4f).SetEase(Ease.OutBack);
        _popupHide = World.Tweens.DelayedCall(GameObject, 1f, () =>
            World.Tweens.MoveX(popup, 5f, 0.4f).SetEase(Ease.InBack).OnComplete(() => popup.SetActive(false)));
    }

    protected override void Update()
    {
        if (!callStarted) return;
        // a pause or the end of the level drops an aim in progress: it never fires later
        if ((gamePaused || gameEnded) && (_usingArrow || _displayingArrow)) CancelAim();
        if (!gameStarted || gameEnded || gamePaused) UpdateBeforePlay();
        else UpdatePlaying();
        if (NeedExecutingBubbleList)
        {
            StartCoroutine(ExecuteBubbleLists());
            NeedExecutingBubbleList = false;
        }
        if (NeedUpdateQuestionBubble)
        {
            StartCoroutine(UpdateQuestionMarkBubbles(0f));
            NeedUpdateQuestionBubble = false;
        }
        UpdateHUD();
    }

    private void UpdateBeforePlay()
    {
        bool loaded = _bubbleBoard?.isDoneLoading() ?? false;
        if (!loaded && !allLoadingDone) return;
        if (!allLoadingDone)
        {
            StartTheGamePhase1();
            UpdateBulletBubbles();
        }
        else if (!startGamePhase1Ended && World.Input.PointerPressed)
        {
            CutOpeningMoveShort();
        }
    }

    private void UpdatePlaying()
    {
        shootDelay -= Clock.DeltaTime;
        if (_waitingBubble is null) CreateBubbleBullet(-1);
        if (_loadedBubble is null && _waitingBubble is not null && !isThrowing && !_waitingBubble.isMoving) LoadBubbleBullet();
        if (_postWaitingBubble is not null && _waitingBubble is null && _loadedBubble is null && !isThrowing) MoveLonePostWaitingDown();
        if (_flyingBubbles.Count == 0 && touchableArea is not null) touchableArea.Enabled = true;
        if (NeedUpdateFlyingBubbles)
        {
            UpdateFlyingBubbles();
            NeedUpdateFlyingBubbles = false;
        }
        if (needUpdateBullet) UpdateBulletBubbles();
        UpdateMovesWarning();
        UpdateTouchInput();
        UpdateArrow();
    }

    private void UpdateMovesWarning()
    {
        int remain = GameManager.instance?.RemainBubbleShoot ?? 0;
        if (remain <= 8)
        {
            if (isThrowing || _10movesLeft) return;
            _10movesLeft = true;
            if (SHOOT_COUNT >= 1) showPopup("10 Moves Left", false, false);
        }
        else if (!isThrowing && _10movesLeft)
        {
            _10movesLeft = false;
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
        while (WAIT_TO_KILL) yield return null;
        for (int i = 0; i < kills.Count; i++)
        {
            Bubble? b = kills[i];
            if (b is null) continue;
            StartCoroutine(KillAndSettle(b, i == kills.Count - 1 ? killLength : -1));
            SendColorToLanterns(b.color, sentColors);
        }
        if (drops.Count > 0)
        {
            yield return new WaitForSeconds(DROP_DELAY_TIME);
            DROP_DELAY_TIME = 0f;
            for (int i = drops.Count - 1; i >= 0; i--)
            {
                Bubble? b = drops[i];
                if (b is null) continue;
                b.StartCoroutine(b.Drop(i == drops.Count - 1 ? dropLength : -1));
                SendColorToLanterns(b.color, sentColors);
            }
        }
    }

    private IEnumerator KillAndSettle(Bubble b, int killLength)
    {
        yield return b.StartCoroutine(b.Kill(killLength));
        SettlePassenger(b);
    }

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

    public static int GetStateIndex(float angle) => angle < 85f ? 3 : angle <= 105f ? 2 : 1;

    // a death bubble sets gameEnded itself before it announces the defeat
    private bool _resultAnnounced;

    public void AnnounceVictory()
    {
        if (_resultAnnounced) return;
        _resultAnnounced = gameEnded = true;
        State = (int)GameState.MOREAPP;
        BigCatState = 5;
        SetAnimation(Const.Momy_State_Vui, true);
        showPopup("You win", true, false);
        LevelEnded?.Invoke(true);
    }

    public void AnnounceDefeated()
    {
        if (_resultAnnounced) return;
        _resultAnnounced = gameEnded = true;
        State = (int)GameState.FULLSCREEN;
        BigCatState = 4;
        SetAnimation(Const.Momy_State_Buon, false);
        showPopup("You lose", false, true);
        LevelEnded?.Invoke(false);
    }
}
