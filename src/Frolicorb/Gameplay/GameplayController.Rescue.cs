using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>The rescue of babies: each freed baby character is listed once and sent to the next free seat.</summary>
public sealed partial class GameplayController
{
    /// <summary>The baby characters let out of their bubbles in this level, in the order they came out.</summary>
    public List<GameObject> KitList = new();

    /// <summary>Lists a freed baby once; the character gets its seat-taking part here if it has none yet.</summary>
    public void AddKitToKitList(GameObject b)
    {
        if (KitList.Contains(b)) return;
        if (b.GetComponent<Kid>() is null) b.AddComponent<Kid>();
        KitList.Add(b);
    }

    /// <summary>Sends a freed baby to the next of the 40 seats.</summary>
    public void SendKidToSeat(GameObject kid)
    {
        if (!kid.IsAlive) return;
        (kid.GetComponent<Kid>() ?? kid.AddComponent<Kid>()).Move();
    }

    /// <summary>A baby is out of its bubble and has not reached its seat yet.</summary>
    public bool AnyKidTravelling => KitList.Any(k => k.IsAlive && k.GetComponent<Kid>() is { IsSeated: false });

    /// <summary>Babies counted as rescued whose character has not left its bubble yet.</summary>
    public int KidsNotYetReleased => Math.Max(0, (GameManager.instance?.result ?? 0) - KitList.Count);
}
