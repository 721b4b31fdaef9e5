using System.Collections.Concurrent;
using System.Diagnostics;
using Frolicorb.Editor.Measuring;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Measurements in a process of their own: this same program with <c>--measure</c>. The game's many run-wide values
/// (its single instances, its walls) are the worker's own there, so the bots play exactly as in LevelForge while
/// the editor goes on; cancelling ends the process.
/// </summary>
public sealed class ProcessMeasureWorkers(Log log, string? program = null) : IMeasureWorkers
{
    public IMeasureJob Start(string levelFileText)
    {
        string file = Path.Combine(Path.GetTempPath(), $"frolicorb-measure-{Environment.ProcessId}-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, levelFileText);
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false, CreateNoWindow = true,
        };
        (string path, string? assembly) = Program(program);
        start.FileName = path;
        if (assembly is not null) start.ArgumentList.Add(assembly);
        start.ArgumentList.Add("--measure");
        start.ArgumentList.Add(file);
        return new Job(start, file, log);
    }

    /// <summary>The program to start: this one, through the runtime when it runs as a library (under dotnet or a test host).</summary>
    private static (string path, string? assembly) Program(string? given)
    {
        if (given is not null) return given.EndsWith(".dll", StringComparison.Ordinal) ? ("dotnet", given) : (given, null);
        string self = Environment.ProcessPath ?? "dotnet";
        string name = Path.GetFileNameWithoutExtension(self);
        if (name is "dotnet" or "testhost") return ("dotnet", Path.Combine(AppContext.BaseDirectory, "Frolicorb.Desktop.dll"));
        return (self, null);
    }

    internal sealed class Job : IMeasureJob
    {
        private readonly ConcurrentQueue<SkillRun> _runs = new();
        private readonly Process? _process;
        private readonly string _file;
        private readonly Log _log;
        private volatile bool _cancelled;
        private string? _lastError;

        public Job(ProcessStartInfo start, string file, Log log)
        {
            _file = file;
            _log = log;
            try
            {
                _process = new Process { StartInfo = start, EnableRaisingEvents = true };
                _process.OutputDataReceived += (_, e) =>
                {
                    if (e.Data is { } line && SkillRun.Parse(line) is { } run && !_cancelled) _runs.Enqueue(run);
                };
                _process.ErrorDataReceived += (_, e) =>
                {
                    if (e.Data is { Length: > 0 } line) _lastError = line;
                };
                _process.Start();
                _process.BeginOutputReadLine();
                _process.BeginErrorReadLine();
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
            {
                _process = null;
                Failure = Tr.Text("how hard", "The bots could not be started ({reason}).").With("reason", e.Message);
                log.Warning($"measure: the worker could not be started: {e.Message}");
                TryDelete();
            }
        }

        /// <summary>The worker's process id, for a test to see it gone; null when it never started.</summary>
        internal int? WorkerId => _process?.Id;

        /// <summary>The level file handed to the worker, removed once it is done with.</summary>
        internal string LevelFile => _file;

        public IReadOnlyList<SkillRun> TakeNew()
        {
            var taken = new List<SkillRun>();
            while (_runs.TryDequeue(out SkillRun run)) taken.Add(run);
            return taken;
        }

        public bool Finished
        {
            get
            {
                if (_process is null || _cancelled) return true;
                if (!_process.HasExited) return false;
                // the last lines may still be on their way from the pipe
                _process.WaitForExit();
                if (_process.ExitCode != 0 && Failure is null)
                    Failure = Tr.Text("how hard", "The bots stopped ({reason}).").With("reason", _lastError ?? $"exit code {_process.ExitCode}");
                TryDelete();
                return true;
            }
        }

        public Phrase? Failure { get; private set; }

        public void Cancel()
        {
            if (_cancelled) return;
            _cancelled = true;
            try
            {
                if (_process is { HasExited: false }) _process.Kill(entireProcessTree: true);
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                _log.Info($"measure: the worker had already gone ({e.Message}).");
            }
            TryDelete();
        }

        private void TryDelete()
        {
            try { File.Delete(_file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
