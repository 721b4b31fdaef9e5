using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes;

/// <summary>Starts the level before play: once the catalogue has started, puts a test fixture and its tutorials in place and calls StartGame.</summary>
public sealed class GameSceneStarter : Behaviour
{
    public GameplayController? controller;
    public MapDataList? catalogue;
    public GameSceneOptions? options;

    protected override void Start()
    {
        if (controller is null || catalogue is null || options is null) return;
        if (options.Fixture is { } fixture) catalogue.PutInPlace(options.Level, fixture);
        // the shipped tutorials point at the shipped levels' bubbles: a fixture level plays without them
        if (options.Tutorials is not null || options.Fixture is not null)
        {
            catalogue.lstTutorial.Clear();
            catalogue.lstTutorial.AddRange(options.Tutorials ?? Array.Empty<Tutorial.TutorialItem>());
        }
        controller.StartGame();
    }
}
