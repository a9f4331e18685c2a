using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Delivers clip events by method name to the enabled components on the animator's object. The method found
/// for a (component type, name, argument) is cached, so a lookup runs once per kind of receiver.
/// </summary>
internal static class AnimationEventDispatch
{
    private static readonly ConcurrentDictionary<(Type, string, AnimationEventArgument), Receiver?> Receivers = new();
    private static readonly ConcurrentDictionary<(string, string), bool> Unheard = new();

    public static void Deliver(Animator animator, AnimationEvent e)
    {
        var delivered = false;
        var components = animator.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            var receiver = Receivers.GetOrAdd((component.GetType(), e.Function, e.Argument), static key => Find(key.Item1, key.Item2, key.Item3));
            if (receiver is null) continue;
            delivered = true;
            try
            {
                receiver.Invoke(component, e);
            }
            catch (TargetInvocationException ex)
            {
                World.ReportError(component, ex.InnerException ?? ex);
            }
        }
        // Code listening to the animator's events counts as a receiver (tools, showcases).
        delivered |= animator.RaiseEventFired(e);
        if (!delivered && Unheard.TryAdd((animator.Controller?.Name ?? "", e.Function), true))
        {
            Log.Warning($"Animation event '{e.Function}' on '{animator.Owner.Transform.HierarchyPath}' has no receiver.");
        }
    }

    private static Receiver? Find(Type type, string name, AnimationEventArgument argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var candidates = new List<Receiver>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                var kind = parameters.Length switch
                {
                    0 => Receiver.Kind.None,
                    1 => KindOf(parameters[0].ParameterType),
                    _ => (Receiver.Kind?)null,
                };
                if (kind is { } k) candidates.Add(new Receiver(method, k, parameters.Length == 1 ? parameters[0].ParameterType : null));
            }
        }
        if (candidates.Count == 0) return null;
        var wanted = argument switch
        {
            AnimationEventArgument.Int => Receiver.Kind.Int,
            AnimationEventArgument.Float => Receiver.Kind.Float,
            AnimationEventArgument.String => Receiver.Kind.String,
            _ => Receiver.Kind.None,
        };
        return candidates.FirstOrDefault(c => c.Argument == wanted)
               ?? (wanted == Receiver.Kind.Int ? candidates.FirstOrDefault(c => c.Argument == Receiver.Kind.Enum) : null)
               ?? candidates.OrderBy(c => c.Argument).First();
    }

    private static Receiver.Kind? KindOf(Type type)
    {
        if (type == typeof(int)) return Receiver.Kind.Int;
        if (type == typeof(float)) return Receiver.Kind.Float;
        if (type == typeof(string)) return Receiver.Kind.String;
        if (type.IsEnum) return Receiver.Kind.Enum;
        if (type == typeof(AnimationEvent)) return Receiver.Kind.Event;
        return null;
    }

    private sealed class Receiver(MethodInfo method, Receiver.Kind argument, Type? parameterType)
    {
        public enum Kind
        {
            None,
            Int,
            Float,
            String,
            Enum,
            Event,
        }

        public Kind Argument { get; } = argument;

        public void Invoke(Component target, AnimationEvent e)
        {
            object?[]? args = Argument switch
            {
                Kind.None => null,
                Kind.Int => [e.Int],
                Kind.Float => [e.Float],
                Kind.String => [e.String],
                Kind.Enum => [Enum.ToObject(parameterType!, e.Int)],
                _ => [e],
            };
            method.Invoke(target, args);
        }
    }
}
