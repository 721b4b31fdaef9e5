using Frolicorb.Headless;
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation.Art;
using SkiaSharp;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Lays a level out in the real game scene, headless, lets the opening play until the board rests, and paints the screen.</summary>
public sealed class RenderCommand : ICommand
{
    public const int Width = 540, Height = 900;

    public string Name => "render";
    public string Usage => "--level N [--data FOLDER] [--size WxH] OUT.png   paints level N as the game shows it when play starts, without a window";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        List<string> words = line.Words("--level", "--data", "--size");
        if (words.Count != 1)
        {
            line.Fail("give the PNG path to write");
            return 2;
        }
        if (!line.TryLevel("--level", out int level) || !line.TryDataFolder(out string? data) || !TrySize(line, out int width, out int height))
            return 2;
        using SKBitmap picture = Paint(level, data, width, height);
        string path = Path.GetFullPath(words[0]);
        // File.Create does not make missing folders, so the parent is made first; the full path
        // gives even a bare file name a parent.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (SKData png = picture.Encode(SKEncodedImageFormat.Png, 100))
        using (FileStream file = File.Create(path))
            png.SaveTo(file);
        Console.WriteLine($"render: level {level} painted to {path}");
        return 0;
    }

    /// <summary>The screen of level <paramref name="level"/> once play has started and the board has come to rest.</summary>
    public static SKBitmap Paint(int level, string? data, int width = Width, int height = Height) =>
        Paint(level, data, width, height, new FramePainter(new ArtPainter()));

    /// <summary>The same with a painter of one's own, whose pictures are kept from one level to the next.</summary>
    public static SKBitmap Paint(int level, string? data, int width, int height, FramePainter painter) =>
        Paint(new HeadlessGame(level, 1, dataFolder: data), width, height, painter);

    /// <summary>The screen of a level laid out in <paramref name="harness"/> once play has started and the board has come to rest.</summary>
    public static SKBitmap Paint(HeadlessGame harness, int width, int height) =>
        Paint(harness, width, height, new FramePainter(new ArtPainter()));

    private static SKBitmap Paint(HeadlessGame harness, int width, int height, FramePainter painter)
    {
        harness.StepUntilPlayStarts();
        harness.StepUntilReady();
        var list = new DrawList();
        harness.World.BuildDrawList(list);
        return painter.Paint(list, width, height);
    }

    private static bool TrySize(CommandLine line, out int width, out int height)
    {
        (width, height) = (Width, Height);
        string? text = line.Text("--size");
        if (text is null) return true;
        // The split is case-sensitive and must give exactly two parts: "540x900" passes, while
        // "540X900", "540x900x2" and "99x900" are refused.
        string[] parts = text.Split('x');
        return (parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height) && width >= 100 && height >= 100)
            || line.Fail($"--size takes WxH, for example 540x900, not \"{text}\"");
    }
}
