using Wakeline.Balance;
using Wakeline.Engine.Diagnostics;

// Races every boat against every opponent with the game's own controllers and writes the
// result to docs/balance.md (or the path given). Exits 1 when a balance target is missed.
Log.KeepHistory = false;
string output = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "docs", "balance.md");

var matrix = new BalanceMatrix(Console.WriteLine);
var targets = BalanceTargets.Check(matrix);
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, BalanceReport.Write(matrix, targets));

bool allMet = true;
foreach (var (target, met) in targets)
{
    Console.WriteLine($"{(met ? "met   " : "MISSED")} {target}");
    allMet &= met;
}
Console.WriteLine($"written {output}");
return allMet ? 0 : 1;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Wakeline.slnx")))
            return dir.FullName;
    return Environment.CurrentDirectory;
}
