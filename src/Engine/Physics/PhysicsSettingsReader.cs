/*
 * Builds the physics settings by starting from the defaults and replacing one value for each
 * recognised JSON property, so a field left out keeps its default. Loading finds the file in the
 * content folder and hands its text to the parser, which can also be called directly with any
 * text. Small typed readers check each value's kind before converting it. The first problem
 * throws, so a caller never receives half-read settings.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Physics;

/// <summary>
/// Reads <see cref="PhysicsSettings"/> from a content file. Every field is optional; an unknown field or a
/// bad value is an error naming the file and the field.
/// </summary>
public static class PhysicsSettingsReader
{
    /// <summary>Where the game's physics settings live, relative to the content folder.</summary>
    public const string ContentPath = "Settings/physics.json";

    /// <summary>
    /// The file name is used only in error messages; nothing is opened here.
    /// </summary>
    public static PhysicsSettings Read(string json, string file)
    {
        JsonDocument document;
        try
        {
            // Comments are skipped, but a trailing comma is still a parse error and is reported as
            // a content error.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "physics", null, $"not valid JSON: {e.Message}");
        }
        // The elements read below belong to the document, so all values are copied into the
        // settings before it is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Problem(file, null, "the settings must be an object");
            var settings = new PhysicsSettings();
            // A property given twice is read twice and the later value wins, though a bad earlier
            // one still throws.
            foreach (var property in root.EnumerateObject())
            {
                var value = property.Value;
                // Names match by exact case, so "Gravity" is an unknown field. A name starting
                // with "//" is ignored whatever its value, which allows notes in the file.
                settings = property.Name switch
                {
                    "gravity" => settings with { Gravity = ReadVector(value, file, property.Name) },
                    "fixedStep" => settings with { FixedStep = ReadPositive(value, file, property.Name) },
                    "substeps" => settings with { Substeps = (int)ReadPositive(value, file, property.Name) },
                    "solverIterations" => settings with { SolverIterations = (int)ReadPositive(value, file, property.Name) },
                    "queriesHitTriggers" => settings with { QueriesHitTriggers = ReadBool(value, file, property.Name) },
                    "ignoredLayerPairs" => settings with { IgnoredLayerPairs = ReadPairs(value, file, property.Name) },
                    _ when property.Name.StartsWith("//", StringComparison.Ordinal) => settings,
                    _ => throw Problem(file, property.Name, "unknown field"),
                };
            }
            return settings;
        }
    }

    /// <summary>The content's settings, or the defaults when the content has none.</summary>
    public static PhysicsSettings LoadFromContent()
    {
        var path = Path.Combine(ContentLocator.Find(), ContentPath);
        // Errors carry the path relative to the content folder, not the full path on disk.
        return File.Exists(path) ? Read(File.ReadAllText(path), ContentPath) : new PhysicsSettings();
    }

    private static Vector3 ReadVector(JsonElement value, string file, string field)
    {
        // The array check must come first, because asking another kind of element for its length
        // throws an exception that names neither file nor field.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3 || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            throw Problem(file, field, "expected three numbers [x, y, z]");
        var v = value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        return new Vector3(v[0], v[1], v[2]);
    }

    private static float ReadPositive(JsonElement value, string file, string field)
    {
        // Zero is rejected along with negative numbers, and the kind is tested first because
        // reading a number from a string would throw.
        if (value.ValueKind != JsonValueKind.Number || !(value.GetSingle() > 0f)) throw Problem(file, field, "expected a number above 0");
        return value.GetSingle();
    }

    /// <summary>
    /// Only the JSON literals count; 1 or the string "true" is an error.
    /// </summary>
    private static bool ReadBool(JsonElement value, string file, string field) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Problem(file, field, "expected true or false"),
    };

    private static List<LayerPair> ReadPairs(JsonElement value, string file, string field)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Problem(file, field, "expected a list of [layer, layer] pairs");
        var pairs = new List<LayerPair>();
        // Counts pairs only to name the bad one: an error in the third reads
        // "ignoredLayerPairs[2]".
        var index = 0;
        foreach (var pair in value.EnumerateArray())
        {
            // An entry that isn't an array becomes an empty one, so it fails the length test below
            // with the same message.
            var layers = pair.ValueKind == JsonValueKind.Array ? pair.EnumerateArray().ToArray() : [];
            // [0, 31] passes, while [3, 32], [1.5, 2] and [4] are refused. The conversions after
            // this check can't fail.
            if (layers.Length != 2 || layers.Any(l => l.ValueKind != JsonValueKind.Number || !l.TryGetInt32(out var n) || n is < 0 or > 31))
                throw Problem(file, $"{field}[{index}]", "expected two layer numbers from 0 to 31");
            pairs.Add(new LayerPair(layers[0].GetInt32(), layers[1].GetInt32()));
            index++;
        }
        return pairs;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside switch
    /// expressions and the compiler sees that the path ends.
    /// </summary>
    private static ContentException Problem(string file, string? field, string problem) => new(file, "physics", field, problem);
}
