using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// A line naming what the keys do here ("Enter: next   Esc: map"), or, while the pad is the device in use, the pad's
/// buttons as painted glyphs with their words ("[A] choose  [B] map"), centred in the line's width and made smaller
/// when they would not fit. It sits on the object of the keys' text, which it hides while the pad's line shows; a
/// change of language lays the pad's line out again, its words being of other widths.
/// </summary>
public sealed class HintLine : Behaviour
{
    // sizes and gaps in shares of the font size, so that a line made smaller keeps its proportions
    private const float GlyphScale = 1.45f, GlyphGap = 0.15f, WordGap = 0.3f, PartGap = 1f, WordPad = 0.15f;

    public Text? keys;
    public PadHint[] pad = Array.Empty<PadHint>();

    private RectTransform? _row;
    private InputDevice? _shown;
    private int _laidOutIn;

    public bool ShowsPad => _shown == InputDevice.Pad;

    protected override void Update()
    {
        if (pad.Length == 0) return;
        if (_row is not null && _laidOutIn != World.Texts.Version)
        {
            GameObject.Destroy(_row.GameObject);
            _row = null;
            _shown = null;
        }
        InputDevice device = World.Input.LastDevice;
        if (device == _shown) return;
        _shown = device;
        bool onPad = device == InputDevice.Pad;
        if (onPad && _row is null)
        {
            _row = LayOut();
            _laidOutIn = World.Texts.Version;
        }
        if (keys is not null) keys.Enabled = !onPad;
        _row?.GameObject.SetActive(onPad);
    }

    private RectTransform LayOut()
    {
        RectTransform line = GetComponent<RectTransform>()!;
        var row = new GameObject(World, "PadHints", Transform).AddComponent<RectTransform>();
        row.SizeDelta = line.SizeDelta;
        float size = keys?.FontSize ?? 14f;
        Color colour = keys?.Color ?? Color.White;
        float width = Width(size);
        float scale = width > line.SizeDelta.X && width > 0f ? line.SizeDelta.X / width : 1f;
        size *= scale;
        float x = -Width(size) / 2f;
        foreach (PadHint part in pad)
        {
            foreach (string glyph in part.Glyphs) x = Glyph(row.Transform, glyph, x, size) + GlyphGap * size;
            x += (WordGap - GlyphGap) * size;
            x = Words(row.Transform, part.Words, x, size, colour) + PartGap * size;
        }
        return row;
    }

    private float Width(float size)
    {
        float total = 0f;
        foreach (PadHint part in pad)
        {
            foreach (string glyph in part.Glyphs) total += GlyphWidth(glyph, size) + GlyphGap * size;
            total += (WordGap - GlyphGap + WordPad + PartGap) * size + World.Ui.TextMeasurer.Measure(World.Texts.Resolve(part.Words), size, false);
        }
        return Math.Max(0f, total - PartGap * size);
    }

    private static float GlyphWidth(string glyph, float size)
    {
        Sprite sprite = ArtCatalog.Sprite(glyph);
        return size * GlyphScale * sprite.Width / Math.Max(1f, sprite.Height);
    }

    private float Glyph(Transform row, string glyph, float x, float size)
    {
        float w = GlyphWidth(glyph, size);
        RectTransform box = Box(row, "Glyph", new Vector2(x + w / 2f, 0f), new Vector2(w, size * GlyphScale));
        Image image = box.GameObject.AddComponent<Image>();
        image.Sprite = ArtCatalog.Sprite(glyph);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return x + w;
    }

    private float Words(Transform row, Phrase words, float x, float size, Color colour)
    {
        float w = World.Ui.TextMeasurer.Measure(World.Texts.Resolve(words), size, false) + WordPad * size;
        RectTransform box = Box(row, "Words", new Vector2(x + w / 2f, 0f), new Vector2(w, size * 1.4f));
        Text text = box.GameObject.AddComponent<Text>();
        text.Phrase = words;
        text.FontSize = size;
        text.Color = colour;
        text.RaycastTarget = false;
        return x + w;
    }

    private RectTransform Box(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        RectTransform rect = new GameObject(World, name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
