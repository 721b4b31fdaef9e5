using Frolicorb.Board;
using Frolicorb.Board.Rules;

namespace Frolicorb.Bots;

/// <summary>
/// What a landing is worth to the bot, from what the board's rules say it would do: babies freed first, then the
/// pops and the falls; a death bubble set off loses the level, a shot lost to a spike or the bottom is wasted, a
/// bad animal costs moves. A shot that takes nothing should at least build towards a group and keep the board high.
/// </summary>
public static class ShotValue
{
    public const float BabyWorth = 10000f;
    public const float PopWorth = 100f;
    public const float DropWorth = 150f;
    public const float MovesWorth = 150f;
    public const float Losing = -1_000_000f;
    public const float Wasted = -800f;
    private const float SameColourWorth = 30f;
    private const float DepthCost = 3f;

    /// <summary>The worth of landing a bubble of <paramref name="id"/> with <paramref name="effectId"/> in cell (x, y) of <paramref name="model"/>.</summary>
    public static Judged Judge(BoardModel model, int x, int y, int id, int effectId, int babiesLeft) =>
        model.Try(x, y, id, effectId, (outcome, shot) => Judge(model, outcome, shot, x, y, id, babiesLeft));

    private static Judged Judge(BoardModel model, ShotOutcome outcome, ModelBubble shot, int x, int y, int id, int babiesLeft)
    {
        if (outcome.DeathTouched) return new Judged(Losing, 0, 0, 0);
        if (outcome.Spiked) return new Judged(Wasted, 0, 0, 0);
        List<ModelBubble> gone = outcome.Gone(shot).ToList();
        int babies = gone.Count(b => b.SubId == Const.Baby);
        if (outcome.Popped.Any(b => b.Id == Const.Death) && babies < babiesLeft) return new Judged(Losing, 0, 0, 0);
        int popped = outcome.Popped.Count + outcome.LoneClouds.Count;
        int dropped = outcome.Fallen.Count;
        if (gone.Count == 0) return new Judged(QuietWorth(model, shot, x, y, id), 0, 0, 0);
        int moves = 2 * (outcome.Popped.Count(b => b.SubId == Const.Plus) - outcome.Popped.Count(b => b.SubId == Const.Badboon));
        float worth = babies * BabyWorth + popped * PopWorth + dropped * DropWorth + moves * MovesWorth;
        return new Judged(worth, popped, dropped, babies);
    }

    // a shot that takes nothing: beside its own colour it builds a group; low on the board it brings the end nearer
    private static float QuietWorth(BoardModel model, ModelBubble shot, int x, int y, int id)
    {
        int sameColour = TouchRules.Neighbours(model, x, y).Count(nb => nb != shot && nb.Colour == id);
        return sameColour * SameColourWorth - (model.MapSizeY - y) * DepthCost;
    }

    /// <summary>A landing's worth and what it takes.</summary>
    public readonly record struct Judged(float Worth, int Popped, int Dropped, int Babies);
}
