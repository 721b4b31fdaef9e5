/*
 * Paints the game's art onto one tall contact sheet and a separate play-screen mock-up, and writes
 * both as PNG files. Run fills a Sheet section by section. The sheet first reserves cells and
 * queues drawing actions, and Finish creates the bitmap once the height is known and runs the
 * queue in order. PlayMockup has a fixed size and draws straight onto its canvas, later items
 * covering earlier ones. Both use the same ArtPainter, and DrawPose and DrawCommand turn figures
 * and world sprites into canvas pixels for them.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using SkiaSharp;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Paints every sprite, the key frames of every animation and the characters' poses onto one labelled contact
/// sheet, and beside it a mock-up of the play screen at the default window size, to look at the art as a whole.
/// </summary>
public sealed class ArtSheetCommand : ICommand
{
    /// <summary>
    /// Output pixels per design pixel, 1.125. The 540 x 900 mock-up therefore covers 480 x 800
    /// design pixels.
    /// </summary>
    private const float PlayScale = 900f / 800f;
    /// <summary>
    /// Cell is the least width of a sprite's cell. Its least height is Cell - LabelHeight, 96,
    /// because the label strip lies below the picture.
    /// </summary>
    private const int SheetWidth = 1920, Cell = 112, LabelHeight = 16, Gap = 8;

    public string Name => "art-sheet";
    public string Usage => "PATH  paints every sprite, animation key frame and character pose onto one PNG (and PATH-play.png, a play-screen mock-up)";

    /// <summary>
    /// Returns 2 without painting when no path is given, and 0 once both files are written.
    /// Arguments after the first are ignored.
    /// </summary>
    public int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("art-sheet: give the PNG path to write.");
            return 2;
        }
        // Made absolute first, because the directory part of a bare "art.png" is empty and
        // CreateDirectory would refuse it.
        string path = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var painter = new ArtPainter();
        var sheet = new Sheet(painter);
        sheet.Section("Looks");
        // Names under fx/ are left out of this section.
        foreach (string name in ArtCatalog.AllSpriteNames.Where(n => !n.StartsWith("fx/", StringComparison.Ordinal)))
            sheet.Sprite(name);
        sheet.Section("Animations: key frames of every state");
        foreach (string controller in AnimatorNames.All) sheet.Controller(ArtCatalog.Animator(controller)!);
        sheet.Section("Characters: each animation at four moments");
        foreach (SkeletonData figure in new[] { Characters.Mother(), Characters.Baby(), Characters.SmokeCover() })
            sheet.Figure(figure);
        // The queued cells are painted here, inside Finish, so everything must have been added to
        // the sheet by now.
        Write(sheet.Finish(), path);
        // "out/art.png" gives "out/art-play.png"; the second file ends in .png whatever the first
        // one's extension.
        string playPath = Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + "-play.png");
        Write(PlayMockup.Paint(painter), playPath);
        // The cache figures are read last so that they cover the sheet and the mock-up.
        Console.WriteLine($"art-sheet: {painter.CachedCount} pictures painted, {painter.CachedBytes / 1024} KiB; wrote {path} and {playPath}");
        return 0;
    }

    /// <summary>
    /// Takes over the bitmap and disposes it, so a caller must not use it afterwards. An existing
    /// file is overwritten.
    /// </summary>
    private static void Write(SKBitmap bitmap, string path)
    {
        using (bitmap)
        using (SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (FileStream file = File.Create(path))
            png.SaveTo(file);
    }

    /// <summary>A painted picture as a bitmap that Skia can draw.</summary>
    /// <summary>Draws a pose of a figure: the platform's own skeleton player posed at <paramref name="time"/>.</summary>
    internal static void DrawPose(SKCanvas canvas, ArtPainter painter, SkeletonData data, string animation, float time, SKPoint origin, float zoom)
    {
        // A world of its own lets the figure start at time zero and be stepped without moving
        // anything else.
        var world = new World();
        var figure = new GameObject(world, data.Name);
        var skeleton = figure.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.SetAnimation(0, animation, true);
        // The pose is reached by stepping at 60 frames a second, so 0.3 s is 18 steps. Rounding
        // puts it within half a frame of the time asked for, and time 0 takes no step at all.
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
        // World y points up and canvas y down, hence the negative y scale. Scaling comes before
        // the move: world point (1, 1) lands k pixels right of the origin and k above it.
        new FramePainter(painter).DrawSprite(canvas, command, Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(origin.X, origin.Y));
    }

    /// <summary>A flowing layout of labelled cells, grown downwards as items are added.</summary>
    private sealed class Sheet(ArtPainter painter)
    {
        /// <summary>
        /// Run in Finish, long after they are queued. An action must capture local copies, since _x
        /// and _y have moved on by then.
        /// </summary>
        private readonly List<Action<SKCanvas>> _draws = new();
        /// <summary>
        /// The top left corner of the next cell, and the height of the tallest cell in the open
        /// row, label included. A height of zero means the row is empty.
        /// </summary>
        private float _x = Gap, _y = Gap, _rowHeight;

        public void Section(string title)
        {
            NewRow();
            _y += 10f;
            // Copied for the queued action, because _y advances below.
            float y = _y;
            _draws.Add(c => Label(c, title, Gap, y + 22f, 22f, SKTextAlign.Left));
            _y += 34f;
        }

        public void Sprite(string name)
        {
            Sprite sprite = ArtCatalog.Sprite(name);
            // Shrinks a sprite to fit 260 x 300 pixels but does not enlarge a small one. A sprite
            // of 400 x 200 design pixels is 450 x 225 at play scale, so fit is 260 / 450, about
            // 0.58, and it is drawn at about 260 x 130.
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
                // A clip with several frames shows up to six moments. A clip with one frame can
                // still change through its tracks, so it gets four.
                int samples = clip.Frames.Count > 1 ? Math.Min(6, clip.Frames.Count) : 4;
                for (int i = 0; i < samples; i++)
                {
                    // Evenly spaced from the start, with the end left out: six samples of a 0.6 s
                    // clip fall at 0, 0.1 and so on to 0.5.
                    float time = clip.Length * i / samples;
                    Sprite frame = clip.FrameAt(time)!;
                    float fit = Math.Min(1f, 100f / (Math.Max(frame.Width, frame.Height) * PlayScale));
                    string label = i == 0 ? $"{controller.Name.Replace("anim/", "")} {clip.Name}" : $"{time:0.00}s";
                    // Frame, time, fit and label are declared inside the loop, so each queued cell
                    // keeps its own values.
                    Place(Cell, Cell - LabelHeight, label, (c, rect) => Frame(c, rect, clip, frame, time, fit));
                }
            }
        }

        private void Frame(SKCanvas c, SKRect rect, AnimationClip clip, Sprite frame, float time, float fit)
        {
            // These neutral values stand for any property the clip has no track for. Tracks of
            // other properties are passed over.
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
            // The canvas is shared with the cells that follow, so its transform is saved here and
            // restored after drawing. Moving to the cell's centre first makes the rotation and
            // scale turn about the middle of the picture.
            c.Save();
            c.Translate(rect.MidX, rect.MidY);
            // Negated because canvas angles run clockwise, while the clip's run counter-clockwise
            // as in the world.
            c.RotateDegrees(-rotation);
            c.Scale(scaleX, scaleY);
            // Clamped before the cast, since an alpha beyond 0 to 1 would not fit a byte.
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
                    // The moments are 0, 1/4, 1/2 and 3/4 of the duration: a 2 s animation is
                    // shown at 0, 0.5, 1 and 1.5 s.
                    float time = animation.Duration * i / 4f;
                    string label = i == 0 ? $"{data.Name} \"{animation.Name}\"" : $"{time:0.00}s";
                    float size = data.Name == "mother" ? 200f : 130f;
                    // A figure's origin sits 14 pixels above the cell's bottom edge, except for
                    // smoke, whose origin is put at the cell's middle.
                    Place(size, size, label, (c, rect) =>
                        DrawPose(c, painter, data, animation.Name, time, new SKPoint(rect.MidX, rect.Bottom - (data.Name == "smoke" ? size / 2f : 14f)), 1f));
                }
                // Starts each animation on a row of its own.
                NewRow();
            }
        }

        /// <summary>
        /// Reserves a w x h cell with its label strip beneath and queues its drawing. The size must
        /// be final here, as the layout is not revisited.
        /// </summary>
        private void Place(float w, float h, string label, Action<SKCanvas, SKRect> draw)
        {
            // Wraps when the cell would pass x = 1912. A cell too wide for any row would still be
            // placed, at the start of a fresh one.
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
            // An empty row is not closed again, so calling this twice, as Figure followed by
            // Section does, adds no extra gap.
            if (_rowHeight <= 0) return;
            _x = Gap;
            _y += _rowHeight + Gap;
            _rowHeight = 0;
        }

        public SKBitmap Finish()
        {
            // Closes the last row so that _y includes its height before the bitmap is sized from
            // it. The caller owns the result.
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
            // Lays dark 16-pixel squares over the light ground, shifting every second row by one
            // square, so transparent parts of a picture show. Squares are cut at the cell's edges
            // to keep them inside it.
            for (float y = rect.Top; y < rect.Bottom; y += 16f)
                for (float x = rect.Left + ((int)((y - rect.Top) / 16f) % 2) * 16f; x < rect.Right; x += 32f)
                    c.DrawRect(new SKRect(x, y, Math.Min(x + 16f, rect.Right), Math.Min(y + 16f, rect.Bottom)), dark);
        }

        /// <summary>
        /// Here y is the text's baseline, not its top.
        /// </summary>
        private static void Label(SKCanvas c, string text, float x, float y, float size, SKTextAlign align)
        {
            using var font = new SKFont(Lettering.Typeface, size);
            using var paint = new SKPaint { Color = new SKColor(0x3A, 0x24, 0x4A), IsAntialias = true };
            c.DrawText(text, x, y, align, font, paint);
        }
    }

    /// <summary>The play screen at the default window size: a board of every kind, the shooter, the mother and the HUD.</summary>
    private static class PlayMockup
    {
        /// <summary>
        /// R is the distance between neighbouring columns, and twelve of them span 5.16 units.
        /// RowStep is close to R times 0.866, the row distance of closely packed circles.
        /// </summary>
        private const float R = 0.43f, RowStep = 0.37f, BubbleScale = R / 0.6f, Top = 2.9f;
        /// <summary>
        /// Where the world's origin falls: the middle of the 540 x 900 canvas.
        /// </summary>
        private static readonly SKPoint Centre = new(270f, 450f);

        /// <summary>Board rows, twelve cells each (odd rows eleven, shifted half a cell); "-" leaves a cell empty.</summary>
        private static readonly string[][] Rows =
        {
            "B B R R Y Y G G P P A A".Split(' '),
            "B iB R qR Y c G iG P qP A".Split(' '),
            "L6R C3R C0B L0B C6Y L3Y m k X d g c".Split(' '),
            "U1 U0 U0 U6 B+ R! Y* G~ P- A A".Split(' '),
            "f w l s r e S C B R Y G".Split(' '),
            "B R Y G P A L4B B R Y L5G".Split(' '),
            "- - - - - - - C1B - - C2G -".Split(' '),
            "- - - - - - - L7B - L8G -".Split(' '),
        };

        public static SKBitmap Paint(ArtPainter painter)
        {
            var bitmap = new SKBitmap(540, 900);
            using var canvas = new SKCanvas(bitmap);
            Place(canvas, painter, SpriteNames.Background, Vector2.Zero, 1f);
            for (int row = 0; row < Rows.Length; row++)
                for (int col = 0; col < Rows[row].Length; col++)
                    Cell(canvas, painter, Rows[row][col], CellPosition(col, row));
            Shooter(canvas, painter);
            Hud(canvas, painter);
            return bitmap;
        }

        /// <summary>
        /// Column 0 of an even row is at x = -2.365 and column 11 at 2.365, so the row is centred.
        /// Odd rows start half a cell further right, at -2.15. Rows run downwards from Top: row 2
        /// is at 2.9 - 0.74 = 2.16.
        /// </summary>
        private static Vector2 CellPosition(int col, int row) =>
            new(-2.58f + R / 2f + col * R + (row % 2 == 1 ? R / 2f : 0f), Top - row * RowStep);

        /// <summary>
        /// Draws one token of Rows, the bubble first and its cover or mark over it. Case matters:
        /// "G" is a colour and "g" the gift. The switch on the first letter comes first, so "iB" or
        /// "U1" is not taken for a colour with a mark.
        /// </summary>
        private static void Cell(SKCanvas canvas, ArtPainter painter, string token, Vector2 at)
        {
            if (token == "-") return;
            // The order must match SpriteNames.NormalBubbles, as a letter's position here is the
            // index there. A letter not in the list gives -1 and throws.
            string[] colours = { "B", "R", "Y", "G", "P", "A" };
            string Colour(char c) => SpriteNames.NormalBubbles[Array.IndexOf(colours, c.ToString())];
            switch (token[0])
            {
                case 'i': Look(canvas, painter, Colour(token[1]), at); Look(canvas, painter, SpriteNames.BubbleIce, at); return;
                case 'q': Look(canvas, painter, Colour(token[1]), at); Look(canvas, painter, SpriteNames.BubbleQuestion, at); return;
                // The digit picks the lock and the last letter the colour: "L6R" is Locks[6] over
                // a red bubble.
                case 'L': Look(canvas, painter, Colour(token[2]), at); Look(canvas, painter, SpriteNames.Locks[token[1] - '0'], at); return;
                // The length tells a chain from a cannon: "C3R" is Chains[3] over red, while a
                // lone "C" falls to the next case.
                case 'C' when token.Length == 3: Look(canvas, painter, Colour(token[2]), at); Look(canvas, painter, SpriteNames.Chains[token[1] - '0'], at); return;
                case 'C': Look(canvas, painter, SpriteNames.BubbleCannon, at); Look(canvas, painter, SpriteNames.CannonBarrel, at, -30f); return;
                case 'U': Look(canvas, painter, SpriteNames.Bumpers[token[1] - '0'], at); return;
                case 'S':
                    Look(canvas, painter, SpriteNames.BubbleSmoke, at);
                    DrawPose(canvas, painter, Characters.SmokeCover(), Characters.SmokeLoop, 0.3f, Screen(at), BubbleScale);
                    return;
            }
            // A colour letter followed by a mark. A mark not named below, such as the one in "P-",
            // gives the baby face.
            if (token.Length == 2)
            {
                Look(canvas, painter, Colour(token[0]), at);
                if (token[1] == '!') DrawPose(canvas, painter, Characters.Baby(), Characters.Seated, 0.2f, Screen(at + new Vector2(0, -0.24f * BubbleScale)), BubbleScale);
                else Look(canvas, painter, token[1] switch { '+' => SpriteNames.PlusTwo, '*' => SpriteNames.BadAnimal, '~' => SpriteNames.LanternFill, _ => SpriteNames.BabyFace }, at);
                return;
            }
            string look = token switch
            {
                "f" => SpriteNames.BubbleFire,
                "w" => SpriteNames.BubbleWater,
                "l" => SpriteNames.BubbleLeaf,
                "s" => SpriteNames.BubbleSun,
                "r" => SpriteNames.BubbleRainbow,
                "e" => SpriteNames.BubbleDragonEgg,
                "m" => SpriteNames.BubbleMetal,
                "k" => SpriteNames.BubbleSpike,
                "X" => SpriteNames.BubbleDeath,
                "d" => SpriteNames.BubbleLanternDrain,
                "g" => SpriteNames.BubbleGift,
                "c" => SpriteNames.BubbleCloud,
                _ => Colour(token[0]),
            };
            Look(canvas, painter, look, token == "l" ? at + new Vector2(-0.02f, -0.2f) * BubbleScale : at);
        }

        /// <summary>
        /// Must agree with the scale DrawCommand uses at zoom 1, or posed figures drift away from
        /// the sprites around them. At 104.65 pixels a unit, the 5.16 units of a board row fill the
        /// 540-pixel width.
        /// </summary>
        private static SKPoint Screen(Vector2 world) => new(Centre.X + world.X * 104.65f, Centre.Y - world.Y * 104.65f);

        private static void Look(SKCanvas canvas, ArtPainter painter, string name, Vector2 at, float rotation = 0f) =>
            Place(canvas, painter, name, at, BubbleScale, rotation);

        private static void Place(SKCanvas canvas, ArtPainter painter, string name, Vector2 at, float scale, float rotation = 0f)
        {
            // The matrix scales, then rotates, then moves, so a sprite turns about its own origin
            // and not the world's.
            var command = new SpriteCommand
            {
                Sprite = ArtCatalog.Sprite(name),
                Matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at),
                Tint = Color.White,
            };
            DrawCommand(canvas, painter, command, Centre, 1f);
        }

        private static void Shooter(SKCanvas canvas, ArtPainter painter)
        {
            var loaded = new Vector2(0f, -3.35f);
            Place(canvas, painter, SpriteNames.ShooterBase, loaded + new Vector2(0, -0.12f), 1f);
            // Dots run along a line at 68 degrees from the loaded bubble, 0.15 apart, from 0.5
            // units away to 3.65.
            for (int i = 2; i < 24; i++)
            {
                float d = 0.15f * i + 0.2f, a = 68f * MathF.PI / 180f;
                Place(canvas, painter, SpriteNames.GuideDots[1], loaded + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d), 1f);
            }
            Look(canvas, painter, SpriteNames.BubbleRed, loaded);
            Look(canvas, painter, SpriteNames.BubbleGreen, loaded + new Vector2(0.75f, -0.25f));
            DrawPose(canvas, painter, Characters.Mother(), Characters.Idle, 0.5f, Screen(new Vector2(-1.35f, -4.15f)), 1f);
            // Three babies in the first row and two in a row 0.16 higher, each 0.3 s further into
            // the animation so that their poses differ.
            for (int k = 0; k < 5; k++)
                DrawPose(canvas, painter, Characters.Baby(), Characters.Seated, 0.3f * k, Screen(new Vector2(0.88f + 0.3f * (k % 3), -2.9f + 0.16f * (k / 3))), 1f);
            // The first two go on the left and the others on the right, upper then lower. Even
            // ones show a lantern's own picture, odd ones its fill.
            for (int i = 0; i < 4; i++)
                Overlay(canvas, painter, i % 2 == 0 ? SpriteNames.Lanterns[i] : SpriteNames.LanternFills[i], i < 2 ? 30f : 450f, 560f + (i % 2) * 84f);
        }

        /// <summary>
        /// Positions are design pixels from the top left. The order matters: the bar's fill covers
        /// its frame, the marks cover the fill, and the stars and numbers come after what they lie
        /// on.
        /// </summary>
        private static void Hud(SKCanvas canvas, ArtPainter painter)
        {
            Overlay(canvas, painter, SpriteNames.PauseButton, 38f, 38f);
            Overlay(canvas, painter, SpriteNames.ScorePlate, 160f, 36f);
            Overlay(canvas, painter, SpriteNames.BabyCounterPlate, 390f, 36f);
            Overlay(canvas, painter, SpriteNames.StarBarFrame, 240f, 84f);
            Overlay(canvas, painter, SpriteNames.StarBarFill, 180f, 84f, 0.6f);
            foreach (float x in new[] { 180f, 270f, 350f }) Overlay(canvas, painter, SpriteNames.StarBarMark, x, 84f);
            Overlay(canvas, painter, SpriteNames.StarLit, 180f, 84f);
            Overlay(canvas, painter, SpriteNames.StarDark, 270f, 84f);
            Overlay(canvas, painter, SpriteNames.StarDark, 350f, 84f);
            Overlay(canvas, painter, SpriteNames.MovesPlate, 420f, 740f);
            Text(canvas, "12 450", 175f, 38f, 22f);
            Text(canvas, "2/6", 415f, 38f, 22f);
            Text(canvas, "23", 420f, 738f, 32f);
            Text(canvas, "+2", 300f, 500f, 30f, new SKColor(0x3C, 0xC2, 0x5A));
            Text(canvas, "-2", 360f, 520f, 30f, new SKColor(0xF0, 0x5A, 0x5A));
        }

        /// <summary>A canvas sprite centred at (x, y) design pixels from the top left; a fill shows only its left part.</summary>
        private static void Overlay(SKCanvas canvas, ArtPainter painter, string name, float x, float y, float fill = 1f)
        {
            Sprite sprite = ArtCatalog.Sprite(name);
            using SKBitmap bitmap = PaintedBitmap.Of(painter.Paint(sprite, PlayScale));
            float left = x * PlayScale - bitmap.Width / 2f, top = y * PlayScale - bitmap.Height / 2f;
            // A part-filled bar starts at a fixed left edge, 90 design pixels, so x no longer
            // affects it.
            if (fill < 1f) left = (240f - 150f) * PlayScale;
            // Source and target are cut to the same width, so the picture is cropped and not
            // squeezed: at 0.6, a 300-pixel picture shows its left 180 pixels.
            canvas.DrawBitmap(bitmap, new SKRect(0, 0, bitmap.Width * fill, bitmap.Height),
                new SKRect(left, top, left + bitmap.Width * fill, top + bitmap.Height));
        }

        /// <summary>
        /// Position and size are all in design pixels: size 22 is drawn at 24.75. White is used
        /// when no colour is given.
        /// </summary>
        private static void Text(SKCanvas canvas, string text, float x, float y, float size, SKColor? colour = null) =>
            Lettering.Centered(canvas, text, x * PlayScale, y * PlayScale, size * PlayScale, colour ?? SKColors.White, new SKColor(0x3A, 0x24, 0x4A), 4f);
    }
}
