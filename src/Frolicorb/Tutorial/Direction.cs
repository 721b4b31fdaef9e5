namespace Frolicorb.Tutorial;

/// <summary>Where a tutorial arrow points, as the list's authors write it.</summary>
public enum Direction
{
    up = 0,
    down = 1,
    left = 2,
    right = 3,
}
