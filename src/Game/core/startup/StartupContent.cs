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
    public static ContentFault? Check(string firstScene, string? levelScene = null)
        => CheckTables() ?? CheckFiles(firstScene, levelScene);

    /// <summary>
    /// The templates, the pages and the scenes on the way from <paramref name="firstScene"/> (and to
    /// <paramref name="levelScene"/> when a level is started directly). The tables come first: working out which
    /// level scene to start already reads them.
    /// </summary>
    public static ContentFault? CheckFiles(string firstScene, string? levelScene = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var fault = CheckTemplates() ?? CheckLayouts(firstScene) ?? CheckScenes(firstScene, levelScene);
        Log.Debug($"Start-up content files checked in {watch.Elapsed.TotalMilliseconds:F0} ms.");
        return fault;
    }

    /// <summary>Every shipped table, read as its manager will read it.</summary>
    public static ContentFault? CheckTables()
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

    /// <summary>
    /// The scenes a start from <paramref name="firstScene"/> passes through on its way to the first screen: for
    /// the normal start-up the title's and, once it exists, the first level's, where a new player goes.
    /// </summary>
    public static IEnumerable<string> ScenesOnTheWay(string firstScene)
    {
        if (firstScene != GameHost.DefaultScene)
        {
            return [firstScene];
        }

        var scenes = new List<string> { firstScene, UiManager.TransitScene, StartMainSecen.MenuScene };
        if (FirstLevelScene() is { } level && Scenes.Exists(level))
        {
            scenes.Add(level);
        }

        return scenes;
    }

    /// <summary>Chapter 1 level 1's scene, read from the tables alone so that no saved progress is touched yet.</summary>
    static string? FirstLevelScene()
    {
        var first = DataManager.ParseXmlData<CheckpointData>("CheckpointData")
            .Find(level => level is { Chapters: ChapterEnum.CHAPTERNAME_01, Index: 1 });
        return first is null
            ? null
            : DataManager.ParseXmlData<CheckpointScene>("CheckpointScene")
                .Find(scene => scene.ID == first.SceneID)?.Scene;
    }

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

    static ContentFault? CheckScenes(string firstScene, string? levelScene)
    {
        // A level scene may come from a level bundle instead of content/Scenes; the bundle loader checks those.
        var level = levelScene is not null && Scenes.Exists(levelScene) ? levelScene : null;
        foreach (var scene in level is null ? ScenesOnTheWay(firstScene) : ScenesOnTheWay(firstScene).Append(level))
        {
            var file = Path.Combine(Assets.ContentRoot, "Scenes", scene + ".json");
            // A bundle-only level scene arrives with its bundle, which the shipped manifest checks when it loads.
            if (!File.Exists(file) && AssetBundleManager.SceneName2BundleName(scene).Length > 0)
            {
                continue;
            }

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
