using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>A guide dot's limit and transform; it has no behaviour of its own.</summary>
public sealed class DotController : Component
{
    public Vector3 limitPos;
    public Transform? _transform;
}
