/*
 * Drops two files on the home screen, one that is no level and one good board, reads the notice
 * after each, then opens My levels to see what was kept.
 */
using Frolicorb.Editor.Files;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Editor;

/// <summary>A board dropped on the window, on any screen, goes into My levels, or is refused in one sentence on the screen.</summary>
[Collection("Scene")]
public sealed class LevelDropTests : IDisposable
{
    private readonly TempFolder _saves = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _saves.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void A_board_dropped_on_the_home_screen_is_listed_in_My_levels_and_a_bad_one_is_said_and_leaves_nothing()
    {
        TestWorld tw = TestWorld.Create(saveFolder: _saves.Path, rethrow: false);
        new GameApp(tw.World, FirstScene.Home).Open();
        tw.Step(3);
        File.WriteAllText(_outside.File("heart.txt"), "title: Heart\nmoves: 20\nstars: 100 200 300\nlegend:\nR@ = red with baby\nR. = red\nboard: top 0\nR.  R@  R.\n");
        File.WriteAllText(_outside.File("notes.txt"), "shopping: milk, eggs\n");

        // The bad file goes first, so the single title and the single file found at the end also
        // show that it left nothing behind.
        tw.Input.Drop(_outside.File("notes.txt"));
        tw.Step(2);
        // Read before the next drop, whose own message takes its place in the same notice.
        string refused = Notice(tw);
        tw.Input.Drop(_outside.File("heart.txt"));
        tw.Step(2);
        string taken = Notice(tw);
        tw.World.Scenes.LoadScene(SceneNames.MyLevels);
        tw.Step(3);

        Assert.Equal("“notes.txt” is not a level board (line 1: no setting called \"shopping\").", refused);
        Assert.Equal("“Heart” is now in My levels.", taken);
        Assert.Equal(new[] { "Heart" }, GameObject.FindObjectOfType<MyLevelsController>()!.Shown.Select(l => l.Title));
        // The file is named after the title inside the board, Heart, and not after the dropped
        // file; here the two happen to agree.
        Assert.Equal(new[] { "heart.json" }, Directory.GetFiles(Path.Combine(_saves.Path, OwnLevelStore.FolderName)).Select(Path.GetFileName));
    }

    /// <summary>
    /// Inactive objects are searched too, so the text can be read even when the notice is hidden at
    /// that moment.
    /// </summary>
    private static string Notice(TestWorld tw) => GameObject.FindObjectOfType<SaveNotice>(includeInactive: true)!.text!.Value;
}
