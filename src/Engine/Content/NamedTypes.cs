namespace Engine;

/// <summary>
/// The concrete classes deriving from one base type, by the names content files use: the short class name,
/// or the full name when two collide. The table is rebuilt when assemblies are added.
/// </summary>
internal sealed class NamedTypes(Type baseType, string kind)
{
    // Bumped whenever an assembly loads; asking the domain for its assemblies on every lookup was a fifth of page loading.
    private static int _assemblyGeneration;
    private Dictionary<string, List<Type>>? _byName;
    private int _builtGeneration = -1;

    static NamedTypes() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) => Interlocked.Increment(ref _assemblyGeneration);

    public Type? Find(string name, out string? problem)
    {
        problem = null;
        var map = Map();
        if (!map.TryGetValue(name, out var types))
        {
            problem = $"unknown {kind} type '{name}'";
            return null;
        }
        if (types.Count > 1)
        {
            problem = $"{kind} type '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
            return null;
        }
        return types[0];
    }

    private Dictionary<string, List<Type>> Map()
    {
        var generation = Volatile.Read(ref _assemblyGeneration);
        if (_byName is not null && generation == _builtGeneration) return _byName;
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var type in assemblies.SelectMany(SafeTypes))
        {
            if (!baseType.IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition) continue;
            Add(map, type.Name, type);
            if (type.FullName is not null && type.FullName != type.Name) Add(map, type.FullName, type);
        }
        _byName = map;
        _builtGeneration = generation;
        return map;
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type type)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = [];
        if (!list.Contains(type)) list.Add(type);
    }

    public static IEnumerable<Type> SafeTypes(System.Reflection.Assembly assembly)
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
