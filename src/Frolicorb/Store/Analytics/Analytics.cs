using Frolicorb.Platform;

namespace Frolicorb.Store.Analytics;

/// <summary>
/// Custom analytics events. The desktop game sends nothing anywhere: every event is written to the log, where a
/// player's report or a test can read it.
/// </summary>
public static class Analytics
{
    public const string Prefix = "Analytics event: ";

    public static void CustomEvent(World world, string text) => world.Log.Info(Prefix + text);
}
