using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>The counters of the level in play: score, moves, targets, lantern fills and the babies' seats.</summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager? instance;

    // the 40 seats of rescued babies, in the order they are taken: the rescued pile up on the mother, the first on her
    // head, the next two on her shoulders, and each later one on the baby below it, so that none sits in the air; the
    // piles stop four high, where later babies share the top seats
    private static readonly Vector2[] PileFeet = { new(1.1f, -2.64f), new(0.74f, -3.2f), new(1.46f, -3.2f) };
    // a sitting baby's height, less a little so that each sits into the one below
    private const float PileStep = 0.3f;
    private static readonly Vector2[] Seats = Enumerable.Range(0, 40).Select(Seat).ToArray();

    private const int PileRows = 4;

    private static Vector2 Seat(int k) =>
        PileFeet[k % PileFeet.Length] + new Vector2(0f, PileStep * Math.Min(k / PileFeet.Length, PileRows - 1));

    public int CurrentScore;
    public int CurrentHighScore;
    /// <summary>Set when a win beats the best score the level had when it started.</summary>
    public bool NewHighScore;
    public int EndlessLastScore;
    public int EndlessTargetScore;
    public int ComboCount;
    public int CurrentResource;
    public int RequiredResource = 1;
    public int RemainBubbleShoot = 69;
    public float bombFill;
    public float horzFill;
    public float snakeFill;
    public float fireFill;
    public int forcedFirstBubble = -1;
    public int forcedSecondBubble = -1;
    public int targetPanda;
    public int result;
    public int ind;
    public string sui = "";
    public bool isCompleted;
    public int[] StarTargets = new int[3];
    public Vector3[] kitPos = new Vector3[40];

    public GameManager() => instance = this;

    protected override void Awake()
    {
        instance = this;
        SetKitPosition();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetKitPosition() => SetKitPosition(0f);

    /// <summary>The seats stand around the mother, who stands <paramref name="bottomShift"/> above her place on the design screen.</summary>
    public void SetKitPosition(float bottomShift)
    {
        for (int k = 0; k < Seats.Length; k++) kitPos[k] = new Vector3(Seats[k].X, Seats[k].Y + bottomShift, 0f);
    }

    public void ResetStatus()
    {
        CurrentScore = CurrentHighScore = EndlessLastScore = EndlessTargetScore = ComboCount = CurrentResource = 0;
        bombFill = horzFill = snakeFill = fireFill = 0f;
        targetPanda = result = 0;
        RequiredResource = 1;
        forcedFirstBubble = forcedSecondBubble = -1;
        sui = "";
        StarTargets = new int[3];
    }
}
