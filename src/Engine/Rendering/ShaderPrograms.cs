namespace Engine;

/// <summary>
/// Programs added to the window backend's own (lit, unlit, particle, sprite, copy, bloom, saturation): the
/// game registers the ones its shaders need before they are first drawn.
/// </summary>
public static class ShaderPrograms
{
    private static readonly Dictionary<string, ShaderProgram> Registry = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a program.</summary>
    public static void Register(ShaderProgram program)
    {
        lock (Registry) Registry[program.Name] = program;
    }

    public static ShaderProgram? Find(string name)
    {
        lock (Registry) return Registry.GetValueOrDefault(name);
    }
}
