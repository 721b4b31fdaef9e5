using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// A line the host shows over the game for a moment ("Screenshot saved"), added to each frame's draw list while
/// it lasts, so that its coming and going redraw the window like any other change.
/// </summary>
public sealed class HostNotice
{
    public const int ShownFrames = 60;
    private static readonly Color Ink = new(1f, 0.98f, 0.9f);
    private static readonly Color Outline = new(0.23f, 0.14f, 0.29f, 0.9f);

    private string? _text;
    private int _framesLeft;

    public bool IsShown => _text is not null;

    public void Show(string text)
    {
        _text = text;
        _framesLeft = ShownFrames;
    }

    /// <summary>Adds the line to a frame's list, near the bottom of the screen; counts one frame of its time.</summary>
    public void AddTo(DrawList list)
    {
        if (_text is null) return;
        list.AddOverlay(new TextCommand
        {
            Text = _text,
            Position = new Vector2(list.CanvasSize.X * 0.5f, list.CanvasSize.Y * 0.16f),
            LineHeight = 16f,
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
