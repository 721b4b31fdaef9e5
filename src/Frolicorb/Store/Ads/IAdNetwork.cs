namespace Frolicorb.Store.Ads;

/// <summary>
/// An advertising network as the ads service drives it: load an advert, show it, and hear how it went. Every
/// outcome comes back as an event, whether it happens at once or frames later.
/// </summary>
public interface IAdNetwork
{
    string Name { get; }

    bool IsLoaded(AdKind kind);

    void Load(AdKind kind);

    /// <summary>Shows a loaded advert; the banner stays until hidden, the others report when they close.</summary>
    void Show(AdKind kind);

    void Hide(AdKind kind);

    event Action<AdKind>? Loaded;
    event Action<AdKind, string>? FailedToLoad;
    event Action<AdKind>? Opened;
    event Action<AdKind, string>? FailedToShow;

    /// <summary>A rewarded video ran to its end: the only event that pays.</summary>
    event Action<AdKind>? Earned;

    event Action<AdKind>? Closed;
}
