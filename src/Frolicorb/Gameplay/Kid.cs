using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;

namespace Frolicorb.Gameplay;

/// <summary>A rescued baby: it drops from its bubble into the next free seat, lands, and sits there.</summary>
public sealed class Kid : Behaviour
{
    public const float SecondsPerUnit = 0.25f;
    public const float LandingSeconds = 0.84f;

    public SkeletonAnimation? Children;
    public Transform? _transform;
    public GameObject? kitList;
    public Vector3 destination;

    public bool IsSeated { get; private set; }

    protected override void Awake()
    {
        kitList = GameObject.Find("KitList");
        _transform = Transform;
        Transform.Position -= new Vector3(0f, 0.2f, 0f);
        ShowFigure();
    }

    /// <summary>Out of its bubble the baby is its skeletal figure, no longer the face it showed inside.</summary>
    private void ShowFigure()
    {
        Children ??= GetComponent<SkeletonAnimation>();
        if (Children is null) return;
        Children.Enabled = true;
        if (GetComponent<SpriteRenderer>() is { } face) face.Enabled = false;
        Play(Const.Baby_State_RoiXuong, true);
    }

    /// <summary>Sends the baby to its seat; its landing may let the victory sequence go on.</summary>
    public void Move()
    {
        if (GameManager.instance is not { } manager) return;
        Vector3 seat = manager.TakeSeat();
        Vector3 from = Transform.Position;
        destination = new Vector3(seat.X, seat.Y, from.Z);
        float d = Vector3.Distance(from, destination);
        Play(Const.Baby_State_RoiXuong, true);
        GameObject mover = Children?.GameObject ?? GameObject;
        World.Tweens.Move(mover, destination, d * SecondsPerUnit).OnComplete(Land);
    }

    private void Land()
    {
        if (!IsAlive) return;
        Transform.Position = destination;
        IsSeated = true;
        Play(Const.Baby_State_TiepDat, false);
        StartCoroutine(ActiveNormalState());
        if (GameManager.instance is { } manager && manager.result >= manager.targetPanda) manager.isCompleted = true;
    }

    public IEnumerator ActiveNormalState()
    {
        yield return new WaitForSeconds(LandingSeconds);
        Play(Const.Baby_State_NgoiYen, true);
    }

    public void SetParent()
    {
        if (kitList is not null) Transform.SetParent(kitList.Transform, true);
    }

    private void Play(string name, bool loop) => Children?.SetAnimation(0, name, loop);
}
