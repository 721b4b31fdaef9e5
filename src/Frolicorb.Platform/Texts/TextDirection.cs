namespace Frolicorb.Platform.Texts;

/// <summary>Which way a language's lines run: the interface mirrors its left and right alignment for one written right to left.</summary>
public enum TextDirection
{
    LeftToRight,
    RightToLeft,
}
