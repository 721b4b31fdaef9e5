namespace Frolicorb.Presentation.Art;

/// <summary>The shape that each colour bubble carries in its highlight.</summary>
public enum MarkShape { Circle, Heart, Star, Triangle, Diamond, Square }
