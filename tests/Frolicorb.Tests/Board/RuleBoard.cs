using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

/// <summary>The board's rules alone: a plain model laid from the fixture rows of <see cref="LevelFixture"/>, no scene.</summary>
public static class RuleBoard
{
    /// <summary>The design screen's cells and field, as a level starts on it.</summary>
    public static readonly BoardGeometry DesignScreen = new(
        Radius: 0.43f, CollideRadius: 0.29f, ReduceY: -0.06f, Origin: Vector2.Zero, LowestBubblePos: 0f,
        LeftWall: -2.15f, RightWall: 2.2f, TopLimit: 2.99f, BotLimit: 0f);

    public static BoardModel From(string rows)
    {
        MapData level = LevelFixture.Make(rows);
        BoardModel board = BoardModel.Empty(level.mapSizeY, DesignScreen);
        foreach (IntegerList entry in level.bubbleData)
        {
            List<int> e = entry.arrays;
            int id = e[2], inner = e[4];
            board.Place(e[0], e[1], id, Const.isNormal(id) ? id : inner, Const.NoEffect, e[3]);
        }
        return board;
    }

    public static ModelBubble At(BoardModel board, int x, int y) =>
        board.At(x, y) ?? throw new InvalidOperationException($"no bubble at ({x}, {y})");

    /// <summary>Gives the bubble in cell (x, y) another kind, as a board that held it from the start would.</summary>
    public static ModelBubble Swap(BoardModel board, int x, int y, int id)
    {
        ModelBubble old = At(board, x, y);
        board.Remove(old);
        return board.Place(x, y, id, old.Colour, old.EffectId, old.SubId);
    }
}
