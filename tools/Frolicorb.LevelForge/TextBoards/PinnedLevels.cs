using System.Globalization;

namespace Frolicorb.LevelForge.TextBoards;

/// <summary>
/// The levels that generate leaves alone: imported from a text board or pinned by hand. One level a line, its
/// number then a note ("12 imported from Boards/heart.txt"); "#" starts a comment.
/// </summary>
public sealed class PinnedLevels
{
    public const string DefaultPath = "tools/Frolicorb.LevelForge/Boards/pinned.txt";

    private readonly SortedDictionary<int, string> _notes = new();

    public string Path { get; }

    private PinnedLevels(string path) => Path = path;

    public static PinnedLevels Load(string path = DefaultPath)
    {
        var pins = new PinnedLevels(path);
        if (!File.Exists(path)) return pins;
        foreach (string raw in File.ReadAllLines(path))
        {
            string line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            string[] parts = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
            if (int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
                pins._notes[level] = parts.Length > 1 ? parts[1].Trim() : "";
        }
        return pins;
    }

    public bool Contains(int level) => _notes.ContainsKey(level);

    public IReadOnlyCollection<int> Levels => _notes.Keys;

    public void Pin(int level, string note) => _notes[level] = note;

    public void Save()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        var lines = new List<string> { "# levels that generate leaves alone: the number, then why" };
        lines.AddRange(_notes.Select(p => $"{p.Key} {p.Value}".TrimEnd()));
        File.WriteAllLines(Path, lines);
    }
}
