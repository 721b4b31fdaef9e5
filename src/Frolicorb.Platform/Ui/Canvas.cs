using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// The root of a user interface. Its logical size in canvas pixels follows the screen: the reference
/// resolution scaled by a factor blended in log space between keeping the width (match 0) and keeping the
/// height (match 1). Canvas pixels have their origin at the bottom left.
/// <para>
/// A root canvas drives its own transform so that the interface also lives in world units: its position is
/// the camera's centre and its scale is world units per canvas pixel. Children of a canvas therefore have
/// world positions that agree with the camera, and world-space tweens and effects line up with what is shown.
/// A canvas below another canvas is an ordinary element unless it overrides the sorting.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultOrthographicSize = 4.3f;

    public Vector2 ReferenceResolution { get; set; } = new(480, 800);

    /// <summary>0 keeps the reference width, 1 the reference height; between, a blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in increasing order; the topmost takes the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another canvas: draw this part as a canvas of its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>When false nothing in this canvas takes the pointer: presses go to whatever lies below.</summary>
    public bool AcceptsPointer { get; set; } = true;

    /// <summary>Screen pixels per canvas pixel.</summary>
    public float ScaleFactor => ScaleFactorFor(World.Screen, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas's logical size in canvas pixels.</summary>
    public Vector2 Size
    {
        get
        {
            if (!IsRootCanvas) return GetComponent<RectTransform>()?.RectSize ?? Vector2.Zero;
            return ScreenSizeOf(World.Screen) / ScaleFactor;
        }
    }

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The root canvas this one belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } above) root = above;
            return root;
        }
    }

    /// <summary>World units per canvas pixel, from the main camera (or the game's default view without one).</summary>
    public float WorldUnitsPerPixel
    {
        get
        {
            float ortho = World.MainCamera is { IsAlive: true } cam ? cam.OrthographicSize : DefaultOrthographicSize;
            float height = Math.Max(1f, Size.Y);
            return 2f * ortho / height;
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / RootCanvas.ScaleFactor;

    protected internal override void Awake()
    {
        EnsureRectTransform();
        AlignWithCamera();
    }

    /// <summary>Places a root canvas over the camera's view; called by the interface at the start of every frame.</summary>
    public void AlignWithCamera()
    {
        if (!IsRootCanvas) return;
        EnsureRectTransform();
        Vector3 centre = World.MainCamera is { IsAlive: true } cam ? cam.Transform.Position : Vector3.Zero;
        float u = WorldUnitsPerPixel;
        Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        Transform.Rotation = 0f;
        Vector3 parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(Divide(u, parentScale.X), Divide(u, parentScale.Y), 1f);
    }

    private void EnsureRectTransform()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    internal static Vector2 ScreenSizeOf(ScreenSize screen) => new(Math.Max(1, screen.Width), Math.Max(1, screen.Height));

    internal static float ScaleFactorFor(ScreenSize screen, Vector2 reference, float match)
    {
        Vector2 size = ScreenSizeOf(screen);
        float logWidth = MathF.Log(size.X / Math.Max(1f, reference.X));
        float logHeight = MathF.Log(size.Y / Math.Max(1f, reference.Y));
        return MathF.Exp(GameMath.Lerp(logWidth, logHeight, match));
    }
}
