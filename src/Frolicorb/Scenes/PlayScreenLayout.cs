using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes;

/// <summary>
/// Where the play screen's pieces stand for a screen of a given shape. The view is always the design screen's
/// width (twelve bubbles across, 480 design pixels); its height follows the screen's shape, so that the board, the
/// heads-up band and the shooter keep their sizes to one another at any window size. The band hangs from the top
/// edge, the shooter and its neighbours stand on the bottom edge, and the board lives between them.
/// </summary>
public readonly record struct PlayScreenLayout(float HalfHeight)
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

    // a bubble's drawn radius is half the cell pitch; the top row clears the band by a hair
    private const float TopRowGap = 0.02f;

    // where the bottom pieces stand on the design screen (world units); other screens move them with the bottom edge
    public static readonly Vector3 DesignLoaded = new(0f, -3.1f, 0f);
    public static readonly Vector3 DesignWaiting = new(-0.95f, -3.36f, 0f);
    public static readonly Vector3 DesignPostWaiting = new(-1.52f, -3.44f, 0f);
    public static readonly Vector3 DesignNest = new(0f, -3.28f, 1f);
    public static readonly Vector3 DesignMother = new(1.1f, -3.55f, 0f);
    public static readonly Vector3 DesignMoves = new(1.95f, -3.75f, -1f);

    /// <summary>The layout for a screen of <paramref name="width"/> × <paramref name="height"/> pixels; a screen without size gets the design's.</summary>
    public static PlayScreenLayout For(int width, int height) =>
        new(width <= 0 || height <= 0 ? DesignHalfHeight : HalfWidth * height / width);

    public static PlayScreenLayout Design => new(DesignHalfHeight);

    /// <summary>The camera's orthographic size: half the view's height.</summary>
    public float OrthographicSize => HalfHeight;

    /// <summary>How far the bottom edge stands above the design screen's (negative on a taller screen).</summary>
    public float BottomShift => DesignHalfHeight - HalfHeight;

    /// <summary>The cell pitch: twelve bubbles across the view.</summary>
    public static float BubbleRadius => 2f * HalfWidth / BubbleBoard.Columns;

    public float HudBandBottom => HalfHeight - HudBandPixels * UnitsPerPixel;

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
    public Vector3 Moves => OnBottom(DesignMoves);

    /// <summary>A design-screen position of a piece that stands on the bottom edge, on this screen.</summary>
    public Vector3 OnBottom(Vector3 design) => design with { Y = design.Y + BottomShift };

    /// <summary>A design-screen position of a piece that hangs from the top edge, on this screen.</summary>
    public Vector3 OnTop(Vector3 design) => design with { Y = design.Y - BottomShift };

    /// <summary>The band's centre and size in world units (its shadow included).</summary>
    public (Vector3 centre, Vector2 size) HudBand
    {
        get
        {
            float height = (HudBandPixels + HudBandShadowPixels) * UnitsPerPixel;
            return (new Vector3(0f, HalfHeight - height / 2f, 5f), new Vector2(2f * HalfWidth, height));
        }
    }
}
