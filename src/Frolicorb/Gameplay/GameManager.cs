using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>The counters of the level in play: score, moves, targets, lantern fills and the babies' seats.</summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager? instance;

    // the 40 seats of rescued babies, in the order they are taken
    private static readonly Vector2[] Seats =
    {
        new(0.88f, -2.33f), new(0.6f, -2.12f), new(1.2f, -2.12f), new(0.88f, -2.02f), new(0.6f, -2.42f),
        new(1.16f, -2.42f), new(0.88f, -2.65f), new(1.48f, -2.27f), new(1.48f, -2.6f), new(1.15f, -2.73f),
        new(0.55f, -2.7f), new(0.28f, -2.4f), new(0.2f, -2.7f), new(-0.1f, -2.25f), new(1.48f, -1.92f),
        new(1.18f, -1.83f), new(0.62f, -1.8f), new(0.9f, -1.72f), new(1.72f, -2.05f), new(1.68f, -2.74f),
        new(1.5f, -1.6f), new(-0.38f, -2.72f), new(1.7f, -2.1f), new(0.6f, -2.0f), new(1.7f, -2.5f),
        new(0.8f, -2.0f), new(0.8f, -2.0f), new(0.8f, -2.0f), new(0.8f, -2.0f), new(0.8f, -2.0f),
        new(0.7f, -2.5f), new(1.7f, -2.3f), new(1.7f, -2.1f), new(0.6f, -2.0f), new(1.7f, -2.5f),
        new(0.8f, -2.0f), new(0.8f, -2.0f), new(0.8f, -2.0f), new(0.8f, -2.0f), new(0.8f, -2.0f),
    };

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
