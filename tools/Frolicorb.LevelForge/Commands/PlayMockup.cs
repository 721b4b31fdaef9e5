using Frolicorb.Board;
using Frolicorb.Board.TextBoards;
using Frolicorb.Editor.Checks;
using Frolicorb.Headless;
using Frolicorb.Tutorial;
using SkiaSharp;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// The play screen with a board that holds one of nearly every kind, laid out and painted by the game itself as
/// <c>render</c> paints a level, so that the art can be judged together in its real places.
/// </summary>
internal static class PlayMockup
{
    // a level past the tutorials, so that nothing but the board and the HUD shows
    private const int ShownAs = 150;

    private const string Board = """
        moves: 23
        stars: 1000 2000 3000
        lanterns: blue 0.4 red 0.7 yellow 0.2 green 1
        forced: red green
        legend:
        B. = blue
        R. = red
        Y. = yellow
        G. = green
        P. = purple
        K. = pink
        B@ = blue with baby
        R@ = red with baby
        Y+ = yellow with plus
        G- = green with badboon
        P~ = purple with fill
        IB = ice inner blue
        IG = ice inner green
        QR = question inner red
        QP = question inner purple
        C. = cloud
        M. = metal
        X. = spike
        D. = death
        d. = drain
        g. = gift-1
        s. = smoke
        f. = fire
        w. = water
        l. = leaf
        u. = sun
        c. = cannon-1
        L1 = lock-hor-left inner red
        L2 = lock-hor-center inner yellow
        L3 = lock-hor-right inner green
        H1 = chain-hor-left inner blue
        H2 = chain-hor-center inner purple
        H3 = chain-hor-right inner red
        U1 = bumper-hor-left
        U2 = bumper-hor-middle
        U3 = bumper-hor-right
        board: top 8
        B.  B.  R.  R.  Y.  Y.  G.  G.  P.  P.  K.  K.
          B.  IB  R.  QR  Y.  C.  G.  IG  P.  QP  K.
        L1  L2  L3  B.  H1  H2  H3  M.  X.  D.  d.  g.
          U1  U2  U3  B@  R@  Y+  G-  P~  K.  s.  c.
        f.  w.  l.  u.  B.  R.  Y.  G.  P.  K.  B.  R.
          B.  R.  Y.  G.  P.  K.  B.  R.  Y.  G.  P.
        """;

    public static SKBitmap Paint()
    {
        MapData data = DraftCheck.Read(TextBoardReader.Read(Board, ShownAs));
        var harness = new HeadlessGame(ShownAs, 1, data, tutorials: Array.Empty<TutorialItem>());
        return RenderCommand.Paint(harness, RenderCommand.Width, RenderCommand.Height);
    }
}
