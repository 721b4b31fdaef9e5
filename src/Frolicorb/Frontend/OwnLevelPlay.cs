using Frolicorb.Editor;
using Frolicorb.Editor.Files;
using Frolicorb.Platform;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>
/// Playing a player's own level in the real game scene, as level <see cref="OwnLevelRules.PlayedAs"/> plays but for
/// what belongs to the 300: its stars go to its own keys (none for a try), it unlocks nothing, it shows no advert, and
/// every way out of it (next, back to the map, the pause panel's leave, a refused level's back) leads back where it came from.
/// </summary>
public static class OwnLevelPlay
{
    /// <summary>The own level the game scene plays; null while it plays one of the 300.</summary>
    public static OwnLevelInPlay? Current { get; private set; }

    /// <summary>What the panels call the way out of a level: the map for the 300, back for an own level.</summary>
    public static Phrase WayOut => Current is null ? Tr.Text("game", "Map") : Tr.Text("game", "Back");

    /// <summary>The lose panel's keys: restart, or the way out.</summary>
    public static Phrase LoseKeys => Current is null ? Tr.Text("game", "Enter: restart   Esc: map") : Tr.Text("game", "Enter: restart   Esc: back");

    /// <summary>"Level 12", or an own level's title: what the screens call the level in play.</summary>
    public static Phrase LevelName => Current is { } own ? Phrase.Verbatim(own.Title) : Tr.Text("play", "Level {level}").With("level", GlobalData.Level);

    public static void Start(World world, OwnLevelInPlay level)
    {
        Begin(level);
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    /// <summary>Makes <paramref name="level"/> the level the game scene plays, without going there.</summary>
    internal static void Begin(OwnLevelInPlay level)
    {
        Current = level;
        GlobalData.Level = OwnLevelRules.PlayedAs;
        GlobalData.gameMode = GameMode.PUZZLE_MODE;
        // the boosters taken along from the map's play dialog belong to the map's levels
        LevelSelectController.UseSuperAimBooster = LevelSelectController.UseSuperSwapBooster = false;
    }

    /// <summary>Back to the 300: the game scene plays the level of <see cref="GlobalData.Level"/> again.</summary>
    internal static void End() => Current = null;

    /// <summary>Leaves the own level for the scene it came from.</summary>
    public static void Leave(World world)
    {
        string back = Current?.BackScene ?? SceneNames.Home;
        End();
        world.Scenes.LoadScene(back);
    }

    /// <summary>A win of the level in play, kept apart from the 300 (never for a try), unflushed; true when its stars or best went up.</summary>
    public static bool KeepBest(World world, int score, IReadOnlyList<int> targets) =>
        Current is { Trial: false, Id: { } id } && new OwnLevelProgress(world.Progress).KeepBest(id, score, targets);

    /// <summary>The result at the end of the celebration; the stars this win earned.</summary>
    public static int SaveWin(World world, int score, IReadOnlyList<int> targets)
    {
        if (Current is not { Trial: false, Id: { } id }) return Gameplay.LevelResultSaver.StarsFor(score, targets);
        return new OwnLevelProgress(world.Progress).SaveWin(id, score, targets);
    }

    public static int BestScore(World world) =>
        Current is { Trial: false, Id: { } id } ? new OwnLevelProgress(world.Progress).HighScore(id) : 0;
}
