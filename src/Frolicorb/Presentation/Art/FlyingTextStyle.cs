using Frolicorb.Platform.Rendering;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// How the "+2" and "-2" texts that fly to the moves counter are lettered: bold, in the palette's green or red,
/// ringed in the plum outline like every painted edge.
/// </summary>
public sealed record FlyingTextStyle(Color Fill, Color Outline, float OutlineWidth)
{
    public static readonly FlyingTextStyle PlusTwo = new(Color.FromHex("#3CC25A"), Color.FromHex("#3A244A"), 0.12f);
    public static readonly FlyingTextStyle MinusTwo = new(Color.FromHex("#F05A5A"), Color.FromHex("#3A244A"), 0.12f);

    /// <summary>Letters a 3D text in this style; the outline width is in the text's own units, as the text mesh takes it.</summary>
    public void Apply(TextMesh text)
    {
        text.Color = Fill;
        text.OutlineColor = Outline;
        text.OutlineWidth = OutlineWidth;
        text.Bold = true;
    }
}
