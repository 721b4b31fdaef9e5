namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>The babies taken out of their bubbles this level, each once.</summary>
    public readonly List<Kid> KitList = new();

    public void AddKitToKitList(Kid b)
    {
        if (!KitList.Contains(b)) KitList.Add(b);
    }

    /// <summary>A baby is out of its bubble and has not reached its seat yet.</summary>
    public bool AnyKidTravelling => KitList.Any(k => k.IsAlive && !k.IsSeated);

    /// <summary>Babies counted as rescued whose character has not left its bubble yet.</summary>
    public int KidsNotYetReleased => Math.Max(0, (GameManager.instance?.result ?? 0) - KitList.Count);
}
