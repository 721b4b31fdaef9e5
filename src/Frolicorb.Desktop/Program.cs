using Frolicorb.Desktop;
using Frolicorb.Desktop.Hosting;

HostOptions? options = HostOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
// the game's own scenes come later; until then every start opens the showcase
IGameApp app = new ShowcaseApp(options.ShowcaseSprites ?? ShowcaseApp.DefaultMovingSprites);
return DesktopHost.Run(options, app);
