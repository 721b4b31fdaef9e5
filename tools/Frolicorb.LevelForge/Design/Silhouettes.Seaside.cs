namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of the seaside: fish, shells, boats and lighthouses.</summary>
    private static Silhouette[] SeasidePictures() => new Silhouette[]
    {
        new("fish", Seaside, new[]
        {
            "...aaaaa....",
            "..aaaaaaa..b",
            ".a@aabbaaabb",
            "aaaabbbbaabb",
            "aaaabbbbaaab",
            ".aaaabbaaabb",
            "..aaaaaaa..b",
            "...aa@aa....",
        }),
        new("wave", Seaside, new[]
        {
            "aaaaaaaaaaaa",
            "bbaaabbaaabb",
            "bbbaabbbaabb",
            ".bb@.bbb@.bb",
            "..b...bb...b",
            "cc..cc..cc..",
            "c@cc@cc@cc..",
            ".cc..cc..cc.",
        }),
        new("shell", Seaside, new[]
        {
            "....aaaa....",
            "..aabbbbaa..",
            ".abbabbabba.",
            "abba@bba@bba",
            "abbabbabbaba",
            ".abbabbabba.",
            "..abbabbba..",
            "...aa@aaa...",
            "....cccc....",
        }),
        new("anchor", Seaside, new[]
        {
            "....aaaa....",
            "....a..a....",
            "....aaaa....",
            ".....aa.....",
            "..bbbaabbb..",
            ".....aa.....",
            "a@...aa...@a",
            "aa...aa...aa",
            ".aa..aa..aa.",
            "..aaaaaaaa..",
            "....a@@a....",
        }),
        new("sailboat", Seaside, new[]
        {
            ".....cc.....",
            ".....caa....",
            "....bcaaa...",
            "...bbcaaaa..",
            "..bb@caa@aa.",
            ".bbbbcaaaaa.",
            ".....c......",
            "cccccccccccc",
            ".cc@cccc@cc.",
            "..cccccccc..",
        }),
        new("crab", Seaside, new[]
        {
            "aa.......aa.",
            "a@a.....a@a.",
            ".aa.....aa..",
            "..aaaaaaa...",
            ".abbbbbbba..",
            "aab@bbb@baa.",
            ".abbbbbbba..",
            "a.a.a.a.a.a.",
        }),
        new("starfish", Seaside, new[]
        {
            ".....aa.....",
            "....aaaa....",
            "....a@aa....",
            "aaaaaaaaaaaa",
            ".aa@aaaa@aa.",
            "...aaaaaa...",
            "...aa..aa...",
            "..aa....aa..",
            ".a@......@a.",
        }),
        new("lighthouse", Seaside, new[]
        {
            "....cccc....",
            "....c@@c....",
            "....cccc....",
            ".....aa.....",
            "....abba....",
            "....aaaa....",
            "...abbbba...",
            "...aaaaaa...",
            "..abbbbbba..",
            "..aaa@aaaa..",
        }),
    };
}
