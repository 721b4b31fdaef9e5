using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes.Showcase;

/// <summary>Adds the logic frame number under the text its object already shows.</summary>
public sealed class FrameCounterLabel : Behaviour
{
    private TextMesh? _text;
    private string _firstLine = "";

    protected override void Awake()
    {
        _text = GetComponent<TextMesh>();
        _firstLine = _text?.Text ?? "";
    }

    protected override void Update()
    {
        if (_text is not null) _text.Text = $"{_firstLine}\nframe {Clock.FrameCount}";
    }
}
