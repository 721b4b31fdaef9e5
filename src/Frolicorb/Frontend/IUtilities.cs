using Frolicorb.Platform.Storage;

namespace Frolicorb.Frontend;

public static class IUtilities
{
    /// <summary>The store class that holds the player's progress.</summary>
    public static Type GetPlayerPref() => typeof(ProgressFile);
}
