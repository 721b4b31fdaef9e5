/*
 * Pins the key names and enum numbers that saved data depends on, since a changed spelling would
 * make stored values read as missing.
 */
using Frolicorb.Frontend;

namespace Frolicorb.Tests.Frontend;

public sealed class PersistentKeysTests
{
    /// <summary>
    /// The number is written without padding: level 7 gives "LevelStar-7", not "LevelStar-007".
    /// </summary>
    [Theory]
    [InlineData(7, "LevelStar-7", "LevelUnlocked-7", "LevelHighScore-7")]
    [InlineData(10, "LevelStar-10", "LevelUnlocked-10", "LevelHighScore-10")]
    [InlineData(300, "LevelStar-300", "LevelUnlocked-300", "LevelHighScore-300")]
    public void Per_level_keys_are_the_prefix_and_the_plain_number(int level, string star, string unlocked, string highScore)
    {
        Assert.Equal(star, PersistentKeys.LevelStar(level));
        Assert.Equal(unlocked, PersistentKeys.LevelUnlocked(level));
        Assert.Equal(highScore, PersistentKeys.LevelHighScore(level));
    }

    /// <summary>
    /// The arrays are compared place by place, so a reordered list fails even when it holds the
    /// same names.
    /// </summary>
    [Fact]
    public void Booster_stock_keys_follow_the_booster_order()
    {
        Assert.Equal(
            new[] { "rainbow", "superaim", "superswap", "dragonegg", "antibadboon", "antideath", "antilaterndrain" },
            PersistentKeys.BoosterStock);
    }

    [Fact]
    public void Game_modes_and_the_progress_store_type()
    {
        // Checked as numbers, so a mode inserted in front of these shows up here.
        Assert.Equal(0, (int)GameMode.PUZZLE_MODE);
        Assert.Equal(1, (int)GameMode.ENDLESS_MODE);
        Assert.Equal(typeof(Frolicorb.Platform.Storage.ProgressFile), IUtilities.GetPlayerPref());
    }
}
