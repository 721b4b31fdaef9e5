using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Components;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Scenes;

/// <summary>What the loading screen, the home screen and the map are built on: the camera, the morning sky, the sound manager.</summary>
public static class MenuScene
{
    public static void MakeCamera(World world)
    {
        var obj = new GameObject(world, "Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = Canvas.DefaultOrthographicSize;
        camera.BackgroundColor = new Color(0.72f, 0.84f, 0.95f);
    }

    /// <summary>The sky behind a screen, covering the view at any shape: the home screen's morning unless another is named.</summary>
    public static void MakeBackdrop(World world, string sprite = SpriteNames.HomeBackground)
    {
        var obj = new GameObject(world, "Background");
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(sprite);
        r.SortingOrder = -100;
        obj.AddComponent<ViewCover>();
    }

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
