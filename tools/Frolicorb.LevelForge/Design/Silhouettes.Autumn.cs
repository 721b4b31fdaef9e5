namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of the autumn wood: leaves, acorns, mushrooms and the animals of the wood.</summary>
    private static Silhouette[] AutumnPictures() => new Silhouette[]
    {
        new("leaf", Autumn, new[]
        {
            ".....cc.....",
            "....aaaa....",
            "...aacaaa...",
            "..aaacaaaa..",
            ".aa@acaa@aa.",
            "aaaaacaaaaaa",
            ".aaaacaaaaa.",
            "..aaacaaa...",
            "...aacaa....",
            ".....c......",
        }),
        new("acorn", Autumn, new[]
        {
            ".....cc.....",
            "..bbbbbbbb..",
            ".bbbbbbbbbb.",
            "bbbbbbbbbbbb",
            ".aaaaaaaaaa.",
            ".aa@aaaa@aa.",
            "..aaaaaaaa..",
            "...aa@aaa...",
            "....aaaa....",
            ".....aa.....",
        }),
        new("mushroom", Autumn, new[]
        {
            "...aaaaaa...",
            ".aabaaaabaa.",
            "aaaaa@aaaaaa",
            "abaaaaaaaaba",
            "aaa@aaaa@aaa",
            "....cccc....",
            "....c..c....",
            "....cccc....",
            "...cccccc...",
        }),
        new("owl", Autumn, new[]
        {
            "a..........a",
            "aa.aaaaaa.aa",
            "aaaaaaaaaaaa",
            "abbbaaaabbba",
            "ab@baaaab@ba",
            "abbbaccabbba",
            "aaaaaccaaaaa",
            ".aaabbbbaaa.",
            "..aab@@baa..",
            "...aaaaaa...",
        }),
        new("pumpkin", Autumn, new[]
        {
            ".....cc.....",
            "....cc......",
            "..aaaaaaaa..",
            ".aabaaaabaa.",
            "aaabbaabbaaa",
            "aaaaaaaaaaaa",
            "aa@aaaaaa@aa",
            "aaabbbbbbaaa",
            ".aaaaaaaaaa.",
            "...aa@@aa...",
        }),
        new("fox", Autumn, new[]
        {
            "aa........aa",
            "aaa......aaa",
            "aaaaaaaaaaaa",
            "aab@aaaa@baa",
            "aaaaaaaaaaaa",
            ".abbaccabba.",
            "..bbbccbbb..",
            "...bbbbbb...",
            "....b@@b....",
        }),
        new("pine", Autumn, new[]
        {
            ".....aa.....",
            "....aaaa....",
            "...aa@aaa...",
            "....aaaa....",
            "..aaaaaaaa..",
            ".aa@aaaa@aa.",
            "...aaaaaa...",
            ".aaaaaaaaaa.",
            "aa@aaaaaa@aa",
            ".....cc.....",
        }),
    };
}
