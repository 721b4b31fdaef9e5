using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Scenes;

/// <summary>
/// Where each heads-up piece stands in each layout: on the band in a portrait window, in the panels beside the
/// column in a landscape one (the score, stars, babies and level on the left, the hint and pause on the right). A
/// spot is an anchor on the interface's canvas, which is as wide as the board, and an offset from it in its pixels.
/// </summary>
public sealed class HudPlacement
{
    /// <summary>A side panel's width in design pixels, and its gap to the column.</summary>
    public const float SidePanelWidth = 184f, SidePanelGap = 12f;

    /// <summary>How far a side panel's middle stands out from the column's edge, in design pixels.</summary>
    public const float SidePanelCentre = SidePanelGap + SidePanelWidth / 2f;

    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = Vector2.One, TopCentre = new(0.5f, 1f);

    /// <summary>An anchor on the canvas and the piece's offset from it.</summary>
    public readonly record struct Spot(Vector2 Anchor, Vector2 Offset);

    private readonly List<(RectTransform rect, Spot portrait, Spot landscape)> _pieces = new();
    private readonly List<GameObject> _landscapeOnly = new();

    /// <summary>A piece of the interface and its spots in the two layouts.</summary>
    public void Add(RectTransform rect, Spot portrait, Spot landscape) => _pieces.Add((rect, portrait, landscape));

    /// <summary>A piece shown in the landscape layout alone, at its spot there.</summary>
    public void AddLandscapeOnly(RectTransform rect, Spot landscape)
    {
        _pieces.Add((rect, landscape, landscape));
        _landscapeOnly.Add(rect.GameObject);
    }

    /// <summary>A spot in the left panel: <paramref name="down"/> pixels below the column's top, centred in the panel.</summary>
    public static Spot LeftPanel(float down) => new(TopLeft, new Vector2(-SidePanelCentre, -down));

    /// <summary>A spot in the right panel: <paramref name="across"/> pixels from the panel's middle, <paramref name="down"/> below the top.</summary>
    public static Spot RightPanel(float across, float down) => new(TopRight, new Vector2(SidePanelCentre + across, -down));

    public void Apply(bool landscape)
    {
        foreach ((RectTransform rect, Spot portrait, Spot across) in _pieces)
        {
            Spot spot = landscape ? across : portrait;
            rect.AnchorMin = rect.AnchorMax = spot.Anchor;
            rect.AnchoredPosition = spot.Offset;
        }
        foreach (GameObject piece in _landscapeOnly) piece.SetActive(landscape);
    }
}
