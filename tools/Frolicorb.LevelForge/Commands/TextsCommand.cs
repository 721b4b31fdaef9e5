/*
 * Scans the repository's code for texts and passes them to CatalogueUpkeep, which works out the
 * files that differ and writes them unless --check is given. Run finds the repository from the
 * working folder, so the command works from any folder inside it.
 */
using Frolicorb.LevelForge.Texts;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Brings the catalogue files and the desktop's menu entry in step with the texts the code names.</summary>
public sealed class TextsCommand : ICommand
{
    public string Name => "texts";
    public string Usage => "[--check]  write the template and each language's file from the texts the code names (--check: only say which are behind, exit 1 if any)";

    public int Run(string[] args)
    {
        bool check = args.Contains("--check");
        string repository = Repository();
        (IReadOnlyList<CodeTexts.Key> keys, IReadOnlyList<string> problems) = CodeTexts.Scan(repository);
        foreach (string problem in problems) Console.Error.WriteLine(problem);
        // A scan with problems ends here, before any catalogue is touched, so that no file is
        // rewritten from a doubtful list of keys.
        if (problems.Count > 0) return 1;
        IReadOnlyList<(string path, string text)> changed = CatalogueUpkeep.Update(repository, keys, write: !check);
        foreach ((string path, _) in changed)
            Console.WriteLine($"{(check ? "behind" : "written")}: {Path.GetRelativePath(repository, path)}");
        Console.WriteLine($"{keys.Count} texts in the code; {changed.Count} files {(check ? "behind" : "written")}");
        // Being behind is a failure only with --check, which lets a build script test for it;
        // after a writing run changed files are the expected result.
        return check && changed.Count > 0 ? 1 : 0;
    }

    /// <summary>The repository this command runs in: the nearest folder above holding Frolicorb.sln.</summary>
    private static string Repository()
    {
        // Climbs one parent at a time; above the root Parent is null, which ends the loop and
        // leads to the exception.
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Frolicorb.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("run texts inside the repository (no Frolicorb.sln above the working folder)");
    }
}
