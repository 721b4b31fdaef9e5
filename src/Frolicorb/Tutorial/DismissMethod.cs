namespace Frolicorb.Tutorial;

/// <summary>What ends a shown tutorial.</summary>
public enum DismissMethod
{
    afterFiveSecond = 0,
    afterClick = 1,
    eitherFiveSecondOrClick = 2,
    swapClick = 11,
    laternToFill = 12,
    buySomething = 13,
}
