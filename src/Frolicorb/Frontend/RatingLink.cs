using Frolicorb.Platform;

namespace Frolicorb.Frontend;

/// <summary>Where the rate buttons send the player: the game's web page, opened in the browser.</summary>
public static class RatingLink
{
    /// <summary>The page a rating opens; empty when there is none to open.</summary>
    public static string PageAddress = GameInfo.ProjectPage;

    public static void Open(World world)
    {
        if (string.IsNullOrWhiteSpace(PageAddress)) world.Log.Info("No rate link available!");
        else world.App.OpenUrl(PageAddress);
    }

    /// <summary>The player rated: the prompts stop for good.</summary>
    public static void RecordRated(World world)
    {
        world.Progress.SetBool(PersistentKeys.Rated, true);
        world.Progress.Flush();
    }
}
