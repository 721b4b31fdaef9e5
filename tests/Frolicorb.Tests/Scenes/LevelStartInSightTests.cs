/*
 * Starts the shipped levels, from 1 up to GameInfo.LevelCount, in the headless game at two game
 * areas and compares the tops of their bubbles with the foot of the heads-up band. Offenders are
 * gathered in one list across the levels, so a single failure names up to twenty of them, while a
 * level that never starts fails the test at once.
 */
using Frolicorb.Board;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Headless;
using Frolicorb.Scenes;

namespace Frolicorb.Tests.Scenes;

/// <summary>Every shipped level starts with its top row and its babies in sight, below the heads-up band.</summary>
[Collection("Scene")]
public class LevelStartInSightTests
{
    // the widest and the narrowest game areas the window letterboxes to
    public static TheoryData<int, int> Windows => new() { { 540, 900 }, { 900, 2100 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_level_starts_with_a_baby_or_its_top_row_under_the_band(int windowWidth, int windowHeight)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        float bandBottom = PlayScreenLayout.For(box.Width, box.Height).HudBandBottom;
        var hidden = new List<string>();
        for (int level = 1; level <= GameInfo.LevelCount; level++)
        {
            var h = new HeadlessGame(level, screen: (box.Width, box.Height));
            Assert.True(h.StepUntilPlayStarts(), $"level {level} never started");
            int topRow = h.Board.mapData!.mapSizeY;
            foreach (Bubble b in h.Board.GetBubbleList())
            {
                bool mustShow = b._positionY == topRow || b.subID == Const.Baby;
                // BUBBLE_RADIUS spans a whole bubble here, so half of it leads from the centre to
                // the upper edge.
                float top = b.Transform.Position.Y + Bubble.BUBBLE_RADIUS / 2f;
                if (mustShow && top > bandBottom + 0.001f)
                    hidden.Add($"level {level} ({b._positionX}, {b._positionY}){(b.subID == Const.Baby ? " baby" : "")} reaches {top:F2}");
            }
        }
        Assert.True(hidden.Count == 0, $"under the band at {box.Width}x{box.Height} (its foot at {bandBottom:F2}):\n{string.Join("\n", hidden.Take(20))}");
    }
}
