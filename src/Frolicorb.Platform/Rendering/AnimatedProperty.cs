namespace Frolicorb.Platform.Rendering;

/// <summary>What an animation track moves.</summary>
public enum AnimatedProperty { ScaleX, ScaleY, Rotation, Alpha, OffsetX, OffsetY }
