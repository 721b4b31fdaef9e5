using Frolicorb.Platform.Ui;

namespace Frolicorb.LanternsBoosters;

/// <summary>The store's seven stock labels, filled with the counts after every purchase.</summary>
public sealed class BoosterTextCount
{
    public Text? rainbowCount;
    public Text? superaimCount;
    public Text? superswapCount;
    public Text? dragoneggCount;
    public Text? antiBadboonCount;
    public Text? antiDeathCount;
    public Text? antiLaternDrainCount;

    /// <summary>The labels in booster order.</summary>
    public Text?[] InBoosterOrder() =>
        new[] { rainbowCount, superaimCount, superswapCount, dragoneggCount, antiBadboonCount, antiDeathCount, antiLaternDrainCount };
}
