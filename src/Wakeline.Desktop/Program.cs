/*
 * Turns the command line into options and the launcher's result into the exit code.
 */
using Wakeline.Desktop.Cli;

namespace Wakeline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = Options.Parse(args);
        // Null options mean a failed parse, reported as exit code 2.
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(Options.HelpText);
            return 0;
        }
        return GameLauncher.Run(options);
    }
}
