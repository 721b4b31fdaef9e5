namespace Frolicorb.Tutorial;

/// <summary>One pointing arrow of a tutorial entry, as the list's authors placed it.</summary>
public readonly record struct TutorialArrowItem(string hudAnchor, string hudSUIButtonOverride, Direction direction, float xloc, float yloc);
