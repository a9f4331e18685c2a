/*
 * Resolves a member name from content to a setter delegate by reflection, walking from the given
 * type up through its base classes. Answers are cached per type and name, including null for names
 * that may not be set.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The fields and properties content may set on a type: public ones and those marked <see cref="DataFieldAttribute"/>.</summary>
internal static class DataMembers
{
    private static readonly ConcurrentDictionary<(Type, string), DataMember?> Cache = new();

    public static DataMember? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    private static DataMember? Lookup(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // DeclaredOnly limits each step to one class, so private fields of base classes are found
        // too and the most derived settable match wins.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var field = t.GetField(name, flags);
            // A readonly or unmarked non-public field is passed over, and the search goes on.
            if (field is not null && !field.IsInitOnly && (field.IsPublic || field.IsDefined(typeof(DataFieldAttribute))))
            {
                return new DataMember(field.FieldType, (o, v) => field.SetValue(o, v));
            }
            var property = t.GetProperty(name, flags);
            if (property?.SetMethod is not null &&
                (property.SetMethod.IsPublic || property.IsDefined(typeof(DataFieldAttribute))))
            {
                return new DataMember(property.PropertyType, (o, v) => property.SetValue(o, v));
            }
        }
        return null;
    }
}

internal sealed record DataMember(Type Type, Action<object, object?> Set);
