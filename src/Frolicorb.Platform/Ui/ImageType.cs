namespace Frolicorb.Platform.Ui;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, with preserve aspect).</summary>
    Simple,
    /// <summary>The sprite stretched freely over the rectangle; our sprites carry no border data.</summary>
    Sliced,
    /// <summary>Only a part of the sprite shows, from <see cref="Image.FillAmount"/> and the fill method.</summary>
    Filled,
}
