using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes;

/// <summary>
/// Lays the play screen out for the window's shape: when the scene is built, and again whenever the window
/// changes shape, the same way, so that a resized window shows what a window opened at that size would. A change
/// that comes while something moves (a shot, a swap, a scroll, the opening, a baby on its way to its seat) waits
/// until the play has settled, so that nothing is moved in the middle of its path. The screen takes the layout's
/// shape with it: the landscape column, spreading into the window for its side panels, or the portrait screen.
/// </summary>
public sealed class PlayScreenFitter : Behaviour
{
    public Camera? cameraView;
    public GameplayController? controller;
    public SpriteRenderer? hudBand;
    public Transform? nest;
    public Transform? mother;
    public Transform? movesPlate;
    public Transform? guideStart;
    /// <summary>Where the heads-up pieces stand in each layout.</summary>
    public HudPlacement hud = new();

    private PlayScreenLayout? _applied;

    public PlayScreenLayout? Applied => _applied;

    /// <summary>True while a new screen shape waits for the play to settle.</summary>
    public bool RefitPending => _applied is { } applied && applied != Current;

    private PlayScreenLayout Current => PlayScreenLayout.For(World.Screen);

    protected override void Update()
    {
        // a minimised window has no size: the screen stays as it was
        if (World.Screen.Width <= 0 || World.Screen.Height <= 0 || !RefitPending || !Settled) return;
        Refit(Current);
    }

    /// <summary>Places everything that follows the screen's shape; the scene calls it once as it is built.</summary>
    public void Apply(PlayScreenLayout layout)
    {
        _applied = layout;
        World.Screen.Shape(layout.ScreenAspect, spreads: layout.Landscape);
        PlaceCamera(layout);
        GameplayController.TopLimit = layout.TopLimit;
        GameplayController.BotLimit = layout.BotLimit;
        GameplayScaler.FitPlayField();
        PlaceShooter(layout);
        if (nest is not null) nest.Position = layout.Nest;
        if (mother is not null) mother.Position = layout.Mother;
        if (movesPlate is not null) movesPlate.Position = layout.Moves + GameScene.MovesPlateOffset;
        if (controller?.Hud.txtRemain is { } moves) moves.Transform.Position = layout.Moves;
        if (GameManager.instance is { } manager) manager.SetKitPosition(layout.BottomShift);
        FitAreas(layout);
        FitBand(layout);
        hud.Apply(layout.Landscape);
        PlaceLanterns();
        PlaceBoosters(layout);
    }

    /// <summary>The camera shows the layout's view, and the canvases over it follow at once, for what is placed on them next.</summary>
    private void PlaceCamera(PlayScreenLayout layout)
    {
        if (cameraView is null) return;
        cameraView.OrthographicSize = layout.OrthographicSize;
        cameraView.Transform.Position = cameraView.Transform.Position with { X = 0f, Y = layout.CentreY };
        foreach (Canvas canvas in World.Scenes.FindObjectsOfType<Canvas>(includeInactive: true))
            if (canvas.IsRootCanvas) canvas.AlignWithCamera();
    }

    /// <summary>The booster panel: a row along the bottom edge, or a column of larger slots in the right panel.</summary>
    private void PlaceBoosters(PlayScreenLayout layout)
    {
        if (controller?.booster is not { } panel || panel.GetComponent<RectTransform>() is not { } rect) return;
        panel.Stack(layout.Landscape);
        LanternsBoostersBuilder.PlacePanel(rect, layout.Landscape);
        if (panel.Ready) panel.Replaced();
    }

    /// <summary>The lanterns stand on the bottom edge, below the lowest row a board rests with.</summary>
    private void PlaceLanterns()
    {
        if (controller?.bottles is not { } bottles) return;
        foreach (Bottle? bottle in new[] { bottles.bottleRed, bottles.bottleBlue, bottles.bottleYellow, bottles.bottleGreen })
        {
            if (bottle?.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = LanternsBoostersBuilder.LanternPlace(bottle.type);
        }
    }

    /// <summary>A new shape during play: the layout, then what already stands on the old one follows it.</summary>
    private void Refit(PlayScreenLayout layout)
    {
        PlayScreenLayout old = _applied ?? layout;
        float shift = layout.BottomShift - old.BottomShift;
        Apply(layout);
        if (controller is null) return;
        foreach (GameObject kid in controller.KitList)
            if (kid.IsAlive) kid.Transform.Position += new Vector3(0f, shift, 0f);
        controller.bottles?.FollowBottomEdge(shift);
        SettleShooterBubbles();
        controller._bubbleBoard?.RestAfterRefit(controller.Shooter.SHOOT_COUNT == 0);
        controller.Requests.needUpdateArrowPosition = true;
    }

    /// <summary>Nothing is on its way anywhere: a refit now moves nothing in the middle of its path.</summary>
    private bool Settled
    {
        get
        {
            if (controller is not { } c) return true;
            bool opening = c.Phase.allLoadingDone && !c.Phase.gameStarted && !c.Phase.gameEnded;
            bool shooterMoving = c.Shooter._loadedBubble is { isMoving: true } || c.Shooter._waitingBubble is { isMoving: true }
                || c.Shooter._postWaitingBubble is { isMoving: true };
            return !opening && !shooterMoving && !c.Shooter.isShooting && !c.Shooter.isThrowing && !c.Shooter.bubbleSwapping
                && c._flyingBubbles.Count == 0 && !(c._bubbleBoard?.IsMoving() ?? false) && !c.AnyKidTravelling;
        }
    }

    private void PlaceShooter(PlayScreenLayout layout)
    {
        if (controller is null) return;
        if (controller.LoadedPosition is { } loaded) loaded.Position = layout.Loaded;
        if (controller.WaitingPosition is { } waiting) waiting.Position = layout.Waiting;
        if (controller.PosWaitingPosition is { } postWaiting) postWaiting.Position = layout.PostWaiting;
        if (guideStart is not null) guideStart.Position = layout.Loaded;
        controller.MoveGuideLinesTo(layout.Loaded);
    }

    private void SettleShooterBubbles()
    {
        if (controller is null) return;
        Settle(controller.Shooter._loadedBubble, controller.LoadedPosition);
        Settle(controller.Shooter._waitingBubble, controller.WaitingPosition);
        Settle(controller.Shooter._postWaitingBubble, controller.PosWaitingPosition);
    }

    private static void Settle(Bubble? bubble, Transform? slot)
    {
        if (bubble is null || slot is null) return;
        bubble.Transform.Position = slot.Position with { Z = bubble.Transform.Position.Z };
    }

    /// <summary>The aim area is the whole view; the swap area lies over the shooter, between its two front slots.</summary>
    private void FitAreas(PlayScreenLayout layout)
    {
        if (controller?.touchableArea is BoxCollider2D aim)
        {
            aim.Transform.Position = Vector3.Zero;
            aim.Size = new Vector2(2f * PlayScreenLayout.HalfWidth, 2f * layout.HalfHeight);
        }
        if (controller?.swapBubbleArea is BoxCollider2D swap)
        {
            Vector3 a = layout.Loaded, b = layout.Waiting;
            swap.Transform.Position = new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, -1f);
            swap.Size = new Vector2(MathF.Abs(a.X - b.X) + 0.9f, 0.95f);
        }
    }

    /// <summary>The band hangs from the top edge; over the landscape column, its slim ceiling.</summary>
    private void FitBand(PlayScreenLayout layout)
    {
        if (hudBand is not null)
        {
            (Vector3 centre, Vector2 size) = layout.HudBand;
            hudBand.Sprite = ArtCatalog.Sprite(layout.Landscape ? SpriteNames.HudCeiling : SpriteNames.HudBand);
            hudBand.Transform.Position = centre;
            hudBand.Size = size;
        }
    }
}
