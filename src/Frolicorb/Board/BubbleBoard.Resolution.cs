using Frolicorb.Board.Rules;
using Frolicorb.Gameplay;

namespace Frolicorb.Board;

/// <summary>After a landing: the colour group, the pops with their delays, the falls of what no longer hangs, the result.</summary>
public sealed partial class BubbleBoard
{
    private const int MaxColourPicks = 10;

    public bool CanRemovable(Bubble b) => Const.CanRemovable(b.ID);

    /// <summary>Resolves the last landed shot: pops, then the falls of every bubble no longer held.</summary>
    public partial void UpdateProcessList()
    {
        Bubble? shot = _lastFlyingBubble;
        if (shot is null) return;
        CollectShotGroup(shot);
        bool poppedFromBoard = RemovePopped(shot);
        UpdateStreaks(poppedFromBoard);
        movingDelay = Requests.DROP_DELAY_TIME + 0.08f;
        if (_gameplayController is not null) _gameplayController.waitToFinishTime = movingDelay;
        if (_nextProcessList.Count > 0) DropUnheld();
        needUpdateMoving = true;
        _gameplayController?.Requests.ShotResolved();
    }

    private void CollectShotGroup(Bubble shot)
    {
        bool rainbow = shot.effectID == Const.RainbowEffect;
        if (!rainbow && !(Const.isNormal(shot.ID) && shot.effectID == Const.NoEffect)) return;
        ColourGroups.TakeShotGroup(this, shot);
        _lastFlyingBubble = null;
        if (rainbow) needUpdateBoard = true;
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
            if (b.dieDelayCount > Requests.DROP_DELAY_TIME) Requests.DROP_DELAY_TIME = b.dieDelayCount + 0.2f;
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
        if (r < 0 || r >= lengthY || x < 0 || x >= Columns) return;
        if (_bubblesArray[r, x] == b) _bubblesArray[r, x] = null;
    }

    // only bubbles popped off the board keep a streak going: a shot lost at the bottom or to a spike pops nothing
    private void UpdateStreaks(bool poppedFromBoard)
    {
        if (_gameplayController is null) return;
        if (poppedFromBoard) _gameplayController.shootScoredCount += 1;
        else _gameplayController.shootScoredCount = _gameplayController.shootDropedCount = 0;
    }

    /// <summary>What no longer hangs falls (<see cref="Anchoring.Unheld"/>); a group of clouds alone pops.</summary>
    private void DropUnheld()
    {
        _nextProcessList.Clear();
        (List<Bubble> falling, List<Bubble> loneClouds) = Anchoring.Unheld(this);
        foreach (Bubble b in falling)
        {
            b.markedToKill = true;
            TakeOffBoard(b);
            b.DisconnectBubble(false);
            _gameplayController?.AddBubbleToDropList(b);
        }
        if (falling.Count > 0 && _gameplayController is not null) _gameplayController.shootDropedCount += 1;
        foreach (Bubble cloud in loneClouds)
        {
            cloud.dieDelayCount = 0.3f;
            _gameplayController?.AddBubbleToKillList(cloud);
            TakeOffBoard(cloud);
            _CloudBubbles.Remove(cloud);
        }
    }

    public override void UpdateWinLose()
    {
        GameManager? manager = GameManager.instance;
        GameplayController? controller = _gameplayController;
        if (manager is null || controller is null) return;
        if (manager.result >= manager.targetPanda) controller.AnnounceVictory();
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
