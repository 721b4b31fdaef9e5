using System.Numerics;

namespace Frolicorb.Platform.Scene;

/// <summary>
/// Position, rotation (degrees about z) and scale of an object, relative to its parent.
/// The game is 2D: x and y go through the parent's rotation and scale, z is an additive depth
/// and z scale is ignored, so a scale of (s, s, 0) never makes a transform singular.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public string Name => GameObject.Name;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>The 2D part of the local-to-world matrix (x, y only).</summary>
    public Matrix3x2 LocalToWorld2D
    {
        get
        {
            Matrix3x2 local = LocalMatrix();
            return Parent is null ? local : local * Parent.LocalToWorld2D;
        }
    }

    /// <summary>Scale, then rotation, then translation, written out; most objects are not rotated and skip the sine.</summary>
    private Matrix3x2 LocalMatrix()
    {
        float sx = _localScale.X, sy = _localScale.Y;
        if (_localRotation == 0f) return new Matrix3x2(sx, 0f, 0f, sy, _localPosition.X, _localPosition.Y);
        Matrix3x2 r = Matrix3x2.CreateRotation(_localRotation * GameMath.Deg2Rad);
        return new Matrix3x2(r.M11 * sx, r.M12 * sx, r.M21 * sy, r.M22 * sy, _localPosition.X, _localPosition.Y);
    }

    /// <summary>World z: the depths of the chain added up from the root.</summary>
    internal float WorldDepth => Parent is null ? _localPosition.Z : Parent.WorldDepth + _localPosition.Z;

    public Vector3 Position
    {
        get
        {
            if (Parent is null) return _localPosition;
            Vector2 xy = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), Parent.LocalToWorld2D);
            return new Vector3(xy, WorldDepth);
        }
        set => _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees (sum of the chain; exact for uniform scales).</summary>
    public float Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation + _localRotation;
        set => _localRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale as the product of the chain (ignores rotation shear).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null) return _localScale;
            Vector3 p = Parent.LossyScale;
            return new Vector3(p.X * _localScale.X, p.Y * _localScale.Y, p.Z * _localScale.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector2 xy = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld2D);
        return new Vector3(xy, WorldDepth + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2 toWorld = LocalToWorld2D;
        Vector2 xy = Matrix3x2.Invert(toWorld, out Matrix3x2 inverse)
            ? Vector2.Transform(new Vector2(world.X, world.Y), inverse)
            : new Vector2(world.X - toWorld.M31, world.Y - toWorld.M32);
        return new Vector3(xy, world.Z - WorldDepth);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this || parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its own child.");
        if (parent == Parent) return;
        Vector3 worldPos = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasRoot = Parent is null;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            if (parent is null) _localScale = worldScale;
            else
            {
                Vector3 p = parent.LossyScale;
                _localScale = new Vector3(Div(worldScale.X, p.X), Div(worldScale.Y, p.Y), _localScale.Z);
            }
        }
        GameObject.OnParentChanged(wasRoot);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            current = current?._children.FirstOrDefault(c => c.Name == part && c.GameObject.IsAlive);
            if (current is null) return null;
        }
        return current;
    }

    internal void DetachChild(Transform child) => _children.Remove(child);
}
