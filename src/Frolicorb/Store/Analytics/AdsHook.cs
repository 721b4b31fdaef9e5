namespace Frolicorb.Store.Analytics;

/// <summary>The analytics hook of the ads service: level win and lose labels go to it when the service is there.</summary>
public static class AdsHook
{
    public static Action<string>? SendEventHandler;

    public static void SendEvent(string label) => SendEventHandler?.Invoke(label);
}
