namespace Engine;

/// <summary>Component classes by the names content files use: the short class name, or the full name when two collide.</summary>
internal static class ComponentTypes
{
    private static Dictionary<string, List<Type>>? _byName;
    private static int _assemblyCount;

    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        var map = Map();
        if (!map.TryGetValue(name, out var types))
        {
            problem = $"unknown component type '{name}'";
            return null;
        }
        if (types.Count > 1)
        {
            problem = $"component type '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
            return null;
        }
        return types[0];
    }

    /// <summary>Also resolves transform kinds ("RectTransform") for the "transform" entry.</summary>
    public static Type? FindTransform(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().SelectMany(SafeTypes)
            .FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t) && (t.Name == name || t.FullName == name));

    private static Dictionary<string, List<Type>> Map()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (_byName is not null && assemblies.Length == _assemblyCount) return _byName;
        var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var type in assemblies.SelectMany(SafeTypes))
        {
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition) continue;
            Add(map, type.Name, type);
            if (type.FullName is not null && type.FullName != type.Name) Add(map, type.FullName, type);
        }
        _byName = map;
        _assemblyCount = assemblies.Length;
        return map;
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type type)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = [];
        if (!list.Contains(type)) list.Add(type);
    }

    private static IEnumerable<Type> SafeTypes(System.Reflection.Assembly assembly)
    {
        if (assembly.IsDynamic) return [];
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
