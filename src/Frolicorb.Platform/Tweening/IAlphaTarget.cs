namespace Frolicorb.Platform.Tweening;

/// <summary>Anything whose opacity a fade tween can drive (sprites, texts, canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
