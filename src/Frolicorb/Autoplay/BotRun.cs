namespace Frolicorb.Autoplay;

/// <summary>The outcome of one level played by the bot.</summary>
public readonly record struct BotRun(int Level, int Seed, bool Won, int Shots, int Score, int Frames);
