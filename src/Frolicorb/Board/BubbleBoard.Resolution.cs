using Frolicorb.Gameplay;

namespace Frolicorb.Board;

/// <summary>After a landing: the colour group, the pops with their delays, the falls of what no longer hangs, the result.</summary>
public sealed partial class BubbleBoard
{
    private const float PopDelayPerCell = 0.08f;
    private const int MaxColourPicks = 10;

    /// <summary>Breadth-first search from <paramref name="bubble"/>: condition 0 follows one colour, 1 every link.</summary>
    public void GetConnectedBubble(Bubble bubble, List<Bubble> container, bool isCheckSecuredBubble, int times, int condition, int counter)
    {
        var queue = new Queue<Bubble>();
        queue.Enqueue(bubble);
        while (queue.Count > 0)
        {
            Bubble item = queue.Dequeue();
            item.isVisited = true;
            if (!item.isAddedToContainer)
            {
                if (!isCheckSecuredBubble) item.dieDelayCount = GridDistance(bubble, item) * PopDelayPerCell;
                container.Add(item);
                item.isAddedToContainer = true;
            }
            foreach (Bubble? nb in item.linkedBubbles)
            {
                if (nb is null || nb.isVisited || !Follows(item, nb, condition)) continue;
                nb.isVisited = true;
                queue.Enqueue(nb);
            }
        }
    }

    private static bool Follows(Bubble item, Bubble nb, int condition) =>
        condition == 1
        || (condition == 0 && nb.color >= 0 && nb.color == item.color && nb.effectID == 0 && !Const.isChain(nb.ID));

    private static int GridDistance(Bubble a, Bubble b)
    {
        float dx = a._positionX - b._positionX, dy = a._positionY - b._positionY;
        return (int)MathF.Sqrt(dx * dx + dy * dy);
    }

    public void ClearVisited(bool isReset)
    {
        foreach (Bubble b in _bubbleList)
        {
            b.isVisited = false;
            if (isReset) b.isAddedToContainer = false;
        }
    }

    public bool CanRemovable(Bubble b) => Const.CanRemovable(b.ID);

    /// <summary>Resolves the last landed shot: pops, then the falls of every bubble no longer held.</summary>
    public partial void UpdateProcessList()
    {
        Bubble? shot = _lastFlyingBubble;
        if (shot is null) return;
        CollectShotGroup(shot);
        bool poppedFromBoard = RemovePopped(shot);
        UpdateStreaks(poppedFromBoard);
        movingDelay = GameplayController.DROP_DELAY_TIME + 0.08f;
        if (_gameplayController is not null) _gameplayController.waitToFinishTime = movingDelay;
        if (_nextProcessList.Count > 0) DropUnheld();
        needUpdateMoving = true;
        if (_gameplayController is null) return;
        _gameplayController.needUpdateBullet = true;
        _gameplayController.NeedUpdateQuestionBubble = true;
        _gameplayController.NeedExecutingBubbleList = true;
    }

    private void CollectShotGroup(Bubble shot)
    {
        if (Const.isNormal(shot.ID) && shot.effectID == 0)
        {
            _connectedList.Clear();
            shot.dieDelayCount = 0f;
            ClearVisited(true);
            GetConnectedBubble(shot, _connectedList, false, 0, 0, 0);
            if (_connectedList.Count >= 3) AppendMissing(_connectedList);
            _connectedList.Clear();
            _lastFlyingBubble = null;
        }
        else if (shot.effectID == Const.RainbowEffect)
        {
            foreach (Bubble nb in shot.linkedBubbles.ToArray())
            {
                if (_nextProcessList.Contains(nb) || !CanRemovable(nb)) continue;
                _nextProcessList.Add(nb);
                _connectedList.Clear();
                nb.dieDelayCount = 0f;
                ClearVisited(true);
                GetConnectedBubble(nb, _connectedList, false, 0, 0, 0);
                if (_connectedList.Count >= 2) AppendMissing(_connectedList);
            }
            shot.dieDelayCount = 0f;
            AddToNextProcessList(shot);
            _lastFlyingBubble = null;
            needUpdateBoard = true;
        }
    }

    private void AppendMissing(List<Bubble> group)
    {
        foreach (Bubble b in group)
            if (!_nextProcessList.Contains(b)) _nextProcessList.Add(b);
    }

    /// <summary>Hands the popped bubbles to the kill list; true when anything other than the shot left the board.</summary>
    private bool RemovePopped(Bubble shot)
    {
        bool poppedFromBoard = false;
        foreach (Bubble? b in _nextProcessList.ToArray())
        {
            if (b is null) continue;
            b.markedToKill = true;
            TakeOffBoard(b);
            _CloudBubbles.Remove(b);
            b.DisconnectBubble(true);
            _gameplayController?.AddBubbleToKillList(b);
            if (b != shot) poppedFromBoard = true;
            if (b.dieDelayCount > GameplayController.DROP_DELAY_TIME) GameplayController.DROP_DELAY_TIME = b.dieDelayCount + 0.2f;
        }
        return poppedFromBoard;
    }

    /// <summary>Removes a bubble from the list and from its cell, when the cell holds it.</summary>
    private void TakeOffBoard(Bubble b)
    {
        _bubbleList.Remove(b);
        // a column of -1 marks a bubble with no cell; rows run on below 0 as the board grows
        int r = mapData is null ? -1 : mapData.mapSizeY - b._positionY;
        int x = b._positionX;
        if (r < 0 || r >= lengthY || x < 0 || x > 11) return;
        if (_bubblesArray[r, x] == b) _bubblesArray[r, x] = null;
    }

    // only bubbles popped off the board keep a streak going: a shot lost at the bottom or to a spike pops nothing
    private void UpdateStreaks(bool poppedFromBoard)
    {
        if (_gameplayController is null) return;
        if (poppedFromBoard) _gameplayController.shootScoredCount += 1;
        else _gameplayController.shootScoredCount = _gameplayController.shootDropedCount = 0;
    }

    private void DropUnheld()
    {
        _nextProcessList.Clear();
        ClearVisited(true);
        var held = new List<Bubble>();
        for (int x = 0; x < 12; x++)
            if (_bubblesArray[0, x] is { } top) GetConnectedBubble(top, held, true, 0, 1, 0);
        List<Bubble> loneClouds = FindLoneClouds(held);
        bool dropped = false;
        for (int i = _bubbleList.Count - 1; i >= 0; i--)
        {
            Bubble b = _bubbleList[i];
            if (b.isVisited) continue;
            b.markedToKill = true;
            TakeOffBoard(b);
            b.DisconnectBubble(false);
            _gameplayController?.AddBubbleToDropList(b);
            dropped = true;
        }
        if (dropped && _gameplayController is not null) _gameplayController.shootDropedCount += 1;
        foreach (Bubble cloud in loneClouds)
        {
            cloud.dieDelayCount = 0.3f;
            _gameplayController?.AddBubbleToKillList(cloud);
            TakeOffBoard(cloud);
            _CloudBubbles.Remove(cloud);
        }
    }

    /// <summary>Clouds hold up what hangs from them; a group made only of clouds is popped.</summary>
    private List<Bubble> FindLoneClouds(List<Bubble> held)
    {
        var lone = new List<Bubble>();
        foreach (Bubble cloud in _CloudBubbles.ToArray())
        {
            held.Add(cloud);
            var group = new List<Bubble>();
            GetConnectedBubble(cloud, group, true, 0, 1, 0);
            if (group.Count > 0 && group.All(b => b.ID == Const.Cloud)) lone.AddRange(group.Where(b => !lone.Contains(b)));
        }
        return lone;
    }

    public override void UpdateWinLose()
    {
        GameManager? manager = GameManager.instance;
        GameplayController? controller = _gameplayController;
        if (manager is null || controller is null) return;
        if (manager.result == manager.targetPanda) controller.AnnounceVictory();
        else if (!controller.HasAnyChance()) controller.AnnounceDefeated();
    }

    public List<int> GetNormalList()
    {
        var colours = new List<int>();
        foreach (Bubble b in _bubbleList)
        {
            if (Const.isNormal(b.ID) && !colours.Contains(b.ID)) colours.Add(b.ID);
            if (Const.isNormal(b.dataValue) && !colours.Contains(b.dataValue)) colours.Add(b.dataValue);
        }
        return colours;
    }

    /// <summary>A colour still on the board for a new shooter bubble; never the same one three times running while another exists.</summary>
    public override int GetRandomColor()
    {
        List<int> candidates = GetNormalList();
        int chosen = -1;
        for (int picks = 1; candidates.Count > 0; picks++)
        {
            int index = Random.Range(0, candidates.Count);
            chosen = candidates[index];
            if (picks >= MaxColourPicks) break;
            candidates.RemoveAt(index);
            if (candidates.Count == 0 || count <= 0 || chosen != oldId) break;
        }
        if (chosen == oldId) count += 1;
        else
        {
            oldId = chosen;
            count = 0;
        }
        return chosen == -1 ? 0 : chosen;
    }

    public override void DropEveryThing()
    {
        for (int i = _bubbleList.Count - 1; i >= 0; i--)
        {
            Bubble b = _bubbleList[i];
            if (b.markedToKill) continue;
            TakeOffBoard(b);
            b.DisconnectBubble(false);
            _gameplayController?.AddBubbleToDropList(b);
        }
    }

    public override void ResetBadBubbles(int typeID, int ID)
    {
        for (int i = _bubbleList.Count - 1; i >= 0; i--)
        {
            Bubble b = _bubbleList[i];
            if ((typeID == 1 && b.subID == ID) || (typeID == 0 && b.ID == ID)) b.SetBubbleColor(Const.Transparent, 0, -1);
        }
    }
}
