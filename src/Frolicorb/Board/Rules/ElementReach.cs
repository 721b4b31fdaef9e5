/*
 * Works on the board's shared state and removes nothing itself: the taken list, each bubble's pop
 * delay and the drop wait are filled here, and the caller clears the cells afterwards. SetOff
 * picks one or more element methods by the root's code, and each of them skips bubbles already
 * taken, so in a combination the element that runs first decides a shared bubble's delay. Each
 * method finishes its own area before it passes the element bubbles it took to SetOffEach, which
 * comes back into SetOff. The recursion ends because a bubble is chained only at the moment it
 * enters the taken list.
 */
using System.Numerics;

namespace Frolicorb.Board.Rules;

/// <summary>
/// How far an element reaches: which cells a combination code takes, with the pop delay of each so that the pops
/// line up with the element's animation, and how long the drops wait. An element bubble taken by another element
/// sets off its own code in turn.
/// </summary>
public static class ElementReach
{
    /// <summary>
    /// Seconds per ring for fire, and per cell of truncated grid distance for water and the vines.
    /// </summary>
    private const float RingStep = 0.2f;
    private const int FireRings = 2;
    private const int VineHeight = 6;

    /// <summary>Marks what the code of <paramref name="root"/> takes; nothing for a code outside 1..15.</summary>
    public static void SetOff<T>(IRuleBoard<T> board, T? root) where T : class, IRuleBubble
    {
        // Plain bubbles and those fire has marked with -1 stop here, as does a null root.
        if (root is null || root.EffectId < Const.Combine_Fire || root.EffectId > Const.Combine4_Fire_Water_Sun_Vine) return;
        int x = root.X, y = root.Y, last = BubbleBoard.Columns - 1;
        switch (root.EffectId)
        {
            case Const.Combine_Fire: Fire(board, root); break;
            case Const.Combine_Water: Water(board, root, y, y); break;
            // Fire goes first, so bubbles within its two rings keep their ring delay and water
            // adds only what is left of the three rows.
            case Const.Combine2_Fire_Water:
                Fire(board, root);
                Water(board, root, y - 1, y + 1);
                break;
            case Const.Combine_Vine: Vine(board, root, x, x, y + 1, y + VineHeight); break;
            case Const.Combine2_Fire_Vine:
                Fire(board, root);
                Vine(board, root, x - 1, x + 1, y + 1, y + VineHeight);
                break;
            case Const.Combine2_Water_Vine:
                Water(board, root, y - 1, y + 1);
                Vine(board, root, x - 1, x + 1, y + 1, y + VineHeight);
                break;
            case Const.Combine_Sun: Sun(board, root); break;
            // Reaches the same cells as plain fire; the code makes a difference in AddAround,
            // which sets a fixed drop wait for it.
            case Const.Combine2_Fire_Sun: Fire(board, root); break;
            case Const.Combine2_Water_Sun:
                Sun(board, root);
                Water(board, root, y, y + 1);
                break;
            case Const.Combine2_Sun_Vine:
                Sun(board, root);
                Vine(board, root, x, x, y + 1, y + VineHeight);
                break;
            case Const.Combine4_Fire_Water_Sun_Vine: Vine(board, root, 0, last, y - 4, y + 4); break;
            // The remaining codes in range take seven full rows around the root, against nine for
            // the four-element code above; LargeAreaDelay times them.
            default: Vine(board, root, 0, last, y - 3, y + 3); break;
        }
    }

    /// <summary>Fire takes every removable bubble within two cells, ring by ring 0.2 s apart.</summary>
    public static void Fire<T>(IRuleBoard<T> board, T root) where T : class, IRuleBubble
    {
        TouchRules.AddOnce(board.Taken, root);
        var container = new List<T>();
        Around(board, root, container, FireRings);
        var chained = new List<T>();
        foreach (T b in container)
        {
            if (board.Taken.Contains(b)) continue;
            b.InSpecialList = true;
            board.Taken.Add(b);
            // With -1 in place of NoEffect the bubble no longer passes ColourGroups.Joins, so a
            // later colour search does not run through it.
            if (b.EffectId == Const.NoEffect) b.EffectId = -1;
            if (b.EffectId > 0) chained.Add(b);
        }
        // Runs after the loop so that everything this fire reaches is already taken, with its
        // delay set, before another element looks at it.
        SetOffEach(board, chained);
    }

    /// <summary>Water takes whole rows of removable bubbles, 0.2 s per cell of distance from the root.</summary>
    public static void Water<T>(IRuleBoard<T> board, T root, int fromRow, int toRow) where T : class, IRuleBubble
    {
        TouchRules.AddOnce(board.Taken, root);
        List<T> container = OnRows(board, fromRow, toRow);
        var chained = new List<T>();
        // A root that was itself taken by another element has a delay of its own, and its row
        // starts from there: with 0.4 s on the root, a bubble three columns away pops at 0.4 + 0.2
        // * 3 = 1.0 s.
        float a = root.DieDelay;
        foreach (T b in container)
        {
            if (b == root || board.Taken.Contains(b)) continue;
            b.InSpecialList = true;
            float t = ColourGroups.GridDistance(root, b);
            switch (root.EffectId)
            {
                case Const.Combine2_Fire_Water:
                    // Only a delay still at zero is filled in; one set earlier stays.
                    if (b.DieDelay == 0f) b.DieDelay = a + RingStep * t + Const.delay_to_complete_fire_explosion;
                    break;
                case Const.Combine2_Water_Sun:
                    if (b.DieDelay == 0f) b.DieDelay = a + RingStep * t + Const.delay_to_complete_sun_explosion;
                    break;
                default:
                    b.DieDelay = a + RingStep * t;
                    break;
            }
            RaiseDropDelay(board, b.DieDelay + Const.delay_to_complete_trail);
            board.Taken.Add(b);
            // A plain water bubble taken by water pops without sweeping its own row; other codes
            // are set off.
            if (b.EffectId > 0 && b.EffectId != Const.Combine_Water) chained.Add(b);
        }
        SetOffEach(board, chained);
    }

    /// <summary>The vine's column segment and the full-width areas of the large combinations.</summary>
    public static void Vine<T>(IRuleBoard<T> board, T root, int fromCol, int toCol, int fromRow, int toRow) where T : class, IRuleBubble
    {
        // The root leads the list so that it is taken first. The wide areas meet it again in its
        // own cell, where the taken check drops the second entry.
        var container = new List<T> { root };
        for (int x = Math.Max(fromCol, 0); x <= Math.Min(toCol, BubbleBoard.Columns - 1); x++)
            for (int y = fromRow; y <= toRow; y++)
                if (board.At(x, y) is { } b) container.Add(b);
        var chained = new List<T>();
        foreach (T b in container)
        {
            // Unlike the other elements, a vine also takes a bubble that is not removable if it
            // carries an element code.
            if (board.Taken.Contains(b) || (!Const.CanRemovable(b.Id) && b.EffectId <= 0)) continue;
            if (b != root)
            {
                // AreaDelay also writes the bubble's pop delay, so this call is needed even when
                // the drop wait does not rise.
                RaiseDropDelay(board, AreaDelay(root, b, fromRow));
                if (b.EffectId > 0) chained.Add(b);
            }
            b.InSpecialList = true;
            board.Taken.Add(b);
        }
        SetOffEach(board, chained);
    }

    /// <summary>The sun takes the root's direct neighbours, all at 0.15 s.</summary>
    public static void Sun<T>(IRuleBoard<T> board, T root) where T : class, IRuleBubble
    {
        TouchRules.AddOnce(board.Taken, root);
        var chained = new List<T>();
        foreach (T b in TouchRules.Neighbours(board, root))
        {
            // Neighbours with a code above Combine_Sun are left on the board by this step, the
            // same limit OnRows sets for water.
            if (board.Taken.Contains(b) || !Const.CanRemovable(b.Id) || b.EffectId > Const.Combine_Sun) continue;
            b.DieDelay = 0.15f;
            b.InSpecialList = true;
            board.Taken.Add(b);
            RaiseDropDelay(board, 1f);
            if (b.EffectId > 0) chained.Add(b);
        }
        SetOffEach(board, chained);
    }

    /// <summary>Sets <paramref name="b"/>'s pop delay by the root's code and gives back the delay the drops wait for.</summary>
    private static float AreaDelay(IRuleBubble root, IRuleBubble b, int fromRow)
    {
        // The returned wait and the stored pop delay can differ: the two-element codes keep a
        // delay that is already set but still return the computed one, and the four-element code
        // computes the two separately.
        float a = root.DieDelay;
        float t = ColourGroups.GridDistance(root, b);
        float v;
        switch (root.EffectId)
        {
            case Const.Combine_Vine:
                return b.DieDelay = a + RingStep * t;
            case Const.Combine2_Fire_Vine:
                v = a + RingStep * t + Const.delay_to_complete_fire_explosion;
                break;
            case Const.Combine2_Water_Vine:
                // fromRow is the row above the root, so this counts rows up from the root: two
                // rows up gives 0.4 s plus the trail time.
                v = RingStep * MathF.Abs(b.Y - (fromRow - 1)) + Const.delay_to_complete_trail;
                break;
            case Const.Combine2_Sun_Vine:
                v = a + RingStep * t + Const.delay_to_complete_sun_explosion;
                break;
            case Const.Combine4_Fire_Water_Sun_Vine:
                b.DieDelay = Const.delayTimeCombine4(Cell(b));
                return a + RingStep * t;
            default:
                return b.DieDelay = LargeAreaDelay(root, b);
        }
        if (b.DieDelay == 0f) b.DieDelay = v;
        return v;
    }

    /// <summary>
    /// Adds up the stages of a three-element animation; the sun stage depends on the root's column,
    /// the last stage on the bubble's own cell.
    /// </summary>
    private static float LargeAreaDelay(IRuleBubble root, IRuleBubble b) => root.EffectId switch
    {
        Const.Combine3_Fire_Water_Vine => Const.delayTimeGreenCombine3() + Const.delayTimeWaterCombine3()
            + Const.delayTimeFireExplosionCombine3(Cell(b)),
        Const.Combine3_Fire_Water_Sun => Const.delayTimeSunExplosionCombine3(root.X) + Const.delayTimeWaterCombine3()
            + Const.delayTimeFireExplosionCombine3(Cell(b)),
        Const.Combine3_Fire_Sun_Vine => Const.delayTimeSunExplosionCombine3(root.X) + Const.delayTimeGreenCombine3()
            + Const.delayTimeFireExplosionCombine3(Cell(b)),
        _ => Const.delayTimeSunExplosionCombine3(root.X) + Const.delayTimeGreenCombine3()
            + Const.delayTimeWaterTrail(Cell(b)),
    };

    private static Vector2 Cell(IRuleBubble b) => new(b.X, b.Y);

    /// <summary>
    /// The ring search of fire: every cell within <paramref name="times"/> steps of the root, whatever it holds;
    /// the removable bubbles found go into the container with the delay of their ring.
    /// </summary>
    public static void Around<T>(IRuleBoard<T> board, T root, List<T> container, int times) where T : class, IRuleBubble
    {
        if (times == 0) return;
        AroundCell(board, root.X, root.Y, times, 1, new List<(int x, int y)>(), container, root);
    }

    // fire walks the row below from the left, unlike the neighbour order: the order decides which ring a cell joins first
    private static readonly int[] RingOrder =
        { HexGrid.Left, HexGrid.UpperLeft, HexGrid.UpperRight, HexGrid.Right, HexGrid.LowerLeft, HexGrid.LowerRight };

    /// <summary>
    /// As times counts down, circle counts up. From a root without delay, the six neighbours are
    /// circle 1 at 0.2 s and the cells around them circle 2 at 0.4 s.
    /// </summary>
    private static void AroundCell<T>(IRuleBoard<T> board, int x, int y, int times, int circle, List<(int x, int y)> seen, List<T> container, T root)
        where T : class, IRuleBubble
    {
        if (times == 0) return;
        foreach (int direction in RingOrder)
        {
            (int nx, int ny) = HexGrid.Neighbour(x, y, direction);
            AddAround(board, nx, ny, circle, container, seen, root);
        }
        if (times == 1) return;
        // Iterates over a snapshot because the recursive calls add to the seen list, and changing
        // a list during its own foreach throws.
        foreach ((int px, int py) in seen.ToArray())
            AroundCell(board, px, py, times - 1, circle + 1, seen, container, root);
    }

    private static void AddAround<T>(IRuleBoard<T> board, int x, int y, int circle, List<T> container, List<(int x, int y)> seen, T root)
        where T : class, IRuleBubble
    {
        int r = board.MapSizeY - y;
        if (x < 0 || x >= BubbleBoard.Columns || r < 0 || r >= board.LengthY || seen.Contains((x, y))) return;
        // Empty cells and fixed bubbles are recorded too, so fire spreads across gaps instead of
        // following joined bubbles.
        seen.Add((x, y));
        if (board.At(x, y) is { } b && b != root && !container.Contains(b) && Const.CanRemovable(b.Id) && !board.Taken.Contains(b))
        {
            if (b.DieDelay == 0f) b.DieDelay = circle * RingStep + root.DieDelay;
            RaiseDropDelay(board, b.DieDelay + Const.delay_to_complete_fire_explosion);
            container.Add(b);
        }
        // Assigned outright, not raised, and done for each new cell inside the array even when it
        // is empty.
        if (root.EffectId == Const.Combine2_Fire_Sun) board.DropDelay = 2f;
    }

    /// <summary>The row search of water: removable bubbles with a code of at most 8 on rows <paramref name="fromRow"/>..<paramref name="toRow"/>.</summary>
    public static List<T> OnRows<T>(IRuleBoard<T> board, int fromRow, int toRow) where T : class, IRuleBubble
    {
        var container = new List<T>();
        for (int y = fromRow; y <= toRow; y++)
        {
            int r = board.MapSizeY - y;
            // Rows above the top or below the array are skipped, so a root on the top row can ask
            // for y + 1.
            if (r < 0 || r >= board.LengthY) continue;
            for (int x = 0; x < BubbleBoard.Columns; x++)
                if (board.At(x, y) is { } b && !container.Contains(b) && Const.CanRemovable(b.Id) && b.EffectId <= Const.Combine_Sun)
                    container.Add(b);
        }
        return container;
    }

    /// <summary>
    /// Expects bubbles that are already in the taken list; that keeps two elements from setting
    /// each other off without end.
    /// </summary>
    private static void SetOffEach<T>(IRuleBoard<T> board, List<T> chained) where T : class, IRuleBubble
    {
        foreach (T b in chained) SetOff(board, b);
    }

    /// <summary>
    /// Keeps the longest wait asked for, so the order in which bubbles are taken does not matter
    /// here.
    /// </summary>
    private static void RaiseDropDelay<T>(IRuleBoard<T> board, float delay) where T : class, IRuleBubble =>
        board.DropDelay = MathF.Max(board.DropDelay, delay);
}
