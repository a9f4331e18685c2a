/*
 * Turns the names, node paths and texts stored in a PageLayout into values of a page component's
 * members and calls in its widgets' event lists. Bind walks the layout's tables one after another:
 * an entry that resolves is queued as a delayed assignment or call, one that fails becomes a
 * LayoutProblem. The queues run only when apply is set and the whole walk found no problem, and
 * the layout is then marked bound. PageLayout binds with apply on when its content is built, while
 * LayoutValidator leaves it off and keeps only the report.
 */
using System.Collections;
using System.Globalization;

namespace Engine;

/// <summary>
/// Checks a page layout's bindings against its page class and, when asked and nothing is wrong, applies them:
/// attaches the page component, fills its fields and binds the handlers to the widgets. Checking and applying
/// share one walk, so the validator sees exactly what loading would do.
/// </summary>
internal static class LayoutBinder
{
    /// <summary>
    /// Returns an empty list on success. Problems are gathered so that one run reports as many as
    /// it can; only a missing or unknown page class ends the walk early, because members cannot be
    /// looked up without a type.
    /// </summary>
    public static List<LayoutProblem> Bind(PageLayout layout, string file, bool apply, Type? requiredBase = null)
    {
        var problems = new List<LayoutProblem>();
        var root = layout.Owner;
        var rootPath = root.Transform.HierarchyPath;
        // The page component does not exist until the checks are over, so each assignment takes it
        // as a parameter and captures the member and value already resolved.
        var assignments = new List<Action<Component>>();
        void Problem(string nodePath, string? field, string message) => problems.Add(new LayoutProblem(file, nodePath, field, message));

        // Only a layout at the top of its tree is held to this: a Cell, or a layout whose root has
        // a parent, may be active.
        if (!layout.Cell && root.ActiveSelf && root.Parent is null) Problem(rootPath, null, "a page layout's root is stored inactive (\"active\": false)");
        if (string.IsNullOrWhiteSpace(layout.PageClass))
        {
            Problem(rootPath, "PageClass", "the layout names no page class");
            return problems;
        }
        var pageType = ComponentTypes.Find(layout.PageClass, out var typeProblem);
        if (pageType is null)
        {
            Problem(rootPath, "PageClass", typeProblem!);
            return problems;
        }
        // There is no return here: the type is known, so its bindings can still be checked and
        // reported in the same run.
        if (requiredBase is not null && !layout.Cell && !requiredBase.IsAssignableFrom(pageType))
        {
            Problem(rootPath, "PageClass", $"{pageType.Name} is not a {requiredBase.Name}");
        }

        foreach (var (field, path) in layout.Fields)
        {
            // Member and Node have already recorded the problem when they give null, so the loop
            // just moves on.
            if (Member(pageType, field, rootPath, Problem) is not { } member) continue;
            if (Node(root, path, field, Problem) is not { } node) continue;
            if (NodeValue(node, member.Type, out var why) is { } value) assignments.Add(page => member.Set(page, value));
            else Problem(PathOf(node), field, why);
        }

        foreach (var (field, paths) in layout.Lists)
        {
            if (Member(pageType, field, rootPath, Problem) is not { } member) continue;
            if (ElementType(member.Type) is not { } element)
            {
                Problem(rootPath, field, $"{member.Type.Name} is not an array or list");
                continue;
            }
            var values = new List<object>();
            // A bad path clears the flag but does not stop the loop, so each bad path of the list
            // is reported. The field is then left out as a whole, which keeps element positions
            // equal to path positions.
            var ok = true;
            foreach (var path in paths)
            {
                if (Node(root, path, field, Problem) is not { } node)
                {
                    ok = false;
                    continue;
                }
                if (NodeValue(node, element, out var why) is { } value) values.Add(value);
                else
                {
                    Problem(PathOf(node), field, why);
                    ok = false;
                }
            }
            if (ok) assignments.Add(page => member.Set(page, MakeCollection(member.Type, element, values)));
        }

        foreach (var (field, names) in layout.Sprites)
        {
            if (Member(pageType, field, rootPath, Problem) is not { } member) continue;
            // A field that is not an array or List counts as its own element type, so one check
            // covers Sprite, Sprite[] and List<Sprite>.
            var element = ElementType(member.Type) ?? member.Type;
            if (element != typeof(Sprite))
            {
                Problem(rootPath, field, $"{member.Type.Name} does not hold sprites");
                continue;
            }
            var sprites = new List<object>();
            foreach (var name in names)
            {
                var bare = name.StartsWith(Sprites.AssetPrefix, StringComparison.Ordinal) ? name[Sprites.AssetPrefix.Length..] : name;
                if (global::Engine.Sprites.Get(bare) is { } sprite) sprites.Add(sprite);
                else Problem(rootPath, field, $"no sprite named '{bare}'");
            }
            // A name that was not found leaves the list short: three names with one unknown give 2
            // against 3, and nothing is queued. A single field takes the first entry, yet the
            // others must resolve too.
            if (sprites.Count == names.Count) assignments.Add(page => member.Set(page, Single(member.Type, element, sprites)));
        }

        foreach (var (field, paths) in layout.Clips)
        {
            if (Member(pageType, field, rootPath, Problem) is not { } member) continue;
            var element = ElementType(member.Type) ?? member.Type;
            var assets = new List<object>();
            foreach (var path in paths)
            {
                // Existence is tested first, so a wrong path is reported as a problem without
                // calling Load. The element type, not the collection type, is what gets loaded.
                var asset = Assets.Exists(path) ? Assets.Load(path, element) : null;
                if (asset is not null) assets.Add(asset);
                else Problem(rootPath, field, $"no {element.Name} resource at \"{path}\"");
            }
            if (assets.Count == paths.Count) assignments.Add(page => member.Set(page, Single(member.Type, element, assets)));
        }

        foreach (var (field, text) in layout.Values)
        {
            if (Member(pageType, field, rootPath, Problem) is not { } member) continue;
            // Null from Parse means the text did not fit, so this table cannot set a nullable
            // field to null.
            if (Parse(text, member.Type) is { } value) assignments.Add(page => member.Set(page, value));
            else Problem(rootPath, field, $"'{text}' is not a {member.Type.Name}");
        }

        // Each call needs the page instance, so the target list and its binding are kept as a pair
        // until the page exists.
        var calls = new List<(List<UiCall> Calls, HandlerBinding Binding)>();
        foreach (var binding in layout.Handlers)
        {
            var label = $"handler {binding.Method}";
            if (Node(root, binding.Node, label, Problem) is not { } node) continue;
            // Creation is allowed only while applying and with no problem so far, so a check-only
            // run adds no component to the nodes it examines.
            var (list, eventType, missing) = EventOf(node, binding.Event, apply && problems.Count == 0);
            if (missing is not null)
            {
                Problem(PathOf(node), label, missing);
                continue;
            }
            // The resolved result is used only as a test of the method, argument and event type;
            // the call that is kept is built below, once there is a page.
            if (UiCall.Resolve(pageType, binding.Method, binding.Argument, eventType, out var why) is null)
            {
                Problem(PathOf(node), label, why);
                continue;
            }
            // The list is null only when a pointer handler's node has no PointerEvents and
            // creation was not allowed. In that case the method returns before the calls are used.
            if (list is not null) calls.Add((list, binding));
        }

        if (!apply || problems.Count > 0) return problems;
        // A page component already on the root is reused. Members are filled before handlers are
        // attached, and Bound is set last; OnContentBuilt returns early on it, which prevents the
        // calls from being added a second time.
        var page = root.GetComponent(pageType) ?? root.AddComponent(pageType);
        foreach (var assign in assignments) assign(page);
        foreach (var (list, binding) in calls) list.Add(new UiCall(page, binding.Method, binding.Argument));
        layout.Page = page;
        layout.Bound = true;
        return problems;
    }

    /// <summary>
    /// A failure is reported against the root's path, since the page class is at issue and not a
    /// particular node.
    /// </summary>
    private static DataMember? Member(Type pageType, string field, string rootPath, Action<string, string?, string> problem)
    {
        var member = DataMembers.Find(pageType, field);
        if (member is null) problem(rootPath, field, $"{pageType.Name} has no field '{field}' (public, or marked [DataField])");
        return member;
    }

    /// <summary>
    /// Slashes at either end are ignored, so "/Panel/Title/" finds "Panel/Title" below the root.
    /// For handlers, the field argument carries the handler's label.
    /// </summary>
    private static SceneObject? Node(SceneObject root, string path, string field, Action<string, string?, string> problem)
    {
        if (path is "" or "." or "/") return root;
        var found = root.Transform.Find(path.Trim('/'));
        if (found is null) problem($"{root.Transform.HierarchyPath}/{path}", field, $"no node at '{path}'");
        return found?.Owner;
    }

    private static string PathOf(SceneObject node) => node.Transform.HierarchyPath;

    /// <summary>What a node gives a field of <paramref name="type"/>: the node, its transform, or one of its components.</summary>
    private static object? NodeValue(SceneObject node, Type type, out string problem)
    {
        problem = "";
        if (type == typeof(SceneObject)) return node;
        // Transform types are tested against the node's own transform: a Transform field accepts
        // any node, a RectTransform field only one whose transform is a RectTransform.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(node.Transform)) return node.Transform;
            problem = $"the node has no {type.Name}";
            return null;
        }
        if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
        {
            var component = node.GetComponent(type);
            if (component is not null) return component;
            problem = $"the node has no {type.Name}";
            return null;
        }
        problem = $"a {type.Name} field cannot be bound to a node";
        return null;
    }

    /// <summary>
    /// Missing is non-null only on failure. A null EventType with no Missing means the event passes
    /// no value, as for Click.
    /// </summary>
    private static (List<UiCall>? Calls, Type? EventType, string? Missing) EventOf(SceneObject node, UiEventKind kind, bool create)
    {
        switch (kind)
        {
            case UiEventKind.Click:
                return node.GetComponent<Button>() is { } button ? (button.OnClick.Calls, null, null) : (null, null, "the node has no Button");
            // The first widget found wins: a node with both a Toggle and a Slider binds to the
            // Toggle, and the handler is checked against bool.
            case UiEventKind.ValueChanged:
                if (node.GetComponent<Toggle>() is { } toggle) return (toggle.OnValueChanged.Calls, typeof(bool), null);
                if (node.GetComponent<Slider>() is { } slider) return (slider.OnValueChanged.Calls, typeof(float), null);
                if (node.GetComponent<ScrollView>() is { } scroll) return (scroll.OnValueChanged.Calls, typeof(System.Numerics.Vector2), null);
                return (null, null, "the node has no Toggle, Slider or ScrollView");
            default:
                // Inactive graphics must be counted because pages are stored inactive. The test
                // comes before PointerEvents is added, so a node that fails it is left unchanged.
                if (!node.GetComponentsInChildren<UiGraphic>(includeInactive: true).Exists(g => g.RaycastTarget))
                {
                    return (null, null, "nothing on or under the node catches pointer events (no raycast-target graphic)");
                }
                var events = node.GetComponent<PointerEvents>();
                if (events is null && create) events = node.AddComponent<PointerEvents>();
                // The last arm stands for PointerExit. A kind added to UiEventKind without its own
                // case would also end up there.
                var list = events is null ? null : kind switch
                {
                    UiEventKind.PointerDown => events.OnDown.Calls,
                    UiEventKind.PointerUp => events.OnUp.Calls,
                    UiEventKind.PointerEnter => events.OnEnter.Calls,
                    _ => events.OnExit.Calls,
                };
                return (list, typeof(PointerEventData), null);
        }
    }

    /// <summary>
    /// Gives int for int[] and Button for List&lt;Button&gt;. Other types, including IList&lt;T&gt;
    /// and classes derived from List, give null and are treated as single fields.
    /// </summary>
    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Builds a new collection of the field's exact type, in the order of the values. The type must
    /// be one that ElementType recognises, with element as its result.
    /// </summary>
    private static object MakeCollection(Type type, Type element, List<object> values)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, values.Count);
            for (var i = 0; i < values.Count; i++) array.SetValue(values[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var v in values) list.Add(v);
        return list;
    }

    /// <summary>A collection field takes every entry; a single field takes the one entry.</summary>
    private static object? Single(Type type, Type element, List<object> values) =>
        ElementType(type) is null ? values.Count > 0 ? values[0] : null : MakeCollection(type, element, values);

    /// <summary>
    /// Numbers are read with the invariant culture, so "0.5" means the same on every device. A
    /// nullable type is parsed as its underlying type.
    /// </summary>
    private static object? Parse(string text, Type type)
    {
        var inv = CultureInfo.InvariantCulture;
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(string)) return text;
        if (t == typeof(bool)) return bool.TryParse(text, out var b) ? b : null;
        if (t == typeof(int)) return int.TryParse(text, NumberStyles.Integer, inv, out var i) ? i : null;
        if (t == typeof(long)) return long.TryParse(text, NumberStyles.Integer, inv, out var l) ? l : null;
        if (t == typeof(float)) return float.TryParse(text, NumberStyles.Float, inv, out var f) ? f : null;
        if (t == typeof(double)) return double.TryParse(text, NumberStyles.Float, inv, out var d) ? d : null;
        // Names are case-sensitive: "Click" fits UiEventKind but "click" does not. Enum.TryParse
        // also takes numeric text, so "1" gives ValueChanged.
        if (t.IsEnum) return Enum.TryParse(t, text, false, out var e) ? e : null;
        // A member of any other type ends here, and Bind reports it in the same way as text that
        // does not parse.
        return null;
    }
}
