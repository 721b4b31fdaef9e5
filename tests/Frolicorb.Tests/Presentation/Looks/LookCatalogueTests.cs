/*
 * Checks how numeric bubble ids and sub-type ids are turned into look templates, and how the pool
 * hands out copies of them. BubblePrefabManager does the lookup and logs ids it does not know; the
 * pool asks it for a template and puts the transparent look in place of a missing one. A look
 * returns to the pool by being deactivated, after which a request for the same id may get that
 * object again. BoardLayoutScene supplies the catalogue, the pool and the log that the tests read.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Looks;
using Frolicorb.Tests.Board;

namespace Frolicorb.Tests.Presentation.Looks;

[Collection("Scene")]
public sealed class LookCatalogueTests
{
    /// <summary>
    /// Built anew for each test case, so a test may empty a catalogue slot or fill a pool without
    /// affecting the next.
    /// </summary>
    private readonly BoardLayoutScene _scene = new();
    private BubblePrefabManager Catalogue => _scene.Catalogue;

    /// <summary>
    /// Ids of one family are not contiguous, so no single offset covers them. Chains 0 to 2 are ids
    /// 16 to 18, but 35 to 40 map to id - 32, so 40 is Chain 8; locks from 44 map to id - 41.
    /// Normal 5 is id 70, because 5 is Fire. Gift, Smoke and Cannon are sampled at two ids that
    /// share one template.
    /// </summary>
    public static TheoryData<int, string> IdLooks => new()
    {
        { 0, "Normal 0" }, { 3, "Normal 3" }, { 4, "Normal 4" }, { 69, "Normal 4" }, { 70, "Normal 5" },
        { 5, "Fire" }, { 6, "Water" }, { 7, "Leaf" }, { 8, "Sun" }, { 9, "Rainbow" }, { 10, "Metal" }, { 11, "Spike" },
        { 12, "Ice" }, { 13, "Death" }, { 15, "DragonEgg" }, { 26, "Question" }, { 63, "Cloud" }, { 64, "LanternDrain" },
        { 65, "Gift" }, { 68, "Gift" }, { 72, "Smoke" }, { 77, "Smoke" }, { 78, "Cannon" }, { 83, "Cannon" },
        { 999, "Transparent" },
        { 16, "Chain 0" }, { 17, "Chain 1" }, { 18, "Chain 2" }, { 35, "Chain 3" }, { 40, "Chain 8" },
        { 19, "Lock 0" }, { 21, "Lock 2" }, { 44, "Lock 3" }, { 49, "Lock 8" },
        { 22, "Bumper 0" }, { 23, "Bumper 1" }, { 29, "Bumper 2" }, { 30, "Bumper 3" }, { 33, "Bumper 4" },
        { 34, "Bumper 5" }, { 41, "Bumper 6" }, { 42, "Bumper 7" }, { 43, "Bumper 8" },
    };

    [Theory]
    [MemberData(nameof(IdLooks))]
    public void A_bubble_id_finds_its_template(int id, string template)
    {
        Assert.Equal(template, Catalogue.GetBubbleWithID(id)!.Name);
        // The static accessor must give the very same template object as the catalogue instance,
        // not an equal copy.
        Assert.Same(Catalogue.GetBubbleWithID(id), BubblePrefabManager.GetPrefab(id));
    }

    /// <summary>
    /// Ids 14 and 51 are valid as sub-types but not as bubble ids, so the two number ranges must
    /// not be mixed; 84 lies just past the last cannon, 83.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(51)]
    [InlineData(27)]
    [InlineData(24)]
    [InlineData(-1)]
    [InlineData(84)]
    public void An_id_without_a_look_is_logged_and_yields_none(int id)
    {
        Assert.Null(Catalogue.GetBubbleWithID(id));
        // The message is matched by its text, with the id at the end, so rewording the log line
        // breaks this check.
        Assert.True(_scene.Log.Contains("WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> " + id));
    }

    [Theory]
    [InlineData(14, "BadAnimal")]
    [InlineData(15, "PlusTwo")]
    [InlineData(51, "Kid")]
    [InlineData(62, "LanternFill")]
    [InlineData(0, null)]
    [InlineData(13, null)]
    public void A_sub_type_finds_its_accessory_or_is_logged(int sub, string? template)
    {
        Assert.Equal(template, Catalogue.GetBubbleWithSubID(sub)?.Name);
        // Works in both directions: a missing template must be logged, and a found one must not
        // be.
        Assert.Equal(template is null, _scene.Log.Contains("WARNING !!!!!!!!!!!!!!!!!!! SUB ID NOT EXIST  -> " + sub));
    }

    [Fact]
    public void An_empty_plain_colour_slot_falls_back_to_the_first_one()
    {
        Catalogue.NormalBubblePrefabs[2] = null;
        Assert.Same(Catalogue.NormalBubblePrefabs[0], Catalogue.GetBubbleWithID(2));
    }

    [Fact]
    public void A_look_the_catalogue_lacks_is_shown_as_the_transparent_look()
    {
        // The catalogue yields null for 51 and logs it; the pool then supplies the transparent
        // look, so callers still get an object to show. The unknown sub-type 7 below goes the same
        // way for an accessory.
        GameObject look = _scene.Pool.GetBubbleSpriteByID(51);
        Assert.Equal("Transparent", look.Name);
        Assert.True(_scene.Log.Contains("ID NOT EXIST  -> 51"));
        Bubble b = _scene.Loose(0, subID: 7);
        Assert.Equal("Transparent", b.AccessoryPart!.Name);
    }

    [Fact]
    public void A_pooled_look_is_handed_out_again_only_once_given_back()
    {
        GameObject first = _scene.Pool.GetBubbleSpriteByID(1);
        GameObject second = _scene.Pool.GetBubbleSpriteByID(1);
        Assert.NotSame(first, second);
        // Deactivating is what gives a look back. Doing it twice must do no harm: the next request
        // for id 1 still gets this object, and a request for id 2 does not.
        first.SetActive(false);
        first.SetActive(false);
        Assert.Same(first, _scene.Pool.GetBubbleSpriteByID(1));
        Assert.Equal(1, first.GetComponent<MSprite>()!.id);
        Assert.NotSame(first, _scene.Pool.GetBubbleSpriteByID(2));
    }

    [Fact]
    public void A_look_outside_the_pooled_ids_is_made_anew_every_time()
    {
        GameObject first = _scene.Pool.GetBubbleSpriteByID(10);
        first.SetActive(false);
        Assert.NotSame(first, _scene.Pool.GetBubbleSpriteByID(10));
        // Id 10 is not among the pooled ids, so the given-back look is neither kept in the pool
        // nor reused.
        Assert.Empty(_scene.Pool.spritePooling);
    }

    [Fact]
    public void A_reused_look_has_its_renderer_switched_on_again()
    {
        GameObject look = _scene.Pool.GetBubbleSpriteByID(3);
        // Activating an object does not touch its renderer's own Enabled flag, so the pool has to
        // switch it on again or the reused bubble would stay invisible.
        look.GetComponent<SpriteRenderer>()!.Enabled = false;
        look.SetActive(false);
        Assert.True(_scene.Pool.GetBubbleSpriteByID(3).GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void Bubble_objects_and_effect_animations_are_reused_from_the_front_of_their_pools()
    {
        GameObject a = _scene.Pool.GetABubble(), b = _scene.Pool.GetABubble();
        a.SetActive(false);
        b.SetActive(false);
        // Both bubbles are free, and the one nearer the front of the pool, a, must come out first.
        Assert.Same(a, _scene.Pool.GetABubble());
        GameObject pop = _scene.Pool.GetAnimationByID(0);
        pop.SetActive(false);
        Assert.Same(pop, _scene.Pool.GetAnimationByID(0));
        Assert.NotSame(pop, _scene.Pool.GetAnimationByID(2));
        // One element object serves fire, sun and water alike, so its animator needs all of these
        // states; EffectTests tells the effects apart by state name.
        Animator element = _scene.Pool.GetAnimationByID(1).GetComponent<Animator>()!;
        Assert.All(new[] { "FireActive", "EarthActive", "SunExplore", "WaterActive", "WaterExplore" },
            state => Assert.True(element.HasState(state), state));
    }

    [Fact]
    public void Every_look_draws_a_sprite_named_in_the_sprite_list()
    {
        // Gathers names by reflection from the public fields, both single strings and arrays, so a
        // name added to SpriteNames is picked up without a change here.
        var named = typeof(SpriteNames).GetFields()
            .SelectMany(f => f.GetValue(null) switch { string s => new[] { s }, string[] a => a, _ => Array.Empty<string>() })
            .ToHashSet();
        foreach (int id in IdLooks.Select(row => (int)row[0]))
        {
            GameObject look = _scene.Pool.GetBubbleSpriteByID(id);
            // The argument true takes in inactive children as well, so parts that start hidden are
            // checked too.
            foreach (SpriteRenderer r in look.GetComponentsInChildren<SpriteRenderer>(true))
                Assert.Contains(r.Sprite!.Name, named);
        }
    }

    /// <summary>
    /// Tests both sides of each end of the range: 0 and 4 are found, -1 and 5 are not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void The_picture_catalogue_holds_the_plain_bubbles_0_to_4(int id, bool found)
    {
        Assert.Equal(found, SpriteManager.GetSprite(id) is not null);
    }
}
