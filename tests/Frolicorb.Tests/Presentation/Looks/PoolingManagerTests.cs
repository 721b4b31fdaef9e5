using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Presentation.Looks;

/// <summary>
/// Giving an object back twice changes nothing: the pool still holds it once, and the next two requests get two
/// different objects, never the same one handed out twice.
/// </summary>
[Collection("Scene")]
public class PoolingManagerTests
{
    private const string Board = @"
        B R Y G B R Y G B R Y G
        . . . . . . . . . . .";

    // a bubble of colour id from the pool, given back twice; the pool's counts of bubbles and looks before the returns
    private static (PoolingManager pool, Bubble bubble, int bubbles, int looks) GivenBackTwice(int id)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        PoolingManager pool = PoolingManager.pool!;
        Bubble bubble = pool.GetABubble().GetComponent<Bubble>()!;
        bubble.SetBubbleColor(id, 0, -1);
        (int bubbles, int looks) = (pool.bubblePooling.Count, pool.spritePooling.Count);
        bubble.DeactiveBubble();
        bubble.DeactiveBubble();
        h.Step();
        return (pool, bubble, bubbles, looks);
    }

    [Fact]
    public void A_bubble_given_back_twice_is_held_once_and_handed_out_once()
    {
        (PoolingManager pool, Bubble bubble, int bubbles, _) = GivenBackTwice(Const.Normal_Blue);

        Assert.Equal(bubbles, pool.bubblePooling.Count);
        Assert.Single(pool.bubblePooling, o => o == bubble.GameObject);
        GameObject first = pool.GetABubble(), second = pool.GetABubble();
        Assert.NotSame(first, second);
        Assert.Contains(bubble.GameObject, new[] { first, second });
        Assert.Equal(0, bubble.ID);
    }

    [Fact]
    public void A_look_given_back_twice_dresses_one_bubble_only()
    {
        (PoolingManager pool, _, _, int looks) = GivenBackTwice(Const.Normal_Green);

        Assert.Equal(looks, pool.spritePooling.Count);
        GameObject first = pool.GetBubbleSpriteByID(Const.Normal_Green), second = pool.GetBubbleSpriteByID(Const.Normal_Green);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
    }
}
