namespace Engine.Tests.Input;

/// <summary>Control keys for the input tests: the engine itself binds none.</summary>
internal static class TestControls
{
    public const string Fire = "Fire";
    public const string Reload = "Reload";
    public const string Swap = "Swap";
    public const string Pause = "Pause";

    public static InputBindings Bindings { get; } = InputBindings.Default with
    {
        Controls = [new(Key.Space, Fire, Hold: true), new(Key.R, Reload), new(Key.Q, Swap), new(Key.P, Pause)],
    };
}
