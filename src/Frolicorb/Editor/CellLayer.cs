using System.Numerics;

namespace Frolicorb.Editor;

/// <summary>
/// One picture of a cell's look: its sprite, where it sits in the bubble's own units, how near the viewer (lower is
/// nearer, as in play), its scale and turn, and how opaque.
/// </summary>
public readonly record struct CellLayer(string Sprite, Vector2 Offset, float Depth, float Scale = 1f, float Rotation = 0f, float Alpha = 1f);
