using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Editor;
using Frolicorb.Editor.Files;
using Frolicorb.Editor.Measuring;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The program as the editor's measuring worker: plays a level file with every bot skill and prints one line per run,
/// without a window, a sound device or the saves. It stops when its standard input closes, which happens when the
/// game that started it goes away.
/// </summary>
public static class MeasureWorker
{
    public static int Run(string file, TextWriter output, TextWriter error, TextReader? parent = null)
    {
        byte[] bytes;
        try
        {
            if (new FileInfo(file).Length > OwnLevelStore.MaxFileBytes) throw new IOException("the file is far too large to be a level");
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"measure: {file} cannot be read: {e.Message}");
            return 1;
        }
        MapData data = LevelFileText.Read(bytes, OwnLevelRules.PlayedAs, colours => colours[0]);
        if (!data.IsPlayable)
        {
            error.WriteLine($"measure: {file} cannot be played: {data.Problem}");
            return 1;
        }
        bool orphaned = false;
        if (parent is not null) new Thread(() => { while (parent.ReadLine() is not null) { } orphaned = true; }) { IsBackground = true }.Start();
        LevelMeasurer.Run(data, BotSkill.All, run =>
        {
            output.WriteLine(run.ToLine());
            output.Flush();
        }, () => orphaned);
        return 0;
    }
}
