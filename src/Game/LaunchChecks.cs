namespace Grimhold;

/// <summary>What can be checked of a run's options before any window or device opens.</summary>
public static class LaunchChecks
{
    /// <summary>The first reason the options cannot run, naming the option; null when they can.</summary>
    public static string? Problem(CommandLine options) =>
        StartScenes.Problem(options.Scene)
        ?? DeveloperPageOpener.Problem(options.Page?.Name)
        ?? ScreenshotProblem(options)
        ?? OutputFile.Problem("--record-input", options.RecordInput)
        ?? InputScriptProblem(options.InputScript);

    private static string? ScreenshotProblem(CommandLine options)
    {
        if (options.Screenshot is not { } path) return null;
        if (options.Headless) return "--screenshot needs a window, and --headless draws nothing (without a display, run under xvfb-run -a)";
        if (options.Frames is null) return "--screenshot needs --frames N: the picture is of the last frame";
        return OutputFile.Problem("--screenshot", path);
    }

    private static string? InputScriptProblem(string? path)
    {
        if (path is null) return null;
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"--input-script: '{full}' is a folder, not a file";
        return File.Exists(full) ? null : $"--input-script: there is no file '{full}'";
    }
}
