using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Effects;
using Frolicorb.Presentation.Looks;
using Frolicorb.Scenes.Templates;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Board;

/// <summary>
/// A headless game scene with what the board stands on: the look catalogues and pool, a thin gameplay controller,
/// the level counters, the effects and a level catalogue filled by the test instead of from files.
/// </summary>
public sealed class BoardLayoutScene
{
    public BoardLayoutScene(int seed = 1)
    {
        ResetRunWideValues();
        World = TestWorld.Create(seed, log: Log, audio: Audio).World;
        (Catalogue, Pool, _) = GameSceneTemplates.CreateAll(World);
        Controller = new GameObject(World, "GameplayController").AddComponent<GameplayController>();
        Counters = new GameObject(World, "GameManager").AddComponent<GameManager>();
        Effects = new GameObject(World, "Effect").AddComponent<Effect>();
        var levels = new GameObject(World, "MapDataList");
        levels.SetActive(false); // its own start-up would read the shipped files
        Levels = levels.AddComponent<MapDataList>();
        Board = new GameObject(World, "BubbleBoard").AddComponent<BubbleBoard>();
        Controller.dataList = Levels;
        Controller._bubbleBoard = Board;
        Board._gameplayController = Controller;
    }

    public MemoryLogSink Log { get; } = new();
    public RecordingAudioDevice Audio { get; } = new();
    public World World { get; }
    public BubblePrefabManager Catalogue { get; }
    public PoolingManager Pool { get; }
    public GameplayController Controller { get; }
    public GameManager Counters { get; }
    public Effect Effects { get; }
    public MapDataList Levels { get; }
    public BubbleBoard Board { get; }

    /// <summary>Lays <paramref name="level"/> out as level 1.</summary>
    public BubbleBoard LayOut(MapData level)
    {
        Levels.mapDataList.Clear();
        Levels.mapDataList.Add(level);
        GlobalData.Level = 1;
        Board.InitBubbleBoard();
        return Board;
    }

    /// <summary>A record as the reader makes it from bubble entries (x, y, id, sub-type, inner colour).</summary>
    public static MapData Level(params (int x, int y, int t, int s, int d)[] bubbles)
    {
        var data = new MapData { Level = 1, moves = 20, targets = new[] { 100, 200, 300 } };
        foreach (var (x, y, t, s, d) in bubbles)
        {
            if (s == Const.Baby) data.target++;
            if (y > data.mapSizeY) data.mapSizeY = y;
            data.bubbleData.Add(new IntegerList(new[] { x, y, t, s, d }));
            foreach (int id in new[] { t, d })
                if (Const.isNormal(id) && !data.normalList.Contains(id)) data.normalList.Add(id);
        }
        return data;
    }

    /// <summary>A bubble object from the pool with a kind, outside the board.</summary>
    public Bubble Loose(int id, int subID = 0, int value = -1)
    {
        Bubble b = Pool.GetABubble().GetComponent<Bubble>()!;
        b.UpdateEffectID(id);
        b.SetBubbleColor(id, subID, value);
        return b;
    }

    private static void ResetRunWideValues()
    {
        GameplayController.LeftWall = -2.15f;
        GameplayController.RightWall = 2.2f;
        GameplayController.TopLimit = 3.2f;
        GameplayController.BotLimit = 0f;
        Bubble.BUBBLE_RADIUS = 0.43f;
        Bubble.BUBBLE_COLLIDE_RADIUS = 0.32f;
        Bubble.BUBBLE_SCALE = 1f;
        GlobalData.gameMode = GameMode.PUZZLE_MODE;
    }
}
