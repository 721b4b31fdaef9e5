/*
 * Starts real worker processes through ProcessMeasureWorkers and watches their jobs by polling,
 * with a time limit on each wait. One test cancels a job after its first result and checks that
 * the process and its level file are gone. The other gives a level that cannot be played and reads
 * the reason from the job's Failure.
 */
using System.Diagnostics;
using Frolicorb.Board;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Editor.Measuring;
using Frolicorb.Platform.App;

namespace Frolicorb.Tests.Desktop;

/// <summary>The editor's measurements run in a worker process of the program itself; cancelling one ends that process.</summary>
public class ProcessMeasureWorkersTests
{
    private static string LevelText(int level) => File.ReadAllText(new MapDataList().LevelFilePath(level));

    [Fact]
    public void A_worker_tells_runs_as_they_end_and_a_cancel_ends_its_process_and_removes_its_file()
    {
        var workers = new ProcessMeasureWorkers(new Log(new MemoryLogSink()));
        // The cast reaches the job class, whose LevelFile and WorkerId are checked after the
        // cancel.
        var job = (ProcessMeasureWorkers.Job)workers.Start(LevelText(35));
        var told = new List<SkillRun>();
        var waited = Stopwatch.StartNew();
        // Stops at the first run told, so the cancel comes while later runs may still be going. A
        // job that ends early or 60 seconds without news also leaves the loop, and the assertions
        // then tell which it was.
        while (told.Count == 0 && !job.Finished && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            told.AddRange(job.TakeNew());
            Thread.Sleep(20);
        }

        job.Cancel();

        Assert.Null(job.Failure);
        Assert.NotEmpty(told);
        Assert.Equal("perfect", told[0].Skill);
        Assert.True(job.Finished);
        Assert.False(File.Exists(job.LevelFile));
        Assert.True(Gone(job.WorkerId!.Value), "the worker process still runs after the cancel");
    }

    [Fact]
    public void A_level_the_game_cannot_play_stops_the_worker_with_its_reason()
    {
        var job = new ProcessMeasureWorkers(new Log(new MemoryLogSink())).Start("{ \"Level\": 3 }");
        var waited = Stopwatch.StartNew();
        while (!job.Finished && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(20);

        string said = Frolicorb.Platform.Texts.TextCatalogue.English.Resolve(job.Failure!);
        Assert.StartsWith("The bots stopped (measure: ", said);
        Assert.Contains("cannot be played", said);
    }

    private static bool Gone(int id)
    {
        try
        {
            using Process p = Process.GetProcessById(id);
            // Allows the process five seconds to end; false means it is still running.
            return p.WaitForExit(5000);
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no running process has the id, so the worker has
            // already ended.
            return true;
        }
    }
}
