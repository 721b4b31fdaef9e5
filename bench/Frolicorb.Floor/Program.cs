using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare raylib window drawing 150 sprites and 20 texts, the floor that the game's host is measured against.
//   (no flag)            sprites move every frame at 60 Hz, until the window is closed
//   --first-frame        exits once the first frame is on the window
//   --frame-stats N      after a second of warm-up, times N frames from their start to the end of the swap
//   --idle-stats N       a still frame, waiting for events; prints the processor time of N seconds as % of a core
//   --memory-after S     sprites move for S seconds, then the resident and anonymous memory are printed
//   --window WxH         the window's size (540x900)
//   an arrow key moves the marker sprite in every mode, which is what a key-to-screen latency probe watches

const int Sprites = 150, Texts = 20, Side = 64;
int width = 540, height = 900;
string mode = "play";
int count = 0;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--first-frame": mode = "first-frame"; break;
        case "--frame-stats": mode = "frame-stats"; count = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--idle-stats": mode = "idle-stats"; count = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--memory-after": mode = "memory"; count = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--window":
            string[] size = args[++i].Split('x');
            (width, height) = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
            break;
        default: Console.Error.WriteLine($"unknown flag {args[i]}"); return 2;
    }
}

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(width, height, "floor");
SetExitKey(KeyboardKey.Null);
Texture2D ball = BallTexture();
float marker = width / 2f;
bool still = mode == "idle-stats";
if (still) EnableEventWaiting();
SetTargetFPS(mode == "frame-stats" ? 0 : 60);

var clock = Stopwatch.StartNew();
var frameMs = new List<double>();
double nextFrame = 0;
int frame = 0;
while (!WindowShouldClose())
{
    if (mode == "frame-stats")
    {
        while (clock.Elapsed.TotalSeconds < nextFrame) Thread.Sleep(1);
        nextFrame = Math.Max(nextFrame + 1.0 / 60, clock.Elapsed.TotalSeconds);
    }
    double start = clock.Elapsed.TotalSeconds;
    if (IsKeyDown(KeyboardKey.Left)) marker -= 4;
    if (IsKeyDown(KeyboardKey.Right)) marker += 4;
    DrawFrame(still ? 0 : (float)start);
    frame++;
    if (mode == "first-frame") break;
    if (mode == "frame-stats" && frame > 60)
    {
        frameMs.Add((clock.Elapsed.TotalSeconds - start) * 1000);
        if (frameMs.Count == count) break;
    }
    if (mode == "idle-stats")
    {
        // waiting for events, the loop only comes round when something happened: a timer thread measures and ends the run
        new Thread(MeasureIdle) { IsBackground = true }.Start();
        mode = "idle-waiting";
    }
    if (mode == "memory" && start > count) break;
}
if (mode == "frame-stats") PrintFrameStats();
if (mode == "memory") PrintMemory();
CloseWindow();
return 0;

void DrawFrame(float t)
{
    BeginDrawing();
    ClearBackground(new Color(200, 220, 240, 255));
    for (int i = 0; i < Sprites; i++)
    {
        float x = (i % 12) * 44 + 10 + MathF.Sin(t * 2 + i) * 6, y = (i / 12) * 40 + 60 + MathF.Cos(t * 2 + i) * 6;
        DrawTexturePro(ball, new Rectangle(0, 0, Side, Side), new Rectangle(x, y, 44, 44), Vector2.Zero, 0, Color.White);
    }
    DrawTexturePro(ball, new Rectangle(0, 0, Side, Side), new Rectangle(marker, height - 120, 60, 60), Vector2.Zero, 0, Color.Red);
    for (int i = 0; i < Texts; i++) DrawText($"text line {i}", 20 + (i % 2) * 260, 620 + (i / 2) * 24, 20, Color.DarkBlue);
    EndDrawing();
}

Texture2D BallTexture()
{
    Image image = GenImageColor(Side, Side, Color.Blank);
    ImageDrawCircle(ref image, Side / 2, Side / 2, Side / 2 - 2, new Color(40, 90, 200, 255));
    ImageDrawCircle(ref image, Side / 2 - 10, Side / 2 - 10, 8, Color.White);
    Texture2D texture = LoadTextureFromImage(image);
    UnloadImage(image);
    SetTextureFilter(texture, TextureFilter.Bilinear);
    return texture;
}

void MeasureIdle()
{
    Thread.Sleep(1000);
    TimeSpan processorFrom = Process.GetCurrentProcess().TotalProcessorTime;
    double from = clock.Elapsed.TotalSeconds;
    Thread.Sleep(count * 1000);
    double used = (Process.GetCurrentProcess().TotalProcessorTime - processorFrom).TotalSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle cpu % {used / (clock.Elapsed.TotalSeconds - from) * 100:0.0}"));
    Environment.Exit(0);
}

void PrintFrameStats()
{
    double[] sorted = frameMs.Order().ToArray();
    double Rank(double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length / 100.0) - 1, 0, sorted.Length - 1)];
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame ms: median {Rank(50):0.00} p99 {Rank(99):0.00} max {sorted[^1]:0.00}"));
}

void PrintMemory()
{
    foreach (string line in File.ReadLines("/proc/self/status"))
        if (line.StartsWith("VmRSS", StringComparison.Ordinal) || line.StartsWith("RssAnon", StringComparison.Ordinal)) Console.WriteLine(line);
}
