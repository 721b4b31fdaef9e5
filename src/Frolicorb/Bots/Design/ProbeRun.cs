namespace Frolicorb.Bots.Design;

/// <summary>One run of a level played with moves to spare: whether and when it was won, and what it scored.</summary>
public readonly record struct ProbeRun(int Seed, bool Won, int MovesUsed, int Shots, int Score)
{
    /// <summary>A move left at the end of a win is worth this many points in its cash-in.</summary>
    public const int PointsPerMoveLeft = 500;

    /// <summary>Whether the run would have been won with <paramref name="moves"/> moves: the play is the same up to its last move.</summary>
    public bool WonWith(int moves) => Won && MovesUsed <= moves;

    /// <summary>The score of the run with <paramref name="moves"/> moves instead of <paramref name="probeMoves"/>: the cash-in changes by the moves left over.</summary>
    public int ScoreWith(int moves, int probeMoves) => Score - PointsPerMoveLeft * (probeMoves - moves);
}
