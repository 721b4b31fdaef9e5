/*
 * Runs the command-line tool: it finds the ICommand classes of this assembly by reflection, picks
 * the one whose Name exactly equals the first argument and returns its Run result.
 */
namespace Frolicorb.LevelForge;

public static class Program
{
    public static int Main(string[] args)
    {
        // the commands open thousands of games on files that stay as they are: read them once
        Board.MapDataList.ReadOncePerProcess = true;
        // An instance of each command is made on each start, so each needs a public parameterless
        // constructor.
        var commands = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(ICommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (ICommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name)
            .ToList();
        ICommand? chosen = args.Length == 0 ? null : commands.FirstOrDefault(c => c.Name == args[0]);
        if (chosen is null)
        {
            Console.Error.WriteLine("usage: LevelForge <command> [arguments]");
            foreach (ICommand c in commands) Console.Error.WriteLine($"  {c.Name} {c.Usage}");
            return 2;
        }
        return chosen.Run(args[1..]);
    }
}
