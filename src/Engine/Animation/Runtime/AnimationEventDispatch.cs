/*
 * Calls the component methods that an animation event names. Deliver walks the animator's
 * components and gets a Receiver for each enabled one from a shared cache, which Find fills by
 * reflection on a miss. A Receiver calls through a typed delegate where Bind could make one and
 * through MethodInfo.Invoke otherwise. Exceptions from a receiver are reported against its
 * component, so the remaining components still get the event.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Delivers clip events by method name to the enabled components on the animator's object. The method found
/// for a (component type, name, argument) is cached, so a lookup runs once per kind of receiver.
/// </summary>
internal static class AnimationEventDispatch
{
    /// <summary>
    /// A null value records that the type has no usable method, so that search is not repeated
    /// either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, AnimationEventArgument), Receiver?> Receivers = new();
    /// <summary>
    /// Pairs of controller name and function already warned about, so a looping clip does not
    /// repeat the warning.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, string), bool> Unheard = new();

    public static void Deliver(Animator animator, AnimationEvent e)
    {
        var delivered = false;
        var components = animator.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            // The key uses the runtime type, which is what lets the delegates cast without a check
            // later. The static lambda captures nothing, so a cache hit allocates no closure.
            var receiver = Receivers.GetOrAdd((component.GetType(), e.Function, e.Argument), static key => Find(key.Item1, key.Item2, key.Item3));
            if (receiver is null) continue;
            // Set before the call, so a receiver that throws still counts as found and brings no
            // "no receiver" warning.
            delivered = true;
            try
            {
                receiver.Invoke(component, e);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the method threw; the inner exception is the useful one.
                // Delegate calls throw unwrapped and land in the next catch.
                World.ReportError(component, ex.InnerException ?? ex);
            }
            catch (Exception ex)
            {
                World.ReportError(component, ex);
            }
        }
        // Code listening to the animator's events counts as a receiver (tools, showcases).
        delivered |= animator.RaiseEventFired(e);
        // TryAdd runs only for undelivered events and succeeds once per pair, so other animators
        // with the same controller name stay quiet too.
        if (!delivered && Unheard.TryAdd((animator.Controller?.Name ?? "", e.Function), true))
        {
            Log.Warning($"Animation event '{e.Function}' on '{animator.Owner.Transform.HierarchyPath}' has no receiver.");
        }
    }

    /// <summary>
    /// Picks the method for one cache key, or null when no method of that name has a usable
    /// signature. Candidates are gathered from the most derived type upwards, so among equal
    /// argument kinds the derived method wins.
    /// </summary>
    private static Receiver? Find(Type type, string name, AnimationEventArgument argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var candidates = new List<Receiver>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            // DeclaredOnly with the walk up the base types also finds private methods of base
            // classes, which a single GetMethods call on the derived type leaves out.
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
                // Methods with two or more parameters, or one of an unsupported type, have a null
                // kind and are passed over.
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
        // An exact match comes first, then an enum method for an int event, then the lowest Kind.
        // For a string event with only Step() and Step(int) available, Step() is called.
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

    /// <summary>
    /// A receiving method bound once to a typed delegate, so that delivering an event neither boxes its argument
    /// nor allocates an argument array (walking crowds fire several events every frame). Enums on other
    /// backing types than int, and methods a delegate cannot be bound to, are called by reflection.
    /// </summary>
    private sealed class Receiver
    {
        /// <summary>
        /// The declaration order is the fallback order in Find, since OrderBy sorts on these
        /// values; reordering them changes which overload receives an event.
        /// </summary>
        public enum Kind
        {
            None,
            Int,
            Float,
            String,
            Enum,
            Event,
        }

        private readonly MethodInfo method;
        private readonly Type? parameterType;
        /// <summary>
        /// Null means Invoke must take the reflection path.
        /// </summary>
        private readonly Action<Component, AnimationEvent>? bound;

        public Receiver(MethodInfo method, Kind argument, Type? parameterType)
        {
            this.method = method;
            this.parameterType = parameterType;
            Argument = argument;
            bound = Bind(method, argument, parameterType);
        }

        public Kind Argument { get; }

        public void Invoke(Component target, AnimationEvent e)
        {
            if (bound is not null)
            {
                bound(target, e);
                return;
            }
            // The value comes from the event field matching the method's parameter, not the
            // event's own argument kind: a float method chosen as a fallback for an int event gets
            // e.Float.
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

        /// <summary>
        /// Closes the matching Bind method over the declaring type, and over the enum type if there
        /// is one. Returns null when the method must be called by reflection, as with any non-void
        /// return, which does not fit an Action.
        /// </summary>
        private static Action<Component, AnimationEvent>? Bind(MethodInfo method, Kind argument, Type? parameterType)
        {
            if (method.DeclaringType is not { } owner || method.ReturnType != typeof(void)) return null;
            var binder = argument switch
            {
                Kind.None => nameof(BindNone),
                Kind.Int => nameof(BindInt),
                Kind.Float => nameof(BindFloat),
                Kind.String => nameof(BindString),
                Kind.Event => nameof(BindEvent),
                Kind.Enum when Enum.GetUnderlyingType(parameterType!) == typeof(int) => nameof(BindEnum),
                _ => null,
            };
            if (binder is null) return null;
            // The binders are found by name through nameof and these flags, so they must stay
            // private, static and without overloads.
            var generic = typeof(Receiver).GetMethod(binder, BindingFlags.NonPublic | BindingFlags.Static)!;
            var types = argument == Kind.Enum ? new[] { owner, parameterType! } : [owner];
            try
            {
                return (Action<Component, AnimationEvent>)generic.MakeGenericMethod(types).Invoke(null, [method])!;
            }
            catch (TargetInvocationException)
            {
                return null;
            }
        }

        private static Action<Component, AnimationEvent> BindNone<T>(MethodInfo method) where T : class
        {
            var call = method.CreateDelegate<Action<T>>();
            // Unsafe.As does no type check. It holds because T declares the method and the
            // receiver is cached under the component's own type, which is T or derives from it.
            return (c, _) => call(Unsafe.As<T>(c));
        }

        private static Action<Component, AnimationEvent> BindInt<T>(MethodInfo method) where T : class
        {
            var call = method.CreateDelegate<Action<T, int>>();
            return (c, e) => call(Unsafe.As<T>(c), e.Int);
        }

        private static Action<Component, AnimationEvent> BindFloat<T>(MethodInfo method) where T : class
        {
            var call = method.CreateDelegate<Action<T, float>>();
            return (c, e) => call(Unsafe.As<T>(c), e.Float);
        }

        private static Action<Component, AnimationEvent> BindString<T>(MethodInfo method) where T : class
        {
            var call = method.CreateDelegate<Action<T, string?>>();
            return (c, e) => call(Unsafe.As<T>(c), e.String);
        }

        private static Action<Component, AnimationEvent> BindEvent<T>(MethodInfo method) where T : class
        {
            var call = method.CreateDelegate<Action<T, AnimationEvent>>();
            return (c, e) => call(Unsafe.As<T>(c), e);
        }

        /// <summary>
        /// Usable only for enums backed by int, which Bind checks, because the value is
        /// reinterpreted rather than converted.
        /// </summary>
        private static Action<Component, AnimationEvent> BindEnum<T, TEnum>(MethodInfo method) where T : class where TEnum : struct, Enum
        {
            var call = method.CreateDelegate<Action<T, TEnum>>();
            return (c, e) =>
            {
                // The local provides a variable to take a ref to; its four bytes are read as TEnum
                // without boxing, so 2 becomes the member whose value is 2.
                var value = e.Int;
                call(Unsafe.As<T>(c), Unsafe.As<int, TEnum>(ref value));
            };
        }
    }
}
