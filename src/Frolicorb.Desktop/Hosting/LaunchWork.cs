using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// What gets going while the window opens: the system fonts searched for, the painter loaded, and the pictures and
/// font sizes the last launch's first screens were drawn with, painted and rasterised on worker threads.
/// </summary>
internal sealed class LaunchWork
{
    private LaunchWork(TextFonts fonts, PaintJobs painting)
    {
        Fonts = fonts;
        Painting = painting;
    }

    public TextFonts Fonts { get; }
    public PaintJobs Painting { get; }
    public LaunchPreparation Preparation { get; } = new();

    public static LaunchWork Start(IGameApp app, ILogSink sink, string stateFolder, int paintingThreads)
    {
        var work = new LaunchWork(new TextFonts(new Log(sink)), new PaintJobs(app.Painter, paintingThreads));
        SkiaWarmUp.Start();
        // the list of what is painted ahead later is made here too, off the way to the first frame
        _ = app.SpritesToPaintAhead;
        if (!app.OpensAsLaunched) return work;
        var fonts = new List<(bool bold, int size)>();
        foreach ((Sprite sprite, int bucket) in LaunchPictures.Read(stateFolder, app.SpriteNamed, fonts))
            work.Preparation.Add(work.Painting.Ask(sprite, bucket));
        foreach ((bool bold, int size) in fonts) work.Preparation.Add(work.Fonts.Prepare(bold, size));
        return work;
    }
}
