/*
 * Checks the id predicates and delay formulas of Const. The kinds are read from Const by
 * reflection, so a constant's name decides which predicates have to accept its id. A predicate
 * test picks ids by a name pattern, then compares that set with the predicate's answer over a
 * range of ids, in both directions. The delay, list index and combination code tests compare
 * single calls with fixed numbers. The table of kinds is built once and only read, so the tests
 * can run in any order.
 */
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Frolicorb.Board;

namespace Frolicorb.Tests.Board;

public sealed class BubbleKindsTests
{
    // the ids by their names in the game's table of kinds: "Lock_Hor_Left", "Chain_Right_Above", "Smoke73", "randomID50"
    private static readonly (string name, int id)[] Kinds = typeof(Const)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .Select(f => (f.Name, (int)f.GetRawConstantValue()!))
        .ToArray();

    /// <summary>
    /// The pattern is put in a group between ^ and $, so each alternative has to match a whole
    /// name. Without the group, "Ice|Death" would take every name that starts with Ice or ends with
    /// Death. A name that no constant has simply adds no id.
    /// </summary>
    private static int[] Named(string pattern) => Kinds.Where(k => Regex.IsMatch(k.name, $"^({pattern})$")).Select(k => k.id).ToArray();

    /// <summary>
    /// Each predicate against the kinds whose names say it holds: a piece added to the table but not to its
    /// predicates, or a predicate that takes a neighbouring id, fails here. A centre piece of a chain joins both ways.
    /// </summary>
    public static TheoryData<string, Func<int, bool>, string> Predicates => new()
    {
        { "isNormal", Const.isNormal, "Normal_.*" },
        { "isSpecial", Const.isSpecial, "FireBall|WaterBall|LeafBall|SunBall" },
        { "isLock", Const.isLock, "Lock_.*" },
        { "isHorizontalLock", Const.isHorizontalLock, "Lock_Hor_.*" },
        { "isLeftLock", Const.isLeftLock, "Lock_Left_.*" },
        { "isRightLock", Const.isRightLock, "Lock_Right_.*" },
        { "isChain", Const.isChain, "Chain_.*" },
        { "isHorizontalChain", Const.isHorizontalChain, "Chain_Hor_.*" },
        { "isLeftHorizontalChain", Const.isLeftHorizontalChain, "Chain_Hor_(Left|Center)" },
        { "isRightHorizontalChain", Const.isRightHorizontalChain, "Chain_Hor_(Right|Center)" },
        { "isLeftChain", Const.isLeftChain, "Chain_Left_.*" },
        { "isAboveLeftChain", Const.isAboveLeftChain, "Chain_Left_(Above|Center)" },
        { "isBelowLeftChain", Const.isBelowLeftChain, "Chain_Left_(Below|Center)" },
        { "isRightChain", Const.isRightChain, "Chain_Right_.*" },
        { "isAboveRightChain", Const.isAboveRightChain, "Chain_Right_(Above|Center)" },
        { "isBelowRightChain", Const.isBelowRightChain, "Chain_Right_(Below|Center)" },
        { "isBumper", Const.isBumper, "Bumper_.*" },
        { "isLeftBumper", Const.isLeftBumper, "Bumper_Left_.*" },
        { "isRightBumper", Const.isRightBumper, "Bumper_Right_.*" },
        { "isHorBumper", Const.isHorBumper, "Bumper_Hor_.*" },
        { "isHorChainLock", Const.isHorChainLock, "(Chain|Lock)_Hor_.*" },
        { "isLeftChainLock", Const.isLeftChainLock, "(Chain|Lock)_Left_.*" },
        { "isRightChainLock", Const.isRightChainLock, "(Chain|Lock)_Right_.*" },
        { "isSmoke", Const.isSmoke, "Smoke7[0-9]" },
        { "isCannon", Const.isCannon, "Cannon[0-9]+" },
        { "isGift", Const.isGift, "Gift[0-9]+" },
        { "isRandomID", Const.isRandomID, "randomID[0-9]+" },
    };

    /// <summary>
    /// Fails both when the predicate misses a kind its pattern names and when it accepts an id
    /// outside the pattern, such as a gap or a neighbouring family.
    /// </summary>
    [Theory]
    [MemberData(nameof(Predicates))]
    public void Predicate_holds_for_exactly_the_kinds_its_name_covers(string name, Func<int, bool> predicate, string kinds)
    {
        int[] trueFor = Named(kinds);
        // A misspelt pattern gives an empty set, and a predicate that is false everywhere would
        // then pass.
        Assert.NotEmpty(trueFor);
        // The second argument of Range is a count, so the ids run from -3 to 1006. The two
        // extremes catch a comparison left open at one end, such as id >= 70 with no upper limit.
        var wrong = Enumerable.Range(-3, 1010).Append(int.MinValue).Append(int.MaxValue)
            .Where(id => predicate(id) != trueFor.Contains(id))
            .ToList();
        Assert.True(wrong.Count == 0, $"{name} is wrong for {string.Join(", ", wrong)}");
    }

    /// <summary>
    /// The pattern is the full list of what may be removed, so a new removable kind has to be added
    /// here as well as in CanRemovable.
    /// </summary>
    [Fact]
    public void Removable_kinds_are_the_colours_elements_locks_smokes_cannons_and_five_others()
    {
        int[] removable = Named("Normal_.*|FireBall|WaterBall|LeafBall|SunBall|Lock_.*|Smoke7[0-9]|Cannon[0-9]+|Ice|Death|Question|Cloud|LanternDrain");
        var wrong = Enumerable.Range(-3, 1010).Where(id => Const.CanRemovable(id) != removable.Contains(id)).ToList();
        Assert.True(wrong.Count == 0, $"CanRemovable is wrong for {string.Join(", ", wrong)}");
        // Names the three families outright, so widening the pattern above to suit a changed
        // CanRemovable still fails here.
        Assert.All(Named("Chain_.*|Bumper_.*|Gift[0-9]+"), id => Assert.False(Const.CanRemovable(id)));
    }

    /// <summary>
    /// From 52 on the list is id - 49: 52 gives 3 and 61 gives 12. Id 51 is a gap between 50 and
    /// 52. The answer 0 belongs to 27 but also to ids with no list, so 0 alone does not tell a
    /// caller which it was.
    /// </summary>
    [Theory]
    [InlineData(27, 0)]
    [InlineData(28, 1)]
    [InlineData(50, 2)]
    [InlineData(52, 3)]
    [InlineData(53, 4)]
    [InlineData(57, 8)]
    [InlineData(61, 12)]
    [InlineData(5, 0)]
    [InlineData(51, 0)]
    [InlineData(62, 0)]
    [InlineData(-1, 0)]
    public void RandomListIndex_maps_random_ids_to_their_list(int id, int list) =>
        Assert.Equal(list, Const.RandomListIndex(id));

    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(1, 1.2f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.5f)]
    [InlineData(4, 1.2f)]
    [InlineData(5, 1.2f)]
    [InlineData(6, 1.0f)]
    [InlineData(7, 1.2f)]
    [InlineData(-1, 1.2f)]
    public void getDelayTime_is_how_long_an_explosion_stays(int animId, float seconds) =>
        Assert.Equal(seconds, Const.getDelayTime(animId), 5);

    /// <summary>
    /// Columns 0 to 4 count the cells to column 11, and from 5 on the cells to column 0, at 0.15 s
    /// each plus 1.85 s. Column 4 gives 7 × 0.15 + 1.85 = 2.9, column 5 gives 5 × 0.15 + 1.85 =
    /// 2.6.
    /// </summary>
    [Theory]
    [InlineData(0, 11 * 0.15f + 1.85f)]
    [InlineData(4, 2.9f)]
    [InlineData(5, 2.6f)]
    [InlineData(11, 11 * 0.15f + 1.85f)]
    public void Sun_run_delay_counts_columns_from_the_far_side(int positionX, float seconds) =>
        Assert.Equal(seconds, Const.delayTimeSunExplosionCombine3(positionX), 4);

    /// <summary>
    /// Each column adds 0.2 s. Fire counts from column 0 (7 gives 1.4), water from column 11 (3
    /// gives 8 × 0.2 = 1.6), and combine4 from column 5 on top of 1.2 s (11 gives 1.2 + 6 × 0.2 =
    /// 2.4). The rows vary to show that they do not count.
    /// </summary>
    public static TheoryData<string, Func<Vector2, float>, int, int, float> CellDelays => new()
    {
        { "fire", Const.delayTimeFireExplosionCombine3, 0, 3, 0f },
        { "fire", Const.delayTimeFireExplosionCombine3, 7, -2, 1.4f },
        { "water", Const.delayTimeWaterTrail, 11, 5, 0f },
        { "water", Const.delayTimeWaterTrail, 3, 5, 1.6f },
        { "combine4", Const.delayTimeCombine4, 5, 0, 1.2f },
        { "combine4", Const.delayTimeCombine4, 0, 9, 2.2f },
        { "combine4", Const.delayTimeCombine4, 11, 9, 2.4f },
    };

    [Theory]
    [MemberData(nameof(CellDelays))]
    public void Cell_delays_grow_with_the_column_distance(string effect, Func<Vector2, float> delay, int x, int y, float seconds) =>
        Assert.True(MathF.Abs(seconds - delay(new Vector2(x, y))) < 1e-4f, $"{effect} delay at ({x}, {y})");

    /// <summary>
    /// Compared without a tolerance, so a sum that only comes close to these floats can fail.
    /// </summary>
    [Fact]
    public void Fixed_combination_delays()
    {
        Assert.Equal(1.4f, Const.delayTimeGreenCombine3());
        Assert.Equal(1.95f, Const.delayTimeWaterCombine3());
    }

    /// <summary>
    /// A combination is the bitwise or of its elements, so the order in which they join does not
    /// matter. Renumbering an element means renumbering each code that contains it.
    /// </summary>
    [Fact]
    public void Combination_codes_are_the_bit_sums_of_their_elements()
    {
        Assert.Equal(Const.Combine_Fire | Const.Combine_Water, Const.Combine2_Fire_Water);
        Assert.Equal(Const.Combine_Fire | Const.Combine_Vine | Const.Combine_Sun, Const.Combine3_Fire_Sun_Vine);
        Assert.Equal(Const.Combine_Water | Const.Combine_Vine | Const.Combine_Sun, Const.Combine3_Water_Sun_Vine);
        Assert.Equal(Const.Combine_Fire | Const.Combine_Water | Const.Combine_Vine | Const.Combine_Sun, Const.Combine4_Fire_Water_Sun_Vine);
    }
}
