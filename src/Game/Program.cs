/*
 * Starts the game: Main parses the arguments, checks them and prepares the data folder before
 * GameHost.Run takes over, so a refused run never reaches the host.
 */
namespace Grimhold;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null) return Refuse(error!);
        // Handled before LaunchChecks, so help still prints when, say, --level names no known
        // level.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help());
            return ExitStatus.Ended;
        }
        if (LaunchChecks.Problem(options) is { } problem) return Refuse(problem);
        var dataDirectory = DataFolder.Prepare(options.DataDirectory, out var folderProblem);
        if (dataDirectory is null) return Refuse(folderProblem!);
        return GameHost.Run(options with { DataDirectory = dataDirectory });
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Grimhold: {reason}");
        Console.Error.WriteLine("Run with --help for the options.");
        return ExitStatus.Refused;
    }
}
