using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Scenes;

/// <summary>What the loading screen, the home screen and the map are built on: the camera on its scenery, the logo, the sound manager.</summary>
public static class MenuScene
{
    /// <summary>The camera, on the home screen's morning unless <paramref name="scenery"/> names another scenery.</summary>
    public static Camera MakeCamera(World world, string scenery = SceneryNames.Home)
    {
        var obj = new GameObject(world, "Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = Canvas.DefaultOrthographicSize;
        camera.BackgroundColor = new Color(0.72f, 0.84f, 0.95f);
        camera.Scenery = scenery;
        return camera;
    }

    public static Color ToColor(SkiaSharp.SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    private static readonly Vector2 LogoCentre = new(0f, 235f);
    private static readonly Vector2 LogoSize = new(440f, 163f);
    private const float LogoMargin = 20f;

    /// <summary>The game's name across the top, as wide as it fits on the narrowest screens.</summary>
    public static void MakeLogo(World world, Transform canvas)
    {
        Image logo = Panels.PanelParts.Picture(world, "Logo", canvas, Vector2.Zero, LogoSize, SpriteNames.Logo);
        RectTransform rect = logo.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(-2f * LogoMargin, LogoSize.Y);
        rect.AnchoredPosition = LogoCentre;
        logo.RaycastTarget = false;
    }

    /// <summary>The run's sound manager, made by the first scene that needs it.</summary>
    public static void EnsureSoundManager(World world)
    {
        if (AudioClipManager.instance is { IsAlive: true } kept && kept.World == world) return;
        AudioClipManager.Create();
    }
}
