using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// The editor's board: every cell of the grid on the play screen's geometry (twelve bubbles across, rows packed as in
/// play), each bubble in the looks it wears in play, a faint slot for each empty cell, a ring on the cell under the
/// pointer with what painting would put there, and a red ring on each cell with a problem. It scrolls by rows when
/// the grid is taller than the space it has.
/// </summary>
public sealed class BoardView : Behaviour
{
    public const int LookOrder = 0, GhostOrder = 4, HoverOrder = 5, ProblemOrder = 6, LabelOrder = 7;
    // a hair between the top row's bubbles and the bar above them
    private const float TopGap = 0.02f;

    /// <summary>Whether empty cells show their faint slot: the editor's board does, a thumbnail does not.</summary>
    public bool ShowsSlots = true;

    /// <summary>The world heights the board may use: below the editor's top bars and above its tools.</summary>
    public float AreaTop = 3f, AreaBottom = -2f;

    private readonly Dictionary<(int x, int y), (DraftCell cell, GameObject look)> _looks = new();
    private readonly Dictionary<(int x, int y), GameObject> _slots = new();
    private readonly List<GameObject> _marks = new();
    private GameObject? _hover, _ghost;
    private int _rows;

    public static float Radius => PlayScreenLayout.BubbleRadius;
    public static float RowHeight => Radius + BubbleBoard.DefaultReduceY;
    private static float LookScale => Radius / (ArtCatalog.BubblePixels / ArtCatalog.PixelsPerUnit);

    /// <summary>Rows scrolled out of sight above the area.</summary>
    public int Scroll { get; private set; }

    public int VisibleRows => Math.Max(1, (int)MathF.Floor((AreaTop - AreaBottom - Radius) / RowHeight) + 1);

    public int MostScroll => Math.Max(0, _rows - VisibleRows);

    public void ScrollBy(int rows) => ScrollTo(Scroll + rows);

    public void ScrollTo(int rows)
    {
        Scroll = Math.Clamp(rows, 0, MostScroll);
        Place();
    }

    /// <summary>Puts the board under the top of its area, scrolled as asked; the area follows the screen's shape.</summary>
    public void Place()
    {
        Scroll = Math.Clamp(Scroll, 0, MostScroll);
        Transform.Position = new Vector3(-PlayScreenLayout.HalfWidth + Radius / 2f, AreaTop - Radius / 2f - TopGap + Scroll * RowHeight, 0f);
    }

    /// <summary>The world centre of cell (x, y).</summary>
    public Vector3 CentreOf(int x, int y) => Transform.Position + Local(x, y);

    private Vector3 Local(int x, int y) => new(Radius * x + (GameMath.IsOdd(y) ? Radius / 2f : 0f), RowHeight * (y - (_rows - 1)), 0f);

    /// <summary>The cell of the grid under world point <paramref name="world"/>, within the area; null off the grid.</summary>
    public (int x, int y)? CellAt(Vector3 world, LevelDraft draft)
    {
        if (world.Y > AreaTop || world.Y < AreaBottom) return null;
        Vector3 local = world - Transform.Position;
        int y = (_rows - 1) + GameMath.RoundToInt(local.Y / RowHeight);
        int x = GameMath.RoundToInt((local.X - (GameMath.IsOdd(y) ? Radius / 2f : 0f)) / Radius);
        return draft.InGrid(x, y) ? (x, y) : null;
    }

    /// <summary>Shows <paramref name="draft"/>: only the cells that changed are made again.</summary>
    public void Show(LevelDraft draft)
    {
        if (draft.Rows != _rows)
        {
            _rows = draft.Rows;
            foreach (var (_, look) in _looks.Values) GameObject.Destroy(look);
            _looks.Clear();
            foreach (GameObject slot in _slots.Values) GameObject.Destroy(slot);
            _slots.Clear();
        }
        foreach ((int x, int y) at in _looks.Keys.Where(k => draft.At(k.x, k.y) != _looks[k].cell).ToList())
        {
            GameObject.Destroy(_looks[at].look);
            _looks.Remove(at);
        }
        for (int y = 0; y < _rows; y++)
            for (int x = 0; x < LevelDraft.ColumnsOf(y); x++)
            {
                DraftCell? cell = draft.At(x, y);
                if (cell is { } c && !_looks.ContainsKey((x, y))) _looks[(x, y)] = (c, MakeLook(c, Local(x, y), LookOrder, 1f, $"Cell {x},{y}"));
                if (ShowsSlots) ShowSlot(x, y, cell is null);
            }
        Place();
    }

    private void ShowSlot(int x, int y, bool empty)
    {
        if (!_slots.TryGetValue((x, y), out GameObject? slot))
        {
            if (!empty) return;
            slot = Sprite(SpriteNames.EditorSlot, Transform, Local(x, y) with { Z = 0.5f }, LookOrder, 1f);
            slot.Name = $"Slot {x},{y}";
            _slots[(x, y)] = slot;
        }
        if (slot.ActiveSelf != empty) slot.SetActive(empty);
    }

    /// <summary>Rings the cells with a problem.</summary>
    public void MarkProblems(IEnumerable<(int x, int y)> cells)
    {
        foreach (GameObject mark in _marks) GameObject.Destroy(mark);
        _marks.Clear();
        foreach ((int x, int y) in cells)
            if (x >= 0 && y >= 0 && y < _rows) _marks.Add(Sprite(SpriteNames.EditorProblem, Transform, Local(x, y) with { Z = -0.5f }, ProblemOrder, 1f));
    }

    /// <summary>The ring on the cell under the pointer, with what painting would put there shown faintly; nothing off the grid.</summary>
    public void Hover((int x, int y)? cell, DraftCell? wouldBe)
    {
        if (_ghost is not null) GameObject.Destroy(_ghost);
        _ghost = null;
        _hover ??= Sprite(SpriteNames.EditorHover, Transform, Vector3.Zero, HoverOrder, 1f);
        _hover.Name = "Hover";
        if (cell is not { } at)
        {
            _hover.SetActive(false);
            return;
        }
        _hover.SetActive(true);
        _hover.Transform.LocalPosition = Local(at.x, at.y) with { Z = -0.6f };
        if (wouldBe is { } ghost) _ghost = MakeLook(ghost, Local(at.x, at.y) with { Z = -0.55f }, GhostOrder, 0.55f, "Ghost");
    }

    public bool IsHovering => _hover is { ActiveSelf: true };

    private GameObject MakeLook(DraftCell cell, Vector3 at, int order, float alpha, string name)
    {
        var look = new GameObject(World, name, Transform);
        look.Transform.LocalPosition = at;
        foreach (CellLayer layer in CellLooks.Of(cell))
        {
            GameObject part = Sprite(layer.Sprite, look.Transform, new Vector3(layer.Offset * LookScale, layer.Depth), order, layer.Alpha * alpha);
            part.Transform.LocalScale = new Vector3(LookScale * layer.Scale, LookScale * layer.Scale, 1f);
            part.Transform.LocalRotation = layer.Rotation;
        }
        if (CellLabels.Of(cell) is { } label) Label(look.Transform, label);
        return look;
    }

    private GameObject Sprite(string name, Transform parent, Vector3 at, int order, float alpha)
    {
        var obj = new GameObject(World, name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(LookScale, LookScale, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = ArtCatalog.Sprite(name), SortingOrder = order, Color = Color.White with { A = alpha } });
        return obj;
    }

    /// <summary>A small number on the cell: which gift, cannon or random list it is.</summary>
    private void Label(Transform parent, string text)
    {
        var obj = new GameObject(World, "Label", parent);
        obj.Transform.LocalPosition = new Vector3(Radius * 0.28f, -Radius * 0.28f, -0.7f);
        obj.Transform.LocalScale = new Vector3(0.0045f, 0.0045f, 1f);
        TextMesh mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = 60;
        mesh.CharacterSize = 1f;
        mesh.Color = Color.White;
        mesh.OutlineColor = new Color(0.23f, 0.14f, 0.29f);
        mesh.OutlineWidth = 0.06f;
        mesh.SortingOrder = LabelOrder;
    }
}
