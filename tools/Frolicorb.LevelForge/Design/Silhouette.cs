namespace Frolicorb.LevelForge.Design;

/// <summary>
/// A picture a board is laid out in: rows of twelve characters, top row first. '.' is an empty cell, any other
/// character a bubble; letters name the picture's parts ('a' the main part, 'b', 'c' the others), '@' marks a cell
/// where a baby fits the picture. A picture is stretched or squeezed to the board's number of rows. Its texture
/// says how a part too big for one colour is cut into regions.
/// </summary>
public sealed record Silhouette(string Name, string Theme, string[] Rows, Texture Texture = Texture.ByShape)
{
    public int Height => Rows.Length;

    /// <summary>The picture's character under cell (x, row) of a board <paramref name="rows"/> rows high, row 0 at the top.</summary>
    public char At(int x, int row, int rows)
    {
        int r = Math.Clamp((int)((row + 0.5) * Height / rows), 0, Height - 1);
        string line = Rows[r];
        return x >= 0 && x < line.Length ? line[x] : '.';
    }
}
