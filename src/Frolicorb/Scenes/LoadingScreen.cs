using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>The loading screen: the morning sky, the logo, where the game is going, and a bar with a line saying what is being prepared.</summary>
public static class LoadingScreen
{
    private static readonly Vector2 HeadingCentre = new(0f, 40f);
    private static readonly Vector2 BarCentre = new(0f, -110f);
    private static readonly Vector2 BarSize = new(330f, 34f);
    private static readonly Vector2 StatusCentre = new(0f, -160f);

    public static void Register(World world) => world.Scenes.Register(SceneNames.Loading, w => Build(w));

    public static LoadingSceneController Build(World world)
    {
        MenuScene.MakeCamera(world, Scenery());
        var canvasObj = new GameObject(world, "LoadingCanvas");
        canvasObj.AddComponent<Canvas>();
        Transform canvas = canvasObj.Transform;
        MenuScene.MakeLogo(world, canvas);
        Label(world, "Heading", canvas, HeadingCentre, new Vector2(360f, 56f), Heading(), 40f, Ink).OutlineColor = Light;
        Image frame = Picture(world, "BarFrame", canvas, BarCentre, BarSize, SpriteNames.StarBarFrame);
        frame.PreserveAspect = false;
        Image fill = Picture(world, "Bar", frame.Transform, Vector2.Zero, BarSize, SpriteNames.StarBarFill);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        Text status = Label(world, "Status", canvas, StatusCentre, new Vector2(380f, 34f), Phrase.Verbatim(""), 24f, Ink);
        LoadingSceneController controller = new GameObject(world, "LoadingSceneController").AddComponent<LoadingSceneController>();
        controller.LoadingBar = fill;
        controller.ProgressText = status;
        controller.loadingCanvas = canvasObj;
        return controller;
    }

    /// <summary>The scenery of the level on the way to a level; the home screen's morning on the way to the menus.</summary>
    private static string Scenery() =>
        LoadingSceneController.NextSceneName == SceneNames.Game ? SceneryNames.Theme(LevelThemes.Of(GlobalData.Level)) : SceneryNames.Home;

    /// <summary>"Level 12" on the way to a level; nothing on the way to the home screen.</summary>
    private static Phrase Heading() =>
        LoadingSceneController.NextSceneName != SceneNames.Game ? Phrase.Verbatim("")
        : OwnLevelPlay.Current is { } own ? Phrase.Verbatim(own.Title) : Tr.Text("loading", "Level {level}").With("level", GlobalData.Level);
}
