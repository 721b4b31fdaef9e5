using System.Numerics;

namespace Frolicorb.Board.Rules;

/// <summary>
/// A plain copy of a board: cells, bubbles and geometry, with none of the game's objects. The bot copies the board
/// before each shot and lands its candidate shots on copies of that, through the same rules the game's board runs.
/// </summary>
public sealed class BoardModel : IRuleBoard<ModelBubble>
{
    private ModelBubble?[,] _cells;
    private readonly List<ModelBubble> _bubbles;
    private int _placements;

    private BoardModel(int mapSizeY, int lengthY, BoardGeometry geometry, List<ModelBubble> bubbles, int placements)
    {
        MapSizeY = mapSizeY;
        LengthY = lengthY;
        Geometry = geometry;
        _bubbles = bubbles;
        _placements = placements;
        _cells = new ModelBubble?[lengthY, BubbleBoard.Columns];
        foreach (ModelBubble b in bubbles)
            if (Inside(b.X, b.Y)) _cells[MapSizeY - b.Y, b.X] = b;
    }

    public int MapSizeY { get; }
    public int LengthY { get; private set; }
    public BoardGeometry Geometry { get; }
    public IReadOnlyList<ModelBubble> Bubbles => _bubbles;
    public List<ModelBubble> Taken { get; } = new();
    public float DropDelay { get; set; }

    /// <summary>A copy of any board the rules can read: its bubbles in placement order, its cells and its geometry.</summary>
    public static BoardModel Of<T>(IRuleBoard<T> board) where T : class, IRuleBubble
    {
        var bubbles = new List<ModelBubble>(board.Bubbles.Count);
        int last = 0;
        foreach (T b in board.Bubbles)
        {
            bubbles.Add(ModelBubble.Of(b));
            last = Math.Max(last, b.PlacedOrder);
        }
        return new BoardModel(board.MapSizeY, board.LengthY, board.Geometry, bubbles, last);
    }

    /// <summary>A board with no bubble yet, its top row <paramref name="mapSizeY"/>; bubbles go in with <see cref="Place"/>.</summary>
    public static BoardModel Empty(int mapSizeY, BoardGeometry geometry) => new(mapSizeY, mapSizeY + 1, geometry, new List<ModelBubble>(), 0);

    /// <summary>An independent copy, to try a shot on.</summary>
    public BoardModel Clone() => new(MapSizeY, LengthY, Geometry, _bubbles.Select(b => b.Copy()).ToList(), _placements);

    public ModelBubble? At(int x, int y) => Inside(x, y) ? _cells[MapSizeY - y, x] : null;

    private bool Inside(int x, int y)
    {
        int r = MapSizeY - y;
        return x >= 0 && x < BubbleBoard.Columns && r >= 0 && r < LengthY;
    }

    /// <summary>Puts a bubble into cell (x, y), growing the array when the cell lies below it, as a landing does.</summary>
    public ModelBubble Place(int x, int y, int id, int colour, int effectId, int subId = 0)
    {
        while (MapSizeY - y >= LengthY) Grow();
        var b = new ModelBubble { X = x, Y = y, Id = id, Colour = colour, SubId = subId, EffectId = effectId, PlacedOrder = ++_placements };
        _bubbles.Add(b);
        if (Inside(x, y)) _cells[MapSizeY - y, x] = b;
        return b;
    }

    public void Remove(ModelBubble b)
    {
        _bubbles.Remove(b);
        if (Inside(b.X, b.Y) && _cells[MapSizeY - b.Y, b.X] == b) _cells[MapSizeY - b.Y, b.X] = null;
    }

    private void Grow()
    {
        var grown = new ModelBubble?[LengthY + BubbleBoard.GrowthRows, BubbleBoard.Columns];
        for (int r = 0; r < LengthY; r++)
            for (int x = 0; x < BubbleBoard.Columns; x++)
                grown[r, x] = _cells[r, x];
        _cells = grown;
        LengthY += BubbleBoard.GrowthRows;
    }

    /// <summary>
    /// Lands a shot in cell (x, y) and resolves it, in the order the game's board does: the shot's element, the
    /// touch rules of its neighbours, its colour group or rainbow, the pops leaving, then what no longer hangs.
    /// The model is changed; land on a <see cref="Clone"/> to keep the original.
    /// </summary>
    public ShotOutcome Land(int x, int y, int id, int effectId, out ModelBubble shot)
    {
        shot = Place(x, y, id, id, effectId);
        Taken.Clear();
        if (effectId > 0) ElementReach.SetOff(this, shot);
        TouchOutcome<ModelBubble> touched = TouchRules.Apply(this, shot);
        var none = Array.Empty<ModelBubble>();
        if (touched.Death is not null) return new ShotOutcome(none, none, none, false, true, touched.Drains);
        ColourGroups.TakeShotGroup(this, shot);
        var popped = new List<ModelBubble>(Taken);
        foreach (ModelBubble b in popped) Remove(b);
        if (popped.Count == 0) return new ShotOutcome(popped, none, none, touched.Spiked, false, touched.Drains);
        (List<ModelBubble> fallen, List<ModelBubble> loneClouds) = Anchoring.Unheld(this);
        foreach (ModelBubble b in fallen) Remove(b);
        foreach (ModelBubble b in loneClouds) Remove(b);
        return new ShotOutcome(popped, fallen, loneClouds, touched.Spiked, false, touched.Drains);
    }

    private ModelBubble[] _keptOrder = Array.Empty<ModelBubble>();
    private (int effect, float delay, bool special, bool marked)[] _keptMarks = Array.Empty<(int, float, bool, bool)>();

    /// <summary>
    /// Lands a shot in cell (x, y) as <see cref="Land"/> does, lets <paramref name="read"/> look at the outcome,
    /// then puts the model back exactly as it was: the cheap way to try every landing cell of a sweep.
    /// </summary>
    public TResult Try<TResult>(int x, int y, int id, int effectId, Func<ShotOutcome, ModelBubble, TResult> read)
    {
        int count = _bubbles.Count, lengthBefore = LengthY, placementsBefore = _placements;
        float dropDelay = DropDelay;
        ModelBubble?[,] cellsBefore = _cells;
        if (_keptOrder.Length < count)
        {
            _keptOrder = new ModelBubble[count * 2];
            _keptMarks = new (int, float, bool, bool)[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            ModelBubble b = _bubbles[i];
            _keptOrder[i] = b;
            _keptMarks[i] = (b.EffectId, b.DieDelay, b.InSpecialList, b.MarkedToKill);
        }
        try
        {
            ShotOutcome outcome = Land(x, y, id, effectId, out ModelBubble shot);
            return read(outcome, shot);
        }
        finally
        {
            _bubbles.Clear();
            for (int i = 0; i < count; i++)
            {
                ModelBubble b = _keptOrder[i];
                (b.EffectId, b.DieDelay, b.InSpecialList, b.MarkedToKill) = _keptMarks[i];
                _bubbles.Add(b);
            }
            // a grown array was a new one: the old array still holds the cells as they were
            if (LengthY != lengthBefore) (_cells, LengthY) = (cellsBefore, lengthBefore);
            else
            {
                if (Inside(x, y)) _cells[MapSizeY - y, x] = null;
                for (int i = 0; i < count; i++)
                    if (Inside(_keptOrder[i].X, _keptOrder[i].Y)) _cells[MapSizeY - _keptOrder[i].Y, _keptOrder[i].X] = _keptOrder[i];
            }
            Array.Clear(_keptOrder, 0, count);
            _placements = placementsBefore;
            DropDelay = dropDelay;
            Taken.Clear();
        }
    }

    /// <summary>The world centre of cell (x, y).</summary>
    public Vector2 WorldCentre(int x, int y) => Geometry.WorldCentre(x, y, MapSizeY);
}
