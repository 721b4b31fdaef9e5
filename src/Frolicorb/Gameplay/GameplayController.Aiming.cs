/*
 * Turns pointer input into aiming, firing and swapping, and keeps the dotted guide lines in step
 * with the aim. UpdateTouchInput sends a press to TouchBegan, a changed hold to TouchMoved and a
 * release to TouchEnded or CancelAim; without pointer activity the keys are read instead. The
 * touch methods turn the lines and raise Requests.needUpdateArrowPosition, and UpdateArrow later
 * uses up that request, lays the dots out and sets their visibility. The guide and the shot agree
 * because both go through ShotAngleOf.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Store;
using Frolicorb.Tutorial;

namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>
    /// True from a press in the aim area until release or cancel. _displayingArrow can drop in
    /// between, when the pointer leaves the area, without ending the aim.
    /// </summary>
    public bool _usingArrow;
    public bool _displayingArrow;
    /// <summary>
    /// Goes to the layout as its powerUp argument: without it or a hint, the reflected line shows
    /// no dot past index 4, even where the level allows 20.
    /// </summary>
    public bool _arrowUpgraded;
    public Vector3 MouseLastPosition;

    // the press down now went to a help panel: its hold and its release are the panel's too
    private bool _pressTakenByHelp;

    /// <summary>
    /// The copies outlive a sun shot: DestroyBranchArrow hides them and clears only _shootArrow1
    /// and _shootArrow2, which the other methods test to see whether branches are in use.
    /// </summary>
    private GameObject? _branchArrowObject1;
    private GameObject? _branchArrowObject2;

    /// <summary>The aim angle of a world point in degrees: 0 right, 90 straight up, measured from the loaded slot.</summary>
    public float AimAngleOf(Vector3 p)
    {
        Vector3 o = LoadedPosition?.Position ?? Vector3.Zero;
        // Atan2 gives −180 to 180, so a point below the slot has a negative angle. A point one
        // unit right and one up from the slot gives 45.
        return MathF.Atan2(p.Y - o.Y, p.X - o.X) * GameMath.Rad2Deg;
    }

    /// <summary>The angle a shot released at world point <paramref name="p"/> leaves at: the aim angle, clamped as every launch is.</summary>
    public float ShotAngleOf(Vector3 p) => ClampShotAngle(AimAngleOf(p));

    private Vector3? PointerWorldPoint()
    {
        Camera? cam = World.MainCamera;
        if (cam is null) return null;
        Vector2 s = World.Input.PointerPosition;
        return cam.ScreenToWorldPoint(new Vector3(s, 0f)) with { Z = 0f };
    }

    private bool PointerOutsideScreen()
    {
        Vector2 s = World.Input.PointerPosition;
        return s.X < 0f || s.Y < 0f || s.X > World.Screen.Width || s.Y > World.Screen.Height;
    }

    // the store's shade lies over the play screen: what is pressed on it belongs to the store
    private Collider2D? ColliderUnder(Vector3 p) => World.Physics.OverlapPoint(new Vector2(p.X, p.Y));

    /// <summary>
    /// The null test matters: with no area set and nothing under the pointer, the comparison alone
    /// would be true.
    /// </summary>
    private bool IsInAimArea(Vector3 p) => touchableArea is not null && ColliderUnder(p) == touchableArea;

    public void UpdateTouchInput()
    {
        if (Phase.gamePaused || StoreShade.CoversPlay) return;
        if (World.Input.FocusLost && _usingArrow) { CancelAim(); return; }
        // a help panel that appears under an aim in progress drops it: the release must not fire
        if (TutorialController.PanelTakesClicks && (_usingArrow || _displayingArrow)) CancelAim();
        if (World.Input.SecondaryPressed) TutorialController.TakesPress();
        if (World.Input.PointerPressed || World.Input.PointerHeld || World.Input.PointerReleased)
        {
            // A frame with any pointer activity skips the keys, so the two inputs do not steer the
            // aim in the same frame.
            UpdateMouseInput();
            return;
        }
        UpdateKeyInput();
    }

    private void UpdateMouseInput()
    {
        if (PointerWorldPoint() is not Vector3 p) return;
        if (World.Input.PointerPressed)
        {
            _pressTakenByHelp = TutorialController.TakesPress();
            if (_pressTakenByHelp) return;
            TouchBegan(p);
            MouseLastPosition = p;
        }
        else if (_pressTakenByHelp)
        {
            if (World.Input.PointerReleased) _pressTakenByHelp = false;
        }
        else if (World.Input.PointerHeld)
        {
            // A pointer held still asks for no new layout.
            if (p == MouseLastPosition) return;
            TouchMoved(p);
            MouseLastPosition = p;
        }
        else if (PointerOutsideScreen())
        {
            CancelAim();
        }
        else
        {
            TouchEnded(p);
        }
    }

    /// <summary>Drops an armed aim without firing; the line turns back straight up.</summary>
    public void CancelAim()
    {
        bool wasAiming = _usingArrow || _displayingArrow;
        _usingArrow = _displayingArrow = false;
        _keyAiming = false;
        if (!wasAiming || _shootArrow is null) return;
        _shootArrow.Transform.Rotation = 90f;
        // With _displayingArrow already false, this call only hides the lines; a pending layout
        // request stays for the next aim.
        UpdateArrow();
    }

    public void TouchBegan(Vector3 touch)
    {
        if (TutorialController.HoldsShooter) return;
        if (Shooter.isShooting)
        {
            ShowNotReady();
            return;
        }
        if (TutorialController.instance is { isWaitingClick: true } tutorial) tutorial.isWaitingClick = false;
        Collider2D? under = ColliderUnder(touch);
        if (under is not null && under == touchableArea && !Shooter.bubbleSwapping)
        {
            if (TutorialController.IsWaiting) return;
            _shootArrow?.GameObject.SetActive(true);
            _usingArrow = _displayingArrow = true;
            // This first layout uses the short reflected line. The request raised below makes
            // UpdateArrow lay it out again with the upgrade and hint taken into account.
            LayOutLines(ShotAngleOf(touch));
            Requests.needUpdateArrowPosition = true;
            TouchMoved(touch);
        }
        else if (under is not null && under == swapBubbleArea && !Shooter.bubbleSwapping && !Shooter.isThrowing)
        {
            if (Shooter._loadedBubble is null || Shooter._waitingBubble is null || TutorialController.HoldsSwap) return;
            // Set before the routine starts, so that further presses neither aim nor swap while it
            // is on.
            Shooter.bubbleSwapping = true;
            StartCoroutine(SwappingBubble());
        }
    }

    private void LayOutLines(float a)
    {
        if (_shootArrow is not null)
        {
            _shootArrow.Transform.Rotation = a;
            _shootArrow.UpdateArrow(false);
        }
        if (_shootArrow1 is null || _shootArrow2 is null) return;
        _shootArrow1.Transform.Rotation = GetArrow1Angle(a);
        _shootArrow1.UpdateArrow(false);
        _shootArrow2.Transform.Rotation = GetArrow2Angle(a);
        _shootArrow2.UpdateArrow(false);
    }

    public void TouchMoved(Vector3 touch)
    {
        // A press that armed no aim, such as one on the swap area, must not turn the lines when
        // dragged.
        if (!_usingArrow) return;
        _displayingArrow = true;
        // the guide shows the path the shot will take: the same clamp as the launch
        float a = ShotAngleOf(touch);
        if (_shootArrow is not null) _shootArrow.Transform.Rotation = a;
        if (_shootArrow1 is not null && _shootArrow2 is not null)
        {
            _shootArrow1.Transform.Rotation = GetArrow1Angle(a);
            _shootArrow2.Transform.Rotation = GetArrow2Angle(a);
        }
        // Leaving the area only hides the line; _usingArrow stays set, so dragging back in shows
        // it again.
        if (!IsInAimArea(touch)) _displayingArrow = false;
        else if (Shooter._loadedBubble is not null && !Shooter._loadedBubble.isMoving) Requests.needUpdateArrowPosition = true;
    }

    public void TouchEnded(Vector3 touch)
    {
        _displayingArrow = false;
        if (Shooter._loadedBubble is null || Shooter._loadedBubble.isMoving || !_usingArrow || Shooter.isShooting)
        {
            if (_usingArrow) ShowNotReady();
            _usingArrow = false;
            return;
        }
        // Releasing outside the aim area is how a player calls a shot off: the line turns back up
        // and nothing is thrown.
        if (!IsInAimArea(touch) || Shooter.bubbleSwapping)
        {
            if (_shootArrow is not null) _shootArrow.Transform.Rotation = 90f;
            UpdateArrow();
        }
        else
        {
            // Raised before the throw routine starts, since TouchBegan refuses a swap while it is
            // set.
            Shooter.isThrowing = true;
            SetAnimation(Const.Momy_State_NemBong, false);
            StartCoroutine(WaitThrow(touch));
        }
        _usingArrow = false;
    }

    public void UpdateArrow()
    {
        bool highlighted = _displayingArrow;
        if (_displayingArrow && Requests.needUpdateArrowPosition)
        {
            Requests.needUpdateArrowPosition = false;
            _shootArrow?.UpdateArrow(_arrowUpgraded, GuideIsHint);
            if (_shootArrow1 is not null && _shootArrow2 is not null)
            {
                _shootArrow1.UpdateArrow(_arrowUpgraded, GuideIsHint);
                _shootArrow2.UpdateArrow(_arrowUpgraded, GuideIsHint);
            }
        }
        // Visibility comes after the layout, because SetHighlightVisible shows the reflected part
        // according to the needExtend that the layout has just set.
        _shootArrow?.SetHighlightVisible(highlighted);
        if (_shootArrow1 is not null && _shootArrow2 is not null)
        {
            _shootArrow1.SetHighlightVisible(highlighted);
            _shootArrow2.SetHighlightVisible(highlighted);
        }
    }

    /// <summary>The guide lines start at the loaded slot; the layout moves them when the slot moves.</summary>
    public void MoveGuideLinesTo(Vector3 origin)
    {
        foreach (GameObject? line in new[] { _shootArrow?.GameObject, _branchArrowObject1, _branchArrowObject2 })
            if (line is not null) line.Transform.Position = origin with { Z = line.Transform.Position.Z };
    }

    /// <summary>
    /// The branches spread 30 degrees to each side but stop at 160 and 20: an aim of 90 gives 120
    /// and 60, while 140 gives 160 and 110.
    /// </summary>
    public static float GetArrow1Angle(float angle) => MathF.Min(angle + 30f, 160f);
    public static float GetArrow2Angle(float angle) => MathF.Max(angle - 30f, 20f);

    /// <summary>The two extra lines of a sun shot: copies of the main line, made once and shown again when needed.</summary>
    public void CreateBranchArrow()
    {
        if (_shootArrow is null) return;
        _branchArrowObject1 ??= CopyMainLine();
        _branchArrowObject2 ??= CopyMainLine();
        // The rotations given here are only starting values; the next press or drag replaces them
        // with angles taken from the aim.
        _shootArrow1 = ShowBranch(_branchArrowObject1, 30f);
        _shootArrow2 = ShowBranch(_branchArrowObject2, 0f);
    }

    private GameObject CopyMainLine()
    {
        // Needs _shootArrow to be set, which CreateBranchArrow checks before calling.
        GameObject main = _shootArrow!.GameObject;
        GameObject copy = GameObject.Instantiate(main, main.Transform.Position, 0f, main.Transform.Parent);
        copy.Name = main.Name + " branch";
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    private static ArrowController? ShowBranch(GameObject line, float rotation)
    {
        line.SetActive(true);
        line.Transform.Rotation = rotation;
        return line.GetComponent<ArrowController>();
    }

    public void DestroyBranchArrow()
    {
        _branchArrowObject1?.SetActive(false);
        _branchArrowObject2?.SetActive(false);
        _shootArrow1 = _shootArrow2 = null;
    }
}
