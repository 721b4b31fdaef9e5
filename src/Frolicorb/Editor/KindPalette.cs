using Frolicorb.Board;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Editor;

/// <summary>
/// Every kind the game has, in the palette's order and rows: the six colours, the random bubble and the four
/// passengers; the elements and the obstacles; the line pieces, gifts, the question bubble and cannons.
/// </summary>
public static class KindPalette
{
    public static readonly int[] Colours =
        { Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Pink, Const.Normal_Gray };

    /// <summary>The random ids by random list: list k is drawn by <c>RandomIds[k]</c>.</summary>
    public static readonly int[] RandomIds = { 27, 28, 50, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61 };

    public static readonly IReadOnlyList<IReadOnlyList<PaletteKind>> Rows = new[]
    {
        new[]
        {
            Kind("Blue", Const.Normal_Blue), Kind("Red", Const.Normal_Red), Kind("Yellow", Const.Normal_Yellow),
            Kind("Green", Const.Normal_Green), Kind("Purple", Const.Normal_Pink), Kind("Pink", Const.Normal_Gray),
            new PaletteKind("Random", RandomIds),
            Rider("Baby", Const.Baby), Rider("Bad animal", Const.Badboon), Rider("+2 moves", Const.Plus), Rider("Lantern fill", Const.LanternFill),
        },
        new[]
        {
            Kind("Fire", Const.FireBall), Kind("Water", Const.WaterBall), Kind("Leaf", Const.LeafBall), Kind("Sun", Const.SunBall),
            Kind("Metal", Const.Metal), Kind("Spike", Const.Spike), new PaletteKind("Ice", new[] { Const.Ice }, InnerRule.Optional),
            Kind("Death", Const.Death), Kind("Cloud", Const.Cloud), Kind("Lantern drain", Const.LanternDrain),
            new PaletteKind("Smoke", new[] { Const.Smoke72, Const.Smoke73, Const.Smoke76, Const.Smoke77 }), Kind("Clear", Const.Transparent),
        },
        new[]
        {
            new PaletteKind("Chain", BubblePrefabManager.ChainIds, InnerRule.Required), new PaletteKind("Lock", BubblePrefabManager.LockIds, InnerRule.Required),
            new PaletteKind("Bumper", BubblePrefabManager.BumperIds), new PaletteKind("Gift", new[] { Const.Gift65, Const.Gift66, Const.Gift67, Const.Gift68 }),
            Kind("Question", Const.Question), new PaletteKind("Cannon", new[] { Const.Cannon78, Const.Cannon79, Const.Cannon80, Const.Cannon81, Const.Cannon82, Const.Cannon83 }),
        },
    };

    public static IEnumerable<PaletteKind> All => Rows.SelectMany(r => r);

    /// <summary>The kind and piece that paint bubble <paramref name="id"/>; null for an id the palette does not offer.</summary>
    public static (PaletteKind kind, int piece)? Find(int id)
    {
        foreach (PaletteKind kind in All)
        {
            if (kind.IsPassenger) continue;
            int piece = Array.IndexOf(kind.Pieces, id);
            if (piece >= 0) return (kind, piece);
        }
        return null;
    }

    private static PaletteKind Kind(string name, int id) => new(name, new[] { id });

    private static PaletteKind Rider(string name, int passenger) => new(name, Array.Empty<int>(), Passenger: passenger);
}
