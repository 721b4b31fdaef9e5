/*
 * Registers and builds a demonstration scene entirely in code. Register stores a builder under the
 * scene's name; when it runs, Build adds the camera, background, marker and drifting orbs, then
 * the texts, the word grid, and the button with its gauges and hint. AddSprite and AddText make
 * the basic objects, and the other helpers attach behaviours that animate them afterwards. Overlap
 * is settled by sorting orders: background -100, drifting orbs 20, button 30, marker 50, texts
 * 100.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Scenes.Showcase;

/// <summary>
/// A small scene that shows what the host can do: painted sprites (some drifting), texts, a tween and a button.
/// It also holds the red marker orb at a fixed place, which the screenshot check looks for.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>
    /// Matches what Build creates: title, subtitle and status (3), the words (14), the button label
    /// and click counter (2) and the canvas hint (1). It is not computed, so adding a text or a
    /// word means changing it too.
    /// </summary>
    public const int TextCount = 20;

    /// <summary>Where the marker orb sits, in world units: its centre is pure orb colour in every screenshot.</summary>
    public static readonly Vector3 MarkerPosition = new(-1.6f, 2.2f, 0);

    private static readonly Vector3 TitlePosition = new(0, 3.45f, 0);
    private static readonly Vector3 SubtitlePosition = new(0, 2.85f, 0);
    private static readonly Vector3 ButtonPosition = new(0, -3.2f, 0);
    private static readonly Vector3 CounterPosition = new(0, -2.45f, 0);
    /// <summary>The hint is drawn on the user-interface canvas, in design pixels from the bottom left.</summary>
    private static readonly Vector2 HintCanvasPosition = new(240, 22);
    private const float GaugeOffsetX = 1.95f;
    private static readonly Vector3 StatusPosition = new(1.0f, 2.2f, 0);
    private static readonly Vector2 WordGridOrigin = new(-1.25f, 1.35f);
    private const float WordRowSpacing = 0.46f;
    // above the drifting orbs, so nothing ever covers the marker
    private const int MarkerOrder = 50;

    private static readonly string[] Words =
    {
        "Café", "Ñandú", "Größe", "Déjà vu", "Smörgåsbord", "Piñata", "Crème brûlée",
        "Façade", "Jalapeño", "Fjörd", "Zoë", "Über", "Naïve", "Æsir",
    };

    /// <summary>
    /// The orb count is captured here and used whenever the scene is built.
    /// </summary>
    public static void Register(World world, int movingSprites) =>
        world.Scenes.Register(Name, w => Build(w, movingSprites));

    private static void Build(World world, int movingSprites)
    {
        AddCamera(world);
        AddSprite(world, "Background", ShowcaseSprites.Background, Vector3.Zero, -100).Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
        AddSprite(world, "Marker", ShowcaseSprites.MarkerOrb, MarkerPosition, MarkerOrder);
        AddDriftingOrbs(world, movingSprites);

        GameObject title = AddText(world, "Title", GameInfo.Title, TitlePosition, 90, Color.White);
        title.GetComponent<TextMesh>()!.OutlineColor = new Color(0.25f, 0.1f, 0.4f);
        title.GetComponent<TextMesh>()!.OutlineWidth = 0.03f;
        // The small starting scale has to be set before the tween, which grows the title from it
        // to full size with a slight overshoot.
        title.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        world.Tweens.Scale(title, Vector3.One, 0.6f).SetEase(Ease.OutBack);
        AddText(world, "Subtitle", "pop · drop · rescue", SubtitlePosition, 30, new Color(1f, 0.9f, 0.7f));

        // The text is in place before FrameCounterLabel is added, because that component takes it
        // in Awake as its fixed first line and rewrites the whole text on each update.
        AddText(world, "Status", movingSprites == 1 ? "1 orb" : $"{movingSprites} orbs", StatusPosition, 28, Color.White).AddComponent<FrameCounterLabel>();
        AddWordGrid(world);
        AddButton(world);
    }

    private static void AddCamera(World world)
    {
        var camera = new GameObject(world, "Main Camera").AddComponent<Camera>();
        // This is half the view's height in world units, so the view runs from -4.3 to 4.3;
        // DriftingOrb bounces off the same value.
        camera.OrthographicSize = 4.3f;
        camera.BackgroundColor = new Color(0.12f, 0.1f, 0.22f);
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    private static void AddDriftingOrbs(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Starting heights stay inside the bounce limits: the largest orb has a radius of 0.43
            // × 1.1 = 0.473, so its centre may reach 3.827, beyond the 3.5 used here.
            Vector3 start = new(world.Random.Range(-2f, 2f), world.Random.Range(-3.5f, 3.5f), 0);
            GameObject orb = AddSprite(world, $"Orb {i}", DriftingColour(i), start, 20);
            float scale = world.Random.Range(0.5f, 1.1f);
            orb.Transform.LocalScale = new Vector3(scale, scale, 1);
            var drift = orb.AddComponent<DriftingOrb>();
            float angle = world.Random.Range(0f, MathF.Tau), speed = world.Random.Range(0.6f, 2.2f);
            // Cosine and sine give a direction of length 1, so the speed alone decides how fast
            // the orb moves.
            drift.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            // The bounce radius must shrink or grow with the sprite, or the orb would turn before
            // or after its rim meets the edge.
            drift.Radius = 0.43f * scale;
            drift.SpinDegreesPerSecond = world.Random.Range(-40f, 40f);
        }
    }

    // every colour but the marker's red, so the marker stays the only red orb on the screen
    private static Sprite DriftingColour(int index) => ShowcaseSprites.Orb(1 + index % (ShowcaseSprites.OrbCount - 1));

    private static void AddWordGrid(World world)
    {
        for (int i = 0; i < Words.Length; i++)
        {
            // Fills two columns row by row, using the remainder for the column and integer
            // division for the row. Word 5 lands in column 1, row 2: x = -1.25 + 2.5 = 1.25 and y
            // = 1.35 - 0.92 = 0.43.
            var place = new Vector3(WordGridOrigin.X + i % 2 * 2.5f, WordGridOrigin.Y - i / 2 * WordRowSpacing, 0);
            var color = Color.Lerp(new Color(1f, 0.95f, 0.6f), new Color(0.7f, 0.95f, 1f), i / (float)Words.Length);
            // The growing phase keeps neighbouring words from bobbing in step.
            AddText(world, $"Word {i}", Words[i], place, 26, color).AddComponent<BobbingLabel>().Phase = i * 0.7f;
        }
    }

    private static void AddButton(World world)
    {
        GameObject button = AddSprite(world, "Button", ShowcaseSprites.Button, ButtonPosition, 30);
        // The label becomes a child of the button, so its zero position means the button's centre
        // and it follows the button's pulsing scale.
        AddText(world, "Button Label", "Tap me", Vector3.Zero, 34, Color.White).Transform.SetParent(button.Transform, false);
        GameObject counter = AddText(world, "Clicks", "no clicks yet", CounterPosition, 28, Color.White);
        // ShowcaseButton writes the click count into this text; until the first click the starting
        // words stay.
        button.AddComponent<ShowcaseButton>().Counter = counter.GetComponent<TextMesh>();
        AddGauge(world, "Radial Gauge", -GaugeOffsetX, FillMethod.Radial360);
        AddGauge(world, "Bar Gauge", GaugeOffsetX, FillMethod.Vertical);

        var hint = new GameObject(world, "Hint").AddComponent<OverlayCaption>();
        hint.Text = "F11 or Alt+Enter: full screen";
        hint.CanvasPosition = HintCanvasPosition;
        hint.Color = new Color(1, 1, 1, 0.7f);
    }

    private static void AddGauge(World world, string name, float x, FillMethod method)
    {
        var obj = new GameObject(world, name);
        // Takes the button's height and replaces only X, so the gauges flank the button at -1.95
        // and 1.95.
        obj.Transform.Position = ButtonPosition with { X = x };
        obj.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var gauge = obj.AddComponent<FillGauge>();
        gauge.Sprite = ShowcaseSprites.Orb(3);
        gauge.Method = method;
    }

    private static GameObject AddSprite(World world, string name, Sprite sprite, Vector3 position, int order)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }

    private static GameObject AddText(World world, string name, string text, Vector3 position, int fontSize, Color color)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = position;
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = fontSize;
        mesh.Color = color;
        mesh.SortingOrder = 100;
        return obj;
    }
}
