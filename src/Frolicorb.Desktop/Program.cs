/*
 * Turns the command line into one run and its exit code. One-off requests, such as help or icons,
 * return before an app is built, and the first one matched wins. Otherwise a single app goes to
 * the host, whose result is the exit code.
 */
using Frolicorb;
using Frolicorb.Bots;
using Frolicorb.Desktop;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Native;
using Frolicorb.Store.Ads;

StartUpTrace.Mark("main");
NativeHeap.LimitArenas();
// Stays ahead of the host because the renderer reads the variable only once, as it starts.
RasteriserThreads.Limit();
HostOptions? options = HostOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.HelpAsked)
{
    Console.WriteLine(HostFlags.Help());
    return 0;
}
if (options.VersionAsked)
{
    Console.WriteLine($"{GameInfo.Title} {GameInfo.Version}");
    return 0;
}
if (options.MeasureFile is { } measured) return MeasureWorker.Run(measured, Console.Out, Console.Error, Console.In);
if (options.ManPagePath is { } manPage)
{
    // A failed write exits with 1, while unusable options or pad scripts exit with 2.
    try { File.WriteAllText(manPage, ManPage.Text(HostFlags.All, GameInfo.Version)); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Frolicorb could not write the manual page '{manPage}': {e.Message}");
        return 1;
    }
    return 0;
}
if (options.IconFolder is { } iconFolder)
{
    foreach (string written in AppIcons.Write(iconFolder)) Console.WriteLine(written);
    return 0;
}
if (options.AdFill is { } fill) HouseAdNetwork.DefaultFill = fill;
PadScriptPlayer? padScript = null;
if (options.PadScriptPath is { } scriptPath)
{
    // Parsed before the host runs, so a missing or malformed script stops the start.
    try { padScript = new PadScriptPlayer(PadScript.Parse(File.ReadAllText(scriptPath))); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
    {
        Console.Error.WriteLine($"Frolicorb cannot use the pad script '{scriptPath}': {e.Message}");
        return 2;
    }
}
// Showcase sprites win: level, scene and pad script then go unused.
IGameApp app = options.ShowcaseSprites is { } sprites
    ? new ShowcaseApp(sprites)
    : new FrolicorbApp(options.Level, options.Scene, options.Autoplay, options.NoMusic, options.Paused,
        options.Language, padScript, options.OpenFile);
return DesktopHost.Run(options, app);
