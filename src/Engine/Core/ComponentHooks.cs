/*
 * Finds by reflection which hooks a component type overrides and caches one flag array per type.
 * Callers index that array with the constants, and share it, so it must not be modified.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a component type overrides, so the loop only visits components that need it.</summary>
internal static class ComponentHooks
{
    /// <summary>
    /// These values index MethodNames as well, so both must keep the same order and Count must
    /// match its length.
    /// </summary>
    public const int Step = 0;
    public const int LateStep = 1;
    public const int FixedStep = 2;
    public const int AfterRender = 3;
    public const int Quit = 4;
    public const int Count = 5;

    private static readonly string[] MethodNames = ["OnStep", "OnLateStep", "OnFixedStep", "OnAfterRender", "OnQuit"];
    private static readonly ConcurrentDictionary<Type, bool[]> Cache = new();

    public static bool[] For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var result = new bool[Count];
        for (var i = 0; i < Count; i++)
        {
            var method = t.GetMethod(MethodNames[i], BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // Checking the base definition excludes a method that merely hides the hook with
            // "new".
            result[i] = method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) &&
                        method.DeclaringType != typeof(Component);
        }
        return result;
    });
}
