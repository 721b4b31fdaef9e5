using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>The counters of the level in play: score, moves not yet loaded, babies to rescue and rescued.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    public int CurrentScore;
    public int RemainBubbleShoot = 69;
    public int targetPanda;
    public int result;

    protected override void Awake() => instance = this;
}
