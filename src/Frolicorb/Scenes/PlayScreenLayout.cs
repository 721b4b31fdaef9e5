using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes;

/// <summary>
/// Where the play screen's pieces stand for a window of a given shape. The view is always the design screen's width
/// (twelve bubbles across, 480 design pixels), and the board's walls and limits stand where the design screen has them
/// in world units, so a level plays the same in every window.
/// <para>
/// In a portrait window the view's height follows the screen's shape: the heads-up band hangs from the top edge, the
/// shooter and its neighbours stand on the bottom edge, and the board lives between them. A landscape window with room
/// beside the board takes the landscape layout: the view is the board's column alone, from the shooter's foot to a slim
/// ceiling just above the top row, as tall as the window; the score, stars, babies, level and moves stand in a panel on
/// its left and the pause, the hint and the boosters in a column on its right.
/// </para>
/// </summary>
public readonly record struct PlayScreenLayout(float HalfHeight, float CentreY = 0f, bool Landscape = false)
{
    public const float DesignWidth = 480f;
    public const float DesignHeight = 800f;

    /// <summary>World units per design pixel: 8.6 units over the 800-pixel design screen.</summary>
    public const float UnitsPerPixel = 1f / ArtCatalog.PixelsPerUnit;

    /// <summary>Half the view's width in world units, on every screen.</summary>
    public const float HalfWidth = DesignWidth / 2f * UnitsPerPixel;

    /// <summary>Half the view's height on the 480 × 800 design screen (the camera's orthographic size there).</summary>
    public const float DesignHalfHeight = DesignHeight / 2f * UnitsPerPixel;

    /// <summary>The heads-up band's height in design pixels: score, stars, babies, level and pause stand on it.</summary>
    public const float HudBandPixels = 100f;

    /// <summary>The painted band reaches a little lower than its plate: a soft shadow over the sky.</summary>
    public const float HudBandShadowPixels = 6f;

    /// <summary>The landscape column's ceiling over the top row, in design pixels: the band's rim without its pieces.</summary>
    public const float CeilingPixels = 20f;

    /// <summary>The landscape column's height in design pixels: the design screen less the band, with the ceiling.</summary>
    public const float ColumnPixels = DesignHeight - HudBandPixels + CeilingPixels;

    /// <summary>The width a side panel needs beside the landscape column, in design pixels, its gap to the column included.</summary>
    public const float SidePanelPixels = 200f;

    // a bubble's drawn radius is half the cell pitch; the top row clears the band by a hair
    private const float TopRowGap = 0.02f;

    // where the bottom pieces stand on the design screen (world units); other screens move them with the bottom edge
    public static readonly Vector3 DesignLoaded = new(0f, -3.1f, 0f);
    public static readonly Vector3 DesignWaiting = new(-0.95f, -3.36f, 0f);
    public static readonly Vector3 DesignPostWaiting = new(-1.52f, -3.44f, 0f);
    public static readonly Vector3 DesignNest = new(0f, -3.28f, 1f);
    public static readonly Vector3 DesignMother = new(1.1f, -3.55f, 0f);
    public static readonly Vector3 DesignMoves = new(1.95f, -3.75f, -1f);

    /// <summary>The moves counter in the landscape layout: at the foot of the left panel, level with the shooter.</summary>
    public static readonly Vector3 LandscapeMoves = new(-HalfWidth - HudPlacement.SidePanelCentre * UnitsPerPixel, -3.55f, -1f);

    /// <summary>The layout for a portrait screen of <paramref name="width"/> × <paramref name="height"/> pixels; a screen without size gets the design's.</summary>
    public static PlayScreenLayout For(int width, int height) =>
        new(width <= 0 || height <= 0 ? DesignHalfHeight : HalfWidth * height / width);

    /// <summary>
    /// The layout for the screen's window: landscape when the window has room for the side panels beside a column as
    /// tall as itself, else portrait on the screen the window gives the design's shape. A screen without a window
    /// (headless) is laid out as the portrait screen it is.
    /// </summary>
    public static PlayScreenLayout For(ScreenSize screen)
    {
        if (!screen.HasWindow) return For(screen.Width, screen.Height);
        if (HasRoomBeside(screen.WindowWidth, screen.WindowHeight)) return LandscapeLayout;
        (_, _, int width, int height) = ScreenSize.Fit(screen.WindowWidth, screen.WindowHeight);
        return For(width, height);
    }

    /// <summary>Whether a window this shape has room for a side panel on each side of a column as tall as it is.</summary>
    public static bool HasRoomBeside(int windowWidth, int windowHeight) =>
        windowWidth > 0 && windowHeight > 0 && windowWidth * ColumnPixels / windowHeight >= DesignWidth + 2f * SidePanelPixels;

    public static PlayScreenLayout Design => new(DesignHalfHeight);

    /// <summary>The landscape column: from the design screen's bottom edge to its band's foot, and the ceiling over it.</summary>
    public static PlayScreenLayout LandscapeLayout => new(ColumnPixels / 2f * UnitsPerPixel, (DesignHeight - ColumnPixels) / -2f * UnitsPerPixel, Landscape: true);

    /// <summary>The screen's widest aspect for this layout: the landscape column's own, else the design screen's.</summary>
    public float ScreenAspect => Landscape ? HalfWidth / HalfHeight : ScreenSize.DesignAspect;

    /// <summary>The camera's orthographic size: half the view's height.</summary>
    public float OrthographicSize => HalfHeight;

    public float TopEdge => CentreY + HalfHeight;
    public float BottomEdge => CentreY - HalfHeight;

    /// <summary>How far the bottom edge stands above the design screen's (negative on a taller screen); the landscape column's is the design's.</summary>
    public float BottomShift => Landscape ? 0f : DesignHalfHeight - HalfHeight + CentreY;

    /// <summary>The cell pitch: twelve bubbles across the view.</summary>
    public static float BubbleRadius => 2f * HalfWidth / BubbleBoard.Columns;

    /// <summary>The height of what hangs over the board from the top edge: the band, or the landscape column's ceiling.</summary>
    public float BandPixels => Landscape ? CeilingPixels : HudBandPixels;

    /// <summary>The foot of the band; the landscape column's ceiling hangs to the design screen's band foot, under which the board rests.</summary>
    public float HudBandBottom => Landscape ? DesignHalfHeight - HudBandPixels * UnitsPerPixel : TopEdge - BandPixels * UnitsPerPixel;

    /// <summary>The board's top row rests here: its bubbles' tops just under the band, so the band hides no bubble of a board that fits.</summary>
    public float TopLimit => HudBandBottom - BubbleRadius / 2f - TopRowGap;

    /// <summary>
    /// The height a tall board's lowest bubble rests two rows above, set from the bottom edge as the shooter is. It is
    /// low enough that a board of twelve rows, the tallest a level starts with, hangs from the top limit with every row
    /// and every baby in sight below the band, and high enough that the lowest bubble stays clear of the upper lanterns
    /// and leaves the shot more than four bubbles of room above the shooter.
    /// </summary>
    public float BotLimit => DesignBotLimit + BottomShift;

    /// <summary>The bottom limit on the design screen.</summary>
    public const float DesignBotLimit = -1.5f;

    public Vector3 Loaded => OnBottom(DesignLoaded);
    public Vector3 Waiting => OnBottom(DesignWaiting);
    public Vector3 PostWaiting => OnBottom(DesignPostWaiting);
    public Vector3 Nest => OnBottom(DesignNest);
    public Vector3 Mother => OnBottom(DesignMother);
    public Vector3 Moves => Landscape ? LandscapeMoves : OnBottom(DesignMoves);

    /// <summary>A design-screen position of a piece that stands on the bottom edge, on this screen.</summary>
    public Vector3 OnBottom(Vector3 design) => design with { Y = design.Y + BottomShift };

    /// <summary>A design-screen position of a piece that hangs from the top edge, on this screen.</summary>
    public Vector3 OnTop(Vector3 design) => design with { Y = design.Y - (DesignHalfHeight - TopEdge) };

    /// <summary>The band's (or the ceiling's) centre and size in world units, its shadow included.</summary>
    public (Vector3 centre, Vector2 size) HudBand
    {
        get
        {
            float height = (BandPixels + HudBandShadowPixels) * UnitsPerPixel;
            return (new Vector3(0f, TopEdge - height / 2f, 5f), new Vector2(2f * HalfWidth, height));
        }
    }
}
