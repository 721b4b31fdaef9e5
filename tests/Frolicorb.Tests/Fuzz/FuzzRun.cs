using System.Diagnostics;
using CsCheck;
using Xunit.Abstractions;

namespace Frolicorb.Tests.Fuzz;

/// <summary>
/// Runs a fuzz property: a short sample in every test run, or <c>FROLICORB_FUZZ_SECONDS</c> seconds of it when that is
/// set (the CI budget, or a long run). Every input must finish within a bound of time and of allocation: a reader
/// that hangs or swallows memory fails like one that throws. The count of inputs goes to the test's output, and to
/// the file <c>FROLICORB_FUZZ_REPORT</c> names when set. Properties that build scenes run on one thread, since the
/// game's single instances are shared by every world of a process.
/// </summary>
internal static class FuzzRun
{
    public const int QuickIterations = 300;
    // far beyond what reading any of these files takes; only a reader that never ends gets near it
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Samples <paramref name="check"/>, which fails by throwing and otherwise names what became of the input
    /// ("refused", "read"...); the report counts the inputs of each outcome.
    /// </summary>
    public static void Sample<T>(string property, Gen<T> inputs, Func<T, string> check, ITestOutputHelper output,
        Func<T, long>? allocationBound = null, int quickIterations = QuickIterations, int threads = -1)
    {
        long tried = 0;
        var outcomes = new System.Collections.Concurrent.ConcurrentDictionary<string, long>();
        void Checked(T input)
        {
            Interlocked.Increment(ref tried);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            outcomes.AddOrUpdate(check(input), 1, (_, n) => n + 1);
            clock.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (clock.Elapsed > HangBound) throw new TimeoutException($"one input took {clock.Elapsed.TotalSeconds:0.0} s");
            if (allocationBound is not null && allocated > allocationBound(input))
                throw new InsufficientExecutionStackException($"one input allocated {allocated} bytes, over {allocationBound(input)}");
        }

        if (BudgetSeconds is { } seconds) inputs.Sample(Checked, time: seconds, threads: threads, print: Describe);
        else inputs.Sample(Checked, iter: quickIterations, threads: threads, print: Describe);
        string split = string.Join(", ", outcomes.OrderByDescending(o => o.Value).Select(o => $"{o.Value} {o.Key}"));
        string line = $"fuzz: {property}: {tried} inputs ({split}), no failure";
        output.WriteLine(line);
        if (Environment.GetEnvironmentVariable("FROLICORB_FUZZ_REPORT") is { Length: > 0 } report)
            lock (ReportLock) File.AppendAllText(report, line + Environment.NewLine);
    }

    private static readonly object ReportLock = new();

    private static int? BudgetSeconds =>
        int.TryParse(Environment.GetEnvironmentVariable("FROLICORB_FUZZ_SECONDS"), out int s) && s > 0 ? s : null;

    private static string Describe<T>(T input) => input?.ToString() ?? "null";
}
