using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tutorial;

/// <summary>One line of the help panel: the picture of what it explains, drawn in layers, and its text.</summary>
public sealed class TutorialPanelRow
{
    public required RectTransform Root { get; init; }
    public required Image[] Layers { get; init; }
    public required Text Text { get; init; }

    public GameObject GameObject => Root.GameObject;
}
