using System.Numerics;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    /// <summary>The bubble's physics body: at rest on the board and in the shooter, pushed when it falls or flies off.</summary>
    public Rigidbody2D? rigid;

    private void TakeBody()
    {
        rigid = GetComponent<Rigidbody2D>();
        if (rigid is not null) return;
        rigid = GameObject.AddComponent<Rigidbody2D>();
        rigid.IsKinematic = true;
    }

    private void EnsureBody(float angularDrag)
    {
        if (rigid is { IsAlive: true }) return;
        rigid = GameObject.AddComponent<Rigidbody2D>();
        rigid.AngularDrag = angularDrag;
    }

    private void MakeDynamic()
    {
        if (rigid is not null) rigid.IsKinematic = false;
    }

    private void MakeKinematic()
    {
        if (rigid is not null) rigid.IsKinematic = true;
    }

    private void Push(Vector2 force) => rigid?.AddForce(force);

    /// <summary>A falling bumper no longer bounces anything.</summary>
    private void DropColliders()
    {
        if (ShowingPart is null) return;
        foreach (Collider2D c in ShowingPart.GetComponents<Collider2D>())
            if (c is CircleCollider2D or BoxCollider2D) GameObject.Destroy(c);
    }

    /// <summary>Back in the pool the body is at rest, unturned, with no speed left from a fall.</summary>
    private void StopBody()
    {
        if (rigid is not { IsAlive: true } body) return;
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }
}
