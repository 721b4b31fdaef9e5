namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of the snowy peaks: snowflakes, snowmen, mountains and ice.</summary>
    private static Silhouette[] SnowPictures() => new Silhouette[]
    {
        new("snowflake", Snow, new[]
        {
            "a....aa....a",
            ".a...aa...a.",
            "..a.a@@a.a..",
            "...aaaaaa...",
            "aaaaabbaaaaa",
            "aaaaabbaaaaa",
            "...aaaaaa...",
            "..a.a@@a.a..",
            ".a...aa...a.",
            "a....aa....a",
        }),
        new("snowman", Snow, new[]
        {
            "...cccccc...",
            "....cccc....",
            "....aaaa....",
            "...a@aa@a...",
            "....abba....",
            "..aaaaaaaa..",
            ".aaaabbaaaa.",
            ".aa@aaaa@aa.",
            "..aaabbaaa..",
            "...aaaaaa...",
        }),
        new("mountains", Snow, new[]
        {
            "aaaaaaaaaaaa",
            "baab@bbaab@b",
            "bbbbbbbbbbbb",
            ".bbb.bbbb.bb",
            "..b...bb...b",
            ".cc..cc..cc.",
            "c@cc.cc.c@cc",
            "cccccccccccc",
        }),
        new("igloo", Snow, new[]
        {
            "....aaaa....",
            "..aabbbbaa..",
            ".abbaabbaab.",
            "abbabbabbabb",
            "ab@bab@abb@b",
            "abbab....abb",
            "abba.....bba",
            "aaa.......aa",
        }),
        new("penguin", Snow, new[]
        {
            "....aaaa....",
            "...aaaaaa...",
            "...a@aa@a...",
            "...aacbaa...",
            "..aabbbbaa..",
            ".aabbbbbbaa.",
            ".aab@bb@baa.",
            "..abbbbbba..",
            "...cc..cc...",
        }),
        new("crystal", Snow, new[]
        {
            "aaaaaaaaaaaa",
            ".abba..abba.",
            "..ab@..@ba..",
            "..abba.abba.",
            "...aba..aba.",
            "...ab@..@b..",
            "....a....a..",
        }),
        new("mitten", Snow, new[]
        {
            "..aaaaaaaa..",
            "..bbbbbbbb..",
            "..aaaaaaaa..",
            "..aa@aa@aa..",
            "..aaaaaaaaa.",
            "..aaaaaaaaaa",
            "..aa@aaaa.aa",
            "..aaaaaaa.aa",
            "...aaaaa....",
        }),
        new("bell", Snow, new[]
        {
            ".....cc.....",
            "....cccc....",
            "....aaaa....",
            "...aaaaaa...",
            "...a@aa@a...",
            "..aaaaaaaa..",
            "..abbbbbba..",
            ".aaaaaaaaaa.",
            "aaa@aaaa@aaa",
            ".....bb.....",
        }),
    };
}
