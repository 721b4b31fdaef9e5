namespace Frolicorb.Tutorial;

/// <summary>The moment of a level a tutorial entry belongs to. Only the first three of play are raised by the game.</summary>
public enum TutorialAppear
{
    afterReadyGo = 0,
    afterFirstThrow = 1,
    levelIsSelected = 2,
    laternFill = 3,
    onWinEvent = 4,
    onLoseEvent = 5,
    laternIsFull = 6,
    firstCoinAward = 7,
    coinStoreOpen = 8,
}
