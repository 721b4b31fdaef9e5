using System.Numerics;

namespace Frolicorb.Platform.Ui;

/// <summary>A control that the mouse wheel moves: the nearest one above the graphic under the pointer hears each turn.</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/>: y positive away from the player, x to the right.</summary>
    void OnScroll(Vector2 notches);
}
