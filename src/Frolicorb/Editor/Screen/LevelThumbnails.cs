using System.Collections.Concurrent;
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes;
using SkiaSharp;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// Small pictures of levels for My levels: the level's board as the editor shows it, its twelve columns and its
/// rows filling the picture, on the play screen's sky, in a world of its own, painted by the same frame painter as
/// LevelForge's render. The painting runs on a worker thread, away from the game; each picture is kept for the run
/// under a name of its own for its board.
/// </summary>
public static class LevelThumbnails
{
    /// <summary>A thumbnail's size in design pixels, about the shape of the editor's twelve rows; it is painted at twice that.</summary>
    public const int Width = 100, Height = 88;
    private const int Sharpness = 2;

    private static readonly ConcurrentDictionary<string, Task<string>> Made = new();
    private static readonly ArtPainter Painter = new(keepPictures: true);
    private static int s_count;

    /// <summary>The sprite name of <paramref name="draft"/>'s picture, when it is ready; it is started on first ask.</summary>
    public static string? Ready(LevelDraft draft)
    {
        string key = Key(draft);
        Task<string> job = Made.GetOrAdd(key, _ =>
        {
            LevelDraft copy = draft.Copy();
            return Task.Run(() => Paint(copy));
        });
        return job.IsCompletedSuccessfully ? job.Result : null;
    }

    private static string Key(LevelDraft draft) =>
        string.Join(";", draft.Cells.OrderBy(c => c.Key.y).ThenBy(c => c.Key.x).Select(c => $"{c.Key.x},{c.Key.y},{c.Value.Id},{c.Value.Sub},{c.Value.Inner}")) + $"|{draft.Rows}";

    /// <summary>Paints the picture and gives it a name the host can paint it by.</summary>
    private static string Paint(LevelDraft draft)
    {
        SKBitmap bitmap = PaintBitmap(draft, Width * Sharpness, Height * Sharpness);
        string name = $"thumb/{Interlocked.Increment(ref s_count)}";
        RuntimePictures.Add(name, Width, Height, (c, w, h) =>
        {
            using var image = SKImage.FromBitmap(bitmap);
            c.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear));
        });
        return name;
    }

    /// <summary>The board of <paramref name="draft"/> in a world made for the picture alone, painted at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static SKBitmap PaintBitmap(LevelDraft draft, int width, int height)
    {
        var world = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        var cameraObj = new GameObject(world, "Camera");
        cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObj.AddComponent<Camera>();
        // as wide as the board, and as tall as that makes the picture
        camera.OrthographicSize = PlayScreenLayout.HalfWidth * height / width;
        // the first levels' scenery, as the editor and play show the board on
        camera.Scenery = SceneryNames.Theme(0);
        BoardView board = new GameObject(world, "Board").AddComponent<BoardView>();
        board.ShowsSlots = false;
        board.AreaTop = camera.OrthographicSize;
        board.AreaBottom = -camera.OrthographicSize;
        board.Show(draft);
        var list = new DrawList();
        world.BuildDrawList(list);
        return new FramePainter(Painter).Paint(list, width, height);
    }
}
