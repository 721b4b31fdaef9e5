namespace Frolicorb.Tests.TestSupport;

/// <summary>The checkout the tests run in: the nearest folder above the test run that holds Frolicorb.sln.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Frolicorb.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Frolicorb.sln is above no folder of the test run");
    }
}
