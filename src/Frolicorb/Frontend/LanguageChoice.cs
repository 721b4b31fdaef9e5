using Frolicorb.Platform;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>
/// The language the player reads: "System" follows the desktop's locale, or one the player chose in the settings,
/// kept with the settings under <see cref="PersistentKeys.Language"/> and used at once. A language asked for on the
/// command line holds for that run only.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The stored choice that follows the desktop.</summary>
    public const string System = "";

    public static Phrase SystemName => Tr.Text("settings", "System");

    /// <summary>
    /// Starts the world in its language: <paramref name="forThisRun"/> when given (a code of the library's, or the
    /// pseudo-language), otherwise the player's choice, otherwise the desktop's.
    /// </summary>
    public static void Start(World world, TextLibrary library, IReadOnlyList<string> systemWanted, string? forThisRun = null)
    {
        world.Texts.Library = library;
        world.Texts.SystemWanted = systemWanted;
        TextCatalogue? asked = forThisRun is null ? null : library.Find(forThisRun);
        if (forThisRun is not null && asked is null) world.Log.Warning($"texts: there are no texts in \"{forThisRun}\"; the settings' language is used.");
        world.Texts.Use(asked ?? ForChoice(world, Stored(world)));
        TextCatalogue spoken = world.Texts.Current;
        world.Log.Info($"texts: {spoken.Name} ({spoken.Code}), {(asked is not null ? "asked for this run" : Stored(world) == System ? "the desktop's language" : "chosen in the settings")}.");
    }

    /// <summary>The code stored in the settings; <see cref="System"/> when none.</summary>
    public static string Stored(World world) => world.Progress.GetText(PersistentKeys.Language, System);

    /// <summary>The player chose <paramref name="code"/> (or <see cref="System"/>): kept, and shown at once.</summary>
    public static void Choose(World world, string code)
    {
        if (code == System) world.Progress.DeleteKey(PersistentKeys.Language);
        else world.Progress.SetText(PersistentKeys.Language, code);
        world.Progress.Flush();
        world.Texts.Use(ForChoice(world, code));
    }

    /// <summary>What the settings row shows: "System" in the current language, or the chosen language's own name.</summary>
    public static Phrase Shown(World world)
    {
        string stored = Stored(world);
        return stored != System && world.Texts.Library.Find(stored) is { } chosen ? Phrase.Verbatim(chosen.Name) : SystemName;
    }

    private static TextCatalogue ForChoice(World world, string code)
    {
        if (code == System) return world.Texts.SystemChoice;
        if (world.Texts.Library.Find(code) is { } chosen) return chosen;
        world.Log.Warning($"texts: the settings chose \"{code}\", which the game has no texts in; the desktop's language is used.");
        return world.Texts.SystemChoice;
    }
}
