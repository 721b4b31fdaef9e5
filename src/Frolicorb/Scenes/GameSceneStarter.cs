using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes;

/// <summary>Starts the level before play: once the catalogue has read the levels, puts a test fixture in place and calls StartGame.</summary>
public sealed class GameSceneStarter : Behaviour
{
    public GameplayController? controller;
    public MapDataList? catalogue;
    public GameSceneOptions? options;

    protected override void Start()
    {
        if (controller is null || catalogue is null || options is null) return;
        if (options.Fixture is { } fixture) PutFixtureInPlace(catalogue, fixture, options.Level);
        controller.StartGame();
    }

    private static void PutFixtureInPlace(MapDataList catalogue, MapData fixture, int level)
    {
        while (catalogue.mapDataList.Count < level) catalogue.mapDataList.Add(new MapData { Level = catalogue.mapDataList.Count + 1 });
        catalogue.mapDataList[level - 1] = fixture;
    }
}
