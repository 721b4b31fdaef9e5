using Frolicorb.Platform.Texts;

namespace Frolicorb.Presentation;

/// <summary>The words the banner slides in with over the board during a level.</summary>
public static class BannerWords
{
    public static Phrase ReadyGo => Tr.Text("play", "Ready...Go");
    public static Phrase TenMovesLeft => Tr.Text("play", "10 Moves Left");
    public static Phrase YouWin => Tr.Text("play", "You win");
    public static Phrase YouLose => Tr.Text("play", "You lose");

    public static IReadOnlyList<Phrase> All => new[] { ReadyGo, TenMovesLeft, YouWin, YouLose };
}
