namespace Frolicorb.LevelForge;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: LevelForge <command> ...");
        return 2;
    }
}
