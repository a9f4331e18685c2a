using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Reads the content the start-up depends on before anything uses it: every table, the top-level templates,
/// the page layouts, and the scenes on the way to the first screen. A damaged file is found here, named,
/// and shown on <see cref="ContentErrorScreen"/>, instead of failing inside the first frames.
/// </summary>
public static class StartupContent
{
    /// <summary>The first fault found, or null when the start-up can go ahead.</summary>
    public static ContentFault? Check(string firstScene)
    {
        try
        {
            ShippedTables.ReadAll();
        }
        catch (DataTableException e)
        {
            return new ContentFault(e.File ?? "DataConfig", e.Line, e.Field, e.Message);
        }

        return CheckTemplates() ?? CheckLayouts() ?? CheckScenes(firstScene);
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

    static ContentFault? CheckLayouts()
        => LayoutValidator.ValidateFolder("UI", typeof(GamePage)) is [var first, ..]
            ? new ContentFault(first.File, null, first.Field, first.ToString())
            : null;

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
