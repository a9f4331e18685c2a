namespace Grimhold;

/// <summary>What can be checked of a run's options before any window or device opens.</summary>
public static class LaunchChecks
{
    /// <summary>The environment variable that names another content folder.</summary>
    public const string ContentVariable = "GRIMHOLD_CONTENT";

    /// <summary>The first reason the options cannot run, naming the option; null when they can.</summary>
    public static string? Problem(CommandLine options) =>
        ContentFolderProblem()
        ?? StartScenes.Problem(options.Scene)
        ?? DeveloperPageOpener.Problem(options.Page?.Name)
        ?? ScreenshotProblem(options)
        ?? OutputFile.Problem("--record-input", options.RecordInput)
        ?? InputScriptProblem(options.InputScript)
        ?? LevelProblem(options.Level)
        ?? (options.Zombies is < 1 ? $"--zombies: {options.Zombies} is not above 0" : null);

    /// <summary>A content folder named in the environment that is not there would show up as a missing table.</summary>
    private static string? ContentFolderProblem()
    {
        var named = Environment.GetEnvironmentVariable(ContentVariable);
        if (string.IsNullOrEmpty(named) || Directory.Exists(named)) return null;
        return $"{ContentVariable}: there is no folder '{Path.GetFullPath(named)}' (unset it to use the content beside the game)";
    }

    /// <summary>A level the level table does not have would otherwise fall back to the ordinary start.</summary>
    private static string? LevelProblem(int? level)
    {
        if (level is not { } id) return null;
        List<DataCenter.CheckpointData> rows;
        try
        {
            rows = DataCenter.DataManager.ParseXmlData<DataCenter.CheckpointData>("CheckpointData");
        }
        catch (Exception e) when (e is Engine.ContentException or DataCenter.DataTableException)
        {
            return null; // a damaged table is shown on the start-up error screen, naming file and field
        }
        if (rows.Exists(row => row.ID == id)) return null;
        var ids = rows.Select(row => row.ID).Order().ToList();
        return ids.Count == 0
            ? $"--level: there is no level {id}"
            : $"--level: there is no level {id} (the levels are {LevelRanges(ids)})";
    }

    /// <summary>"1-48, 101-128" for a sorted id list.</summary>
    private static string LevelRanges(List<int> ids)
    {
        var ranges = new List<string>();
        for (var i = 0; i < ids.Count;)
        {
            var j = i;
            while (j + 1 < ids.Count && ids[j + 1] == ids[j] + 1) j++;
            ranges.Add(i == j ? $"{ids[i]}" : $"{ids[i]}-{ids[j]}");
            i = j + 1;
        }
        return string.Join(", ", ranges);
    }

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
