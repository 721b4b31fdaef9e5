using System.Numerics;

namespace Frolicorb.Gameplay;

public sealed partial class GameManager
{
    /// <summary>The next free seat of a rescued baby. Babies past the 40th share the last seat.</summary>
    public Vector3 TakeSeat()
    {
        Vector3 seat = kitPos[Math.Clamp(ind, 0, kitPos.Length - 1)];
        ind += 1;
        return seat;
    }
}
