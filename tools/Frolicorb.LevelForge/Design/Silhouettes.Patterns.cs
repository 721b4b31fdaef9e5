namespace Frolicorb.LevelForge.Design;

public static partial class Silhouettes
{
    /// <summary>The pictures of patterns that suit every stretch: towers, bridges, spirals, cages, faces, letters.</summary>
    private static Silhouette[] PatternsPictures() => new Silhouette[]
    {
        new("towers", Any, new[]
        {
            "aaaaaaaaaaaa",
            "bb.cc.bb.cc.",
            "bb.cc.bb.cc.",
            "bb.cc.bb.cc.",
            "bb.cc.bb.cc.",
            "@b.c@.bb.@c.",
            "bb.cc.bb.cc.",
        }),
        new("bridge", Any, new[]
        {
            "aaaaaaaaaaaa",
            "abbbbbbbbbba",
            "aa@.....@.aa",
            "aa........aa",
            "ab........ba",
            "ab........ba",
            "a@........@a",
        }),
        new("spiral", Any, new[]
        {
            "aaaaaaaaaaaa",
            "...........a",
            ".bbbbbbbbb.a",
            ".b.......b.a",
            ".b.aaaaa.b.a",
            ".b.a@..a.b.a",
            ".b.a...a.b.a",
            ".b.....a.b@a",
            ".bbbbbba.b.a",
            "@........b..",
        }),
        new("cage", Any, new[]
        {
            "aaaaaaaaaaaa",
            "a..........a",
            "a.bbbbbbbb.a",
            "a.b@bbbb@b.a",
            "a.bbbbbbbb.a",
            "a.bbb@@bbb.a",
            "a.bbbbbbbb.a",
            "aa.aa..aa.aa",
        }),
        new("face", Any, new[]
        {
            "...aaaaaa...",
            ".aaaaaaaaaa.",
            "aaabbaabbaaa",
            "aab@baab@baa",
            "aaabbaabbaaa",
            "aaaaaccaaaaa",
            "aacaaaaaacaa",
            ".aacccccc@a.",
            "..aaaaaaaa..",
            "....aaaa....",
        }),
        new("hourglass", Any, new[]
        {
            "aaaaaaaaaaaa",
            ".abbbbbbbba.",
            "..abb@bbba..",
            "...abbbba...",
            "....abba....",
            "....abba....",
            "...abbbba...",
            "..ab@bb@ba..",
            ".abbbbbbbba.",
            "aaaaaaaaaaaa",
        }),
        new("zigzag", Any, new[]
        {
            "aaaaaaaaaaaa",
            "bbb...bbb...",
            ".bbb...bbb..",
            "..bb@...bb@.",
            ".bbb...bbb..",
            "bbb...bbb...",
            "bb@...bb@...",
        }),
        new("diamonds", Any, new[]
        {
            "aaaaaaaaaaaa",
            ".bb..bb..bb.",
            "bbbbbbbbbbbb",
            "b@.bb@.bb@.b",
            ".bb..bb..bb.",
            "..b...b...b.",
            ".bab.bab.bab",
            "..@...@...@.",
        }),
        new("pyramid", Any, new[]
        {
            "aaaaaaaaaaaa",
            "aaaaaaaaaaaa",
            ".bbbbbbbbbb.",
            "..bbbbbbbb..",
            "...aa@@aa...",
            "....aaaa....",
            ".....bb.....",
            ".....@b.....",
        }),
        new("arch-window", Any, new[]
        {
            "aaaaaaaaaaaa",
            "aaaa....aaaa",
            "aaa......aaa",
            "aa@......@aa",
            "aa..bbbb..aa",
            "aa..b@@b..aa",
            "aa..bbbb..aa",
            "aaaa....aaaa",
        }),
        new("letter-f", Any, new[]
        {
            "aaaaaaaaaaaa",
            "aabbbbbbbb..",
            "aab.........",
            "aab@........",
            "aabbbbbbb...",
            "aab.........",
            "aab.........",
            "a@b.........",
        }),
        new("letter-o", Any, new[]
        {
            "...aaaaaa...",
            "..aaaaaaaa..",
            ".aaa....aaa.",
            ".aa@....@aa.",
            ".aa......aa.",
            ".aaa....aaa.",
            "..aaaaaaaa..",
            "...aa@@aa...",
        }),
        new("letter-x", Any, new[]
        {
            "aa........aa",
            ".aa......aa.",
            "..aa....aa..",
            "...a@aa@a...",
            "....aaaa....",
            "...aa..aa...",
            "..aa....aa..",
            ".a@......@a.",
        }),
    };
}
