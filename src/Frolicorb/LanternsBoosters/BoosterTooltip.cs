using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.LanternsBoosters;

/// <summary>
/// When the pointer rests on a booster slot or a lantern (or the pad's focus does), a small panel above it (under the
/// slots, for a slot in the column beside a landscape column) tells its name, what it does and how many are in stock
/// (for a lantern, how full it is).
/// </summary>
public sealed class BoosterTooltip : Behaviour
{
    public const float RestSeconds = 0.5f;
    /// <summary>How far above the pointed thing the panel's centre sits, in world units.</summary>
    public const float Lift = 0.85f;
    // the panel keeps this far from the view's edges, in world units
    private const float EdgeMargin = 0.06f;

    public BottleController? bottles;
    public BoosterManager? booster;
    public GameObject? panel;
    public Text? title;
    public Text? description;
    public Text? stock;

    private GameObject? _over;
    private float _restedSeconds;

    public bool Showing => panel is { ActiveSelf: true };

    protected override void Start() => panel?.SetActive(false);

    protected override void Update()
    {
        UiFocus focus = World.Ui.Focus;
        GameObject? target = TargetUnder(focus.RingShown ? focus.Focused?.GameObject : World.Ui.Hovered);
        if (target != _over)
        {
            _over = target;
            _restedSeconds = 0f;
            panel?.SetActive(false);
            return;
        }
        if (target is null) return;
        _restedSeconds += Clock.UnscaledDeltaTime;
        if (_restedSeconds >= RestSeconds) Show(target);
    }

    private void Show(GameObject target)
    {
        if (panel is null || Describe(target) is not var (name, what, count)) return;
        if (title is not null) title.Phrase = name;
        if (description is not null) description.Phrase = what;
        if (stock is not null) stock.Phrase = count;
        Vector3 at = target.Transform.Position;
        bool beside = booster is { Stacked: true } && target.GetComponent<Bottle>() is null;
        (float x, float y) = beside ? BesideTheColumn(at) : InsideView(new Vector2(at.X, at.Y + Lift));
        panel.Transform.Position = new Vector3(x, y, panel.Transform.Position.Z);
        panel.SetActive(true);
    }

    /// <summary>
    /// Where the panel stands for a slot in the column beside a landscape column: in the right panel under the lowest
    /// slot, off the board, when the window leaves it room there; else beside the slot, over the board's edge.
    /// </summary>
    private (float x, float y) BesideTheColumn(Vector3 slot)
    {
        Vector2 half = PanelHalfSize();
        if (RightPanel() is not var (left, right) || right - left < 2f * (half.X + EdgeMargin) || LowestSlotFoot() is not { } foot)
            return InsideView(new Vector2(slot.X - 2f * half.X, slot.Y));
        float x = Math.Min(left + EdgeMargin + half.X, right - EdgeMargin - half.X);
        return (x, InsideView(new Vector2(0f, foot - EdgeMargin - half.Y)).y);
    }

    /// <summary>The right panel's edges in world units: from the column's right edge to the window's.</summary>
    private (float left, float right)? RightPanel()
    {
        Platform.ScreenSize s = World.Screen;
        if (World.MainCamera is not { } cam || !s.Spreads || s.Width <= 0) return null;
        float left = cam.Transform.Position.X + cam.HalfWidth;
        return (left, left + (s.WindowWidth - s.Left - s.Width) * 2f * cam.HalfWidth / s.Width);
    }

    /// <summary>The lowest edge of the shown slots and the store button, in world units.</summary>
    private float? LowestSlotFoot()
    {
        if (booster is null) return null;
        IEnumerable<float> feet = booster.Slots.Append(booster.storeButton).Where(s => s is { ActiveSelf: true })
            .Select(s => s!.GetComponent<RectTransform>()).OfType<RectTransform>().Select(r => r.GetWorldCorners().Min(c => c.Y));
        return feet.Any() ? feet.Min() : null;
    }

    /// <summary>The panel's centre moved, where needed, so that the whole panel stays inside the view.</summary>
    public (float x, float y) InsideView(Vector2 wanted)
    {
        Vector2 half = PanelHalfSize();
        Camera? cam = World.MainCamera;
        float viewX = cam?.HalfWidth ?? half.X, viewY = cam?.OrthographicSize ?? half.Y;
        Vector2 centre = cam is null ? Vector2.Zero : new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y);
        float roomX = MathF.Max(0f, viewX - half.X - EdgeMargin), roomY = MathF.Max(0f, viewY - half.Y - EdgeMargin);
        return (Math.Clamp(wanted.X, centre.X - roomX, centre.X + roomX), Math.Clamp(wanted.Y, centre.Y - roomY, centre.Y + roomY));
    }

    private Vector2 PanelHalfSize()
    {
        if (panel?.GetComponent<RectTransform>() is not { } rect) return Vector2.Zero;
        Vector3[] corners = rect.GetWorldCorners();
        return new Vector2(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y)) / 2f;
    }

    /// <summary>The slot or lantern the hovered object belongs to, if any.</summary>
    private GameObject? TargetUnder(GameObject? hovered)
    {
        for (Transform? t = hovered?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Bottle>() is not null) return t.GameObject;
            if (booster is not null && Array.IndexOf(booster.Slots, t.GameObject) >= 0) return t.GameObject;
        }
        return null;
    }

    /// <summary>Name, description and stock line of a slot or a lantern, naming the player's keys or the pad's buttons.</summary>
    public (Phrase name, Phrase what, Phrase count)? Describe(GameObject target)
    {
        if (target.GetComponent<Bottle>() is { } lantern) return DescribeLantern(lantern);
        if (BoosterTable.BySlotName(target.Name) is not { } item) return null;
        int i = (int)item;
        int owned = BoosterTable.Stock(item);
        object key = KeyWords.BoosterKey(i, Gameplay.GameplayController.Instance?.Keys ?? KeyBindings.Defaults());
        Phrase count = OnPad
            ? owned > 0 ? Tr.Text("tooltip", "In stock: {count}   (A uses it)").With("count", owned) : Tr.Text("tooltip", "None left: A to buy")
            : owned > 0 ? Tr.Text("tooltip", "In stock: {count}   (click it or press {key})").With("count", owned).With("key", key)
            : Tr.Text("tooltip", "None left: click or press {key} to buy").With("key", key);
        return (BoosterTable.Titles[i], BoosterTable.Descriptions[i], count);
    }

    private bool OnPad => World.Input.LastDevice == Platform.Input.InputDevice.Pad;

    private static Phrase ElementOf(Bottle.Type type) => type switch
    {
        // translators: the elements a full lantern gives (water, fire, sun, leaf), put in "{element}" of the lantern's line
        Bottle.Type.Blue => Tr.Text("tooltip", "water"),
        Bottle.Type.Red => Tr.Text("tooltip", "fire"),
        Bottle.Type.Yellow => Tr.Text("tooltip", "sun"),
        _ => Tr.Text("tooltip", "leaf"),
    };

    private static Phrase NameOf(Bottle.Type type) => type switch
    {
        Bottle.Type.Blue => Tr.Text("tooltip", "Blue Lantern"),
        Bottle.Type.Red => Tr.Text("tooltip", "Red Lantern"),
        Bottle.Type.Yellow => Tr.Text("tooltip", "Yellow Lantern"),
        _ => Tr.Text("tooltip", "Green Lantern"),
    };

    /// <summary>How a lantern fills and what it gives, one sentence for each, so that the colour agrees with its bubbles in every language.</summary>
    private static Phrase FillingOf(Bottle.Type type) => type switch
    {
        Bottle.Type.Blue => Tr.Text("tooltip", "Fills as you pop blue bubbles; full, it gives water."),
        Bottle.Type.Red => Tr.Text("tooltip", "Fills as you pop red bubbles; full, it gives fire."),
        Bottle.Type.Yellow => Tr.Text("tooltip", "Fills as you pop yellow bubbles; full, it gives sun."),
        _ => Tr.Text("tooltip", "Fills as you pop green bubbles; full, it gives leaf."),
    };

    private (Phrase, Phrase, Phrase) DescribeLantern(Bottle lantern)
    {
        BoosterType fill = BoosterTable.LanternFillOf((int)lantern.type);
        Phrase name = NameOf(lantern.type), element = ElementOf(lantern.type);
        int percent = (int)MathF.Round(lantern.Gauge * 100f), price = BoosterTable.Price(fill);
        if (lantern.IsFull)
            return (name, OnPad
                // translators: {element} is one of water, fire, sun and leaf
                ? Tr.Text("tooltip", "Full: A to give the loaded bubble its {element}.").With("element", element)
                // translators: {element} is one of water, fire, sun and leaf
                : Tr.Text("tooltip", "Full: click it to give the loaded bubble its {element}.").With("element", element),
                Tr.Text("tooltip", "Ready"));
        return (name, FillingOf(lantern.type),
            (OnPad
                ? Tr.Plural("tooltip", "{percent}% full   (A to buy a fill: {count} coin)", "{percent}% full   (A to buy a fill: {count} coins)", price)
                : Tr.Plural("tooltip", "{percent}% full   (click to buy a fill: {count} coin)", "{percent}% full   (click to buy a fill: {count} coins)", price))
            .With("percent", percent));
    }
}
