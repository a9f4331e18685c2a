using System.Collections.Concurrent;
using System.Reflection;

namespace DataCenter;

/// <summary>The public fields of a record type, inherited ones included, found by exact name.</summary>
internal static class RecordFields
{
    static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> cache = new();

    public static IReadOnlyDictionary<string, FieldInfo> Of(Type type)
        => cache.GetOrAdd(type, static t =>
        {
            var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
            foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A field that hides an inherited one of the same name wins, as the record's own field.
                if (!field.IsInitOnly
                    && (!fields.TryGetValue(field.Name, out var known) || field.DeclaringType!.IsSubclassOf(known.DeclaringType!)))
                {
                    fields[field.Name] = field;
                }
            }

            return fields;
        });
}
