/*
 * Drives GameplayController through its public calls on a one-row board and checks the banner, the
 * single announcement of an ending, the aim bands and the mother's animation. Timed behaviour is
 * observed by stepping a set number of frames, so the counts in the banner test depend on one
 * another.
 */
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class GameplayControllerTests
{
    private const string Board = "R R B B . . . . Y Y G G";

    /// <summary>
    /// The message is the popup's third child, so reordering the popup's children breaks this
    /// lookup.
    /// </summary>
    private static string BannerText(HeadlessGame h) => h.Controller.popup!.Transform.GetChild(2).GameObject.GetComponent<TextMesh>()!.Text;

    [Fact]
    public void A_new_banner_message_cancels_the_hiding_of_the_one_before()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        h.Step(120);
        h.Controller.showPopup("first", false, false);
        h.Step(48);
        h.Controller.showPopup("second", false, false);
        // The second message is now 42 frames old and the first would be 90. A hiding left over
        // from the first would close the banner by this point; the second's own hiding is seen 60
        // frames later.
        h.Step(42);
        Assert.True(h.Controller.popup!.ActiveSelf);
        Assert.Equal("second", BannerText(h));
        h.Step(60);
        Assert.False(h.Controller.popup.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "You win")]
    [InlineData(false, "You lose")]
    public void The_end_of_a_level_is_announced_once_and_its_sequence_ends_with_its_banner(bool win, string message)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        int endings = 0;
        h.Controller.LevelEnded += _ => endings++;
        if (win) h.Controller.AnnounceVictory();
        else h.Controller.AnnounceDefeated();
        // A second ending, contrary to the first in the winning case, must be ignored: the event
        // count stays at 1 and the banner and state still follow the first call.
        h.Controller.AnnounceDefeated();
        Assert.True(h.Controller.Phase.gameEnded);
        Assert.Equal(1, endings);
        Assert.True(h.StepUntil(() => BannerText(h) == message, 60 * 15), $"the banner never said {message}");
        Assert.Equal(win ? (int)GameState.MOREAPP : (int)GameState.FULLSCREEN, h.Controller.State);
        Assert.Equal(win, h.Controller.popup!.Transform.GetChild(0).GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_whose_target_is_met_is_won_at_its_next_resolution()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        h.Manager.targetPanda = 0;
        h.Board.UpdateWinLose();
        Assert.True(h.Won);
    }

    /// <summary>
    /// Both limits belong to the middle band: 85 and 105 give 2, anything below 85 gives 3 and
    /// anything above 105 gives 1.
    /// </summary>
    [Theory]
    [InlineData(84.9f, 3)]
    [InlineData(85f, 2)]
    [InlineData(105f, 2)]
    [InlineData(105.1f, 1)]
    public void An_aim_angle_falls_in_one_of_three_bands(float angle, int band) =>
        Assert.Equal(band, GameplayController.GetStateIndex(angle));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_absent_animation_name_leaves_the_mother_as_she_is(string? name)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        string? before = h.Controller.skeAnim!.CurrentAnimation();
        h.Controller.SetAnimation(name, true);
        Assert.Equal(before, h.Controller.skeAnim.CurrentAnimation());
        // A real name must still take effect, which shows that the absent one was ignored and did
        // not block later changes.
        h.Controller.SetAnimation(Const.Momy_State_Vui, true);
        Assert.Equal(Const.Momy_State_Vui, h.Controller.skeAnim.CurrentAnimation());
    }
}
