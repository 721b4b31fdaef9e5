using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// A line the host shows over the game for a moment ("Screenshot saved"), on a dark plate of its own so that it reads
/// over any screen, added to each frame's draw list while it lasts, so that its coming and going redraw the window
/// like any other change.
/// </summary>
public sealed class HostNotice
{
    public const int ShownFrames = 60;
    private static readonly Color Ink = new(1f, 0.98f, 0.9f);
    private static readonly Color Outline = new(0.23f, 0.14f, 0.29f, 0.9f);
    private const float LineHeight = 16f;
    private static readonly Vector2 PlateMargin = new(36f, 18f);
    private static readonly ApproximateTextMeasurer Measurer = new();

    private string? _text;
    private int _framesLeft;

    public bool IsShown => _text is not null;

    public void Show(string text)
    {
        _text = text;
        _framesLeft = ShownFrames;
    }

    /// <summary>Adds the line and its plate to a frame's list, near the bottom of the screen; counts one frame of its time.</summary>
    public void AddTo(DrawList list)
    {
        if (_text is null) return;
        var at = new Vector2(list.CanvasSize.X * 0.5f, list.CanvasSize.Y * 0.16f);
        string[] lines = _text.Split('\n');
        float width = lines.Max(l => Measurer.Measure(l, LineHeight, bold: true));
        var plate = new Vector2(Math.Min(list.CanvasSize.X - 16f, width + PlateMargin.X), lines.Length * LineHeight * 1.25f + PlateMargin.Y);
        Sprite sprite = ArtCatalog.Sprite(SpriteNames.NoticePlate);
        list.AddOverlay(new SpriteCommand
        {
            Sprite = sprite,
            Matrix = Matrix3x2.CreateTranslation(at),
            Size = plate,
            Tint = Color.White,
        });
        list.AddOverlay(new TextCommand
        {
            Text = _text,
            Position = at,
            LineHeight = LineHeight,
            Color = Ink,
            Align = TextAlign.Center,
            VerticalAnchor = 0.5f,
            Bold = true,
            OutlineColor = Outline,
            OutlineWidth = 2f,
        });
        if (--_framesLeft <= 0) _text = null;
    }
}
