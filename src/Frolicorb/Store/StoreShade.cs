using Frolicorb.Store.Ads;

namespace Frolicorb.Store;

/// <summary>Whether the store or a full-screen advert covers the scene: play then takes neither pointer nor keys.</summary>
public static class StoreShade
{
    public static bool CoversPlay =>
        CartController.cartcontroller is { IsOpen: true, IsAlive: true } store && store.World == Platform.World.CurrentOrNull
        || CommonLib.IsShowingFullScreen;
}
