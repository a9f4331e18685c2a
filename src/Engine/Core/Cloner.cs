/*
 * Copies a scene object tree in two passes. CopyTree first builds every object, transform and
 * component shell and records each source with its copy in a map; CopyFields then walks the fields
 * and uses that map to redirect references. The order matters because a component may refer to one
 * that comes later in the tree. Only after both passes is the copy placed, attached and activated.
 * The same map also collects copied arrays, lists, dictionaries and records, so shared references
 * stay shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copies of object subtrees. Field rules: values and strings are copied; references to objects,
/// transforms and components inside the copied subtree point to their copies, those outside stay as they
/// are; assets and delegates are shared; lists, arrays and plain records are copied deeply; fields marked
/// <see cref="TransientAttribute"/> start at their default.
/// </summary>
internal static class Cloner
{
    // Reflection answers per type, asked once: a page instantiates thousands of components, each walking its fields.
    private static readonly ConcurrentDictionary<(Type, Type), CopiedField[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> SharedCache = new();
    private static readonly ConcurrentDictionary<Type, bool> RecordCache = new();

    /// <summary>
    /// Default is the value written to a transient field: a boxed zero value for value types, null
    /// for reference types.
    /// </summary>
    private readonly record struct CopiedField(FieldInfo Field, bool Transient, object? Default);

    public static SceneObject Clone(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent) =>
        Clone(template, position, rotation, parent, attach: true);

    /// <summary>
    /// Copies <paramref name="template"/>. With <paramref name="attach"/> the copy joins the parent or the active
    /// scene and is activated; without it the copy stays detached and dormant (the content loader attaches it later).
    /// </summary>
    public static SceneObject Clone(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent, bool attach)
    {
        // Compared by identity, so two distinct objects that are Equal still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);

        // CopyFields adds entries to the map, and adding while enumerating a dictionary throws, so
        // a snapshot is walked. It holds just what CopyTree registered; records found later are
        // filled when CopyValue meets them.
        foreach (var (source, target) in map.ToArray())
        {
            // Scene objects and plain transforms were completed by CopyTree. A Transform subclass
            // still needs the fields it declares itself, and stopping at Transform keeps the
            // copied pose and the new hierarchy links from being overwritten.
            if (source is Component) CopyFields(source, target, map);
            else if (source is Transform && source.GetType() != typeof(Transform)) CopyFields(source, target, map, typeof(Transform));
        }

        if (position is not null) copy.Transform.LocalPosition = position.Value;
        if (rotation is not null) copy.Transform.LocalRotation = rotation.Value;
        // A detached copy ignores the parent argument, keeps the given pose as its local pose and
        // runs no activation.
        if (!attach)
        {
            copy.IsTemplateRoot = true;
            return copy;
        }

        if (parent is not null)
        {
            copy.Transform.AttachWithoutNotify(parent);
            // With a parent, the given pose means world space, so it is set again after attaching.
            // For an unrotated, unscaled parent at x = 10 and a position of x = 12, the local x
            // ends up as 2, not 12.
            if (position is not null) copy.Transform.Position = position.Value;
            if (rotation is not null) copy.Transform.Rotation = rotation.Value;
        }
        else
        {
            World.ActiveSceneOrNull?.AddRoot(copy);
        }
        // Activation comes last because it can run component hooks, which must see copied fields
        // and the final parent.
        copy.RefreshActivation();
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var transform = source.Transform.GetType() == typeof(Transform)
            ? new Transform()
            : (Transform)CloneTransformShell(source.Transform);
        var copy = new SceneObject(source.Name, null, transform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalPose(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so a reference to it from inside the
            // subtree keeps pointing at the original.
            if (component.IsDestroyed) continue;
            var shell = component.CloneShell();
            copy.AddClonedComponent(shell);
            map[component] = shell;
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.Owner, map);
            childCopy.Transform.AttachWithoutNotify(copy.Transform);
        }
        return copy;
    }

    /// <summary>
    /// Creates just the empty instance; its pose comes from CopyLocalPose and its subclass fields
    /// from the second pass.
    /// </summary>
    private static object CloneTransformShell(Transform source)
    {
        var copy = Activator.CreateInstance(source.GetType(), nonPublic: true)
                   ?? throw new InvalidOperationException($"{source.GetType().Name} needs a parameterless constructor.");
        return copy;
    }

    /// <summary>
    /// For components the walk ends before Component itself, whose own fields were already cloned
    /// or reset by CloneShell. Walking them too would set the transient Slots array to null.
    /// </summary>
    private static void CopyFields(object source, object target, Dictionary<object, object> map, Type? stopAt = null)
    {
        foreach (var (field, transient, initial) in FieldsOf(source.GetType(), stopAt ?? typeof(Component)))
        {
            field.SetValue(target, transient ? initial : CopyValue(field.GetValue(source), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Delegate or Type:
                return value;
            case SceneObject or Transform or Component:
                // A miss in the map means the target lies outside the copied subtree, so the
                // original reference is kept.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            // Component derives from EngineObject, so this case must follow the one above or
            // components would never be remapped.
            case EngineObject:
                return value; // other engine objects (assets) are shared
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || IsSharedType(type)) return value;
        if (type.IsValueType) return IsPlainValue(type) ? value : CopyStruct(value, map);
        // An object reached twice yields one copy. The branches below register their copy before
        // filling it, so a cycle such as a list that contains itself ends here instead of
        // recursing forever.
        if (map.TryGetValue(value, out var existing)) return existing;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            map[value] = copy;
            foreach (var item in list) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (value is IDictionary dictionary && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (DictionaryEntry entry in dictionary) copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
            return copy;
        }
        // Without a parameterless constructor no empty instance can be made to fill.
        if (!RecordCache.GetOrAdd(type, t => t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null))
        {
            return value; // not a plain record: share it
        }

        var record = Activator.CreateInstance(type, nonPublic: true)!;
        map[value] = record;
        CopyFields(value, record, map, typeof(object));
        return record;
    }

    private static object CopyStruct(object value, Dictionary<object, object> map)
    {
        var copy = value; // boxed copy
        // The transient mark is ignored inside structs: every field is copied, and references
        // among them are remapped like any other.
        foreach (var (field, _, _) in FieldsOf(value.GetType(), typeof(object)))
        {
            field.SetValue(copy, CopyValue(field.GetValue(value), map));
        }
        return copy;
    }

    /// <summary>Structs made only of numbers need no field walk.</summary>
    private static bool IsPlainValue(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) ||
        type == typeof(Matrix4x4) || type == typeof(Color) || type == typeof(Rect) || type == typeof(Bounds) ||
        type == typeof(CurveKey) || type == typeof(decimal) || type == typeof(DateTime) || type == typeof(TimeSpan);

    /// <summary>Assets and immutable data are shared between a template and its copies.</summary>
    private static bool IsSharedType(Type type) => SharedCache.GetOrAdd(type, t =>
        typeof(IAsset).IsAssignableFrom(t) || t == typeof(Curve) || t.IsDefined(typeof(SharedAttribute), true));

    /// <summary>
    /// The stop type is part of the key because it changes which fields are listed. Each class
    /// level is read separately, since reflection on a derived type leaves out the private fields
    /// of its bases.
    /// </summary>
    private static CopiedField[] FieldsOf(Type type, Type stopAt) => FieldCache.GetOrAdd((type, stopAt), key =>
    {
        var (t, _) = key;
        var fields = new List<CopiedField>();
        for (var current = t; current is not null && current != stopAt && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var transient = field.IsDefined(typeof(TransientAttribute));
                // This is the type's default, not the value of the field's initializer.
                var initial = transient && field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
                fields.Add(new CopiedField(field, transient, initial));
            }
        }
        return fields.ToArray();
    });
}
