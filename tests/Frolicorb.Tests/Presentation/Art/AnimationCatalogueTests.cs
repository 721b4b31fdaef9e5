/*
 * Checks that the animator controllers and skeletal figures hold the states and animations the
 * game asks for by name, and that their data can be played. The name tests look up single states,
 * while the wider tests go through every controller in AnimatorNames.All and each of the three
 * figures. Some lengths are checked too, because other code hides or replaces an effect after a
 * fixed time.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Presentation.Art;

public sealed class AnimationCatalogueTests
{
    /// <summary>
    /// The id is an index into AnimatorNames.Explosions, which gives the controller's name. An
    /// unknown controller fails on the null lookup, an unknown state on the assertion.
    /// </summary>
    [Theory]
    [InlineData(1, "FireActive")]
    [InlineData(1, "EarthActive")]
    [InlineData(1, "SunExplore")]
    [InlineData(1, "WaterActive")]
    [InlineData(1, "WaterExplore")]
    public void The_element_effect_plays_its_states_by_name(int id, string state) =>
        Assert.NotNull(ArtCatalog.Animator(AnimatorNames.Explosions[id])!.Find(state));

    [Theory]
    [InlineData(AnimatorNames.QuestionBubble, "Fade")]
    [InlineData(AnimatorNames.SmokeCover, "smoke_bubble")]
    [InlineData(AnimatorNames.SmokeCover, "smoke_bubble2")]
    [InlineData(AnimatorNames.SmokeCover, "smoke_bubble_fade_out")]
    [InlineData(AnimatorNames.Cannon, "CannonShot")]
    [InlineData(AnimatorNames.BabyFace, "End")]
    [InlineData("anim/lantern-red", "Deactive")]
    public void Looks_carry_the_states_the_game_plays(string controller, string state) =>
        Assert.NotNull(ArtCatalog.Animator(controller)!.Find(state));

    [Fact]
    public void Every_explosion_id_from_0_to_13_has_an_animation()
    {
        // Both ends are included, so the name list needs at least 14 entries; a shorter one fails
        // with an index error.
        for (int id = 0; id <= 13; id++)
        {
            AnimatorController? controller = ArtCatalog.Animator(AnimatorNames.Explosions[id]);
            Assert.NotNull(controller);
            Assert.NotEmpty(controller!.States);
        }
    }

    /// <summary>
    /// One row per distinct name, so a failure shows which controller is at fault.
    /// </summary>
    public static TheoryData<string> Controllers => ArtNames.Rows(AnimatorNames.All);

    [Theory]
    [MemberData(nameof(Controllers))]
    public void Shown_effects_start_playing_and_one_shots_end_in_time(string name)
    {
        AnimatorController controller = ArtCatalog.Animator(name)!;
        Assert.All(controller.States.Values, clip => Assert.NotEmpty(clip.Frames));
        // A controller may have no default state, but one that is named must be among its states,
        // or nothing would play when the effect is shown.
        if (controller.DefaultState is { } state) Assert.NotNull(controller.Find(state));
        // the effect code hides bursts 0.5 s to 1.5 s after showing them; a longer animation would be cut short
        Assert.All(controller.States.Values.Where(c => !c.Loop), clip => Assert.InRange(clip.Length, 0.01f, 1.5f));
    }

    [Theory]
    [InlineData("mother", "dung yen")]
    [InlineData("mother", "nem bong")]
    [InlineData("mother", "vui")]
    [InlineData("mother", "buon")]
    [InlineData("baby", "ngoiyen")]
    [InlineData("baby", "roi xuong")]
    [InlineData("baby", "tiep dat")]
    [InlineData("smoke", "smoke_bubble")]
    [InlineData("smoke", "smoke_bubble2")]
    [InlineData("smoke", "smoke_bubble_fade_out")]
    public void Figures_have_the_animations_the_game_names(string figure, string animation)
    {
        SkeletonData data = Figure(figure);
        SkeletonAnimationData? found = data.FindAnimation(animation);
        Assert.NotNull(found);
        // A zero length would mean an animation that is over as soon as it starts.
        Assert.True(found!.Duration > 0f);
    }

    [Theory]
    [InlineData("mother")]
    [InlineData("baby")]
    [InlineData("smoke")]
    public void Figures_are_well_formed(string figure)
    {
        SkeletonData data = Figure(figure);
        // The position in this list is the bone's position in posing order. For the bone at index
        // 3 the parent must be found at 0 to 2; a missing parent gives -1 and fails, and the first
        // bone can have no parent since its range is empty.
        var names = data.Bones.Select(b => b.Name).ToList();
        // the skeleton player poses bones in list order, so a parent must come before its children
        for (int i = 0; i < data.Bones.Count; i++)
            if (data.Bones[i].Parent is { } parent)
                Assert.InRange(names.IndexOf(parent), 0, i - 1);
        // A timeline moves its bone by name, so a name that matches no bone would animate nothing.
        Assert.All(data.Animations.SelectMany(a => a.Timelines), line => Assert.Contains(line.Bone, names));
    }

    [Fact]
    public void The_smoke_cover_settles_in_the_time_the_smoke_tick_waits()
    {
        // Both sides are compared to three decimals, so a duration of four thirds passes as 1.333.
        // If one of these lengths changes, the wait that goes with it must change as well.
        Assert.Equal(1.3333f, Characters.SmokeCover().FindAnimation("smoke_bubble2")!.Duration, 3);
        Assert.Equal(0.9f, Characters.SmokeCover().FindAnimation("smoke_bubble_fade_out")!.Duration, 3);
    }

    /// <summary>
    /// Any name but the first two yields the smoke cover, so a new figure needs its own arm here
    /// before it is added to the test rows.
    /// </summary>
    private static SkeletonData Figure(string name) => name switch
    {
        "mother" => Characters.Mother(),
        "baby" => Characters.Baby(),
        _ => Characters.SmokeCover(),
    };
}
