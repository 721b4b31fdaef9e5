using System.Globalization;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The pictures the first screen of the last launch was drawn with, each sprite with its size step, the font
/// sizes of its texts and the language they were in, kept in the state folder: the next launch paints and
/// rasterises them while its window opens. A missing or damaged file, or one from a window of another size or a
/// run in another language, only means they are made for the first frame as before. One line each:
/// "BUCKET SPRITE", "font BOLD SIZE" or "language CODE".
/// </summary>
public static class LaunchPictures
{
    public const string FileName = "launch-pictures.txt";
    private const int MostPictures = 400;

    private const string FontLine = "font ";
    private const string LanguageLine = "language ";

    public static List<(Sprite sprite, int bucket)> Read(string folder, Func<string, Sprite?> spriteNamed, List<(bool bold, int size)> fonts) =>
        Read(folder, spriteNamed, fonts, out _);

    /// <summary>The pictures, the font sizes and the language (null when the file names none) of the last launch.</summary>
    public static List<(Sprite sprite, int bucket)> Read(string folder, Func<string, Sprite?> spriteNamed, List<(bool bold, int size)> fonts, out string? language)
    {
        var pictures = new List<(Sprite, int)>();
        language = null;
        try
        {
            string path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) return pictures;
            foreach (string line in File.ReadLines(path).Take(MostPictures))
            {
                if (line.StartsWith(LanguageLine, StringComparison.Ordinal))
                {
                    language = line[LanguageLine.Length..].Trim();
                    continue;
                }
                if (line.StartsWith(FontLine, StringComparison.Ordinal))
                {
                    string[] parts = line.Split(' ');
                    if (parts.Length == 3 && parts[1] is "0" or "1" && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int size))
                        fonts.Add((parts[1] == "1", size));
                    continue;
                }
                int space = line.IndexOf(' ');
                if (space <= 0 || !int.TryParse(line.AsSpan(0, space), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int bucket)) continue;
                if (bucket < PaintScale.SmallestBucket || bucket > PaintScale.LargestBucket) continue;
                if (spriteNamed(line[(space + 1)..]) is { } sprite) pictures.Add((sprite, bucket));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return pictures;
    }

    /// <summary>Keeps the pictures for the next launch; a folder that cannot be written keeps nothing, silently.</summary>
    public static void Write(string folder, IEnumerable<(Sprite sprite, int bucket)> pictures, IEnumerable<(bool bold, int size)> fonts, string? language = null)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName), temporary = path + ".tmp";
            IEnumerable<string> lines = pictures.Select(p => $"{p.bucket.ToString(CultureInfo.InvariantCulture)} {p.sprite.Name}")
                .Concat(fonts.Select(f => $"{FontLine}{(f.bold ? 1 : 0)} {f.size.ToString(CultureInfo.InvariantCulture)}"))
                .Concat(language is null ? Array.Empty<string>() : new[] { LanguageLine + language });
            File.WriteAllLines(temporary, lines.Take(MostPictures));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
