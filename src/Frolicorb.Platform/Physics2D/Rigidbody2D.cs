using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Physics2D;

/// <summary>
/// Moves its object under gravity and pushes, one fixed step at a time. A dynamic body owns its world position
/// and rotation: it keeps them when its parent moves and writes them to the transform after each step; moving the
/// transform itself (its local position or rotation) places the body there. A kinematic body follows its transform
/// and feels neither gravity nor pushes. Each step is semi-implicit: speed first (pushes, gravity, drag), then position.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MinimumMass = 0.0001f;

    private float _mass = 1f;
    private float? _inertia;
    private bool _kinematic;
    private Vector2 _force;
    private Vector2 _impulse;
    private float _torque;
    private float _angularImpulse;
    private Vector2? _movePosition;
    private bool _hasPose;
    private Vector2 _position;
    private float _rotation;
    private Vector3 _writtenLocalPosition;
    private float _writtenLocalRotation;

    /// <summary>Mass in the game's units; never below 0.0001, so a push can never divide by zero.</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(MinimumMass, value); }

    /// <summary>Resistance to turning; follows the mass unless set.</summary>
    public float Inertia { get => _inertia ?? _mass; set => _inertia = MathF.Max(MinimumMass, value); }

    /// <summary>Each step divides the speed by (1 + drag × step length).</summary>
    public float Drag { get; set; }

    /// <summary>Each step divides the turning speed by (1 + angular drag × step length).</summary>
    public float AngularDrag { get; set; }

    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>
    /// Making a body kinematic stops it dead and drops the pushes not yet applied; making it dynamic again starts it
    /// from where its transform stands.
    /// </summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            if (value) ComeToRest();
            if (GameObject is not null) HoldTransformPose();
        }
    }

    /// <summary>The body's world position: what the physics holds for a dynamic body, the transform's otherwise.</summary>
    public Vector2 Position
    {
        get => FollowsTransform ? WorldXY() : _position;
        set
        {
            _rotation = Rotation;
            _position = value;
            WritePose();
        }
    }

    /// <summary>The body's world rotation in degrees.</summary>
    public float Rotation
    {
        get => FollowsTransform ? Transform.Rotation : _rotation;
        set
        {
            _position = Position;
            _rotation = value;
            WritePose();
        }
    }

    private bool FollowsTransform => _kinematic || !_hasPose || MovedByOwner();

    /// <summary>Adds a push for the next fixed step; pushes made before it add up.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) _impulse += force;
        else _force += force;
    }

    /// <summary>Adds a turning push (degrees per second squared times inertia) for the next fixed step.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) _angularImpulse += torque;
        else _torque += torque;
    }

    /// <summary>Places the body at a world position at the next fixed step, keeping its speed.</summary>
    public void MovePosition(Vector2 position) => _movePosition = position;

    protected internal override void OnEnable()
    {
        ComeToRest();
        HoldTransformPose();
        World.Physics.AddBody(this);
    }

    protected internal override void OnDisable() => World.Physics.RemoveBody(this);

    /// <summary>Frames without a fixed step would otherwise let a moving parent carry the body along.</summary>
    protected internal override void LateUpdate()
    {
        if (FollowsTransform) return;
        if (WorldXY() != _position || Transform.Rotation != _rotation) WritePose();
    }

    internal void Step(float dt, Vector2 gravity)
    {
        if (!IsActiveAndEnabled) return;
        if (FollowsTransform) TakePoseFromTransform();
        bool moved = ApplyMoves();
        if (_kinematic) ClearPushes();
        else Accelerate(dt, gravity);
        if (Velocity != Vector2.Zero || AngularVelocity != 0f)
        {
            _position += Velocity * dt;
            _rotation += AngularVelocity * dt;
            moved = true;
        }
        if (moved || !_kinematic) WritePose();
    }

    private void Accelerate(float dt, Vector2 gravity)
    {
        Vector2 v = Velocity + (_force / _mass + gravity * GravityScale) * dt + _impulse / _mass;
        float w = AngularVelocity + _torque / Inertia * dt + _angularImpulse / Inertia;
        ClearPushes();
        Velocity = v / (1f + Drag * dt);
        AngularVelocity = w / (1f + AngularDrag * dt);
    }

    private bool ApplyMoves()
    {
        bool moved = false;
        if (_movePosition is Vector2 target) { _position = target; moved = true; }
        _movePosition = null;
        return moved;
    }

    private void ComeToRest()
    {
        Velocity = Vector2.Zero;
        AngularVelocity = 0f;
        ClearPushes();
        _movePosition = null;
    }

    private void ClearPushes()
    {
        _force = _impulse = Vector2.Zero;
        _torque = _angularImpulse = 0f;
    }

    // someone set the transform's own position or rotation since the body last wrote it
    private bool MovedByOwner() =>
        Transform.LocalPosition != _writtenLocalPosition || Transform.LocalRotation != _writtenLocalRotation;

    private void TakePoseFromTransform()
    {
        _position = WorldXY();
        _rotation = Transform.Rotation;
        _hasPose = true;
    }

    private void HoldTransformPose()
    {
        TakePoseFromTransform();
        _writtenLocalPosition = Transform.LocalPosition;
        _writtenLocalRotation = Transform.LocalRotation;
    }

    private void WritePose()
    {
        Transform t = Transform;
        t.Position = new Vector3(_position, t.Position.Z);
        t.Rotation = _rotation;
        _writtenLocalPosition = t.LocalPosition;
        _writtenLocalRotation = t.LocalRotation;
        _hasPose = true;
    }

    private Vector2 WorldXY()
    {
        Vector3 p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
