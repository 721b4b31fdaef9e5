/*
 * Builds the started game that the lantern and booster tests share, and gives them short ways to
 * reach its panel, lanterns and stock. Ready turns the drawn board into map data, adds fills,
 * offers and extra bubbles, then steps the game until the shooter can fire. The stock helpers read
 * and write the EngineStore directly, so a slot already on screen is not refreshed by them.
 */
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Audio;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.LanternsBoosters;

/// <summary>A small level with lanterns and every booster on offer, started and ready to shoot.</summary>
public static class LanternBoosterFixtures
{
    public const string Board = @"
        R R B B Y Y G G R R B B
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    /// <summary>
    /// This is the table's own array and not a copy, so tests must not change its entries.
    /// </summary>
    public static readonly int[] AllOffers = BoosterTable.OfferCodes;

    /// <summary>Fills of red, blue and green; yellow gets none and stays hidden. Extra ids are placed on the row above.</summary>
    public static HeadlessGame Ready(int level = 1, float fill = 0.1f, int[]? offers = null, int[]? extraIds = null,
        Action<HeadlessGame>? beforeStart = null, IAudioDevice? audio = null)
    {
        MapData data = LevelFixture.Make(Board);
        data.bombFill = data.horzFill = data.snakeFill = fill;
        data.fireFill = 0f;
        data.suiTypes.AddRange(offers ?? AllOffers);
        int x = 0;
        // Extras fill the row from column 0 in the order given, and a red one also becomes a bad
        // animal: Death, LanternDrain and Normal_Red land in columns 0, 1 and 2, the last with
        // Badboon as its subID.
        foreach (int id in extraIds ?? Array.Empty<int>())
            data.bubbleData.Add(new IntegerList(new[] { x++, data.mapSizeY - 1, id, id == Const.Normal_Red ? Const.Badboon : 0, -1 }));
        var harness = new HeadlessGame(level, 1, data, audio: audio);
        // Runs once the game exists but before it is stepped to play, so stock set here is in
        // place when the level starts.
        beforeStart?.Invoke(harness);
        Assert.True(harness.StepUntilPlayStarts(), "play never started");
        Assert.True(harness.StepUntilReady(), "the shooter never got ready");
        return harness;
    }

    public static BoosterManager Panel(HeadlessGame h) => h.Controller.booster!;

    public static BottleController Lanterns(HeadlessGame h) => h.Controller.bottles!;

    public static int Stock(HeadlessGame h, BoosterType item) => h.World.EngineStore.GetInt(BoosterTable.StockKey(item));

    public static void SetStock(HeadlessGame h, BoosterType item, int count) =>
        h.World.EngineStore.SetInt(BoosterTable.StockKey(item), count);

    /// <summary>
    /// Converts at 60 frames a second and rounds up, so at least the full time passes: 0.51 seconds
    /// is 30.6 frames and steps 31.
    /// </summary>
    public static void StepSeconds(HeadlessGame h, float seconds) => h.Step((int)MathF.Ceiling(seconds * 60f));
}
