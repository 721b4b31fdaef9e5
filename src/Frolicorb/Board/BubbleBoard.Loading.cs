using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Board;

public sealed partial class BubbleBoard
{
    /// <summary>Depth of a bubble on the board, in front of the board's own cells.</summary>
    public const float BubbleDepth = -0.5f;

    /// <summary>A smaller smoke cover (ids 76 and 77) is drawn at this scale.</summary>
    public const float SmallSmokeScale = 0.65f;

    /// <summary>
    /// Lays out the current level: sizes the array, places the board above its resting height and lays every
    /// bubble. A level that is not in the catalogue or cannot be played is logged and nothing is laid out.
    /// </summary>
    public override void InitBubbleBoard()
    {
        didFinishLoading = false;
        ResetScrolling();
        mapData = CurrentLevelRecord();
        if (mapData is null) return;
        float r = Bubble.BUBBLE_RADIUS;
        BoardY = RestingHeightAtLoad();
        Vector3 at = _transform.Position;
        _transform.Position = new Vector3(GameplayController.LeftWall - 0.05f + r / 2f, BoardY + LoadLiftRows * RowHeight, at.Z);
        lengthY = mapData.mapSizeY + SpareRows;
        _bubblesArray = new Bubble?[lengthY, Columns];
        currentLoadState = 0;
        UpdateLoadingMap();
    }

    /// <summary>
    /// Where the board's origin rests when the level starts: a short level hangs its top row at the top limit, a tall
    /// one is raised so that its row 0 rests one row height above the bottom limit.
    /// </summary>
    public float RestingHeightAtLoad() =>
        MathF.Max(GameplayController.TopLimit, GameplayController.BotLimit + RowHeight * ((mapData?.mapSizeY ?? 0) + 1));

    /// <summary>
    /// The play field's limits moved (the window changed shape) while the board was at rest: it rests again where
    /// it would for the new limits, at its starting height before the first shot and its fitted height after.
    /// </summary>
    public void RestAfterRefit(bool beforeFirstShot)
    {
        BoardY = RestingHeightAtLoad();
        if (!didFinishLoading || isMoving) return;
        float y = beforeFirstShot ? BoardY : FitDestination();
        _transform.Position = _transform.Position with { Y = y };
        UpdateBoardedBubbles();
    }

    /// <summary>Lays the level's bubble entries from <see cref="currentLoadState"/> on, in file order.</summary>
    public void UpdateLoadingMap()
    {
        if (mapData is null) return;
        List<IntegerList> entries = mapData.bubbleData;
        for (int i = currentLoadState; i < entries.Count; i++)
        {
            LayEntry(entries[i]);
            currentLoadState = i + 1;
            if (currentLoadState < entries.Count) continue;
            didFinishLoading = true;
            UpdateBoardedBubbles();
        }
    }

    /// <summary>Takes a bubble from the pool and places it in cell (x, y) with its kind and looks; <paramref name="special"/> has no effect.</summary>
    public Bubble CreateBubbleAt(int x, int y, int id, bool special, int subID, int dataValue)
    {
        GameObject obj = PoolingManager.pool?.GetABubble() ?? new GameObject(World, "Bubble");
        Bubble bubble = obj.GetComponent<Bubble>() ?? obj.AddComponent<Bubble>();
        obj.Transform.SetParent(_transform, false);
        obj.Transform.LocalPosition = IndexToPosition(x, y) with { Z = BubbleDepth };
        obj.Transform.LocalScale = new Vector3(Bubble.BUBBLE_SCALE, Bubble.BUBBLE_SCALE, 1f);
        bubble.UpdateEffectID(id);
        bubble.SetBubbleColor(id, subID, dataValue);
        bubble._positionX = x;
        bubble._positionY = y;
        bubble.gameplayController = Controller;
        AddToBubbleList(bubble);
        int r = ArrayRow(y);
        while (r >= lengthY) GrowArray();
        if (r >= 0 && x >= 0 && x < Columns) _bubblesArray[r, x] = bubble;
        else World.Log.Warning($"Bubble {id} at ({x}, {y}) lies outside the board's cells.");
        SetBubbleLinks(bubble);
        if (id == Const.Cloud) _CloudBubbles.Add(bubble);
        if (id == Const.Question) Controller?.lstQuestion.Add(bubble);
        return bubble;
    }

    /// <summary>One of the colours random list <paramref name="value"/> allows, drawn uniformly.</summary>
    public int GetRandomNormalBubble(int value)
    {
        int index = Const.RandomListIndex(value);
        List<int>? colours = mapData is not null && index < mapData.randomlist.Count ? mapData.randomlist[index].arrays : null;
        if (colours is { Count: > 0 }) return colours[Random.Range(0, colours.Count)];
        World.Log.Warning($"Random id {value} has no colours in level {mapData?.Level}; it becomes transparent.");
        return Const.Transparent;
    }

    private MapData? CurrentLevelRecord()
    {
        MapDataList? catalogue = Controller?.dataList;
        if (catalogue is null)
        {
            World.Log.Warning($"No level catalogue to lay out level {GlobalData.Level} from; nothing is laid out.");
            return null;
        }
        return catalogue.GetPlayableLevel(GlobalData.Level);
    }

    private void LayEntry(IntegerList entry)
    {
        int x = entry[0], y = entry[1], t = entry[2], s = entry[3], d = entry[4];
        if (t == Const.Question)
        {
            CreateBubbleAt(x, y, t, false, s, DrawLevelColour());
            return;
        }
        if (Const.isRandomID(t)) t = ResolveRandom(t);
        if (Const.isRandomID(d)) d = ResolveRandom(d);
        Bubble bubble = CreateBubbleAt(x, y, t, false, s, d);
        if (Const.isSmoke(t)) SetUpSmoke(bubble, t);
        if (Const.isCannon(t)) SetUpCannon(bubble, x, y, t);
    }

    private int ResolveRandom(int randomId)
    {
        int colour = GetRandomNormalBubble(randomId);
        if (colour != Const.Transparent && !mapData!.normalList.Contains(colour)) mapData.normalList.Add(colour);
        return colour;
    }

    private int DrawLevelColour()
    {
        List<int> colours = mapData!.normalList;
        if (colours.Count > 0) return colours[Random.Range(0, colours.Count)];
        World.Log.Warning($"Level {mapData.Level} has no colours for its question bubble.");
        return Const.Normal_Blue;
    }

    private void SetUpSmoke(Bubble bubble, int id)
    {
        if (bubble.s_transform is { ChildCount: > 0 } look)
        {
            GameObject cover = look.GetChild(0).GameObject;
            bool small = id is Const.Smoke76 or Const.Smoke77;
            if (small) cover.Transform.LocalScale = cover.Transform.LocalScale with { X = SmallSmokeScale, Y = SmallSmokeScale };
            cover.SetActive(id is Const.Smoke72 or Const.Smoke76);
        }
        Controller?.AddToLstSmokeBubble(bubble);
    }

    private void SetUpCannon(Bubble bubble, int x, int y, int id)
    {
        int k = id - Const.Cannon78;
        bubble.Transform.LocalRotation += 180f;
        CannonBubbleManager? cannon = bubble.ShowingPart?.GetComponent<CannonBubbleManager>();
        if (cannon is null || k >= mapData!.canon.Count)
        {
            World.Log.Warning($"Cannon {id} at ({x}, {y}) has no cannon look or no settings in level {mapData?.Level}.");
            return;
        }
        List<int> settings = mapData.canon[k].arrays;
        cannon._OrgPositionX = x;
        cannon._OrgPositionY = y;
        cannon.range = settings[0];
        cannon.freq = settings[1];
        cannon.randomrange = settings.Skip(2).ToArray();
        Controller?.AddToListCannon(cannon);
    }
}
