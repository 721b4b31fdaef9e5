/*
 * Chooses the tip that the card between levels shows, by testing the coming level's bubbles
 * against a fixed table of kinds. Pick is the way in from the ads service: it has For build the
 * list of tips that fit the level, then takes one from it by a turn number. The service raises
 * that number with each card it prepares, whatever the level, so a level's first card need not
 * show the first tip of its list. The tips are built once, with the class, and nothing here
 * changes between calls.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Texts;
using Frolicorb.Presentation;

namespace Frolicorb.Store.Ads;

/// <summary>
/// What the tip card between levels says: one thing about a bubble kind the coming level holds. Kinds are listed
/// from the most surprising to the plainest; the card takes them in turn, so replaying a level shows another tip.
/// </summary>
public static class TipCards
{
    /// <summary>
    /// Sprite is a name, not a picture: HouseAdScreen looks it up in ArtCatalog when the card
    /// opens.
    /// </summary>
    public sealed record Tip(Phrase Title, Phrase Text, string Sprite);

    /// <summary>
    /// Holds gets the third and fourth values of one bubble entry, in that order. Both are ints, so
    /// the compiler would not notice them swapped.
    /// </summary>
    private sealed record Kind(Func<int, int, bool> Holds, Tip Tip);

    /// <summary>
    /// Position in this table is position in the list For returns, so moving an entry changes which
    /// tip a given turn picks. Tests are independent: a bubble whose id is a lock and whose second
    /// value is Const.Plus brings in both tips.
    /// </summary>
    private static readonly Kind[] Kinds =
    {
        new((id, _) => Const.isCannon(id), new Tip(Tr.Text("tip cards", "Cannons"), Tr.Text("tip cards", "A cannon fires new bubbles onto the board as you play. Clear around it before the board fills up."), SpriteNames.BubbleCannon)),
        new((id, _) => Const.isSmoke(id), new Tip(Tr.Text("tip cards", "Smoke"), Tr.Text("tip cards", "Smoke hides what lies under it on every other shot. Touch it with a shot to blow it away."), SpriteNames.BubbleSmoke)),
        new((id, _) => id == Const.LanternDrain, new Tip(Tr.Text("tip cards", "Drain bubbles"), Tr.Text("tip cards", "A shot that touches a drain bubble empties every lantern. Use a full lantern before you go near it."), SpriteNames.BubbleLanternDrain)),
        new((id, _) => id == Const.Death, new Tip(Tr.Text("tip cards", "Death bubble"), Tr.Text("tip cards", "Land a shot on a death bubble without touching a colour and the level is lost. Drop it by clearing what holds it up."), SpriteNames.BubbleDeath)),
        new((_, sub) => sub == Const.Badboon, new Tip(Tr.Text("tip cards", "Imps"), Tr.Text("tip cards", "Pop a bubble with an imp on it and you lose two moves. Drop it instead, or clear every imp with the Anti Imp booster."), SpriteNames.BadAnimal)),
        new((id, _) => Const.isGift(id), new Tip(Tr.Text("tip cards", "Gifts"), Tr.Text("tip cards", "A gift opens when a bubble next to it pops, and turns into its prize."), SpriteNames.BubbleGift)),
        new((id, _) => id == Const.Question, new Tip(Tr.Text("tip cards", "Question bubbles"), Tr.Text("tip cards", "A question bubble changes colour after every move. Shoot when it shows the colour you hold."), SpriteNames.BubbleQuestion)),
        new((id, _) => id == Const.Cloud, new Tip(Tr.Text("tip cards", "Clouds"), Tr.Text("tip cards", "Bubbles can hang from a cloud as well as from the top. A shot that touches the cloud blows it away."), SpriteNames.BubbleCloud)),
        new((id, _) => id == Const.Spike, new Tip(Tr.Text("tip cards", "Spikes"), Tr.Text("tip cards", "A shot that lands against a spike without touching a coloured bubble bursts. Aim for the colours beside it."), SpriteNames.BubbleSpike)),
        new((id, _) => id == Const.Metal, new Tip(Tr.Text("tip cards", "Metal"), Tr.Text("tip cards", "Metal bubbles never pop. Drop them by clearing the bubbles above them."), SpriteNames.BubbleMetal)),
        new((id, _) => id == Const.Ice, new Tip(Tr.Text("tip cards", "Frozen bubbles"), Tr.Text("tip cards", "A frozen bubble still counts as the colour inside it, and elements crack the ice too."), SpriteNames.BubbleIce)),
        new((id, _) => Const.isLock(id) || Const.isChain(id), new Tip(Tr.Text("tip cards", "Locks and chains"), Tr.Text("tip cards", "A locked bubble matches its colour. When it pops it breaks its chains, and they turn into plain bubbles."), SpriteNames.Locks[0])),
        new((_, sub) => sub == Const.Plus, new Tip(Tr.Text("tip cards", "Plus two"), Tr.Text("tip cards", "Pop a +2 bubble and you get two more moves."), SpriteNames.PlusTwo)),
        new((_, sub) => sub == Const.LanternFill, new Tip(Tr.Text("tip cards", "Lantern fill"), Tr.Text("tip cards", "A bubble with a lantern badge fills the lantern of its colour at once when it pops."), SpriteNames.LanternFill)),
        new((id, _) => Const.isBumper(id), new Tip(Tr.Text("tip cards", "Bumpers"), Tr.Text("tip cards", "Shots bounce off bumpers. Bank a shot off one to reach a corner."), SpriteNames.Bumpers[0])),
        new((id, _) => Const.isSpecial(id), new Tip(Tr.Text("tip cards", "Element bubbles"), Tr.Text("tip cards", "Fire, water, leaf and sun bubbles clear rings, rows and whole areas when they go off."), SpriteNames.BubbleFire)),
    };

    /// <summary>Said when a level holds none of the kinds above.</summary>
    public static readonly Tip Rescue = new(Tr.Text("tip cards", "Rescue the babies"),
        Tr.Text("tip cards", "Pop or drop the bubbles the babies ride on and they run home to their mother. Free them all to win."), SpriteNames.BabyFace);

    /// <summary>
    /// Kept out of the table because it depends on the level's fill values, not on a bubble.
    /// </summary>
    public static readonly Tip Lanterns = new(Tr.Text("tip cards", "Lanterns"),
        Tr.Text("tip cards", "Popping a colour fills its lantern. Click a full lantern to give its power to your next bubble."), SpriteNames.Lanterns[0]);

    /// <summary>Every tip a card can give.</summary>
    public static IEnumerable<Tip> All => Kinds.Select(k => k.Tip).Append(Lanterns).Append(Rescue);

    /// <summary>The tips that fit <paramref name="level"/>, the most surprising first; never empty.</summary>
    public static List<Tip> For(MapData? level)
    {
        var tips = new List<Tip>();
        // The ads service passes null when the scene has no catalogue; the list then holds Rescue
        // alone.
        if (level is not null)
        {
            // The outer loop runs over the kinds, so the order comes from the table and a kind
            // adds its tip once, however many bubbles match. Entries with fewer than four values
            // are skipped, as reading e[3] would throw.
            foreach (Kind kind in Kinds)
                if (level.bubbleData.Any(e => e.Count > 3 && kind.Holds(e[2], e[3]))) tips.Add(kind.Tip);
            // One fill above zero is enough, and several still add a single tip.
            if (level.bombFill > 0f || level.horzFill > 0f || level.snakeFill > 0f || level.fireFill > 0f) tips.Add(Lanterns);
        }
        // Added outside the null check, so the list has at least one tip; Pick divides by its
        // count.
        tips.Add(Rescue);
        return tips;
    }

    /// <summary>The <paramref name="turn"/>-th tip for a level, going round its list.</summary>
    public static Tip Pick(MapData? level, int turn)
    {
        List<Tip> tips = For(level);
        // The second remainder keeps the index in range when the turn is negative, as after the
        // counter overflows. With three tips, turn 4 gives 1, and turn -1 gives -1, then 2.
        return tips[((turn % tips.Count) + tips.Count) % tips.Count];
    }
}
