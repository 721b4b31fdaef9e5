using System.Diagnostics;
using CsCheck;
using Xunit.Abstractions;

namespace Frolicorb.Tests.Fuzz;

/// <summary>
/// Runs a fuzz property: a short sample in every test run, or <c>FROLICORB_FUZZ_SECONDS</c> seconds of it when that is
/// set (the CI budget, or a long run). Every input must finish within a bound of time and of allocation: a reader
/// that hangs or swallows memory fails like one that throws. The count of inputs goes to the test's output, and to
/// the file <c>FROLICORB_FUZZ_REPORT</c> names when set.
/// </summary>
internal static class FuzzRun
{
    public const int QuickIterations = 300;
    // far beyond what reading any of these files takes; only a reader that never ends gets near it
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(20);

    public static void Sample<T>(string property, Gen<T> inputs, Action<T> check, ITestOutputHelper output,
        Func<T, long>? allocationBound = null, int quickIterations = QuickIterations)
    {
        long tried = 0;
        void Checked(T input)
        {
            Interlocked.Increment(ref tried);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            check(input);
            clock.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (clock.Elapsed > HangBound) throw new TimeoutException($"one input took {clock.Elapsed.TotalSeconds:0.0} s");
            if (allocationBound is not null && allocated > allocationBound(input))
                throw new InsufficientExecutionStackException($"one input allocated {allocated} bytes, over {allocationBound(input)}");
        }

        if (BudgetSeconds is { } seconds) inputs.Sample(Checked, time: seconds, print: Describe);
        else inputs.Sample(Checked, iter: quickIterations, print: Describe);
        string line = $"fuzz: {property}: {tried} inputs, no failure";
        output.WriteLine(line);
        if (Environment.GetEnvironmentVariable("FROLICORB_FUZZ_REPORT") is { Length: > 0 } report)
            lock (ReportLock) File.AppendAllText(report, line + Environment.NewLine);
    }

    private static readonly object ReportLock = new();

    private static int? BudgetSeconds =>
        int.TryParse(Environment.GetEnvironmentVariable("FROLICORB_FUZZ_SECONDS"), out int s) && s > 0 ? s : null;

    private static string Describe<T>(T input) => input?.ToString() ?? "null";
}
