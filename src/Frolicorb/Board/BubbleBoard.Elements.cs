using Frolicorb.Gameplay;
using Frolicorb.Platform;

namespace Frolicorb.Board;

/// <summary>
/// The element processes: which cells a combination code takes, with the pop delay of each, so that the pops line
/// up with the element's animation. An element bubble taken by another element sets off its own code in turn.
/// </summary>
public sealed partial class BubbleBoard
{
    private const float RingStep = 0.2f;
    private const int FireRings = 2;
    private const int VineHeight = 6;

    /// <summary>Marks what the code of <paramref name="root"/> clears; nothing for no root or a code outside 1..15.</summary>
    public void UpdateProccessListForSpecialBubble(Bubble? root)
    {
        if (root is null || root.effectID < Const.Combine_Fire || root.effectID > Const.Combine4_Fire_Water_Sun_Vine) return;
        int x = root._positionX, y = root._positionY;
        switch (root.effectID)
        {
            case Const.Combine_Fire: FireProcess(root); break;
            case Const.Combine_Water: WaterProcess(root, y, y); break;
            case Const.Combine2_Fire_Water:
                FireProcess(root);
                WaterProcess(root, y - 1, y + 1);
                break;
            case Const.Combine_Vine: VineBubbleProcess(root, x, x, y + 1, y + VineHeight); break;
            case Const.Combine2_Fire_Vine:
                FireProcess(root);
                VineBubbleProcess(root, x - 1, x + 1, y + 1, y + VineHeight);
                break;
            case Const.Combine2_Water_Vine:
                WaterProcess(root, y - 1, y + 1);
                VineBubbleProcess(root, x - 1, x + 1, y + 1, y + VineHeight);
                break;
            case Const.Combine_Sun: SunBubbleProcess(root); break;
            case Const.Combine2_Fire_Sun: FireProcess(root); break;
            case Const.Combine2_Water_Sun:
                SunBubbleProcess(root);
                WaterProcess(root, y, y + 1);
                break;
            case Const.Combine2_Sun_Vine:
                SunBubbleProcess(root);
                VineBubbleProcess(root, x, x, y + 1, y + VineHeight);
                break;
            case Const.Combine4_Fire_Water_Sun_Vine: VineBubbleProcess(root, 0, Columns - 1, y - 4, y + 4); break;
            default: VineBubbleProcess(root, 0, Columns - 1, y - 3, y + 3); break;
        }
    }

    /// <summary>Fire takes every removable bubble within two cells, ring by ring 0.2 s apart.</summary>
    public void FireProcess(Bubble root)
    {
        AddToNextProcessList(root);
        var container = new List<Bubble>();
        GetBubbleAround(root, container, FireRings);
        var chained = new List<Bubble>();
        foreach (Bubble b in container)
        {
            if (_nextProcessList.Contains(b)) continue;
            b.isInSpecialList = true;
            _nextProcessList.Add(b);
            if (b.effectID == 0) b.effectID = -1;
            if (b.effectID > 0) chained.Add(b);
        }
        SetOff(chained);
    }

    /// <summary>Water takes whole rows of removable bubbles, 0.2 s per cell of distance from the root.</summary>
    public void WaterProcess(Bubble root, int fromRow, int toRow)
    {
        AddToNextProcessList(root);
        var container = new List<Bubble>();
        GetBubblesOnRows(root, container, fromRow, toRow);
        var chained = new List<Bubble>();
        float a = root.dieDelayCount;
        foreach (Bubble? b in container)
        {
            if (b is null || b == root || _nextProcessList.Contains(b)) continue;
            b.isInSpecialList = true;
            float t = GridDistance(root, b);
            switch (root.effectID)
            {
                case Const.Combine2_Fire_Water:
                    if (b.dieDelayCount == 0f) b.dieDelayCount = a + RingStep * t + Const.delay_to_complete_fire_explosion;
                    break;
                case Const.Combine2_Water_Sun:
                    if (b.dieDelayCount == 0f) b.dieDelayCount = a + RingStep * t + Const.delay_to_complete_sun_explosion;
                    break;
                default:
                    b.dieDelayCount = a + RingStep * t;
                    break;
            }
            RaiseDropDelay(b.dieDelayCount + Const.delay_to_complete_trail);
            _nextProcessList.Add(b);
            if (b.effectID > 0 && b.effectID != Const.Combine_Water) chained.Add(b);
        }
        SetOff(chained);
    }

    /// <summary>The vine's column segment and the full-width areas of the large combinations.</summary>
    public void VineBubbleProcess(Bubble root, int fromCol, int toCol, int fromRow, int toRow)
    {
        var container = new List<Bubble> { root };
        GetBubbleByGrowedVine(root, container, fromCol, toCol, fromRow, toRow);
        var chained = new List<Bubble>();
        foreach (Bubble b in container)
        {
            if (_nextProcessList.Contains(b) || (!CanRemovable(b) && b.effectID <= 0)) continue;
            if (b != root)
            {
                RaiseDropDelay(AreaDelay(root, b, fromRow));
                if (b.effectID > 0) chained.Add(b);
            }
            b.isInSpecialList = true;
            _nextProcessList.Add(b);
        }
        SetOff(chained);
    }

    /// <summary>Sets <paramref name="b"/>'s pop delay by the root's code and gives back the delay the drops wait for.</summary>
    private static float AreaDelay(Bubble root, Bubble b, int fromRow)
    {
        float a = root.dieDelayCount;
        float t = GridDistance(root, b);
        float v;
        switch (root.effectID)
        {
            case Const.Combine_Vine:
                return b.dieDelayCount = a + RingStep * t;
            case Const.Combine2_Fire_Vine:
                v = a + RingStep * t + Const.delay_to_complete_fire_explosion;
                break;
            case Const.Combine2_Water_Vine:
                v = RingStep * MathF.Abs(b._positionY - (fromRow - 1)) + Const.delay_to_complete_trail;
                break;
            case Const.Combine2_Sun_Vine:
                v = a + RingStep * t + Const.delay_to_complete_sun_explosion;
                break;
            case Const.Combine4_Fire_Water_Sun_Vine:
                b.dieDelayCount = Const.delayTimeCombine4(b.IntergerPotision);
                return a + RingStep * t;
            default:
                return b.dieDelayCount = LargeAreaDelay(root, b);
        }
        if (b.dieDelayCount == 0f) b.dieDelayCount = v;
        return v;
    }

    private static float LargeAreaDelay(Bubble root, Bubble b) => root.effectID switch
    {
        Const.Combine3_Fire_Water_Vine => Const.delayTimeGreenCombine3() + Const.delayTimeWaterCombine3()
            + Const.delayTimeFireExplosionCombine3(b.IntergerPotision),
        Const.Combine3_Fire_Water_Sun => Const.delayTimeSunExplosionCombine3(root._positionX) + Const.delayTimeWaterCombine3()
            + Const.delayTimeFireExplosionCombine3(b.IntergerPotision),
        Const.Combine3_Fire_Sun_Vine => Const.delayTimeSunExplosionCombine3(root._positionX) + Const.delayTimeGreenCombine3()
            + Const.delayTimeFireExplosionCombine3(b.IntergerPotision),
        _ => Const.delayTimeSunExplosionCombine3(root._positionX) + Const.delayTimeGreenCombine3()
            + Const.delayTimeWaterTrail(b.IntergerPotision),
    };

    /// <summary>The sun takes the root's direct neighbours, all at 0.15 s.</summary>
    public void SunBubbleProcess(Bubble root)
    {
        AddToNextProcessList(root);
        var chained = new List<Bubble>();
        foreach (Bubble b in root.linkedBubbles)
        {
            if (_nextProcessList.Contains(b) || !CanRemovable(b) || b.effectID > Const.Combine_Sun) continue;
            b.dieDelayCount = 0.15f;
            b.isInSpecialList = true;
            _nextProcessList.Add(b);
            RaiseDropDelay(1f);
            if (b.effectID > 0) chained.Add(b);
        }
        SetOff(chained);
    }

    /// <summary>The ring search of fire: every cell within <paramref name="times"/> steps of the root.</summary>
    public void GetBubbleAround(Bubble? root, List<Bubble> container, int times)
    {
        if (times == 0 || root is null) return;
        UpdateAroundList(root._positionX, root._positionY, times, 1, new List<(int x, int y)>(), container, root);
    }

    public void UpdateAroundList(int x, int y, int times, int circle, List<(int x, int y)> lstPositionAround, List<Bubble> container, Bubble root)
    {
        if (times == 0) return;
        int o = GameMath.IsOdd(y) ? 1 : 0;
        AddBubbleAround(x - 1, y, circle, container, lstPositionAround, root);
        AddBubbleAround(x - 1 + o, y + 1, circle, container, lstPositionAround, root);
        AddBubbleAround(x + o, y + 1, circle, container, lstPositionAround, root);
        AddBubbleAround(x + 1, y, circle, container, lstPositionAround, root);
        AddBubbleAround(x - 1 + o, y - 1, circle, container, lstPositionAround, root);
        AddBubbleAround(x + o, y - 1, circle, container, lstPositionAround, root);
        if (times == 1) return;
        foreach ((int px, int py) in lstPositionAround.ToArray())
            UpdateAroundList(px, py, times - 1, circle + 1, lstPositionAround, container, root);
    }

    public void AddBubbleAround(int x, int y, int circle, List<Bubble> container, List<(int x, int y)> lstPositionAround, Bubble root)
    {
        int r = ArrayRow(y);
        if (x < 0 || x >= Columns || r < 0 || r >= lengthY || lstPositionAround.Contains((x, y))) return;
        lstPositionAround.Add((x, y));
        if (_bubblesArray[r, x] is { } b && b != root && !container.Contains(b) && CanRemovable(b) && !_nextProcessList.Contains(b))
        {
            if (b.dieDelayCount == 0f) b.dieDelayCount = circle * RingStep + root.dieDelayCount;
            RaiseDropDelay(b.dieDelayCount + Const.delay_to_complete_fire_explosion);
            container.Add(b);
        }
        if (root.effectID == Const.Combine2_Fire_Sun) GameplayController.DROP_DELAY_TIME = 2f;
    }

    /// <summary>The row search of water: removable bubbles with a code of at most 8 on rows <paramref name="fromRow"/>..<paramref name="toRow"/>.</summary>
    public void GetBubblesOnRows(Bubble root, List<Bubble> container, int fromRow, int toRow)
    {
        for (int y = fromRow; y <= toRow; y++)
        {
            int r = ArrayRow(y);
            if (r < 0 || r >= lengthY) continue;
            for (int x = 0; x < Columns; x++)
                if (_bubblesArray[r, x] is { } b && !container.Contains(b) && CanRemovable(b) && b.effectID <= Const.Combine_Sun)
                    container.Add(b);
        }
    }

    /// <summary>The rectangle search of the vine: whatever stands in the columns and rows given, column by column.</summary>
    public void GetBubbleByGrowedVine(Bubble root, List<Bubble> container, int fromCol, int toCol, int fromRow, int toRow)
    {
        for (int x = Math.Max(fromCol, 0); x <= Math.Min(toCol, Columns - 1); x++)
        for (int y = fromRow; y <= toRow; y++)
            if (GetBubbleAt(x, y) is { } b) container.Add(b);
    }

    /// <summary>The chain reaction: each element taken sets off its own code, in the order they were taken.</summary>
    private void SetOff(List<Bubble> chained)
    {
        foreach (Bubble b in chained) UpdateProccessListForSpecialBubble(b);
    }

    private static void RaiseDropDelay(float delay) =>
        GameplayController.DROP_DELAY_TIME = MathF.Max(GameplayController.DROP_DELAY_TIME, delay);

    /// <summary>
    /// What code <paramref name="code"/> would take if <paramref name="probe"/> carried it into cell (x, y), by
    /// the same processes a landing runs, with every bubble and the drop delay left as they were.
    /// </summary>
    public List<Bubble> PredictElementTake(Bubble probe, int code, int x, int y)
    {
        var saved = new List<(Bubble b, float delay, bool special, int effect)>(_bubbleList.Count + 1);
        foreach (Bubble b in _bubbleList) saved.Add((b, b.dieDelayCount, b.isInSpecialList, b.effectID));
        saved.Add((probe, probe.dieDelayCount, probe.isInSpecialList, probe.effectID));
        (int px, int py) = (probe._positionX, probe._positionY);
        var links = new List<Bubble>(probe.linkedBubbles);
        var listed = new List<Bubble>(_nextProcessList);
        float dropDelay = GameplayController.DROP_DELAY_TIME;
        try
        {
            (probe._positionX, probe._positionY, probe.effectID, probe.dieDelayCount) = (x, y, code, 0f);
            probe.linkedBubbles.Clear();
            probe.linkedBubbles.AddRange(NeighboursOf(x, y));
            _nextProcessList.Clear();
            UpdateProccessListForSpecialBubble(probe);
            return _nextProcessList.Where(b => b != probe).ToList();
        }
        finally
        {
            foreach ((Bubble b, float delay, bool special, int effect) in saved)
                (b.dieDelayCount, b.isInSpecialList, b.effectID) = (delay, special, effect);
            (probe._positionX, probe._positionY) = (px, py);
            probe.linkedBubbles.Clear();
            probe.linkedBubbles.AddRange(links);
            _nextProcessList.Clear();
            _nextProcessList.AddRange(listed);
            GameplayController.DROP_DELAY_TIME = dropDelay;
        }
    }

    /// <summary>The bubbles in the six cells around (x, y), in the board's neighbour order.</summary>
    public List<Bubble> NeighboursOf(int x, int y)
    {
        int o = GameMath.IsOdd(y) ? 1 : 0;
        var found = new List<Bubble>(6);
        Add(x - 1, y);
        Add(x - 1 + o, y + 1);
        Add(x + o, y + 1);
        Add(x + 1, y);
        Add(x + o, y - 1);
        Add(x - 1 + o, y - 1);
        return found;

        void Add(int cx, int cy)
        {
            if (GetBubbleAt(cx, cy) is { } b && !found.Contains(b)) found.Add(b);
        }
    }

    /// <summary>A landing touching a colour (a plain or a question bubble) is safe from spikes and death bubbles beside it.</summary>
    public static bool TouchesColour(IEnumerable<Bubble> neighbours) =>
        neighbours.Any(nb => Const.isNormal(nb.ID) || nb.ID == Const.Question);

    /// <summary>What a rainbow landing in cell (x, y) would take: each removable neighbour, with its colour group of two or more.</summary>
    public List<Bubble> PredictRainbowTake(int x, int y)
    {
        var taken = new List<Bubble>();
        var delays = _bubbleList.Select(b => b.dieDelayCount).ToArray();
        var group = new List<Bubble>();
        foreach (Bubble nb in NeighboursOf(x, y))
        {
            if (taken.Contains(nb) || !CanRemovable(nb)) continue;
            taken.Add(nb);
            group.Clear();
            ClearVisited(true);
            GetConnectedBubble(nb, group, false, 0, 0, 0);
            if (group.Count >= 2)
                foreach (Bubble b in group)
                    if (!taken.Contains(b)) taken.Add(b);
        }
        ClearVisited(true);
        for (int i = 0; i < delays.Length; i++) _bubbleList[i].dieDelayCount = delays[i];
        return taken;
    }
}
