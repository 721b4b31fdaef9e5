/*
 * Runs the progress command on a temporary save folder and checks its exit code and what it leaves
 * on disk. The save is read back through a second World, so the values come from the folder and
 * not from memory.
 */
using Frolicorb.Frontend;
using Frolicorb.LevelForge.Commands;
using Frolicorb.Platform;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.LevelForge;

public class ProgressCommandTests
{
    [Fact]
    public void The_written_save_opens_the_level_after_the_last_won_and_keeps_what_was_there()
    {
        using var folder = new TempFolder();
        var before = new World(new WorldOptions { SaveFolder = folder.Path });
        before.Progress.SetInt(PersistentKeys.LevelStar(1), 3);
        before.Progress.SetBool("MusicEnable", false);
        // Writes the earlier progress to the folder, where the command can find it.
        before.Progress.Flush();

        Assert.Equal(0, new ProgressCommand().Run(new[] { "--won", "4", folder.Path }));

        var after = new World(new WorldOptions { SaveFolder = folder.Path });
        Assert.Equal(3, after.Progress.GetInt(PersistentKeys.LevelStar(1)));
        Assert.Equal(1, after.Progress.GetInt(PersistentKeys.LevelStar(4)));
        // The default passed is true, so a false result can only come from the kept setting.
        Assert.False(after.Progress.GetBool("MusicEnable", true));
        Assert.True(after.Progress.GetBool(PersistentKeys.LevelUnlocked(5)));
        Assert.False(after.Progress.GetBool(PersistentKeys.LevelUnlocked(6)));
    }

    [Theory]
    [InlineData("--won", "0", "x")]
    [InlineData("--won", "301", "x")]
    [InlineData("--won", "2")]
    public void Arguments_it_cannot_use_write_nothing(params string[] args)
    {
        using var folder = new TempFolder();
        // Here x stands for the temporary folder, whose path cannot be an attribute constant.
        string[] inFolder = args.Select(a => a == "x" ? folder.Path : a).ToArray();
        Assert.Equal(2, new ProgressCommand().Run(inFolder));
        Assert.Empty(folder.FileNames());
    }
}
