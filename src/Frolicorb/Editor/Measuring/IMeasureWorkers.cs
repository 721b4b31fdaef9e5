namespace Frolicorb.Editor.Measuring;

/// <summary>Starts measurements of a level file's text with the bots, away from the game's thread.</summary>
public interface IMeasureWorkers
{
    IMeasureJob Start(string levelFileText);
}
