namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The settings a board is built with, the ones the difficulty search turns: how many rows the picture is
/// stretched over, how many colours, how big a region of one colour is, how many cells are scattered out of their
/// region, how many babies, how high they sit and whether each sits in a cage, whether one colour is buried behind
/// the others, and how many times the picture is thickened by a ring of cells.
/// </summary>
public sealed record BoardKnobs(
    int Rows, int Colours, int Region, float Scatter, int Babies, float BabyHeight, bool Cage = false, bool Buried = false, int Thicken = 0);
