using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>What the pointer is doing, as handed to the controls. Positions are screen pixels, bottom-left origin.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The graphic's object that the press hit.</summary>
    public GameObject? PressedObject { get; internal set; }
    /// <summary>Whether releasing now would still click: false once the press became a drag.</summary>
    public bool EligibleForClick { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>A drag handler may clear this when it hears of the press, to be dragged from the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
