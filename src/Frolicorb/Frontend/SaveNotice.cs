using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes.Panels;

namespace Frolicorb.Frontend;

/// <summary>
/// A small plate near the bottom of the screen that tells the player, once, why their progress is not being saved
/// (a folder that cannot be written, a full disk, another copy of the game running), then fades. It outlives scene
/// loads and sleeps while hidden.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const float ShownSeconds = 8f;
    private const float FadeSeconds = 1f;
    public const int NoticeSortingOrder = 1000;
    private static readonly Vector2 PlateSize = new(420f, 76f);
    private static readonly Vector2 PlateCentre = new(0f, 250f);

    public Text? text;
    public CanvasGroup? group;
    private float _shownFor;

    public bool Showing => GameObject.ActiveSelf;

    /// <summary>Builds the notice, hidden; it shows itself for a problem already known or found later.</summary>
    public static SaveNotice Create(World world)
    {
        var root = new GameObject(world, "SaveNotice");
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = NoticeSortingOrder;
        canvas.AcceptsPointer = false;
        SaveNotice notice = root.AddComponent<SaveNotice>();
        notice.group = root.AddComponent<CanvasGroup>();
        notice.group.BlocksRaycasts = false;
        RectTransform plate = PanelParts.Box(world, "Plate", root.Transform, PlateCentre, PlateSize);
        plate.AnchorMin = plate.AnchorMax = new Vector2(0.5f, 0f);
        Image shade = plate.GameObject.AddComponent<Image>();
        shade.Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        shade.RaycastTarget = false;
        notice.text = PanelParts.Label(world, "Text", plate.Transform, Vector2.Zero, PlateSize - new Vector2(24f, 12f), "", 18f, PanelParts.Ink);
        notice.text.Wrap = true;
        GameObject.DontDestroyOnLoad(root);
        root.SetActive(false);
        world.Saves.ProblemFound += notice.Show;
        if (world.Saves.Problem is { } known) notice.Show(known);
        return notice;
    }

    public void Show(string sentence)
    {
        if (!IsAlive || text is null) return;
        text.Value = sentence + ".";
        _shownFor = 0f;
        if (group is not null) group.Alpha = 1f;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        // the notice's own time: a paused game (time scale 0) still lets it go
        _shownFor += Clock.UnscaledDeltaTime;
        if (group is not null) group.Alpha = Math.Clamp((ShownSeconds - _shownFor) / FadeSeconds, 0f, 1f);
        if (_shownFor >= ShownSeconds) GameObject.SetActive(false);
    }
}
