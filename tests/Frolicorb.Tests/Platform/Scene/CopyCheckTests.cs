/*
 * Runs the copy check over a small world and makes sure that it reaches inactive children and
 * leaves the originals untouched. The shelf component supplies two collections to copy and one
 * plain number that must not be counted.
 */
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

public class CopyCheckTests
{
    private sealed class Shelf : Component
    {
        public List<int> Counts = new() { 1, 2 };
        public Dictionary<string, Shelf> Neighbours = new();
        public int Plain = 7;
    }

    [Fact]
    public void The_check_copies_what_every_component_holds_down_to_inactive_children_and_changes_nothing()
    {
        var tw = TestWorld.Create();
        Shelf top = tw.Add<Shelf>("top");
        Shelf hidden = tw.Add<Shelf>("hidden");
        hidden.Transform.SetParent(top.Transform);
        hidden.GameObject.SetActive(false);
        List<int> before = top.Counts;

        CopyCheck.Result result = CopyCheck.Run(tw.World);

        Assert.Empty(result.Failures);
        Assert.Equal(4, result.ValuesCopied); // two collections on each shelf; the plain number is nothing to copy
        // The same list object must still be there; equal contents alone would not rule out a
        // swap.
        Assert.Same(before, top.Counts);
        Assert.Equal(new[] { 1, 2 }, top.Counts);
    }
}
