namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of the starry sky: stars, moons, rockets and planets.</summary>
    private static Silhouette[] StarsPictures() => new Silhouette[]
    {
        new("star", Stars, new[]
        {
            ".....aa.....",
            ".....aa.....",
            "....a@aa....",
            "aaaaabbaaaaa",
            ".aaabbbbaaa.",
            "..aab@bbaa..",
            "...aabbaa...",
            "..aaa..aaa..",
            ".aa@....@aa.",
            "aa........aa",
        }),
        new("moon", Stars, new[]
        {
            "...aaaa.....",
            "..aaaa......",
            ".aa@a.......",
            "aaaa......b.",
            "aaaa.....bbb",
            "aa@a......b.",
            ".aaaa.......",
            "..aaaa......",
            "...aa@a.....",
        }),
        new("rocket", Stars, new[]
        {
            ".....aa.....",
            "....aaaa....",
            "....abba....",
            "....b@@b....",
            "....abba....",
            "....aaaa....",
            "...aaaaaa...",
            "..aa.aa.aa..",
            "..a..cc..a..",
            ".....cc.....",
            "....c@@c....",
        }),
        new("planet", Stars, new[]
        {
            "....aaaa....",
            "..aaaaaaaa..",
            ".aaa@aaaaaa.",
            "bbbbbbbbbbbb",
            "b.aaaaaa@a.b",
            "..aaaaaaaa..",
            "...aaaaaa...",
            "....aa@a....",
        }),
        new("comet", Stars, new[]
        {
            "bbb.........",
            ".bbbb.......",
            "..bbbbb.....",
            "...bbbbaaa..",
            "....bbaaaaa.",
            ".....aa@aaa.",
            ".....aaaaaa.",
            "......a@aa..",
        }),
        new("ufo", Stars, new[]
        {
            "....bbbb....",
            "...b@bb@b...",
            "..aaaaaaaa..",
            "aaaaaaaaaaaa",
            "a@aacaacaa@a",
            ".aaaaaaaaaa.",
            "..c..cc..c..",
            ".c..c@@c..c.",
        }),
        new("constellation", Stars, new[]
        {
            "aaaaaaaaaaaa",
            "a@.a..a..a@a",
            "a...a.a.a..a",
            "aa...aaa...a",
            "a@..aa@aa..a",
            "a...a...a..a",
            "aa.a.....a.a",
            "a@a.......@a",
        }),
        new("alien", Stars, new[]
        {
            "..c......c..",
            "...c....c...",
            "..aaaaaaaa..",
            ".aaaaaaaaaa.",
            "aab@aaaab@aa",
            "aabbaaaabbaa",
            ".aaaaaaaaaa.",
            "..aaacaaaa..",
            "...aa@@aa...",
            "....aaaa....",
        }),
    };
}
