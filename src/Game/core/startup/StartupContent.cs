using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Reads the content the start-up depends on before anything uses it: every table, the top-level templates,
/// and the scenes and page layouts on the way to the first screen. A damaged file is found here, named, and
/// shown on <see cref="ContentErrorScreen"/>, instead of failing inside the first frames. Loaded templates stay
/// cached, so most of the time spent is the content reader's first use, which the start-up pays anyway.
/// </summary>
public static class StartupContent
{
    /// <summary>The first fault found, or null when the start-up can go ahead.</summary>
    public static ContentFault? Check(string firstScene)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var fault = CheckTables() ?? CheckTemplates() ?? CheckLayouts(firstScene) ?? CheckScenes(firstScene);
        Log.Debug($"Start-up content checked in {watch.Elapsed.TotalMilliseconds:F0} ms.");
        return fault;
    }

    static ContentFault? CheckTables()
    {
        try
        {
            ShippedTables.ReadAll();
            return null;
        }
        catch (DataTableException e)
        {
            return new ContentFault(e.File ?? "DataConfig", e.Line, e.Field, e.Message);
        }
    }

    /// <summary>The scenes a start from <paramref name="firstScene"/> passes through on its way to the first screen.</summary>
    public static IEnumerable<string> ScenesOnTheWay(string firstScene)
        => firstScene == GameHost.DefaultScene
            ? [firstScene, UiManager.TransitScene, StartMainSecen.MenuScene]
            : [firstScene];

    static ContentFault? CheckTemplates()
    {
        foreach (var file in Directory.EnumerateFiles(Assets.ResourcesRoot, "*.json").Order(StringComparer.Ordinal))
        {
            if (Read(file, text => ContentReader.ReadPrefab(text, file)) is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    /// <summary>The pages of the way to the first screen; the others are checked when the menus open them.</summary>
    static ContentFault? CheckLayouts(string firstScene)
    {
        if (firstScene != GameHost.DefaultScene)
        {
            return null;
        }

        foreach (var page in new[] { PageName.LoadingPage, PageName.CoverPage })
        {
            if (LayoutValidator.ValidateResource("UI/" + page, typeof(GamePage)) is [var first, ..])
            {
                return new ContentFault(first.File, null, first.Field, first.ToString());
            }
        }

        return null;
    }

    static ContentFault? CheckScenes(string firstScene)
    {
        foreach (var scene in ScenesOnTheWay(firstScene))
        {
            var file = Path.Combine(Assets.ContentRoot, "Scenes", scene + ".json");
            if (!File.Exists(file))
            {
                return new ContentFault(file, null, null, $"the scene \"{scene}\" is missing");
            }

            if (Read(file, text => ContentReader.ReadScene(text, file, out _)) is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    static ContentFault? Read(string file, Action<string> read)
    {
        try
        {
            read(File.ReadAllText(file));
            return null;
        }
        catch (ContentException e)
        {
            return new ContentFault(e.File, e.Line, e.Field, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ContentFault(file, null, null, $"{file}: cannot be read ({e.Message})");
        }
    }
}
