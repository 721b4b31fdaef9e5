/*
 * Checks each of the three power numbers right after PowerUp: 0 and 1 change the ID of the loaded
 * bubble, while 2 leaves it red and sets _arrowUpgraded instead.
 */
using Frolicorb.Board;
using Frolicorb.Headless;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class PowerUpTests
{
    private const string Board = "R R B B . . . . Y Y G G";

    [Theory]
    [InlineData(0, Const.randomID27)]
    [InlineData(1, Const.Question)]
    [InlineData(2, Const.Normal_Red)]
    public void A_power_changes_the_loaded_bubble_or_the_aim(int power, int loadedAfter)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        h.Controller.PowerUp(power);
        Assert.Equal(loadedAfter, h.Controller.Shooter._loadedBubble!.ID);
        Assert.Equal(power == 2, h.Controller._arrowUpgraded);
    }
}
