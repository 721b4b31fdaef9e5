using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    public const float SeatMoveSeconds = 0.8f;

    /// <summary>The baby characters let out of their bubbles in this level, in the order they came out.</summary>
    public List<GameObject> KitList = new();

    public void AddKitToKitList(GameObject b)
    {
        if (!KitList.Contains(b)) KitList.Add(b);
    }

    /// <summary>A rescued face reached the counter: the counter shows one more.</summary>
    public void UpdateTarget()
    {
        displayTarget += 1;
        needUpdateHUD = true;
    }

    /// <summary>Sends a freed baby to the next of the 40 seats.</summary>
    public void SendKidToSeat(GameObject kid)
    {
        if (!kid.IsAlive || GameManager.instance is not { } manager) return;
        Vector3 seat = manager.kitPos[manager.ind % manager.kitPos.Length];
        manager.ind += 1;
        World.Tweens.Move(kid, seat with { Z = kid.Transform.Position.Z }, SeatMoveSeconds);
    }
}
