namespace Frolicorb.Store.Ads;

/// <summary>
/// The game's own advertising network: it never goes on line. Its adverts are the game's tip card, its rewarded
/// video and its banner, shown on the <see cref="HouseAdScreen"/>. Which kinds it fills and whether its shows fail
/// are settings, so that every outcome a real network has can be played and tested.
/// </summary>
public sealed class HouseAdNetwork(string name) : IAdNetwork
{
    public const string NoFillMessage = "No house advert of this kind";
    public const string NotLoadedMessage = "The advert has not loaded";
    public const string ShowFailedMessage = "The house advert could not be shown";

    private readonly HashSet<AdKind> _loaded = new();

    public string Name { get; } = name;

    /// <summary>The kinds new networks fill: every kind, unless the program was told otherwise for testing.</summary>
    public static IReadOnlySet<AdKind> DefaultFill { get; set; } = new HashSet<AdKind>(Enum.GetValues<AdKind>());

    /// <summary>The kinds a load succeeds for.</summary>
    public HashSet<AdKind> Fill { get; } = new(DefaultFill);

    /// <summary>When set, every show fails before the advert opens.</summary>
    public bool ShowFails { get; set; }

    public HouseAdScreen? Screen { get; set; }

    public event Action<AdKind>? Loaded;
    public event Action<AdKind, string>? FailedToLoad;
    public event Action<AdKind>? Opened;
    public event Action<AdKind, string>? FailedToShow;
    public event Action<AdKind>? Earned;
    public event Action<AdKind>? Closed;

    public bool IsLoaded(AdKind kind) => _loaded.Contains(kind);

    public void Load(AdKind kind)
    {
        if (Fill.Contains(kind))
        {
            _loaded.Add(kind);
            Loaded?.Invoke(kind);
        }
        else
        {
            _loaded.Remove(kind);
            FailedToLoad?.Invoke(kind, NoFillMessage);
        }
    }

    public void Show(AdKind kind)
    {
        if (!_loaded.Contains(kind))
        {
            FailedToShow?.Invoke(kind, NotLoadedMessage);
            return;
        }
        if (kind == AdKind.Banner)
        {
            Screen?.ShowBanner();
            return;
        }
        // a full-screen advert is spent by its show, whether it opens or not
        _loaded.Remove(kind);
        if (ShowFails || Screen is null || !Screen.Open(kind, () => Earned?.Invoke(kind), () => Closed?.Invoke(kind)))
        {
            FailedToShow?.Invoke(kind, ShowFailedMessage);
            return;
        }
        Opened?.Invoke(kind);
    }

    public void Hide(AdKind kind)
    {
        if (kind == AdKind.Banner) Screen?.HideBanner();
    }
}
