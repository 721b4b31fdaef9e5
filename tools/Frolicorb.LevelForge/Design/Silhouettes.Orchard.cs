namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of the orchard: fruit, baskets and trees.</summary>
    private static Silhouette[] OrchardPictures() => new Silhouette[]
    {
        new("apple", Orchard, new[]
        {
            ".....cc.....",
            "....cc.bb...",
            "..aaaaaabb..",
            ".aaaaaaaaaa.",
            "aaa@aaaa@aaa",
            "aaaaaaaaaaaa",
            "aaaaa@aaaaaa",
            ".aaaaaaaaaa.",
            "..aaaaaaaa..",
            "...aa..aa...",
        }),
        new("pear", Orchard, new[]
        {
            ".....cc.....",
            ".....cbb....",
            "....aaaa....",
            "....aa@a....",
            "...aaaaaa...",
            "..aaaaaaaa..",
            ".aaa@aa@aaa.",
            ".aaaaaaaaaa.",
            "..aaaaaaaa..",
            "...aaaaaa...",
        }),
        new("cherries", Orchard, new[]
        {
            "cccccccccccc",
            "..c......c..",
            "...c....c...",
            "....c..c....",
            ".aaa.cc.bbb.",
            "aa@aa..bb@bb",
            "aaaaa..bbbbb",
            ".aaa....bbb.",
        }),
        new("grapes", Orchard, new[]
        {
            "....cccc....",
            ".....cc.....",
            "..aaaaaaaa..",
            "..a@aaaa@a..",
            "...aaaaaa...",
            "...aa@aaa...",
            "....aaaa....",
            "....aa@a....",
            ".....aa.....",
        }),
        new("basket", Orchard, new[]
        {
            "...cccccc...",
            "..cc....cc..",
            ".cc......cc.",
            "aabbaabbaabb",
            "a@bbaab@aabb",
            "aabbaabbaabb",
            ".abbaabbaab.",
            "..bbaabbaa..",
            "...aabbaa...",
        }),
        new("orchard-tree", Orchard, new[]
        {
            "..aaaaaaaa..",
            ".aaaabaaaaa.",
            "aab@aaaab@aa",
            "aaaaaaaaaaaa",
            "aaaab@aaaaaa",
            ".aaaaaaaaaa.",
            "....cccc....",
            ".....cc.....",
            ".....cc.....",
            "....cccc....",
        }),
        new("strawberry", Orchard, new[]
        {
            "..c.c..c.c..",
            "...cccccc...",
            ".aaaaaaaaaa.",
            "aabaa@aabaaa",
            "aaaaaaaaaaaa",
            ".aab@aaab@a.",
            "..aaaaaaaa..",
            "...aaabaa...",
            "....aaaa....",
            ".....aa.....",
        }),
    };
}
