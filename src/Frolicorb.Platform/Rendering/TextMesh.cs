using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// The order matters: Draw reads value % 3 as the column and value / 3 as the row.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text placed in the world. One line is <c>FontSize × CharacterSize / 10</c> world units high at scale 1,
/// scaled by the object's transform. A text given as a <see cref="Phrase"/> is shown in the world's language, and
/// again in the new one when the language changes.
/// </summary>
public sealed class TextMesh : Component, IWorldDrawable, IAlphaTarget
{
    private ShownWords _shown;

    /// <summary>The words shown: set directly, or those of <see cref="Phrase"/> in the current language.</summary>
    public string Text
    {
        get => _shown.Words(World.Texts);
        set => _shown.SetWords(value);
    }

    /// <summary>The catalogue's phrase this text shows; setting an equal phrase again changes nothing.</summary>
    public Phrase? Phrase
    {
        get => _shown.Phrase;
        set => _shown.SetPhrase(value);
    }

    public int FontSize { get; set; } = 30;
    public float CharacterSize { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; } = true;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public int SortingOrder { get; set; } = 100;
    public int SortingLayer { get; set; }

    /// <summary>
    /// The widest the line may be, in the units of the parent's space (the banner's plate, say); a longer text, as
    /// a longer language writes it, is drawn smaller to fit. 0 for no limit.
    /// </summary>
    public float MaxWidth { get; set; }

    private FittedLine _fitted;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// The defaults give 30 × 0.1 / 10 = 0.3 units at scale 1; the absolute value keeps a flipped
    /// object's height positive.
    /// </summary>
    public float LineHeight => FontSize * CharacterSize / 10f * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>The height of the line as drawn: <see cref="LineHeight"/>, or less where the text would be wider than <see cref="MaxWidth"/>.</summary>
    public float ShownLineHeight(string text)
    {
        float line = LineHeight;
        if (MaxWidth <= 0f || line <= 0f) return line;
        if (_fitted.Text == text && _fitted.Line == line) return _fitted.Shown;
        // the painter draws a line's letters at four fifths of its height
        float width = World.Ui.TextMeasurer.Measure(text, line * 0.8f, Bold);
        float room = MaxWidth * MathF.Abs(Transform.Parent?.LossyScale.X ?? 1f);
        float shown = width > room ? line * room / width : line;
        _fitted = new FittedLine(text, line, shown);
        return shown;
    }

    public void Draw(DrawList list)
    {
        string text = Text;
        if (string.IsNullOrEmpty(text) || Color.A <= 0f) return;
        Vector3 p = Transform.Position;
        list.WorldTexts.Add(new TextCommand
        {
            Text = text,
            Position = new Vector2(p.X, p.Y),
            LineHeight = ShownLineHeight(text),
            Rotation = Transform.Rotation,
            Color = Color,
            Align = ((int)Anchor % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right },
            VerticalAnchor = (int)Anchor / 3 * 0.5f,
            Key = new SortingKey(SortingLayer, SortingOrder, p.Z),
            Bold = Bold,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth,
        });
    }

    private readonly record struct FittedLine(string? Text, float Line, float Shown);
}
