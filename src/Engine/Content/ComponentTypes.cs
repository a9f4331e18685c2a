namespace Engine;

/// <summary>Component classes by the names content files use: the short class name, or the full name when two collide.</summary>
internal static class ComponentTypes
{
    private static readonly NamedTypes Components = new(typeof(Component), "component");
    private static readonly NamedTypes Transforms = new(typeof(Transform), "transform");

    public static Type? Find(string name, out string? problem) => Components.Find(name, out problem);

    /// <summary>Resolves transform kinds ("RectTransform") for the "transform" entry; looked up from a table, as every
    /// object of every prefab asks and a scan of all loaded types per object dominated page loading.</summary>
    public static Type? FindTransform(string name) => Transforms.Find(name, out _);
}
