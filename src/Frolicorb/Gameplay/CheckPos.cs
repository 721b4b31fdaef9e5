using System.Numerics;

namespace Frolicorb.Gameplay;

/// <summary>What one point of the guide line found: whether the line goes on, and the bumper it touched, if any.</summary>
public struct CheckPos
{
    public bool check;
    /// <summary>90 for a slanted bumper, the given angle for a flat one, −1 when nothing was hit.</summary>
    public float angle;
    /// <summary>The tested point when it touches a bumper; zero otherwise.</summary>
    public Vector3 position;

    public CheckPos(Vector3 pos, bool checkPos, float ang)
    {
        position = pos;
        check = checkPos;
        angle = ang;
    }
}
