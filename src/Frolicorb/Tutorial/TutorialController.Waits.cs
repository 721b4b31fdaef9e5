using Frolicorb.Platform.Scene;

namespace Frolicorb.Tutorial;

/// <summary>What a tutorial moment waits for, as the boosters and lanterns read it: while one waits, they hold back.</summary>
public sealed partial class TutorialController : Behaviour
{
    public static TutorialController? instance;

    public bool isWaitingClick;
    public bool isWaitingTime;
    public bool isWaitingSwap;
    public bool isWaitingCoin;

    /// <summary>Lantern uses the current moment still waits for; each finished use takes one off.</summary>
    public int FillLantern;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>True while a moment waits for a swap, a lantern use or a coin.</summary>
    public static bool IsWaiting => instance is { } t && (t.isWaitingSwap || t.FillLantern > 0 || t.isWaitingCoin);

    /// <summary>True while a moment waits for anything the player must do: the game may not be paused then.</summary>
    public static bool HoldsThePlayer => instance is { } t && (t.isWaitingClick || t.isWaitingTime || IsWaiting);
}
