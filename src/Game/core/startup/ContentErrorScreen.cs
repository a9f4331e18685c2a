using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// What the player sees when a content file the start-up needs is damaged: which file, line and field, that
/// the game's content is damaged, and that any key or tap quits. Built in code, so it needs no content itself.
/// </summary>
public sealed class ContentErrorScreen : Component
{
    public const string SceneName = "content-error";

    /// <summary>Characters per line of the wrapped problem text.</summary>
    const int WrapWidth = 96;

    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    static readonly Color Title = new(0.95f, 0.45f, 0.4f);
    static readonly Color Body = new(0.88f, 0.88f, 0.86f);
    static readonly Color Detail = new(0.7f, 0.72f, 0.75f);

    /// <summary>Replaces the scene with the error screen for <paramref name="fault"/> and logs it once.</summary>
    public static ContentErrorScreen Show(ContentFault fault)
    {
        Log.Error($"The game's content is damaged: {fault}");
        Scenes.CreateEmpty(SceneName);
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().ClearColor = new Color(0.05f, 0.05f, 0.06f);

        var root = new SceneObject("ContentErrorScreen");
        var y = 0.82f;
        AddLine(root, "Grimhold cannot start", Title, 0.075f, ref y, 0.11f);
        AddLine(root, "The game's content is damaged: a file it needs has a mistake.", Body, 0.034f, ref y, 0.08f);
        AddLine(root, "File: " + Shown(fault.File), Body, 0.03f, ref y, 0.055f);
        var place = string.Join(", ", new[] { fault.Line is { } line ? $"line {line}" : null, fault.Field is { } field ? $"field {field}" : null }.OfType<string>());
        if (place.Length > 0)
        {
            AddLine(root, char.ToUpperInvariant(place[0]) + place[1..], Body, 0.03f, ref y, 0.07f);
        }

        foreach (var text in Wrap(fault.Problem, WrapWidth).Take(5))
        {
            AddLine(root, text, Detail, 0.024f, ref y, 0.04f);
        }

        var end = 0.14f;
        AddLine(root, "Reinstalling the game restores its content. Press any key or tap to quit.", Body, 0.03f, ref end, 0f);
        return root.AddComponent<ContentErrorScreen>();
    }

    protected override void OnStep()
    {
        if (AllKeys.Any(Input.WentDown) || Input.Touches.Any(t => t.Phase == TouchPhase.Began))
        {
            EngineLoop.Current?.RequestQuit();
        }
    }

    static void AddLine(SceneObject root, string text, Color color, float size, ref float y, float advance)
    {
        var line = new SceneObject("Line");
        line.Transform.SetParent(root.Transform);
        var label = line.AddComponent<ScreenText>();
        label.Text = text;
        label.Color = color;
        label.Size = size;
        label.Anchor = new Vector2(0.5f, y);
        y -= advance;
    }

    /// <summary>The file as a path inside the game's content folder, which a player can find.</summary>
    static string Shown(string file)
    {
        var full = Path.IsPathRooted(file) ? file : Path.Combine(Assets.ResourcesRoot, file);
        var relative = Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(Assets.ContentRoot))!, full);
        return relative.StartsWith("..", StringComparison.Ordinal) ? full : relative;
    }

    static IEnumerable<string> Wrap(string text, int width)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line;
                line = "";
            }

            line = line.Length == 0 ? word : line + " " + word;
        }

        if (line.Length > 0)
        {
            yield return line;
        }
    }
}
