using System.Globalization;
using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>Ends a run on the first frame drawn in the scene asked for, and says how long that took from the loop's start.</summary>
internal sealed class SceneDrawnProbe(Func<string> activeScene, string scene, Log log) : ILoopProbe
{
    public bool AfterFrame(double start, double end, bool drawn)
    {
        if (!drawn || activeScene() != scene) return false;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"until scene: {scene} drawn {end:0.000} s into the loop"));
        return true;
    }
}
