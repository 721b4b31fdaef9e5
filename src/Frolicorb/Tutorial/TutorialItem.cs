namespace Frolicorb.Tutorial;

/// <summary>
/// One entry of the tutorial list: the level and moment it belongs to, what ends it, the lanterns it fills or waits
/// for, the booster it gives, its text and art, and its arrows. Level n is world (n - 1) / 10 + 1, level (n - 1) % 10 + 1.
/// </summary>
public readonly struct TutorialItem
{
    public readonly TutorialAppear tutorialAppear;
    public readonly DismissMethod dismissMethod;
    public readonly int world;
    public readonly int level;
    public readonly float xloc;
    public readonly float yloc;
    public readonly bool showOnce;
    public readonly bool disableGameInput;
    public readonly bool fillSnake;
    public readonly bool fillHorz;
    public readonly bool fillBomb;
    public readonly bool fillFirework;
    public readonly string sui;
    public readonly string text;
    public readonly string useArtPrefab;
    public readonly IReadOnlyList<TutorialArrowItem> tutorialArrows;

    public TutorialItem(int world, int level, TutorialAppear tutorialAppear, DismissMethod dismissMethod, float xloc, float yloc,
        bool showOnce, bool disableGameInput, bool fillSnake, bool fillHorz, bool fillBomb, bool fillFirework,
        string sui, string text, string useArtPrefab, IReadOnlyList<TutorialArrowItem> tutorialArrows)
    {
        this.world = world;
        this.level = level;
        this.tutorialAppear = tutorialAppear;
        this.dismissMethod = dismissMethod;
        this.xloc = xloc;
        this.yloc = yloc;
        this.showOnce = showOnce;
        this.disableGameInput = disableGameInput;
        this.fillSnake = fillSnake;
        this.fillHorz = fillHorz;
        this.fillBomb = fillBomb;
        this.fillFirework = fillFirework;
        this.sui = sui;
        this.text = text;
        this.useArtPrefab = useArtPrefab;
        this.tutorialArrows = tutorialArrows;
    }

    /// <summary>The levels of one world.</summary>
    public const int LevelsPerWorld = 10;

    /// <summary>The world of level <paramref name="levelNumber"/>: its group of ten, from 1.</summary>
    public static int WorldOf(int levelNumber) => levelNumber % 10 != 0 ? levelNumber / 10 + 1 : levelNumber / 10;

    /// <summary>The place of level <paramref name="levelNumber"/> in its world, 1 to 10.</summary>
    public static int PlaceOf(int levelNumber) => levelNumber % 10 == 0 ? 10 : levelNumber % 10;

    public bool AppliesTo(int levelNumber, TutorialAppear moment) =>
        world == WorldOf(levelNumber) && level == PlaceOf(levelNumber) && tutorialAppear == moment;

    /// <summary>The same entry moved to another world and level.</summary>
    public TutorialItem At(int newWorld, int newLevel) =>
        new(newWorld, newLevel, tutorialAppear, dismissMethod, xloc, yloc, showOnce, disableGameInput,
            fillSnake, fillHorz, fillBomb, fillFirework, sui, text, useArtPrefab, tutorialArrows);
}
