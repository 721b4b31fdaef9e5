using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LanternsBoosters;

/// <summary>The booster panel. Until boosters arrive no level shows it, and the shooter's third slot stays off.</summary>
public sealed class BoosterManager : Behaviour
{
    public bool isBubbleQueue;
    public Vector3 orgPosition;

    /// <summary>Whether the level offers boosters: the panel is shown for it.</summary>
    public bool ShowBooster(List<int> suiTypes) => false;
}
