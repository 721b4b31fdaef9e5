/*
 * Checks which sprites a world puts in its draw list, in which order and with which matrix and
 * depth. Each test places renderers through the Sprite helper, has the world build the list
 * without stepping a frame, and reads WorldSprites back. Sprites carry the name of their object,
 * which is how a drawn command is matched to what the test made.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform;

public class WorldDrawListTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private readonly DrawList _list = new();

    private SpriteRenderer Sprite(string name, int layer, int order, float depth, Transform? parent = null)
    {
        GameObject obj = _tw.Object(name);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(0, 0, depth);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // The type name is written in full because the helper method is itself called Sprite and
        // would hide it.
        renderer.Sprite = Frolicorb.Platform.Rendering.Sprite.Centered(name, 10, 10);
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private string[] Drawn()
    {
        _tw.World.BuildDrawList(_list);
        return _list.WorldSprites.Select(s => s.Sprite.Name).ToArray();
    }

    [Fact]
    public void Sprites_are_drawn_by_layer_then_order_then_nearer_last_and_ties_keep_scene_order()
    {
        // Layer 1 puts this sprite last although its order of -5 is lower than most others: order
        // counts only within a layer.
        Sprite("front layer", 1, -5, 0f);
        Sprite("far", 0, 2, 5f);
        Sprite("near", 0, 2, -5f);
        Sprite("tie a", 0, 2, 0f);
        // Negative zero equals zero, so this ties with "tie a" and creation order decides.
        Sprite("tie b", 0, 2, -0f);
        Sprite("low order", 0, -3, -100f);
        // The extreme orders catch a comparison made by subtraction, which would overflow:
        // int.MinValue minus 2 wraps round to a positive number.
        Sprite("back layer", -2, int.MaxValue, 0f);
        Sprite("max order", 0, int.MaxValue, 1f);
        Sprite("min order", 0, int.MinValue, 1f);
        // NaN compares false with every number, so it needs a fixed place: after the nearest
        // sprite of the same layer and order.
        Sprite("lost depth", 0, 2, float.NaN);

        Assert.Equal(new[]
        {
            "back layer", "min order", "low order", "far", "tie a", "tie b", "near", "lost depth", "max order", "front layer",
        }, Drawn());
    }

    [Fact]
    public void The_sort_matches_the_sorting_key_order_for_many_random_keys()
    {
        var random = new Frolicorb.Platform.Time.SeededRandom(4);
        // Even with both bounds included there are at most 6 × 8 × 8 = 384 different keys, so 400
        // sprites must contain ties. The name holds the creation index, which is parsed back below
        // to check them.
        for (int i = 0; i < 400; i++)
            Sprite($"{i}", random.Range(-2, 3), random.Range(-3, 4), random.Range(-3, 4) * 0.5f);

        _tw.World.BuildDrawList(_list);
        var keys = _list.WorldSprites.Select(s => (s.Key, index: int.Parse(s.Sprite.Name))).ToList();

        for (int i = 1; i < keys.Count; i++)
        {
            // Neighbours must rise by key or, on equal keys, by creation index; checking each
            // adjacent pair is enough to prove the whole order.
            int c = keys[i - 1].Key.CompareTo(keys[i].Key);
            Assert.True(c < 0 || (c == 0 && keys[i - 1].index < keys[i].index), $"{keys[i - 1]} before {keys[i]}");
        }
    }

    [Fact]
    public void Hidden_objects_disabled_renderers_and_destroyed_objects_are_not_drawn()
    {
        Sprite("shown", 0, 0, 0f);
        Sprite("inactive", 0, 0, 0f).GameObject.SetActive(false);
        Sprite("disabled", 0, 0, 0f).Enabled = false;
        GameObject hiddenParent = _tw.Object("hidden parent");
        hiddenParent.SetActive(false);
        // This object is active itself and hidden only through its parent.
        Sprite("under hidden", 0, 0, 0f, hiddenParent.Transform);
        SpriteRenderer clear = Sprite("clear", 0, 0, 0f);
        clear.Alpha = 0f;
        GameObject.DestroyImmediate(Sprite("gone", 0, 0, 0f).GameObject);

        Assert.Equal(new[] { "shown" }, Drawn());
    }

    [Fact]
    public void A_child_sprite_is_drawn_through_its_parents_transform_and_depth()
    {
        GameObject parent = _tw.Object("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        Sprite("child", 0, 0, -1f, parent.Transform).Transform.LocalPosition = new Vector3(0.5f, 0, -1f);

        _tw.World.BuildDrawList(_list);
        SpriteCommand drawn = Assert.Single(_list.WorldSprites);

        // The parent's scale and position apply to the child's offset: x is 1 + 2 × 0.5 = 2 and y
        // stays 2. Depth is 3 + 1 × -1 = 2.
        Assert.Equal(new Vector2(2, 2), Vector2.Transform(Vector2.Zero, drawn.Matrix));
        Assert.Equal(2f, drawn.Key.Depth);
    }
}
