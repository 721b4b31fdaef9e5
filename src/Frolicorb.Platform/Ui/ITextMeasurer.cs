namespace Frolicorb.Platform.Ui;

/// <summary>Measures a line of text as the host's font draws it; used for best fit and wrapping.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="line"/> at <paramref name="fontSize"/>, in the same units as the size.</summary>
    float Measure(string line, float fontSize, bool bold);
}
