namespace Frolicorb.Platform.Rendering;

/// <summary>
/// The rectangle a scenery painting fills (the whole window) and, inside it, the game's column: picture pixels with
/// the origin at the top left.
/// </summary>
public readonly record struct SceneryFrame(int Width, int Height, int ColumnX, int ColumnY, int ColumnWidth, int ColumnHeight)
{
    /// <summary>A picture that is all column, as a window of the game's own shape shows it.</summary>
    public static SceneryFrame Whole(int width, int height) => new(width, height, 0, 0, width, height);

    /// <summary>The same frame painted at <paramref name="scale"/> of its size (a picture too large to keep whole).</summary>
    public SceneryFrame Scaled(float scale)
    {
        int Px(int v) => Math.Max(1, (int)MathF.Round(v * scale));
        int x = (int)MathF.Round(ColumnX * scale), y = (int)MathF.Round(ColumnY * scale);
        return new SceneryFrame(Px(Width), Px(Height), x, y, Px(ColumnWidth), Px(ColumnHeight));
    }
}
