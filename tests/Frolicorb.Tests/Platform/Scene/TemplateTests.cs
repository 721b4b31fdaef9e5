/*
 * Checks Template, which wraps a builder function and runs it again for each Instantiate call. The
 * objects a builder creates stay asleep until it has returned; then the whole tree gets its Awake
 * calls, and after those its OnEnable calls. The tests make this visible through components that
 * record what they could see, or when they were called. The last test covers independence between
 * instances and placement under a parent.
 */
using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

public class TemplateTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private readonly List<string> _journal = new();

    private sealed class Looker : Component
    {
        public Func<Looker, string>? Look;
        public string Seen = "";
        /// <summary>
        /// Look is assigned after AddComponent returns, so an Awake run at once would find it null
        /// and leave Seen empty.
        /// </summary>
        protected internal override void Awake() => Seen = Look?.Invoke(this) ?? "";
    }

    private sealed class Marker : Component
    {
        public string Mark = "";
    }

    [Fact]
    public void Instantiating_wakes_the_whole_tree_together_so_an_awake_sees_parts_added_after_it()
    {
        var nested = new Template("nested", world =>
        {
            var obj = new GameObject(world, "nested");
            obj.AddComponent<Marker>().Mark = "nested";
            return obj;
        });
        var template = new Template("thing", world =>
        {
            var root = new GameObject(world, "thing");
            root.AddComponent<Looker>().Look = l =>
                $"{l.GetComponent<Marker>()?.Mark}+{l.GetComponentsInChildren<Marker>().Count}";
            root.AddComponent<Marker>().Mark = "sibling";
            var child = new GameObject(world, "child", root.Transform);
            child.AddComponent<Marker>().Mark = "child";
            // A template used inside another one's builder joins the tree under construction, so
            // its Marker counts in the outer root's search.
            nested.Instantiate(world, root.Transform);
            return root;
        });

        GameObject made = template.Instantiate(_tw.World);

        // "sibling" was added after the Looker, and the 3 counts the markers on the root, on
        // "child" and on "nested".
        Assert.Equal("sibling+3", made.GetComponent<Looker>()!.Seen);
    }

    [Fact]
    public void Every_awake_of_the_tree_runs_before_any_on_enable()
    {
        var template = new Template("pair", world =>
        {
            var root = new GameObject(world, "pair");
            foreach (string label in new[] { "one", "two" })
            {
                Probe p = root.AddComponent<Probe>();
                p.Label = label;
                p.Journal = _journal;
            }
            return root;
        });

        template.Instantiate(_tw.World);

        // Waking each component fully in turn would give one.Awake, one.OnEnable, two.Awake,
        // two.OnEnable instead.
        Assert.Equal(new[] { "one.Awake", "two.Awake", "one.OnEnable", "two.OnEnable" }, _journal);
    }

    [Fact]
    public void Each_instance_is_built_fresh_and_a_parent_keeps_the_local_values()
    {
        var template = new Template("dot", world =>
        {
            var obj = new GameObject(world, "dot");
            obj.Transform.LocalPosition = new Vector3(1, 2, 0);
            obj.AddComponent<Marker>();
            return obj;
        });
        GameObject parent = _tw.Object("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        GameObject first = template.Instantiate(_tw.World, parent.Transform);
        GameObject second = template.Instantiate(_tw.World);
        first.GetComponent<Marker>()!.Mark = "changed";

        Assert.Same(parent.Transform, first.Transform.Parent);
        // The builder's (1, 2, 0) stays the local position, so under a parent at (10, 0, 0) the
        // world position is (11, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), first.Transform.Position);
        Assert.Null(second.Transform.Parent);
        // The first instance was changed, but the second came from its own run of the builder and
        // keeps the default mark.
        Assert.Equal("", second.GetComponent<Marker>()!.Mark);
    }
}
