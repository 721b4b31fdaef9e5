using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// Orthographic camera. <see cref="OrthographicSize"/> is half the view height in world units; the view's
/// width follows the screen's aspect. Screen points are pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 4.3f;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    /// <summary>The scenery painted behind everything, to every edge of the window; none when null.</summary>
    public string? Scenery { get; set; }

    /// <summary>
    /// A veil over the scenery beside the screen: a panel's backdrop dims the scenery with the screen. Asked for anew
    /// in each frame's late updates (<see cref="VeilScenery"/>), so that it goes with the last backdrop that asks.
    /// </summary>
    public Color SceneryVeil { get; private set; } = Color.Clear;

    /// <summary>Veils the scenery this frame with <paramref name="veil"/>, unless a deeper veil is already asked for.</summary>
    public void VeilScenery(Color veil)
    {
        if (veil.A > SceneryVeil.A) SceneryVeil = veil;
    }

    /// <summary>A frame's late updates begin: the veil is asked for again.</summary>
    public void LiftSceneryVeil() => SceneryVeil = Color.Clear;
    public bool IsMain { get; set; } = true;

    public float ScreenWidth => World.Screen.Width;
    public float ScreenHeight => World.Screen.Height;
    public float Aspect => ScreenHeight <= 0 ? 1f : ScreenWidth / ScreenHeight;
    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float h = Math.Max(1f, ScreenHeight), w = Math.Max(1f, ScreenWidth);
        Vector3 c = Transform.Position;
        float x = c.X + (screen.X / w * 2f - 1f) * HalfWidth;
        float y = c.Y + (screen.Y / h * 2f - 1f) * OrthographicSize;
        return new Vector3(x, y, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 c = Transform.Position;
        float x = ((world.X - c.X) / HalfWidth + 1f) * 0.5f * ScreenWidth;
        float y = ((world.Y - c.Y) / OrthographicSize + 1f) * 0.5f * ScreenHeight;
        return new Vector3(x, y, world.Z);
    }

    protected internal override void Awake()
    {
        if (IsMain && World.MainCamera is not { IsAlive: true }) World.MainCamera = this;
    }

    protected internal override void OnDestroy()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }
}
