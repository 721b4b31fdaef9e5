using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LanternsBoosters;

/// <summary>The four lanterns. They arrive with their own level of play; until then the hand-offs reach them and change nothing.</summary>
public sealed class BottleController : Behaviour
{
    public void ShowBottles() { }
    public void ResetBottles() { }
    public void UpdateBottleStatus(int bubbleType, bool isForced) { }
    public void PopLanternFill(int ID, Vector3 Pos) { }
    public void DrainAll() { }
}
