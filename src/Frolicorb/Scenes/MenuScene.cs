using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Components;
using Frolicorb.Presentation.Sound;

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

    public static void MakeBackdrop(World world)
    {
        var obj = new GameObject(world, "Background");
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(SpriteNames.HomeBackground);
        r.SortingOrder = -100;
        obj.AddComponent<ViewCover>();
    }

    /// <summary>The run's sound manager, made by the first scene that needs it.</summary>
    public static void EnsureSoundManager(World world)
    {
        if (AudioClipManager.instance is { IsAlive: true } kept && kept.World == world) return;
        AudioClipManager.Create();
    }
}
