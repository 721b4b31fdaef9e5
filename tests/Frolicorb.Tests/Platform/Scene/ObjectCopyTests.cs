/*
 * Checks that GameObject.Instantiate makes a deep, self-contained copy of an object tree. The
 * constructor builds one original for each test: a root "bubble" and a child "look", each with a
 * Holder whose fields cover references, collections, plain classes and structs. Copy()
 * instantiates that tree and returns the two copied Holders. The tests then compare them with
 * _rootHolder and _childHolder: values must match, references within the tree must be redirected
 * to the copy, and later changes on one side must not show on the other.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

public class ObjectCopyTests
{
    /// <summary>
    /// Plain data that is neither a component nor a game object. A copied Holder needs its own Cell
    /// and its own Marks list, since sharing the reference would let changes leak between the two.
    /// </summary>
    [Serializable]
    private sealed class Cell
    {
        public int X;
        public List<int> Marks = new();
    }

    /// <summary>
    /// Assigning a struct duplicates Index but only the reference to Tags, so the copy has to go
    /// into the struct's fields to give Tags a new list.
    /// </summary>
    private struct Slot
    {
        public int Index;
        public List<string> Tags;
    }

    /// <summary>
    /// Each field stands for one kind of value the copy must handle. A new kind needs a value in
    /// the constructor and a check in the tests for state, for references or for sharing.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public int Number;
        public string Text = "";
        public Vector3 Offset;
        public Holder? Partner;
        public Transform? ChildTransform;
        public GameObject? Outside;
        public Sprite? Look;
        public List<int> Numbers = new();
        public List<int>? SameNumbers;
        public List<Holder> Holders = new();
        public Holder?[] Pair = new Holder?[2];
        public int[] Grid = new int[3];
        public List<List<int>> Rows = new();
        /// <summary>
        /// The comparer is part of the state: the constructor stores "Red" and the copy is read
        /// with "red", which fails if the copied dictionary falls back to the default comparer.
        /// </summary>
        public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<int, Holder> ById = new();
        public HashSet<int> Seen = new();
        public Cell Spot = new();
        public Slot Place;
        /// <summary>
        /// Private and readonly, with only getters in front, so the copy has to carry over fields
        /// that callers could not assign themselves.
        /// </summary>
        private readonly Queue<int> _queue = new();
        private readonly Stack<Holder> _stack = new();
        public Queue<int> Queue => _queue;
        public Stack<Holder> Stack => _stack;
        public bool PartnerWasInCopyAtAwake;

        /// <summary>
        /// Records whether references were already redirected when Awake ran. If Partner still
        /// pointed at the original, its root would differ from this object's root and the flag
        /// would be false.
        /// </summary>
        protected internal override void Awake() =>
            PartnerWasInCopyAtAwake = Partner is null || Partner.GameObject.Transform.Root == Transform.Root;
    }

    private readonly TestWorld _tw = TestWorld.Create();
    private readonly GameObject _outside;
    private readonly GameObject _original;
    private readonly Holder _rootHolder;
    private readonly Holder _childHolder;

    public ObjectCopyTests()
    {
        _outside = _tw.Object("outside");
        _original = _tw.Object("bubble");
        _original.Tag = "Bubble";
        _original.Layer = 3;
        GameObject child = _tw.Object("look");
        child.Transform.SetParent(_original.Transform);
        child.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        child.Transform.LocalScale = new Vector3(2, 2, 1);
        _rootHolder = _original.AddComponent<Holder>();
        _childHolder = child.AddComponent<Holder>();

        _rootHolder.Number = 7;
        _rootHolder.Text = "seven";
        _rootHolder.Offset = new Vector3(1, 2, 3);
        _rootHolder.Partner = _childHolder;
        _rootHolder.ChildTransform = child.Transform;
        _rootHolder.Outside = _outside;
        _rootHolder.Look = Sprite.Centered("ball", 86, 86);
        _rootHolder.Numbers.AddRange(new[] { 1, 2, 3 });
        // The same list in two fields, so that the copy can be checked for keeping the aliasing.
        _rootHolder.SameNumbers = _rootHolder.Numbers;
        _rootHolder.Holders.Add(_childHolder);
        _rootHolder.Pair[0] = _childHolder;
        _rootHolder.Grid[1] = 5;
        _rootHolder.Rows.Add(new List<int> { 9 });
        _rootHolder.Counts["Red"] = 2;
        _rootHolder.ById[1] = _childHolder;
        _rootHolder.Seen.Add(4);
        _rootHolder.Spot.X = 6;
        _rootHolder.Spot.Marks.Add(8);
        _rootHolder.Place = new Slot { Index = 2, Tags = new List<string> { "a" } };
        _rootHolder.Queue.Enqueue(1);
        _rootHolder.Queue.Enqueue(2);
        // The root goes in first and the child second, so enumeration gives the child, then the
        // root. The Holder also refers to itself here.
        _rootHolder.Stack.Push(_rootHolder);
        _rootHolder.Stack.Push(_childHolder);
        // Closes a cycle, root to child and back, which a copy that follows references without
        // remembering visited objects would never finish.
        _childHolder.Partner = _rootHolder;
        _childHolder.Enabled = false;
    }

    /// <summary>
    /// Relies on "look" being the first child, which holds as long as the constructor attaches no
    /// other child before it.
    /// </summary>
    private (Holder root, Holder child) Copy()
    {
        GameObject copy = GameObject.Instantiate(_original);
        return (copy.GetComponent<Holder>()!, copy.Transform.GetChild(0).GameObject.GetComponent<Holder>()!);
    }

    [Fact]
    public void A_copy_carries_the_state_of_every_component_and_child()
    {
        (Holder root, Holder child) = Copy();

        Assert.NotSame(_original, root.GameObject);
        Assert.Equal(("bubble", "Bubble", 3), (root.GameObject.Name, root.GameObject.Tag, root.GameObject.Layer));
        Assert.Equal((7, "seven", new Vector3(1, 2, 3)), (root.Number, root.Text, root.Offset));
        Assert.Equal(new Vector3(0.5f, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LocalScale);
        Assert.False(child.Enabled);
        Assert.Equal(new[] { 1, 2, 3 }, root.Numbers);
        Assert.Equal(5, root.Grid[1]);
        Assert.Equal(9, root.Rows[0][0]);
        Assert.Equal(2, root.Counts["red"]);
        Assert.Contains(4, root.Seen);
        Assert.Equal((6, 8), (root.Spot.X, root.Spot.Marks[0]));
        Assert.Equal((2, "a"), (root.Place.Index, root.Place.Tags[0]));
        Assert.Equal(new[] { 1, 2 }, root.Queue);
        // A stack enumerates from the top. Building a new stack straight from that enumeration
        // would reverse it, giving root, child instead of child, root.
        Assert.Equal(new[] { child, root }, root.Stack);
    }

    [Fact]
    public void References_inside_the_copied_tree_point_into_the_copy_and_those_outside_stay()
    {
        (Holder root, Holder child) = Copy();

        Assert.Same(child, root.Partner);
        Assert.Same(root, child.Partner);
        Assert.Same(child.Transform, root.ChildTransform);
        Assert.Same(child, root.Holders[0]);
        Assert.Same(child, root.Pair[0]);
        Assert.Same(child, root.ById[1]);
        // References to objects outside the copied tree keep their target, and so does the Sprite,
        // which is shared and not duplicated.
        Assert.Same(_outside, root.Outside);
        Assert.Same(_rootHolder.Look, root.Look);
        Assert.True(root.PartnerWasInCopyAtAwake);
    }

    [Fact]
    public void A_copy_shares_no_collection_or_plain_data_with_the_original()
    {
        (Holder root, _) = Copy();

        // Changes go to the copy first, one for each kind of container, including nested ones such
        // as Rows[0], Spot.Marks and Place.Tags.
        root.Numbers.Add(4);
        root.Grid[0] = 1;
        root.Rows[0].Add(10);
        root.Counts["blue"] = 1;
        root.ById.Clear();
        root.Seen.Add(5);
        root.Spot.X = 0;
        root.Spot.Marks.Clear();
        root.Place.Tags.Add("b");
        root.Holders.Clear();
        root.Queue.Dequeue();
        root.Stack.Clear();
        // This change goes the other way, from the original. Starting from 1, 2, 3 the original
        // ends at 2, 3 while the copy, which gained a 4, ends at 1, 2, 3, 4.
        _rootHolder.Numbers.Remove(1);

        Assert.Equal(new[] { 2, 3 }, _rootHolder.Numbers);
        Assert.Equal(new[] { 1, 2, 3, 4 }, root.Numbers);
        Assert.Equal(new[] { 0, 5, 0 }, _rootHolder.Grid);
        Assert.Equal(new[] { 9 }, _rootHolder.Rows[0]);
        Assert.False(_rootHolder.Counts.ContainsKey("blue"));
        Assert.Single(_rootHolder.ById);
        Assert.DoesNotContain(5, _rootHolder.Seen);
        Assert.Equal((6, 1), (_rootHolder.Spot.X, _rootHolder.Spot.Marks.Count));
        Assert.Equal(new[] { "a" }, _rootHolder.Place.Tags);
        Assert.Single(_rootHolder.Holders);
        Assert.Equal(2, _rootHolder.Queue.Count);
        Assert.Equal(2, _rootHolder.Stack.Count);
    }

    [Fact]
    public void Two_fields_sharing_one_list_share_one_new_list_in_the_copy()
    {
        (Holder root, _) = Copy();

        // Same list within the copy, but a different one from the original: each source list is
        // copied once and reused wherever it appears.
        Assert.Same(root.Numbers, root.SameNumbers);
        Assert.NotSame(_rootHolder.Numbers, root.Numbers);
    }

    [Fact]
    public void A_copy_keeps_inactive_children_asleep_and_starts_no_routine_of_the_original()
    {
        // The routine never ends, so it is still registered on the original when the counts are
        // compared.
        _rootHolder.StartCoroutine(Forever());
        GameObject sleeper = _tw.Object("sleeper");
        sleeper.Transform.SetParent(_original.Transform);
        sleeper.SetActive(false);
        // Added after the object was deactivated, so its Awake must not have run and its journal
        // stays empty.
        var probe = sleeper.AddComponent<Probe>();

        GameObject copy = GameObject.Instantiate(_original);
        GameObject copiedSleeper = copy.Transform.Find("sleeper")!.GameObject;
        // Runs a whole frame, giving a wrongly woken copy the chance to write to its journal.
        _tw.Step();

        Assert.False(copiedSleeper.ActiveSelf);
        Assert.Empty(copiedSleeper.GetComponent<Probe>()!.Journal);
        Assert.Empty(copy.GetComponent<Holder>()!.Routines);
        Assert.Single(_rootHolder.Routines);
        Assert.Empty(probe.Journal);

        static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_copy_made_at_a_position_stands_there_as_a_new_root()
    {
        // The angle is one number, and the original's own position and rotation are replaced by
        // the given ones.
        GameObject copy = GameObject.Instantiate(_original, new Vector3(1, -2, 0), 30f);

        Assert.Null(copy.Transform.Parent);
        Assert.Equal(new Vector3(1, -2, 0), copy.Transform.Position);
        Assert.Equal(30f, copy.Transform.Rotation);
        Assert.Contains(copy, _tw.World.Scenes.ActiveScene.RootObjects);
    }
}
