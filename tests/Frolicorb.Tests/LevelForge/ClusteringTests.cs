using Frolicorb.LevelForge.Reporting;
using Frolicorb.Platform.Time;

namespace Frolicorb.Tests.LevelForge;

/// <summary>The clustering figure on three boards of the same size and colours: bands keep together, a checkerboard keeps apart, a shuffle is about 1.</summary>
public class ClusteringTests
{
    private const int Columns = 12, Rows = 8;

    private static Dictionary<(int x, int y), int> Board(Func<int, int, int> colour)
    {
        var board = new Dictionary<(int, int), int>();
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < (y % 2 == 1 ? Columns - 1 : Columns); x++)
                board[(x, y)] = colour(x, y);
        return board;
    }

    // four colours in bands two rows deep
    private static readonly Dictionary<(int, int), int> Bands = Board((_, y) => y / 2 % 4);

    // four colours by the parity of column and row: no bubble touches one of its own colour
    private static readonly Dictionary<(int, int), int> Checkerboard = Board((x, y) => x % 2 + 2 * (y % 2));

    private static Dictionary<(int, int), int> Shuffled(int seed)
    {
        var random = new SeededRandom(seed);
        var colours = Bands.Values.ToList();
        for (int i = colours.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (colours[i], colours[j]) = (colours[j], colours[i]);
        }
        var cells = Bands.Keys.ToList();
        return cells.Select((c, i) => (c, colours[i])).ToDictionary(p => p.c, p => p.Item2);
    }

    [Fact]
    public void Bands_keep_their_colours_together_and_a_checkerboard_keeps_them_apart()
    {
        Assert.InRange(Clustering.Of(Bands), 2.2, 4.0);
        Assert.Equal(0.0, Clustering.Of(Checkerboard), 3);
    }

    [Fact]
    public void A_shuffle_of_the_same_colours_scores_about_one()
    {
        double[] shuffles = Enumerable.Range(1, 20).Select(seed => Clustering.Of(Shuffled(seed))).ToArray();
        Assert.InRange(shuffles.Average(), 0.9, 1.1);
        Assert.All(shuffles, c => Assert.InRange(c, 0.6, 1.4));
    }
}
