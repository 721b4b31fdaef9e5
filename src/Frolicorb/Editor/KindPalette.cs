/*
 * Lists what can be painted as fixed rows of PaletteKind values, built once when the class is
 * first used, and turns a bubble id back into its entry. A kind carries either the bubble ids it
 * can be painted as or a passenger number, and its InnerRule tells whether a colour goes inside.
 * Lookup by id walks the same rows that define the palette, so a kind added there is found without
 * further work. The piece index it returns is the one PaletteKind.BrushFor takes to get the id
 * again.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Texts;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Editor;

/// <summary>
/// Every kind the game has, in the palette's order and rows: the six colours, the random bubble and the four
/// passengers; the elements and the obstacles; the line pieces, gifts, the question bubble and cannons.
/// </summary>
public static class KindPalette
{
    /// <summary>
    /// The first six kinds of Rows repeat these ids in this order, written out separately, so a
    /// change to one has to be made in the other too.
    /// </summary>
    public static readonly int[] Colours =
        { Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Pink, Const.Normal_Gray };

    /// <summary>The random ids by random list: list k is drawn by <c>RandomIds[k]</c>.</summary>
    public static readonly int[] RandomIds = { 27, 28, 50, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61 };

    /// <summary>
    /// Must stay below RandomIds: static fields are set in the order they are written, and the
    /// Random kind would otherwise get null for its pieces. Names and constants differ for two
    /// colours: "Purple" paints Normal_Pink and "Pink" paints Normal_Gray.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<PaletteKind>> Rows = new[]
    {
        new[]
        {
            Kind("Blue", Tr.Text("editor kinds", "Blue"), Const.Normal_Blue), Kind("Red", Tr.Text("editor kinds", "Red"), Const.Normal_Red), Kind("Yellow", Tr.Text("editor kinds", "Yellow"), Const.Normal_Yellow),
            Kind("Green", Tr.Text("editor kinds", "Green"), Const.Normal_Green), Kind("Purple", Tr.Text("editor kinds", "Purple"), Const.Normal_Pink), Kind("Pink", Tr.Text("editor kinds", "Pink"), Const.Normal_Gray),
            new PaletteKind("Random", Tr.Text("editor kinds", "Random"), RandomIds),
            Rider("Baby", Tr.Text("editor kinds", "Baby"), Const.Baby), Rider("Bad animal", Tr.Text("editor kinds", "Bad animal"), Const.Badboon), Rider("+2 moves", Tr.Text("editor kinds", "+2 moves"), Const.Plus), Rider("Lantern fill", Tr.Text("editor kinds", "Lantern fill"), Const.LanternFill),
        },
        new[]
        {
            Kind("Fire", Tr.Text("editor kinds", "Fire"), Const.FireBall), Kind("Water", Tr.Text("editor kinds", "Water"), Const.WaterBall), Kind("Leaf", Tr.Text("editor kinds", "Leaf"), Const.LeafBall), Kind("Sun", Tr.Text("editor kinds", "Sun"), Const.SunBall),
            Kind("Metal", Tr.Text("editor kinds", "Metal"), Const.Metal), Kind("Spike", Tr.Text("editor kinds", "Spike"), Const.Spike), new PaletteKind("Ice", Tr.Text("editor kinds", "Ice"), new[] { Const.Ice }, InnerRule.Optional),
            Kind("Death", Tr.Text("editor kinds", "Death"), Const.Death), Kind("Cloud", Tr.Text("editor kinds", "Cloud"), Const.Cloud), Kind("Lantern drain", Tr.Text("editor kinds", "Lantern drain"), Const.LanternDrain),
            new PaletteKind("Smoke", Tr.Text("editor kinds", "Smoke"), new[] { Const.Smoke72, Const.Smoke73, Const.Smoke76, Const.Smoke77 }), Kind("Clear", Tr.Text("editor kinds", "Clear"), Const.Transparent),
        },
        new[]
        {
            new PaletteKind("Chain", Tr.Text("editor kinds", "Chain"), BubblePrefabManager.ChainIds, InnerRule.Required), new PaletteKind("Lock", Tr.Text("editor kinds", "Lock"), BubblePrefabManager.LockIds, InnerRule.Required),
            new PaletteKind("Bumper", Tr.Text("editor kinds", "Bumper"), BubblePrefabManager.BumperIds), new PaletteKind("Gift", Tr.Text("editor kinds", "Gift"), new[] { Const.Gift65, Const.Gift66, Const.Gift67, Const.Gift68 }),
            Kind("Question", Tr.Text("editor kinds", "Question"), Const.Question), new PaletteKind("Cannon", Tr.Text("editor kinds", "Cannon"), new[] { Const.Cannon78, Const.Cannon79, Const.Cannon80, Const.Cannon81, Const.Cannon82, Const.Cannon83 }),
        },
    };

    public static IEnumerable<PaletteKind> All => Rows.SelectMany(r => r);

    /// <summary>The kind and piece that paint bubble <paramref name="id"/>; null for an id the palette does not offer.</summary>
    public static (PaletteKind kind, int piece)? Find(int id)
    {
        foreach (PaletteKind kind in All)
        {
            // A passenger has no bubble id, only a number of its own, so it cannot be the answer
            // here.
            if (kind.IsPassenger) continue;
            // The position in Pieces is the piece: in RandomIds, 27 is piece 0 and 50 is piece 2.
            int piece = Array.IndexOf(kind.Pieces, id);
            if (piece >= 0) return (kind, piece);
        }
        return null;
    }

    /// <summary>
    /// With a single id, piece is 0, and the default InnerRule.None makes BrushFor ignore any inner
    /// colour.
    /// </summary>
    private static PaletteKind Kind(string key, Phrase name, int id) => new(key, name, new[] { id });

    /// <summary>
    /// The passenger must not be 0, since that is how PaletteKind tells a bubble: BrushFor would
    /// then look for a piece in the empty array and throw.
    /// </summary>
    private static PaletteKind Rider(string key, Phrase name, int passenger) => new(key, name, Array.Empty<int>(), Passenger: passenger);
}
