using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Tweening;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tutorial;

/// <summary>
/// The help panel: a cream plate with a line per shown entry, the picture of what it explains beside its text, and
/// "Click to continue" under entries a click dismisses. Each line stays while its entry does; the panel keeps clear
/// of the arrows, lies in the free band between the board and the shooter when that band holds it, and goes when the
/// level ends.
/// </summary>
public sealed class TutorialPanel : Behaviour
{
    public static Phrase ContinueText => Tr.Text("tutorial", "Click to continue");
    /// <summary>Where the panel's centre sits, in canvas pixels from the screen's centre: low over the board, or high when an arrow points low.</summary>
    public static readonly Vector2 LowSlot = new(0f, -150f);
    public static readonly Vector2 HighSlot = new(0f, -20f);
    private const float PadTop = 16f;
    private const float ArrowLowWorldY = -0.6f;
    // room left between the panel and the board, the shooter or an arrow, in world units
    private const float ClearGap = 0.08f;

    public TutorialController? controller;
    public RectTransform? frame;
    public Image? plate;
    public Button? button;
    public Text? continueLine;
    public TutorialPanelRow[] rows = Array.Empty<TutorialPanelRow>();

    private readonly List<(TutorialItem item, Func<bool> shown)> _entries = new();
    private InputDevice _device;

    public int ShownCount => _entries.Count;
    public IEnumerable<string> ShownTexts => _entries.Select(e => e.item.text);
    public bool Showing => frame is { GameObject.ActiveSelf: true };
    /// <summary>A click dismisses what is shown only when every line is waiting for one.</summary>
    public bool ClickDismisses => _entries.Count > 0 && _entries.All(e => DismissedByClick(e.item));

    /// <summary>Adds an entry's line for as long as <paramref name="shown"/> holds; an entry without text shows nothing.</summary>
    public void Show(TutorialItem item, Func<bool> shown)
    {
        if (string.IsNullOrWhiteSpace(item.text) || rows.Length == 0) return;
        if (_entries.Count == rows.Length) _entries.RemoveAt(0);
        bool wasShowing = Showing;
        _entries.Add((item, shown));
        Layout();
        if (!wasShowing && frame is not null)
        {
            frame.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            World.Tweens.Scale(frame.GameObject, Vector3.One, ReducedMotion.Seconds(0.18f)).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Drops every line at once.</summary>
    public void Clear()
    {
        _entries.Clear();
        Layout();
    }

    /// <summary>Drops the lines whose entries have gone.</summary>
    public void HideDismissed()
    {
        if (_entries.RemoveAll(e => !e.shown()) > 0) Layout();
    }

    protected override void Update()
    {
        if (_entries.Count == 0) return;
        // the lines name the keys or the pad, whichever the player used last
        if (World.Input.LastDevice != _device) Layout();
        if (controller?._gamePlayController is { Phase.gameEnded: true }) Clear();
        else HideDismissed();
        if (continueLine is { GameObject.ActiveSelf: true })
        {
            float pulse = 0.8f + 0.2f * MathF.Sin((float)Clock.UnscaledTime * 4f);
            continueLine.Color = continueLine.Color with { A = pulse };
        }
    }

    private void Layout()
    {
        if (frame is null) return;
        _device = World.Input.LastDevice;
        int n = _entries.Count;
        frame.GameObject.SetActive(n > 0);
        if (n == 0) return;
        int[] spans = FillRows(n);
        int units = spans.Sum();
        float height = TutorialArt.PlateHeight(units);
        frame.SizeDelta = new Vector2(TutorialArt.PlateWidth, height);
        frame.AnchoredPosition = KeepsClearOfArrows() ? HighSlot : LowSlot;
        PlaceInFreeBand();
        if (plate is not null) plate.Sprite = Presentation.Art.ArtCatalog.Sprite(SpriteNames.TutorialPlates[units - 1]);
        float top = height / 2f - PadTop;
        for (int k = 0; k < n; k++)
        {
            rows[k].Root.AnchoredPosition = new Vector2(0f, top - TutorialArt.RowHeight * spans[k] / 2f);
            top -= TutorialArt.RowHeight * spans[k];
        }
        bool click = ClickDismisses;
        continueLine?.GameObject.SetActive(click);
        if (continueLine is not null) continueLine.Phrase = ContinueLine(_device);
        // a panel that no click dismisses lets presses through to the game below
        if (plate is not null) plate.RaycastTarget = click;
    }

    /// <summary>
    /// The panel lies in the middle of the free band between what is above it (the board's lowest row, an arrow
    /// pointing up at a bubble) and what is below (the shooter, the other arrows) even when the
    /// band is narrower than the panel. The band moves with the screen's shape and the board's height.
    /// </summary>
    private void PlaceInFreeBand()
    {
        if (frame is null || controller?._gamePlayController is not { } play || BoardFoot(play) is not float foot) return;
        float ceiling = foot, floor = (play.LoadedPosition?.Position.Y ?? float.MinValue) + Board.Bubble.BUBBLE_RADIUS / 2f;
        foreach ((float bottom, float top, bool pointsUp) in controller.ShownArrowReaches())
        {
            if (pointsUp) ceiling = MathF.Min(ceiling, bottom);
            else floor = MathF.Max(floor, top);
        }
        ceiling -= ClearGap;
        floor += ClearGap;
        Vector3[] corners = frame.GetWorldCorners();
        float panelTop = corners[1].Y, panelBottom = corners[0].Y, pixels = frame.RectSize.Y;
        if (pixels <= 0f) return;
        // a band too narrow for the panel still has it in its middle: it reaches as little over either side as it can
        float rise = (ceiling + floor) / 2f - (panelTop + panelBottom) / 2f;
        frame.AnchoredPosition += new Vector2(0f, rise / ((panelTop - panelBottom) / pixels));
    }

    private static float? BoardFoot(GameplayController play)
    {
        if (play._bubbleBoard is not { } board) return null;
        float lowest = float.MaxValue;
        foreach (Board.Bubble b in board.GetBubbleList())
            if (b.GameObject.ActiveInHierarchy) lowest = MathF.Min(lowest, b.Transform.Position.Y);
        return lowest == float.MaxValue ? null : lowest - Board.Bubble.BUBBLE_RADIUS / 2f;
    }

    private bool KeepsClearOfArrows() =>
        controller is not null && controller.ShownArrowPositions().Any(p => p.Y < ArrowLowWorldY);

    /// <summary>"Click to continue", or with the pad the fire button that dismisses the panel as a click does.</summary>
    private static Phrase ContinueLine(InputDevice device) =>
        device == InputDevice.Pad && GameplayController.Instance?.Pad is { } pad
            ? Tr.Text("tutorial", "Press {button} to continue").With("button", Frontend.Keys.PadNames.Of(pad.ButtonsOf(Frontend.Keys.PadControl.Fire)[0]))
            : ContinueText;

    /// <summary>
    /// Fills a row for each of the first <paramref name="n"/> entries and hides the rest; a row whose words do not fit
    /// one row's height at their smallest size takes the height of two, while the plates go that high. Returns how
    /// many rows' heights each takes.
    /// </summary>
    private int[] FillRows(int n)
    {
        var spans = new int[n];
        int free = SpriteNames.TutorialPlates.Length - n;
        for (int k = 0; k < rows.Length; k++)
        {
            FillRow(rows[k], k < n ? _entries[k].item : null, _device);
            if (k >= n) continue;
            Span(rows[k], spans[k] = 1);
            if (free > 0 && !rows[k].Text.FitsAsDesigned)
            {
                Span(rows[k], spans[k] = 2);
                free--;
            }
        }
        return spans;
    }

    private static void Span(TutorialPanelRow row, int rowsHigh)
    {
        float height = TutorialArt.RowHeight * rowsHigh;
        row.Root.SizeDelta = row.Root.SizeDelta with { Y = height };
        if (row.Text.RectTransform is { } text) text.SizeDelta = text.SizeDelta with { Y = height - RowTextMargin };
    }

    // the text's box is this much lower than its row
    private const float RowTextMargin = 6f;

    private static void FillRow(TutorialPanelRow row, TutorialItem? item, InputDevice device)
    {
        row.GameObject.SetActive(item is not null);
        if (item is not { } shown) return;
        PlayControls controls = GameplayController.Instance?.Controls ?? new PlayControls(KeyBindings.Defaults(), PadBindings.Defaults());
        row.Text.Phrase = KeyWords.Follow(shown.text, controls, device);
        IReadOnlyList<string> layers = TutorialIcons.For(shown.useArtPrefab, device);
        for (int i = 0; i < row.Layers.Length; i++)
        {
            Image layer = row.Layers[i];
            layer.GameObject.SetActive(i < layers.Count);
            if (i < layers.Count) layer.Sprite = Presentation.Art.ArtCatalog.Sprite(layers[i]);
        }
    }

    private static bool DismissedByClick(TutorialItem item) =>
        item.dismissMethod is DismissMethod.afterClick or DismissMethod.eitherFiveSecondOrClick;

    /// <summary>The panel's own click: it dismisses what a click dismisses, and never reaches the shooter below.</summary>
    public void OnClicked() => controller?.Continue();

    /// <summary>The colour the line's pulse starts from.</summary>
    public static readonly Color ContinueColour = new(0.45f, 0.28f, 0.62f);
}
