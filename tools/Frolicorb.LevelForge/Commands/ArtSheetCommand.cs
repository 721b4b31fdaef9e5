using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation.Art;
using SkiaSharp;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Paints every sprite, the key frames of every animation and the characters' poses onto one labelled contact
/// sheet, and beside it a mock-up of the play screen at the default window size, to look at the art as a whole.
/// </summary>
public sealed class ArtSheetCommand : ICommand
{
    private const float PlayScale = 900f / 800f;
    private const int SheetWidth = 1920, Cell = 112, LabelHeight = 16, Gap = 8;

    public string Name => "art-sheet";
    public string Usage => "PATH  paints every sprite, animation key frame and character pose onto one PNG (and PATH-play.png, a play-screen mock-up)";

    public int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("art-sheet: give the PNG path to write.");
            return 2;
        }
        string path = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var painter = new ArtPainter();
        var sheet = new Sheet(painter);
        sheet.Section("Looks");
        foreach (string name in ArtCatalog.AllSpriteNames.Where(n => !n.StartsWith("fx/", StringComparison.Ordinal)))
            sheet.Sprite(name);
        sheet.Section("Animations: key frames of every state");
        foreach (string controller in AnimatorNames.All) sheet.Controller(ArtCatalog.Animator(controller)!);
        sheet.Section("Characters: each animation at four moments");
        foreach (SkeletonData figure in new[] { Characters.Mother(), Characters.Baby(), Characters.SmokeCover() })
            sheet.Figure(figure);
        Write(sheet.Finish(), path);
        string playPath = Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + "-play.png");
        Write(PlayMockup.Paint(), playPath);
        Console.WriteLine($"art-sheet: {painter.CachedCount} pictures painted, {painter.CachedBytes / 1024} KiB; wrote {path} and {playPath}");
        return 0;
    }

    private static void Write(SKBitmap bitmap, string path)
    {
        using (bitmap)
        using (SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (FileStream file = File.Create(path))
            png.SaveTo(file);
    }

    /// <summary>Draws a pose of a figure: the platform's own skeleton player posed at <paramref name="time"/>.</summary>
    internal static void DrawPose(SKCanvas canvas, ArtPainter painter, SkeletonData data, string animation, float time, SKPoint origin, float zoom)
    {
        var world = new World();
        var figure = new GameObject(world, data.Name);
        var skeleton = figure.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.SetAnimation(0, animation, true);
        int frames = (int)MathF.Round(time * 60f);
        for (int i = 0; i < frames; i++) world.Step();
        var list = new DrawList();
        skeleton.Draw(list);
        foreach (SpriteCommand command in list.WorldSprites) DrawCommand(canvas, painter, command, origin, zoom);
    }

    /// <summary>Draws one sprite command of the world at <paramref name="origin"/>, <paramref name="zoom"/> × design pixels per unit.</summary>
    internal static void DrawCommand(SKCanvas canvas, ArtPainter painter, SpriteCommand command, SKPoint origin, float zoom)
    {
        float k = ArtCatalog.PixelsPerUnit * PlayScale * zoom;
        new FramePainter(painter).DrawSprite(canvas, command, Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(origin.X, origin.Y));
    }

    /// <summary>A flowing layout of labelled cells, grown downwards as items are added.</summary>
    private sealed class Sheet(ArtPainter painter)
    {
        private readonly List<Action<SKCanvas>> _draws = new();
        private float _x = Gap, _y = Gap, _rowHeight;

        public void Section(string title)
        {
            NewRow();
            _y += 10f;
            float y = _y;
            _draws.Add(c => Label(c, title, Gap, y + 22f, 22f, SKTextAlign.Left));
            _y += 34f;
        }

        public void Sprite(string name)
        {
            Sprite sprite = ArtCatalog.Sprite(name);
            float fit = Math.Min(1f, Math.Min(260f / (sprite.Width * PlayScale), 300f / (sprite.Height * PlayScale)));
            float w = Math.Max(Cell, sprite.Width * PlayScale * fit), h = Math.Max(Cell - LabelHeight, sprite.Height * PlayScale * fit);
            Place(w, h, name, (c, rect) =>
            {
                using SKBitmap bitmap = PaintedBitmap.Of(painter.Paint(sprite, PlayScale * fit));
                c.DrawBitmap(bitmap, rect.MidX - bitmap.Width / 2f, rect.MidY - bitmap.Height / 2f);
            });
        }

        public void Controller(AnimatorController controller)
        {
            foreach (AnimationClip clip in controller.States.Values)
            {
                int samples = clip.Frames.Count > 1 ? Math.Min(6, clip.Frames.Count) : 4;
                for (int i = 0; i < samples; i++)
                {
                    float time = clip.Length * i / samples;
                    Sprite frame = clip.FrameAt(time)!;
                    float fit = Math.Min(1f, 100f / (Math.Max(frame.Width, frame.Height) * PlayScale));
                    string label = i == 0 ? $"{controller.Name.Replace("anim/", "")} {clip.Name}" : $"{time:0.00}s";
                    Place(Cell, Cell - LabelHeight, label, (c, rect) => Frame(c, rect, clip, frame, time, fit));
                }
            }
        }

        private void Frame(SKCanvas c, SKRect rect, AnimationClip clip, Sprite frame, float time, float fit)
        {
            float alpha = 1f, scaleX = 1f, scaleY = 1f, rotation = 0f;
            foreach (AnimationTrack track in clip.Tracks)
            {
                float v = track.Evaluate(time);
                switch (track.Property)
                {
                    case AnimatedProperty.Alpha: alpha = v; break;
                    case AnimatedProperty.ScaleX: scaleX = v; break;
                    case AnimatedProperty.ScaleY: scaleY = v; break;
                    case AnimatedProperty.Rotation: rotation = v; break;
                }
            }
            using SKBitmap bitmap = PaintedBitmap.Of(painter.Paint(frame, PlayScale * fit));
            c.Save();
            c.Translate(rect.MidX, rect.MidY);
            c.RotateDegrees(-rotation);
            c.Scale(scaleX, scaleY);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0f, 1f))) };
            c.DrawBitmap(bitmap, -bitmap.Width / 2f, -bitmap.Height / 2f, paint);
            c.Restore();
        }

        public void Figure(SkeletonData data)
        {
            foreach (SkeletonAnimationData animation in data.Animations)
            {
                for (int i = 0; i < 4; i++)
                {
                    float time = animation.Duration * i / 4f;
                    string label = i == 0 ? $"{data.Name} \"{animation.Name}\"" : $"{time:0.00}s";
                    float size = data.Name == "mother" ? 200f : 130f;
                    Place(size, size, label, (c, rect) =>
                        DrawPose(c, painter, data, animation.Name, time, new SKPoint(rect.MidX, rect.Bottom - (data.Name == "smoke" ? size / 2f : 14f)), 1f));
                }
                NewRow();
            }
        }

        private void Place(float w, float h, string label, Action<SKCanvas, SKRect> draw)
        {
            if (_x + w > SheetWidth - Gap) NewRow();
            var rect = new SKRect(_x, _y, _x + w, _y + h);
            _draws.Add(c =>
            {
                Backdrop(c, rect);
                draw(c, rect);
                Label(c, label, rect.MidX, rect.Bottom + 12f, 11f, SKTextAlign.Center);
            });
            _x += w + Gap;
            _rowHeight = Math.Max(_rowHeight, h + LabelHeight);
        }

        private void NewRow()
        {
            if (_rowHeight <= 0) return;
            _x = Gap;
            _y += _rowHeight + Gap;
            _rowHeight = 0;
        }

        public SKBitmap Finish()
        {
            NewRow();
            var bitmap = new SKBitmap((int)SheetWidth, (int)MathF.Ceiling(_y + Gap));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(new SKColor(0xF4, 0xF1, 0xF8));
            foreach (Action<SKCanvas> draw in _draws) draw(canvas);
            return bitmap;
        }

        private static void Backdrop(SKCanvas c, SKRect rect)
        {
            using var light = new SKPaint { Color = new SKColor(0xDE, 0xDA, 0xE8) };
            using var dark = new SKPaint { Color = new SKColor(0xCF, 0xCA, 0xDC) };
            c.DrawRect(rect, light);
            for (float y = rect.Top; y < rect.Bottom; y += 16f)
                for (float x = rect.Left + ((int)((y - rect.Top) / 16f) % 2) * 16f; x < rect.Right; x += 32f)
                    c.DrawRect(new SKRect(x, y, Math.Min(x + 16f, rect.Right), Math.Min(y + 16f, rect.Bottom)), dark);
        }

        private static void Label(SKCanvas c, string text, float x, float y, float size, SKTextAlign align)
        {
            using var font = new SKFont(Lettering.Typeface, size);
            using var paint = new SKPaint { Color = new SKColor(0x3A, 0x24, 0x4A), IsAntialias = true };
            c.DrawText(text, x, y, align, font, paint);
        }
    }
}
