using Frolicorb.Platform;

namespace Frolicorb.Frontend;

/// <summary>Where the rate buttons send the player: the game's web page, opened in the browser.</summary>
public static class RatingLink
{
    /// <summary>The page a rating opens; empty when there is none to open.</summary>
    public static string PageAddress = GameInfo.ProjectPage;

    /// <summary>Whether there is a page to send the player to: without one, no rate button or prompt is shown.</summary>
    public static bool Available => !string.IsNullOrWhiteSpace(PageAddress);

    public static void Open(World world)
    {
        if (!Available) world.Log.Info("No rate link available!");
        else world.App.OpenUrl(PageAddress);
    }

    /// <summary>The player rated: the prompts stop for good.</summary>
    public static void RecordRated(World world)
    {
        world.Progress.SetBool(PersistentKeys.Rated, true);
        world.Progress.Flush();
    }
}
