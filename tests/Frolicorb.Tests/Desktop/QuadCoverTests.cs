using System.Numerics;
using Frolicorb.Desktop.Rendering;

namespace Frolicorb.Tests.Desktop;

public class QuadCoverTests
{
    private static readonly ScissorBox Game = new(262, 0, 675, 900);

    public static TheoryData<Matrix3x2, bool> Placements => new()
    {
        // a background a quarter larger than the screen, centred on it
        { Matrix3x2.CreateScale(1.25f) * Matrix3x2.CreateTranslation(599.5f, 450), true },
        // exactly the screen
        { Matrix3x2.CreateTranslation(599.5f, 450), true },
        // one pixel short at the right
        { Matrix3x2.CreateTranslation(598.5f, 450), false },
        // turned a little: its corners no longer reach the screen's
        { Matrix3x2.CreateRotation(0.05f) * Matrix3x2.CreateTranslation(599.5f, 450), false },
        // turned but large enough
        { Matrix3x2.CreateRotation(0.05f) * Matrix3x2.CreateScale(1.3f) * Matrix3x2.CreateTranslation(599.5f, 450), true },
        // flattened to a line
        { Matrix3x2.CreateScale(1, 0) * Matrix3x2.CreateTranslation(599.5f, 450), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Tells_whether_a_placed_rectangle_hides_the_whole_game(Matrix3x2 toWindow, bool covers)
    {
        // a rectangle the size of the game, centred on its origin
        Assert.Equal(covers, QuadCover.Covers(toWindow, new Vector2(-337.5f, -450), new Vector2(337.5f, 450), Game));
    }

    [Fact]
    public void Nothing_covers_an_empty_area()
    {
        Assert.False(QuadCover.Covers(Matrix3x2.Identity, new Vector2(-1e6f), new Vector2(1e6f), new ScissorBox(0, 0, 0, 10)));
    }
}
