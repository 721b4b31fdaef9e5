namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of the meadow: flowers, butterflies and the small things of a summer field.</summary>
    private static Silhouette[] MeadowPictures() => new Silhouette[]
    {
        new("flower", Meadow, new[]
        {
            "aaa..aa..aaa",
            ".aaa.aa.aaa.",
            "..aabbbbaa..",
            ".aab@bb@baa.",
            "aaabbbbbbaaa",
            ".aaabbbbaaa.",
            "...aa.caa...",
            ".....cc.....",
            "..cc.cc.cc..",
            "...cccccc...",
        }),
        new("butterfly", Meadow, new[]
        {
            "aa...cc...aa",
            "aaa..cc..aaa",
            "abaa.cc.aaba",
            "ab@aacccaa@b",
            "abbaacccaabb",
            ".aaaa.c.aaaa",
            "..bbb.c.bbb.",
            ".bb@b...b@bb",
            "..bb.....bb.",
        }),
        new("heart", Meadow, new[]
        {
            "aaaa....aaaa",
            "aaaaa..aaaaa",
            "abbbaaaabbba",
            "ab@bbaabb@ba",
            "abbbbbbbbbba",
            ".abbbbbbbba.",
            "..abbbbbba..",
            "...abb@ba...",
            "....abba....",
            ".....aa.....",
        }),
        new("ladybird", Meadow, new[]
        {
            "....cccc....",
            "...cccccc...",
            "..c.cccc.c..",
            ".aaaacaaaaa.",
            "aab@aacab@aa",
            "aaaaacaaaaaa",
            "aaba@acaabaa",
            ".aaaacaaaaa.",
            "..aaacaaaa..",
            "....acaa....",
        }),
        new("bee", Meadow, new[]
        {
            "cc..aaaa..cc",
            "ccc.aaaa.ccc",
            ".cc@bbbb@cc.",
            "..aaaaaaaa..",
            "..bbbbbbbb..",
            "..aaa@@aaa..",
            "...bbbbbb...",
            "...aaaaaa...",
            "....bbbb....",
            ".....aa.....",
        }),
        new("tulips", Meadow, new[]
        {
            "a.a..b.b..c.",
            "aaa..bbb..cc",
            "a@a..b@b..c@",
            ".a....b...c.",
            ".a....b...c.",
            ".aa..bb..cc.",
            "..a..b...c..",
            "..aaabbbccc.",
            "...aaabbcc..",
        }),
        new("snail", Meadow, new[]
        {
            "aaaaaaaa....",
            "abbbbbbaa...",
            "ab@aaaabaa..",
            "abaab@aabaa.",
            "abaabbaabab.",
            "ab@aaaaabab.",
            "abbbbbbbbab.",
            "aaaaaaaaaaa.",
            "cccccccccccc",
        }),
        new("rainbow", Meadow, new[]
        {
            "...aaaaaa...",
            ".aaabbbbaaa.",
            "aabbccccbbaa",
            "abbcc..ccbba",
            "abc@....@cba",
            "abc......cba",
            "abc......cba",
            "@bc......cb@",
        }),
    };
}
