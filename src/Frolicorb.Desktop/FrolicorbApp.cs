using Frolicorb.Desktop.Rendering;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Audio;
using Frolicorb.Presentation.Sound;
using Frolicorb.Scenes;

namespace Frolicorb.Desktop;

/// <summary>
/// The game as a program: the play screen on level 1 or the level asked for, with the bot at the shooter on request,
/// and without music for a run that asks for none.
/// </summary>
public sealed class FrolicorbApp(int? level, bool autoplay, bool noMusic = false) : IGameApp
{
    // the host keeps what it uploads: the painter need not keep the pixels too
    public ISpritePainter Painter { get; } = new CompositeSpritePainter(new ArtPainter(keepPictures: false));

    // the panels and their buttons appear all at once when a menu opens: painted ahead, opening one never waits
    public IReadOnlyList<Sprite> SpritesToPaintAhead { get; } =
        ArtCatalog.AllSpriteNames.Where(n => n.StartsWith("ui/", StringComparison.Ordinal)).Select(ArtCatalog.Sprite).ToArray();

    public void Build(World world)
    {
        AudioClipManager.MusicOffThisRun = noMusic;
        var app = new GameApp(world, level ?? 1, levelKeys: level is not null, autoplay);
        app.Open();
        StartUpWork = SoundBank.PrepareAllInBackground();
    }

    public Task StartUpWork { get; private set; } = Task.CompletedTask;

    /// <summary>On a level asked for, its pause panel once the opening is over; otherwise the opening's end.</summary>
    public bool SettleForIdle(World world)
    {
        if (GameplayController.Instance is not { gameStarted: true } play) return false;
        if (level is null) return true;
        if (!play.gamePaused) GameSceneController.instance?.PauseGame();
        return play.gamePaused;
    }
}
