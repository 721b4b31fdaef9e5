namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>
    /// Boards that are their composition: bands, columns, rings, wedges, clusters, bricks, chevrons and slants, each
    /// with an outline of its own so that it never looks like the board beside it.
    /// </summary>
    private static Silhouette[] ComposedPictures() => new Silhouette[]
    {
        new("bands", Composed, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaa@aaaa@aaa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            ".aaaa..aaaa.",
            "..aa@...a@..",
        }, Texture.Bands),
        new("columns", Composed, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aa@aaaaaa@aa",
            "aaaa.aa.aaaa",
            "aa@a.aa.a@aa",
            "aa...aa...aa",
            ".a...@a...a.",
        }, Texture.Stripes),
        new("rings", Composed, new[]
        {
            "...aaaaaa...",
            ".aaaaaaaaaa.",
            "aaaaaaaaaaaa",
            "aaaa@aa@aaaa",
            "aaaaa@aaaaaa",
            "aaaaaaaaaaaa",
            ".aaaaaaaaaa.",
            "..aaaaaaaa..",
            "....aaaa....",
        }, Texture.Rings),
        new("wedges", Composed, new[]
        {
            "aaaaaaaaaaaa",
            ".aaaaaaaaaa.",
            "aaaaaaaaaaaa",
            "aa@aaaaaa@aa",
            "aaaaaaaaaaaa",
            ".aaaaaaaaaa.",
            "..aaa@@aaa..",
            "...aaaaaa...",
        }, Texture.Wedges),
        new("clusters", Composed, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaaaa..aaaaa",
            "aa@aa..aa@aa",
            "aaaaa..aaaaa",
            ".aaaaaaaaaa.",
            "..aa@aa@aa..",
            "...aa..aa...",
        }, Texture.Clusters),
        new("bricks", Composed, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aa@aaaaaa@aa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aa.aa@aa.aa.",
            "a..a..a..a..",
        }, Texture.Bricks),
        new("chevrons", Composed, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            ".aa@aaaa@aa.",
            "..aaaaaaaa..",
            "...aaaaaa...",
            "....a@@a....",
            ".....aa.....",
        }, Texture.Chevrons),
        new("slants", Composed, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaa.",
            "aaaaaaaaaa..",
            "a@aaaaa@a...",
            "aaaaaaaaa...",
            "aaaaaaaa....",
            "aaa@aaa.....",
            "aaaaaa......",
        }, Texture.Diagonals),
    };
}
