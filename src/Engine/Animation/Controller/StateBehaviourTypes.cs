/*
 * Resolves a name to a concrete StateBehaviour class by scanning the loaded assemblies. Find looks
 * the name up in a map that Map builds on first use and caches in the static fields; a failure
 * returns null with the reason in problem.
 */
namespace Engine;

/// <summary>State behaviour classes by the names controller files use: the short name, or the full name.</summary>
internal static class StateBehaviourTypes
{
    private static Dictionary<string, List<Type>>? _byName;
    private static int _assemblyCount;

    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        var map = Map();
        if (!map.TryGetValue(name, out var types))
        {
            problem = $"unknown state behaviour type '{name}'";
            return null;
        }
        if (types.Count > 1)
        {
            problem = $"state behaviour type '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
            return null;
        }
        return types[0];
    }

    private static Dictionary<string, List<Type>> Map()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        // Assemblies can load later, so a changed count triggers a full rebuild.
        if (_byName is not null && assemblies.Length == _assemblyCount) return _byName;
        var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException e)
            {
                // When some types fail to load, the exception still carries the others, with null
                // in the failed places.
                types = e.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                // Leaves out classes that cannot be instantiated by name alone.
                if (!typeof(StateBehaviour).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition) continue;
                Add(type.Name, type);
                // A class outside any namespace has equal names and is listed once.
                if (type.FullName is not null && type.FullName != type.Name) Add(type.FullName, type);
            }
        }
        _byName = map;
        _assemblyCount = assemblies.Length;
        return map;

        void Add(string key, Type type)
        {
            // Classes sharing a short name collect under one key, which Find reports as ambiguous.
            if (!map.TryGetValue(key, out var list)) map[key] = list = [];
            if (!list.Contains(type)) list.Add(type);
        }
    }
}
