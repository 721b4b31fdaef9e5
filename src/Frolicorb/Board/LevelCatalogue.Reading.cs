namespace Frolicorb.Board;

/// <summary>
/// Reading the level files. Everything but the forced bubbles is pure data, so the 300 files are read on worker
/// threads, side by side, and may be read ahead while the scene is built; the game's thread then finishes the
/// records in level order, drawing the forced bubbles from the game's random generator as a straight read would.
/// </summary>
public sealed partial class MapDataList
{
    private Task<PreparedLevel[]>? _readAhead;
    private string? _readAheadFolder;
    private static readonly object ProcessReadLock = new();
    private static (string folder, PreparedLevel[] levels)? _processRead;

    /// <summary>
    /// When set, the level files are read once for the whole process and every catalogue finishes fresh copies of
    /// that read: for tools that open thousands of games in one run while the files stay as they are.
    /// </summary>
    public static bool ReadOncePerProcess { get; set; }

    /// <summary>Starts reading the level files of <see cref="DataFolder"/> on worker threads; the catalogue's start takes them.</summary>
    public void BeginReadAhead()
    {
        if (ReadOncePerProcess) return;
        string folder = DataFolder;
        _readAheadFolder = folder;
        _readAhead = Task.Run(() => PrepareAll(folder));
    }

    /// <summary>The files read ahead, when they were read from the folder the catalogue reads now.</summary>
    private PreparedLevel[]? TakeReadAhead()
    {
        Task<PreparedLevel[]>? task = _readAhead;
        _readAhead = null;
        if (task is null || _readAheadFolder != DataFolder) return null;
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"The level files could not be read ahead ({e.Message}); they are read now.");
            return null;
        }
    }

    /// <summary>The files of <paramref name="folder"/> as prepared for this catalogue: read now, or copied from the process's one read.</summary>
    private PreparedLevel[] Prepared(string folder)
    {
        if (!ReadOncePerProcess) return PrepareAll(folder);
        lock (ProcessReadLock)
        {
            if (_processRead is not { } read || read.folder != folder) _processRead = read = (folder, PrepareAll(folder));
            return read.levels.Select(p => p.Copy()).ToArray();
        }
    }

    private PreparedLevel[] PrepareAll(string folder)
    {
        var levels = new PreparedLevel[GameInfo.LevelCount];
        Parallel.For(0, levels.Length, () => new LevelFileWorkspace(),
            (i, _, workspace) =>
            {
                levels[i] = Prepare(i + 1, folder, workspace);
                return workspace;
            },
            _ => { });
        return levels;
    }

    // the analyses of the file's texts keep no state, so worker threads may run them side by side
    private PreparedLevel Prepare(int level, string folder, LevelFileWorkspace workspace)
    {
        var prepared = new PreparedLevel(new MapData { Level = level });
        try
        {
            ReadOnlySpan<byte> json = workspace.ReadFile(FilePathIn(folder, level));
            prepared.Forced = LevelFileReader.ReadAllButForcedBubbles(json, prepared.Data, this, workspace.Scanner);
        }
        catch (Exception e)
        {
            prepared.ReadProblem = ProblemOf(e);
            return prepared;
        }
        try
        {
            LevelDataCheck.Verify(prepared.Data);
        }
        catch (Exception e)
        {
            prepared.CheckProblem = ProblemOf(e);
        }
        return prepared;
    }

    /// <summary>
    /// Whatever goes wrong in one file's read stays with that file: the others are read on, and the level is kept
    /// as not playable with the reason.
    /// </summary>
    private static string ProblemOf(Exception e) =>
        e is LevelFileException ? e.Message : $"the reader failed ({e.GetType().Name}: {e.Message})";

    private sealed class PreparedLevel(MapData data)
    {
        public MapData Data { get; } = data;

        public PreparedLevel Copy() => new(Data.Copy()) { Forced = Forced, ReadProblem = ReadProblem, CheckProblem = CheckProblem };

        public ForcedBubbleTexts Forced { get; set; }
        public string? ReadProblem { get; set; }
        public string? CheckProblem { get; set; }
    }

    /// <summary>One reader's scanner and file buffer, kept between files so that reading allocates little.</summary>
    private sealed class LevelFileWorkspace
    {
        private byte[] _buffer = Array.Empty<byte>();

        public LevelFileScan Scanner { get; } = new();

        public ReadOnlySpan<byte> ReadFile(string path)
        {
            try
            {
                using var handle = File.OpenHandle(path);
                long length = RandomAccess.GetLength(handle);
                if (length > int.MaxValue / 2) throw new LevelFileException($"file is too large ({length} bytes)");
                if (_buffer.Length < length) _buffer = new byte[Math.Max(length, 2 * _buffer.Length)];
                int read = 0;
                while (read < length)
                {
                    int got = RandomAccess.Read(handle, _buffer.AsSpan(read, (int)length - read), read);
                    if (got == 0) break;
                    read += got;
                }
                return _buffer.AsSpan(0, read);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new LevelFileException(File.Exists(path) ? $"cannot be read ({e.Message})" : "file is missing");
            }
        }
    }
}
