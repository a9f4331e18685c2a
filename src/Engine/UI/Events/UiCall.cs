using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// A handler bound by name: <see cref="Method"/> of the component <see cref="Target"/>, called with
/// <see cref="Argument"/> (converted to the method's parameter type: int, float, bool, string or an enum) or,
/// without one, with no argument or the event's value (a toggle's state, a slider's value, pointer data).
/// Clones keep calls to targets outside the copied subtree and move calls inside it to the copies.
/// </summary>
public sealed class UiCall
{
    public Component? Target;
    public string Method = "";
    public string? Argument;

    public UiCall()
    {
    }

    public UiCall(Component target, string method, string? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    /// <summary>Calls the handler; false (and a logged error) when it cannot be resolved.</summary>
    public bool Invoke(object? eventValue, Type? eventType)
    {
        if (!Target.IsAlive())
        {
            Log.Error($"Interface call '{Method}' has no target.");
            return false;
        }
        var method = Resolve(Target!.GetType(), Method, Argument, eventType, out var problem);
        if (method is null)
        {
            Log.Error($"Interface call on '{Target.Owner.Transform.HierarchyPath}': {problem}");
            return false;
        }
        var parameters = method.GetParameters();
        object?[] arguments = parameters.Length == 0 ? [] : [Argument is null ? eventValue : Convert(Argument, parameters[0].ParameterType)];
        try
        {
            method.Invoke(Target, arguments);
        }
        catch (TargetInvocationException e)
        {
            World.ReportError(Target, e.InnerException ?? e);
        }
        return true;
    }

    /// <summary>
    /// The method a call by name would run on <paramref name="targetType"/>, or null with the reason. With an
    /// argument the method takes one parameter the argument converts to; without one it takes none, or one of
    /// the event's value type.
    /// </summary>
    public static MethodInfo? Resolve(Type targetType, string name, string? argument, Type? eventType, out string problem)
    {
        problem = "";
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        var candidates = new List<MethodInfo>();
        for (var t = targetType; t is not null && t != typeof(object); t = t.BaseType)
        {
            candidates.AddRange(t.GetMethods(flags | BindingFlags.DeclaredOnly).Where(m => m.Name == name && !m.IsGenericMethodDefinition));
        }
        if (candidates.Count == 0)
        {
            problem = $"{targetType.Name} has no method '{name}'";
            return null;
        }
        if (argument is not null)
        {
            foreach (var m in candidates)
            {
                var p = m.GetParameters();
                if (p.Length == 1 && Convert(argument, p[0].ParameterType) is not null) return m;
            }
            problem = $"{targetType.Name}.{name} takes no single parameter that '{argument}' converts to";
            return null;
        }
        var none = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (none is not null) return none;
        if (eventType is not null)
        {
            var typed = candidates.FirstOrDefault(m => m.GetParameters() is { Length: 1 } p && p[0].ParameterType.IsAssignableFrom(eventType));
            if (typed is not null) return typed;
        }
        problem = eventType is null
            ? $"{targetType.Name}.{name} needs an argument, and the binding gives none"
            : $"{targetType.Name}.{name} takes neither no argument nor a {eventType.Name}";
        return null;
    }

    private static object? Convert(string text, Type type)
    {
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string)) return text;
        if (type == typeof(int)) return int.TryParse(text, NumberStyles.Integer, inv, out var i) ? i : null;
        if (type == typeof(long)) return long.TryParse(text, NumberStyles.Integer, inv, out var l) ? l : null;
        if (type == typeof(float)) return float.TryParse(text, NumberStyles.Float, inv, out var f) ? f : null;
        if (type == typeof(double)) return double.TryParse(text, NumberStyles.Float, inv, out var d) ? d : null;
        if (type == typeof(bool)) return bool.TryParse(text, out var b) ? b : null;
        if (type.IsEnum) return Enum.TryParse(type, text, false, out var e) && Enum.IsDefined(type, e!) ? e : null;
        return null;
    }

    public override string ToString() => Argument is null ? $"{Target?.GetType().Name}.{Method}()" : $"{Target?.GetType().Name}.{Method}({Argument})";
}
