namespace Frolicorb.LevelForge;

/// <summary>One LevelForge command. Every implementation in this assembly is found by its <see cref="Name"/>.</summary>
public interface ICommand
{
    string Name { get; }
    /// <summary>One line: the arguments and what the command does.</summary>
    string Usage { get; }
    int Run(string[] args);
}
