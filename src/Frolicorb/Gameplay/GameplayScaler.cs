using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>
/// Stretches its object to the screen's shape (along the width, the height or both) against the 480 × 800 design
/// screen, and moves the play field's walls to the view's edges. A new screen size stretches it again from its own scale.
/// </summary>
public sealed class GameplayScaler : Behaviour
{
    public enum ScalePolicy
    {
        WIDTH_ONLY = 0,
        HEIGHT_ONLY = 1,
        BOTH_SIDE = 2,
    }

    public const float WallMarginOfScaler = 0.1f;
    public const float WallMarginAtLevelStart = 0.05f;

    public static float BASE_WIDTH = 480f;
    public static float BASE_HEIGHT = 800f;

    public Transform? m_tranform;
    public float baseRatio;
    public float percentScale;
    public ScalePolicy scalePolicy;

    private Vector3 _ownScale;
    private (int w, int h) _appliedFor;

    protected override void Awake()
    {
        m_tranform = Transform;
        _ownScale = Transform.LocalScale;
        setScale();
    }

    protected override void Update()
    {
        if ((World.Screen.Width, World.Screen.Height) == _appliedFor || World.Screen.Height <= 0 || World.Screen.Width <= 0) return;
        if (m_tranform is not null) m_tranform.LocalScale = _ownScale;
        setScale();
    }

    public void setScale()
    {
        ScreenSize screen = World.Screen;
        if (screen.Height <= 0 || screen.Width <= 0 || m_tranform is null) return;
        _appliedFor = (screen.Width, screen.Height);
        baseRatio = BASE_WIDTH / BASE_HEIGHT * screen.Height;
        percentScale = screen.Width / baseRatio;
        FitWalls(WallMarginOfScaler);
        Vector3 s = m_tranform.LocalScale;
        switch (scalePolicy)
        {
            case ScalePolicy.WIDTH_ONLY:
                percentScale = screen.Width / baseRatio;
                m_tranform.LocalScale = s with { X = s.X * percentScale };
                break;
            case ScalePolicy.HEIGHT_ONLY:
                percentScale = screen.Height / baseRatio;
                m_tranform.LocalScale = s with { Y = s.Y * percentScale };
                break;
            case ScalePolicy.BOTH_SIDE:
                GameplayController.scaleRate = percentScale;
                m_tranform.LocalScale = s with { X = s.X * percentScale, Y = s.Y * percentScale };
                break;
        }
    }

    /// <summary>Half the width the camera shows, in world units; null while the screen has no height (minimised).</summary>
    public static float? HalfViewWidth(World world)
    {
        ScreenSize screen = world.Screen;
        if (screen.Height <= 0 || screen.Width <= 0) return null;
        float ortho = world.MainCamera?.OrthographicSize ?? Platform.Ui.Canvas.DefaultOrthographicSize;
        return (float)screen.Width / screen.Height * ortho;
    }

    /// <summary>
    /// Half the play view's width, in world units: the design screen's on every window, as the play screen's layout
    /// sizes the camera; null while the screen has no height (minimised).
    /// </summary>
    public static float? HalfPlayViewWidth(World world)
    {
        ScreenSize screen = world.Screen;
        if (screen.Height <= 0 || screen.Width <= 0) return null;
        // not read back from the camera: a window that changes shape as the level opens (a launch into full screen)
        // has the camera sized for its old shape until the layout catches up, and the board would be laid out too wide
        return BASE_WIDTH / 2f / Presentation.Art.ArtCatalog.PixelsPerUnit;
    }

    /// <summary>Walls at the view's edges less <paramref name="margin"/>; a screen without height keeps the old walls.</summary>
    public static bool FitWalls(float margin) => HalfViewWidth(World.Current) is float w && PlaceWalls(w, margin);

    private static bool PlaceWalls(float halfWidth, float margin)
    {
        GameplayController.LeftWall = margin - halfWidth;
        GameplayController.RightWall = halfWidth - margin;
        return true;
    }

    /// <summary>The level start's fit: walls with the narrow margin and the bubble size from the play view's width.</summary>
    public static bool FitPlayField()
    {
        if (HalfPlayViewWidth(World.Current) is not float w) return false;
        PlaceWalls(w, WallMarginAtLevelStart);
        Bubble.BUBBLE_RADIUS = 2f * w / BubbleBoard.Columns;
        Bubble.BUBBLE_SCALE = Bubble.BUBBLE_RADIUS / 0.6f;
        Bubble.BUBBLE_COLLIDE_RADIUS = Bubble.BUBBLE_RADIUS - 0.14f;
        return true;
    }
}
