/*
 * Pins down the id tables and timing formulas of Const: which bubble ids belong to which kind,
 * which random list an id uses, how long effects wait, and how element codes combine. The
 * functions are pure, so no game or scene is built and the class needs no shared collection.
 * Larger tables are TheoryData rows that carry a label, the method and the expected result, and
 * one test method runs through them.
 */
using System.Numerics;
using Frolicorb.Board;

namespace Frolicorb.Tests.Board;

public sealed class BubbleKindsTests
{
    /// <summary>
    /// The sets depend on each other: isChain is the union of the horizontal, left and right
    /// chains, isLock and isBumper are divided the same way, and each ChainLock set is a chain set
    /// plus the lock set of the same direction. An id added to one kind usually has to be added to
    /// several rows. CanRemovable includes the locks but none of the chains, bumpers, gifts or
    /// random ids.
    /// </summary>
    public static TheoryData<string, Func<int, bool>, int[]> Predicates => new()
    {
        { "isNormal", Const.isNormal, new[] { 0, 1, 2, 3, 69, 70 } },
        { "isSpecial", Const.isSpecial, new[] { 5, 6, 7, 8 } },
        { "isLock", Const.isLock, new[] { 19, 20, 21, 44, 45, 46, 47, 48, 49 } },
        { "isHorizontalLock", Const.isHorizontalLock, new[] { 19, 44, 47 } },
        { "isLeftLock", Const.isLeftLock, new[] { 21, 46, 49 } },
        { "isRightLock", Const.isRightLock, new[] { 20, 45, 48 } },
        { "isChain", Const.isChain, new[] { 16, 17, 18, 35, 36, 37, 38, 39, 40 } },
        { "isHorizontalChain", Const.isHorizontalChain, new[] { 16, 35, 38 } },
        { "isLeftHorizontalChain", Const.isLeftHorizontalChain, new[] { 16, 38 } },
        { "isRightHorizontalChain", Const.isRightHorizontalChain, new[] { 16, 35 } },
        { "isLeftChain", Const.isLeftChain, new[] { 18, 37, 40 } },
        { "isAboveLeftChain", Const.isAboveLeftChain, new[] { 18, 40 } },
        { "isBelowLeftChain", Const.isBelowLeftChain, new[] { 18, 37 } },
        { "isRightChain", Const.isRightChain, new[] { 17, 36, 39 } },
        { "isAboveRightChain", Const.isAboveRightChain, new[] { 17, 36 } },
        { "isBelowRightChain", Const.isBelowRightChain, new[] { 17, 39 } },
        { "isBumper", Const.isBumper, new[] { 22, 23, 29, 30, 33, 34, 41, 42, 43 } },
        { "isLeftBumper", Const.isLeftBumper, new[] { 30, 34, 43 } },
        { "isRightBumper", Const.isRightBumper, new[] { 29, 33, 42 } },
        { "isHorBumper", Const.isHorBumper, new[] { 22, 23, 41 } },
        { "isHorChainLock", Const.isHorChainLock, new[] { 16, 19, 35, 38, 44, 47 } },
        { "isLeftChainLock", Const.isLeftChainLock, new[] { 18, 21, 37, 40, 46, 49 } },
        { "isRightChainLock", Const.isRightChainLock, new[] { 17, 20, 36, 39, 45, 48 } },
        { "isSmoke", Const.isSmoke, new[] { 72, 73, 76, 77 } },
        { "isCannon", Const.isCannon, new[] { 78, 79, 80, 81, 82, 83 } },
        { "isGift", Const.isGift, new[] { 65, 66, 67, 68 } },
        { "isRandomID", Const.isRandomID, new[] { 27, 28, 50, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61 } },
        {
            "CanRemovable", Const.CanRemovable,
            new[] { 0, 1, 2, 3, 69, 70, 5, 6, 7, 8, 12, 13, 26, 63, 64, 19, 20, 21, 44, 45, 46, 47, 48, 49, 72, 73, 76, 77, 78, 79, 80, 81, 82, 83 }
        },
    };

    [Theory]
    [MemberData(nameof(Predicates))]
    public void Predicate_is_true_for_exactly_its_set(string name, Func<int, bool> predicate, int[] trueFor)
    {
        // Checks -3 to 1006 and both ends of int, so ids outside the set are tested as strictly as
        // those in it. All mismatches are collected first, which lets one failure show every wrong
        // id.
        var wrong = Enumerable.Range(-3, 1010).Append(int.MinValue).Append(int.MaxValue)
            .Where(id => predicate(id) != trueFor.Contains(id))
            .ToList();
        Assert.True(wrong.Count == 0, $"{name} is wrong for {string.Join(", ", wrong)}");
    }

    /// <summary>
    /// From 52 to 61 the list is id - 49, so 57 gives 8, while 27, 28 and 50 take lists 0 to 2. Id
    /// 51 is a gap. Ids that are not random also give 0, the same as 27, so the result means
    /// something only after isRandomID has said yes.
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

    /// <summary>
    /// 1.2 seconds is the common answer, also for -1; only 2 and 3 (0.5) and 6 (1.0) differ among
    /// these cases.
    /// </summary>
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
    /// The delay is 1.85 plus 0.15 for each column to the far side, and the side changes between
    /// columns 4 and 5: column 4 counts 11 - 4 = 7 and gives 2.9, column 5 counts 5 and gives 2.6.
    /// </summary>
    [Theory]
    [InlineData(0, 11 * 0.15f + 1.85f)]
    [InlineData(4, 2.9f)]
    [InlineData(5, 2.6f)]
    [InlineData(11, 11 * 0.15f + 1.85f)]
    public void Sun_run_delay_counts_columns_from_the_far_side(int positionX, float seconds) =>
        Assert.Equal(seconds, Const.delayTimeSunExplosionCombine3(positionX), 4);

    /// <summary>
    /// Every column of distance costs 0.2 seconds. Fire counts from column 0, so column 7 gives
    /// 1.4; water counts from column 11, so column 3 gives 1.6. Combine4 starts at 1.2 in column 5
    /// and spreads both ways: five columns to the left give 2.2, six to the right give 2.4.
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

    [Fact]
    public void Fixed_combination_delays()
    {
        Assert.Equal(1.4f, Const.delayTimeGreenCombine3());
        Assert.Equal(1.95f, Const.delayTimeWaterCombine3());
    }

    [Fact]
    public void Combination_codes_are_the_bit_sums_of_their_elements()
    {
        // A combination is the bitwise OR of its elements, so the order in which elements are
        // joined does not matter and a single element can be tested with a mask. Changing one
        // element's value means changing every combination that contains it.
        Assert.Equal(Const.Combine_Fire | Const.Combine_Water, Const.Combine2_Fire_Water);
        Assert.Equal(Const.Combine_Fire | Const.Combine_Vine | Const.Combine_Sun, Const.Combine3_Fire_Sun_Vine);
        Assert.Equal(Const.Combine_Water | Const.Combine_Vine | Const.Combine_Sun, Const.Combine3_Water_Sun_Vine);
        Assert.Equal(Const.Combine_Fire | Const.Combine_Water | Const.Combine_Vine | Const.Combine_Sun, Const.Combine4_Fire_Water_Sun_Vine);
    }
}
