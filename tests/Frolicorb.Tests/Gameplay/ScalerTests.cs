/*
 * Checks how GameplayScaler stretches an object and how walls and bubble sizes follow from the
 * screen. Screen makes a world with a given window and camera, and Scaler puts one scaled object
 * in it, which does its work on activation. Walls, scale rate and bubble sizes are statics that a
 * scaler or FitPlayField overwrites, so each test reads them right after the call it is about.
 * That is also why the class belongs to the "Scene" collection, whose tests do not run in
 * parallel.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Gameplay;

/// <summary>Play-field scaling: the three stretch policies, the walls and the bubble size on screens of several shapes.</summary>
[Collection("Scene")]
public class ScalerTests
{
    private static World Screen(int width, int height, float ortho = 4.3f)
    {
        World world = TestWorld.Create().World;
        world.Screen.Width = width;
        world.Screen.Height = height;
        new GameObject(world, "Main Camera").AddComponent<Camera>().OrthographicSize = ortho;
        return world;
    }

    /// <summary>
    /// The object stays inactive until its policy is set, so the scaler first wakes with the right
    /// one. The unequal base scale of 2 by 3 shows which axis was stretched.
    /// </summary>
    private static GameplayScaler Scaler(World world, GameplayScaler.ScalePolicy policy)
    {
        GameplayScaler? made = null;
        new Template("Scaled", w =>
        {
            var obj = new GameObject(w, "Scaled");
            obj.Transform.LocalScale = new Vector3(2f, 3f, 1f);
            obj.SetActive(false);
            made = obj.AddComponent<GameplayScaler>();
            made.scalePolicy = policy;
            return obj;
        }).Instantiate(world).SetActive(true);
        return made!;
    }

    /// <summary>
    /// The design screen is 480 by 800. At 720 by 1280 its width would be 1280 × 0.6 = 768, so the
    /// factor is 720 / 768 = 0.9375 and an X of 2 becomes 1.875. HEIGHT_ONLY turns the Y of 3 into
    /// 5 on each screen listed, and a policy value outside the enum changes nothing.
    /// </summary>
    [Theory]
    [InlineData(480, 800, GameplayScaler.ScalePolicy.WIDTH_ONLY, 2f, 3f)]
    [InlineData(480, 800, GameplayScaler.ScalePolicy.BOTH_SIDE, 2f, 3f)]
    [InlineData(480, 800, GameplayScaler.ScalePolicy.HEIGHT_ONLY, 2f, 5f)]
    [InlineData(720, 1280, GameplayScaler.ScalePolicy.WIDTH_ONLY, 2f * 720f / 768f, 3f)]
    [InlineData(720, 1280, GameplayScaler.ScalePolicy.BOTH_SIDE, 2f * 720f / 768f, 3f * 720f / 768f)]
    [InlineData(720, 1280, GameplayScaler.ScalePolicy.HEIGHT_ONLY, 2f, 5f)]
    [InlineData(600, 800, GameplayScaler.ScalePolicy.WIDTH_ONLY, 2.5f, 3f)]
    [InlineData(600, 800, GameplayScaler.ScalePolicy.BOTH_SIDE, 2.5f, 3.75f)]
    [InlineData(1080, 2160, GameplayScaler.ScalePolicy.WIDTH_ONLY, 2f * 1080f / 1296f, 3f)]
    [InlineData(1080, 2160, GameplayScaler.ScalePolicy.HEIGHT_ONLY, 2f, 5f)]
    [InlineData(1080, 2160, (GameplayScaler.ScalePolicy)7, 2f, 3f)]
    public void Each_policy_stretches_its_axes_against_the_design_screen(int width, int height, GameplayScaler.ScalePolicy policy, float x, float y)
    {
        World world = Screen(width, height);
        GameplayScaler scaler = Scaler(world, policy);
        Assert.Equal(x, scaler.Transform.LocalScale.X, 4);
        Assert.Equal(y, scaler.Transform.LocalScale.Y, 4);
        // Only this policy is checked for handing its factor on to the controller's static
        // scaleRate.
        if (policy == GameplayScaler.ScalePolicy.BOTH_SIDE) Assert.Equal(scaler.percentScale, GameplayController.scaleRate);
    }

    [Theory]
    [InlineData(480, 800, 4.3f)]
    [InlineData(720, 1280, 4.3f)]
    [InlineData(600, 800, 4.3f)]
    [InlineData(1080, 2160, 5f)]
    public void A_scaler_leaves_a_tenth_at_the_walls_and_the_level_start_a_twentieth(int width, int height, float ortho)
    {
        World world = Screen(width, height, ortho);
        // Half the visible width in world units: 480 / 800 × 4.3 = 2.58, which puts the scaler's
        // walls at -2.48 and 2.48.
        float w = (float)width / height * ortho;
        Scaler(world, GameplayScaler.ScalePolicy.WIDTH_ONLY);
        Assert.Equal(0.1f - w, GameplayController.LeftWall, 4);
        Assert.Equal(w - 0.1f, GameplayController.RightWall, 4);

        // the level start's fit takes the play view's width, the design screen's whatever the camera holds
        float play = PlayScreenLayout.HalfWidth;
        Assert.True(GameplayScaler.FitPlayField());
        Assert.Equal(0.05f - play, GameplayController.LeftWall, 4);
        Assert.Equal(play - 0.05f, GameplayController.RightWall, 4);
        // BUBBLE_RADIUS is a twelfth of the full play width, the room for one of twelve columns. A
        // half width of 2.58 would give 0.43, and from it a collide radius of 0.29.
        Assert.Equal(2f * play / 12f, Bubble.BUBBLE_RADIUS, 4);
        Assert.Equal(Bubble.BUBBLE_RADIUS / 0.6f, Bubble.BUBBLE_SCALE, 4);
        Assert.Equal(Bubble.BUBBLE_RADIUS - 0.14f, Bubble.BUBBLE_COLLIDE_RADIUS, 4);
    }

    [Fact]
    public void A_window_without_height_keeps_the_walls_and_the_bubble_size()
    {
        World world = Screen(480, 800);
        GameplayScaler scaler = Scaler(world, GameplayScaler.ScalePolicy.BOTH_SIDE);
        // A fit with a valid window comes first, so that there are known values to compare with
        // afterwards.
        GameplayScaler.FitPlayField();
        (float left, float right, float radius, Vector3 scale) = (GameplayController.LeftWall, GameplayController.RightWall, Bubble.BUBBLE_RADIUS, scaler.Transform.LocalScale);

        // Dividing by this height would give infinity. FitPlayField must report false and leave
        // the statics alone, and a stepped frame must not spoil the scaler either.
        world.Screen.Height = 0;
        Assert.False(GameplayScaler.FitPlayField());
        world.Step();

        Assert.Equal((left, right, radius), (GameplayController.LeftWall, GameplayController.RightWall, Bubble.BUBBLE_RADIUS));
        Assert.Equal(scale, scaler.Transform.LocalScale);
        Assert.False(float.IsNaN(scaler.percentScale) || float.IsInfinity(scaler.percentScale));
    }

    [Fact]
    public void A_resized_screen_stretches_again_from_the_object_own_scale()
    {
        World world = Screen(480, 800);
        GameplayScaler scaler = Scaler(world, GameplayScaler.ScalePolicy.WIDTH_ONLY);
        // Nothing calls the scaler here; it has to notice the new width during the steps. The
        // result is the object's own 2 × 600 / 480 = 2.5.
        world.Screen.Width = 600;
        world.Step();
        world.Step();
        Assert.Equal(2.5f, scaler.Transform.LocalScale.X, 4);
    }
}
