/*
 * Turns the parsed JSON of one content file into scene objects, components and field values.
 * BuildObject walks a node and its children depth first, and BindFields sets members with what
 * Convert returns. A reference may name an id that appears later in the file, so Convert queues it
 * in _references while Register collects targets in _ids. Use one instance for the whole file, and
 * call ResolveReferences after the last BuildObject or BindRecord; until then the reference fields
 * are unset.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>One pass of reading a content file: builds objects, binds fields, then resolves in-file references.</summary>
internal sealed class ContentBuild(string file)
{
    /// <summary>
    /// A key outside this set is an error, so a misspelt key cannot pass unnoticed; keys starting
    /// with "//" serve as comments. A new key must be added here as well as read in BuildObject.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "id", "active", "tag", "layer", "position", "rotation", "scale", "transform", "components", "children", "prefab"];

    /// <summary>
    /// Values are either SceneObject or Component; the casts in Resolve depend on that.
    /// </summary>
    private readonly Dictionary<string, object> _ids = new(StringComparer.Ordinal);
    private readonly List<PendingReference> _references = [];

    /// <summary>
    /// The parent path is empty for a root and serves only error messages, as in "Page/Panel".
    /// Components and children are added to whatever a prefab already brought, and the other keys
    /// override its values.
    /// </summary>
    public SceneObject BuildObject(JsonElement node, Transform? parent, string parentPath)
    {
        var name = node.TryGetProperty("name", out var nameNode) && nameNode.ValueKind == JsonValueKind.String
            ? nameNode.GetString()!
            : "Object";
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        if (node.ValueKind != JsonValueKind.Object) throw Error(path, null, "an object node must be a JSON object");

        foreach (var property in node.EnumerateObject())
        {
            if (!ObjectKeys.Contains(property.Name) && !property.Name.StartsWith("//", StringComparison.Ordinal))
            {
                throw Error(path, property.Name, $"unknown object key (expected one of {string.Join(", ", ObjectKeys)})");
            }
        }

        var obj = node.TryGetProperty("prefab", out var prefabNode) ? InstantiatePrefab(prefabNode, path) : CreateObject(node, name, path);
        // A prefab node without a name keeps the name of the prefab: {"prefab": "ui/door"} leaves
        // the copy's name alone, while adding "name": "Exit" renames it. Without a "prefab" key
        // the kind of prefabNode is Undefined, so the node's name is used.
        obj.Name = name == "Object" && prefabNode.ValueKind == JsonValueKind.String ? obj.Name : name;
        if (parent is not null) obj.Transform.AttachWithoutNotify(parent);

        if (node.TryGetProperty("id", out var idNode)) Register(idNode.GetString() ?? "", obj, path);
        if (node.TryGetProperty("active", out var active)) obj.SetActiveSilently(Read<bool>(active, path, "active"));
        if (node.TryGetProperty("tag", out var tag)) obj.Tag = Read<string>(tag, path, "tag");
        if (node.TryGetProperty("layer", out var layer))
        {
            var value = Read<int>(layer, path, "layer");
            if (value is < 0 or > 31) throw Error(path, "layer", "layers run from 0 to 31");
            obj.Layer = value;
        }
        if (node.TryGetProperty("position", out var position)) obj.Transform.LocalPosition = Read<Vector3>(position, path, "position");
        if (node.TryGetProperty("rotation", out var rotation)) obj.Transform.LocalRotation = Read<Quaternion>(rotation, path, "rotation");
        if (node.TryGetProperty("scale", out var scale)) obj.Transform.LocalScale = Read<Vector3>(scale, path, "scale");
        // "type" is skipped because it is not a field: CreateObject reads it to choose the
        // transform class. These fields are set after position, rotation and scale, so they win
        // where both reach the same member.
        if (node.TryGetProperty("transform", out var transformNode)) BindFields(obj.Transform, transformNode, path, "type");

        if (node.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) throw Error(path, "components", "expected an array");
            foreach (var componentNode in components.EnumerateArray()) obj.AddClonedComponent(BuildComponent(componentNode, path));
        }
        if (node.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw Error(path, "children", "expected an array");
            // The result can be ignored, since the child is already attached to this object's
            // transform.
            foreach (var childNode in children.EnumerateArray()) BuildObject(childNode, obj.Transform, path);
        }
        return obj;
    }

    /// <summary>
    /// Binds a target that is not an object node, such as scene settings. References in it are
    /// queued like any others, so it must also run before ResolveReferences.
    /// </summary>
    public void BindRecord(object target, JsonElement node, string path) => BindFields(target, node, path);

    /// <summary>
    /// Stops at the first reference that cannot be resolved; those before it have been assigned by
    /// then.
    /// </summary>
    public void ResolveReferences()
    {
        foreach (var reference in _references)
        {
            reference.Assign(Resolve(reference));
        }
    }

    /// <summary>
    /// The transform class has to be settled here because the transform is passed to the
    /// SceneObject constructor; its fields are bound later, in BuildObject.
    /// </summary>
    private SceneObject CreateObject(JsonElement node, string name, string path)
    {
        Transform? transform = null;
        if (node.TryGetProperty("transform", out var transformNode) && transformNode.TryGetProperty("type", out var typeNode))
        {
            var typeName = typeNode.GetString() ?? "";
            var type = ComponentTypes.FindTransform(typeName) ?? throw Error(path, "transform", $"unknown transform type '{typeName}'");
            transform = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        }
        return new SceneObject(name, null, transform);
    }

    /// <summary>
    /// Works on a clone so that the node's overrides do not alter the loaded template. Ids from the
    /// prefab's own file are not added to _ids; its inner objects are reached by a path such as
    /// "door/Handle", where "door" is the id of this node.
    /// </summary>
    private SceneObject InstantiatePrefab(JsonElement prefabNode, string path)
    {
        var prefabPath = Read<string>(prefabNode, path, "prefab");
        var template = Assets.Load<SceneObject>(prefabPath) ?? throw Error(path, "prefab", $"no prefab at \"{prefabPath}\"");
        var copy = Cloner.Clone(template, null, null, null, attach: false);
        // The copy becomes part of a larger tree; if it is itself a root, ContentReader sets the
        // flag again.
        copy.IsTemplateRoot = false;
        return copy;
    }

    /// <summary>
    /// Errors inside a component use a path such as "Page/Panel:Button", the object path and then
    /// the type name. Non-public constructors are accepted, but one without parameters must exist.
    /// </summary>
    private Component BuildComponent(JsonElement node, string path)
    {
        if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty("type", out var typeNode) || typeNode.ValueKind != JsonValueKind.String)
        {
            throw Error(path, null, "a component needs a \"type\"");
        }
        var typeName = typeNode.GetString()!;
        var type = ComponentTypes.Find(typeName, out var problem) ?? throw Error(path, null, problem!);
        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw Error(path, null, $"component '{typeName}' needs a parameterless constructor");
        }
        var componentPath = $"{path}:{typeName}";
        if (node.TryGetProperty("id", out var idNode)) Register(idNode.GetString() ?? "", component, componentPath);
        if (node.TryGetProperty("enabled", out var enabled)) component.Enabled = Read<bool>(enabled, componentPath, "enabled");
        BindFields(component, node, componentPath, "type", "id", "enabled");
        return component;
    }

    private void BindFields(object target, JsonElement node, string path, params string[] skip)
    {
        if (node.ValueKind != JsonValueKind.Object) throw Error(path, null, "expected a JSON object of fields");
        foreach (var property in node.EnumerateObject())
        {
            if (skip.Contains(property.Name) || property.Name.StartsWith("//", StringComparison.Ordinal)) continue;
            var member = DataMembers.Find(target.GetType(), property.Name)
                         ?? throw Error(path, property.Name, $"{target.GetType().Name} has no such field");
            // The setter passed along is kept with a queued reference, so ResolveReferences can
            // assign the member later. For a deferred value nothing is set here, or the marker
            // object itself would land in the field.
            var value = Convert(property.Value, member.Type, path, property.Name, v => member.Set(target, v));
            if (!IsDeferred(value)) member.Set(target, value);
        }
    }

    /// <summary>Marker returned for references resolved after the whole file is built.</summary>
    private static readonly object Deferred = new();

    /// <summary>
    /// Compares identity, so an ordinary null still counts as a value to assign.
    /// </summary>
    private static bool IsDeferred(object? value) => ReferenceEquals(value, Deferred);

    /// <summary>
    /// Nullable types are unwrapped first: null for an int? gives null, whereas null for an int is
    /// an error and null for a class is accepted. Object, transform and component types are then
    /// read as references, and everything else goes to ValueReader.
    /// </summary>
    private object? Convert(JsonElement value, Type type, string path, string field, Action<object?> assignLater)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
        {
            return value.ValueKind == JsonValueKind.Null ? null : Convert(value, nullable, path, field, assignLater);
        }
        if (value.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? throw Error(path, field, $"null is not a {type.Name}") : null;
        }

        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Transform).IsAssignableFrom(type) ||
            typeof(Component).IsAssignableFrom(type))
        {
            // The kind is checked first because GetString throws on a number or object, and that
            // exception would not name the file or field.
            var text = Expect(value, JsonValueKind.String, path, field, "an object id").GetString()!;
            if (text.StartsWith('@'))
            {
                if (type != typeof(SceneObject)) throw Error(path, field, "only object fields can name a prefab resource");
                return Assets.Load<SceneObject>(text[1..]) ?? throw Error(path, field, $"no prefab at \"{text[1..]}\"");
            }
            _references.Add(new PendingReference(text, type, path, field, assignLater));
            return Deferred;
        }

        // Low-level failures, such as an overflow, become a ContentException that names the file,
        // path and field. One that is already a ContentException carries its place and passes
        // unchanged.
        try
        {
            return ValueReader.Read(value, type, path, field, this, assignLater);
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            throw Error(path, field, e.Message);
        }
    }

    internal object? ConvertNested(JsonElement value, Type type, string path, string field, Action<object?> assignLater) =>
        Convert(value, type, path, field, assignLater);

    internal static bool IsDeferredValue(object? value) => IsDeferred(value);

    internal void BindNested(object target, JsonElement node, string path) => BindFields(target, node, path);

    /// <summary>
    /// The setter does nothing, so T must be a type that Convert reads at once, never an object or
    /// component reference.
    /// </summary>
    private T Read<T>(JsonElement value, string path, string field)
    {
        var result = Convert(value, typeof(T), path, field, _ => { });
        return (T)result!;
    }

    /// <summary>
    /// Objects and components share one set of ids, so a component cannot reuse the id of an
    /// object.
    /// </summary>
    private void Register(string id, object target, string path)
    {
        if (id.Length == 0) throw Error(path, "id", "an id cannot be empty");
        if (!_ids.TryAdd(id, target)) throw Error(path, "id", $"id '{id}' is used twice");
    }

    /// <summary>
    /// Splits at the first slash only: "menu/Panel/Button" looks up the id "menu", then finds the
    /// child "Panel/Button" from there. An id that names a component starts the child search at its
    /// owner.
    /// </summary>
    private object Resolve(PendingReference reference)
    {
        var parts = reference.Id.Split('/', 2);
        if (!_ids.TryGetValue(parts[0], out var target))
        {
            throw Error(reference.Path, reference.Field, $"no object or component with id '{parts[0]}' in this file");
        }
        if (parts.Length == 2)
        {
            var owner = target is Component c ? c.Owner : (SceneObject)target;
            target = owner.Transform.Find(parts[1])?.Owner
                     ?? throw Error(reference.Path, reference.Field, $"'{parts[0]}' has no child at '{parts[1]}'");
        }

        var type = reference.Type;
        var obj = target as SceneObject ?? ((Component)target).Owner;
        if (type == typeof(SceneObject)) return obj;
        if (typeof(Transform).IsAssignableFrom(type))
        {
            return type.IsInstanceOfType(obj.Transform)
                ? obj.Transform
                : throw Error(reference.Path, reference.Field, $"'{reference.Id}' has no {type.Name}");
        }
        // The component named by the id comes first, which matters when its object holds several
        // of that type; otherwise the object is searched for one that fits.
        if (type.IsInstanceOfType(target)) return target;
        return obj.GetComponent(type) ?? throw Error(reference.Path, reference.Field, $"'{reference.Id}' has no {type.Name} component");
    }

    internal ContentException Error(string path, string? field, string problem) => new(file, path, field, problem);

    private JsonElement Expect(JsonElement value, JsonValueKind kind, string path, string field, string what) =>
        value.ValueKind == kind ? value : throw Error(path, field, $"expected {what}, found {value.ValueKind}");

    /// <summary>
    /// Type is the declared type of the field and decides what Resolve returns; Path and Field
    /// serve only error messages.
    /// </summary>
    private sealed record PendingReference(string Id, Type Type, string Path, string Field, Action<object?> Assign);
}
