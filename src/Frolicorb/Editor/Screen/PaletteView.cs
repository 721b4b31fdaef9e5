using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes.Panels;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// The palette: a button for every kind, in the looks they wear on the board, a frame round the chosen one, and a row
/// below for the chosen kind's pieces (a lock's line pieces, which gift or cannon, which random list) and the colour
/// inside it. A click chooses; <see cref="Chosen"/> tells the editor.
/// </summary>
public sealed class PaletteView : Behaviour
{
    public const float Pitch = 40f, IconSize = 36f, VariantPitch = 28f, VariantIcon = 25f;

    public Transform? variantRow;
    public Action? Chosen;

    private readonly Dictionary<PaletteKind, RectTransform> _kinds = new();
    private readonly List<GameObject> _variants = new();
    private GameObject? _frame;
    private EditorSession? _session;
    private int _randomLists = -1;

    /// <summary>Makes a button for each kind, row by row from <paramref name="firstRow"/> down (canvas pixels of this object).</summary>
    public void Build(EditorSession session, Vector2 firstRow)
    {
        _session = session;
        for (int r = 0; r < KindPalette.Rows.Count; r++)
        {
            IReadOnlyList<PaletteKind> row = KindPalette.Rows[r];
            for (int i = 0; i < row.Count; i++)
            {
                PaletteKind kind = row[i];
                var centre = new Vector2(firstRow.X + Pitch * i, firstRow.Y - Pitch * r);
                RectTransform button = Slot(kind.Key, Transform, centre, Pitch, () => Choose(kind, session.Kind == kind ? session.Piece : 0));
                CellIcon.Make(World, button.Transform, Vector2.Zero, IconSize, Sample(kind, session));
                _kinds[kind] = button;
            }
        }
        _frame = PanelParts.Picture(World, "Chosen", Transform, Vector2.Zero, new Vector2(Pitch + 2f), SpriteNames.EditorChosen).GameObject;
        _frame.GetComponent<Image>()!.RaycastTarget = false;
        Refresh();
    }

    /// <summary>Chooses <paramref name="kind"/> and its piece; a kind with a colour inside keeps the colour chosen last.</summary>
    public void Choose(PaletteKind kind, int piece)
    {
        if (_session is null) return;
        _session.Kind = kind;
        _session.Piece = Math.Clamp(piece, 0, Math.Max(0, kind.Pieces.Length - 1));
        if (KindPalette.Colours.Contains(kind.Pieces.FirstOrDefault(-1)) && kind.Pieces.Length == 1) _session.Inner = kind.Pieces[0];
        if (_session.Tool is EditTool.Erase or EditTool.Pick) _session.Tool = EditTool.Paint;
        Refresh();
        Chosen?.Invoke();
    }

    /// <summary>Chooses what paints a bubble like <paramref name="picked"/>: its kind, its piece and its colour inside.</summary>
    public void Choose(Brush picked)
    {
        if (_session is null || KindPalette.Find(picked.Id) is not { } found) return;
        if (picked.Inner != -1) _session.Inner = picked.Inner;
        Choose(found.kind, found.piece);
    }

    public void Refresh()
    {
        if (_session is null) return;
        if (_frame is not null && _kinds.TryGetValue(_session.Kind, out RectTransform? chosen))
            _frame.GetComponent<RectTransform>()!.AnchoredPosition = chosen.AnchoredPosition;
        ShowVariants(_session);
    }

    /// <summary>The chosen kind's pieces, then the colours that may go inside it; redone when the kind or the random lists change.</summary>
    private void ShowVariants(EditorSession session)
    {
        foreach (GameObject v in _variants) GameObject.Destroy(v);
        _variants.Clear();
        if (variantRow is null) return;
        PaletteKind kind = session.Kind;
        _randomLists = session.Draft.Settings.RandomLists.Count;
        int pieces = kind.Pieces == KindPalette.RandomIds ? Math.Min(_randomLists, kind.Pieces.Length) : kind.Pieces.Length;
        int colours = kind.Inner == InnerRule.None ? 0 : KindPalette.Colours.Length + (kind.Inner == InnerRule.Optional ? 1 : 0);
        int count = (pieces > 1 ? pieces : 0) + colours;
        float x = -VariantPitch * (count - 1) / 2f - (pieces > 1 && colours > 0 ? 6f : 0f);
        if (pieces > 1)
            for (int p = 0; p < pieces; p++, x += VariantPitch)
            {
                int piece = p;
                AddVariant(x, new DraftCell(kind.Pieces[p], 0, kind.Inner == InnerRule.Required ? session.Inner : -1), session.Piece == p, () => Choose(kind, piece));
            }
        if (colours == 0) return;
        x += pieces > 1 ? 12f : 0f;
        if (kind.Inner == InnerRule.Optional)
        {
            AddVariant(x, new DraftCell(kind.Pieces[0]), session.Inner == -1, () => ChooseInner(-1));
            x += VariantPitch;
        }
        foreach (int colour in KindPalette.Colours)
        {
            AddVariant(x, new DraftCell(colour), session.Inner == colour, () => ChooseInner(colour));
            x += VariantPitch;
        }
    }

    /// <summary>Whether the random lists changed since the row was shown, so that it shows as many lists as there are.</summary>
    public bool NeedsRefresh(EditorSession session) => session.Kind.Pieces == KindPalette.RandomIds && _randomLists != session.Draft.Settings.RandomLists.Count;

    private void ChooseInner(int colour)
    {
        if (_session is null) return;
        _session.Inner = colour;
        if (_session.Tool is EditTool.Erase or EditTool.Pick) _session.Tool = EditTool.Paint;
        Refresh();
        Chosen?.Invoke();
    }

    private void AddVariant(float x, DraftCell cell, bool chosen, Action onClick)
    {
        RectTransform slot = Slot("Variant", variantRow!, new Vector2(x, 0f), VariantPitch, onClick);
        if (chosen)
        {
            Image frame = PanelParts.Picture(World, "Chosen", slot.Transform, Vector2.Zero, new Vector2(VariantPitch + 1f), SpriteNames.EditorChosen);
            frame.RaycastTarget = false;
        }
        CellIcon.Make(World, slot.Transform, Vector2.Zero, VariantIcon, cell);
        _variants.Add(slot.GameObject);
    }

    private RectTransform Slot(string name, Transform parent, Vector2 centre, float size, Action onClick)
    {
        RectTransform box = PanelParts.Box(World, name, parent, centre, new Vector2(size));
        // a clear face takes the clicks between the pictures
        box.GameObject.AddComponent<Image>().Color = Color.Clear;
        box.GameObject.AddComponent<Button>().OnClick += onClick;
        return box;
    }

    /// <summary>What the kind's button shows: its first piece, a passenger on a plain bubble, a lock round the chosen colour.</summary>
    private static DraftCell Sample(PaletteKind kind, EditorSession session) => kind.IsPassenger
        ? new DraftCell(kind.Passenger == Const.LanternFill ? Const.Normal_Yellow : Const.Normal_Blue, kind.Passenger)
        : new DraftCell(kind.Pieces[0], 0, kind.Inner == InnerRule.Required ? Const.Normal_Red : -1);
}
