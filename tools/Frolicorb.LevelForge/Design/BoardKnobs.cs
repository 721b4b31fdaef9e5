namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The settings a board is built with, the ones the difficulty search turns: how many rows the picture is
/// stretched over, how many colours, how much the colours are scattered instead of following the picture's parts,
/// how many babies and how high they sit, and how many times the picture is thickened by a ring of cells.
/// </summary>
public sealed record BoardKnobs(int Rows, int Colours, float Scatter, int Babies, float BabyHeight, int Thicken = 0);
