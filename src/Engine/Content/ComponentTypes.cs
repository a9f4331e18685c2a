namespace Engine;

/// <summary>Component classes by the names content files use: the short class name, or the full name when two collide.</summary>
internal static class ComponentTypes
{
    private static readonly NamedTypes Components = new(typeof(Component), "component");

    public static Type? Find(string name, out string? problem) => Components.Find(name, out problem);

    /// <summary>Also resolves transform kinds ("RectTransform") for the "transform" entry.</summary>
    public static Type? FindTransform(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().SelectMany(NamedTypes.SafeTypes)
            .FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t) && (t.Name == name || t.FullName == name));
}
