using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>The catalogues shipped beside the program, read once a run (the first reader's log hears of a refused file).</summary>
public static class ShippedTexts
{
    private static readonly Lock Reading = new();
    private static TextLibrary? _library;

    public static TextLibrary Get(Log log)
    {
        lock (Reading) return _library ??= TextLibrary.Load(TextLibrary.DefaultFolder, log);
    }
}
