using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LanternsBoosters;

/// <summary>The four lanterns, the gameplay controller's way to them. Colours outside 0 to 3 are ignored.</summary>
public sealed class BottleController : Behaviour
{
    public Bottle? bottleRed;
    public Bottle? bottleBlue;
    public Bottle? bottleGreen;
    public Bottle? bottleYellow;

    /// <summary>The lanterns in the order they appear and drain.</summary>
    public IEnumerable<Bottle> InShowOrder()
    {
        foreach (Bottle? b in new[] { bottleRed, bottleYellow, bottleGreen, bottleBlue })
            if (b is not null) yield return b;
    }

    public Bottle? Of(int colour) => colour switch
    {
        0 => bottleBlue,
        1 => bottleRed,
        2 => bottleYellow,
        3 => bottleGreen,
        _ => null,
    };

    /// <summary>The level's fill amount for a lantern colour; 0 without a game manager.</summary>
    public static float FillOf(int colour)
    {
        GameManager? m = GameManager.instance;
        if (m is null) return 0f;
        return colour switch
        {
            0 => m.horzFill,
            1 => m.bombFill,
            2 => m.fireFill,
            3 => m.snakeFill,
            _ => 0f,
        };
    }

    public void ShowBottles()
    {
        foreach (Bottle b in InShowOrder())
            if (FillOf((int)b.type) > 0f) b.Appear();
    }

    public void UpdateBottleStatus(int bubbleType, bool isForced)
    {
        // a lantern the level never showed stays hidden and never fills
        if (Of(bubbleType) is not { GameObject.ActiveInHierarchy: true } b) return;
        StartCoroutine(b.FillLantern(FillOf(bubbleType), isForced));
    }

    public void PopLanternFill(int ID, Vector3 Pos)
    {
        if (Of(ID) is { GameObject.ActiveInHierarchy: true } b) b.PopLanternFill(ID, Pos);
    }

    public void DrainLanterns()
    {
        foreach (Bottle b in InShowOrder())
            if (FillOf((int)b.type) > 0f && b.GameObject.ActiveInHierarchy) b.DrainLantern();
    }

    /// <summary>The window changed shape: the lanterns stand higher or lower by <paramref name="shift"/>.</summary>
    public void FollowBottomEdge(float shift)
    {
        foreach (Bottle b in InShowOrder()) b.showPosition += new Vector3(0f, shift, 0f);
    }

    public void ResetBottles()
    {
        foreach (Bottle b in InShowOrder()) b.isUsing = false;
    }
}
