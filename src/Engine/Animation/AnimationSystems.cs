namespace Engine;

/// <summary>
/// Start-up of the animation module: the asset loaders (clips, controllers, rigs, models) and the loop
/// systems (aim restore and animation after the per-frame step, aim solving after the late step). The host
/// calls <see cref="Register"/> once after creating the loop; animators and aim solvers also register with
/// the current loop when they are enabled, so nothing is missed if it does not.
/// </summary>
public static class AnimationSystems
{
    private static bool _loaders;

    public static void Register(EngineLoop loop)
    {
        RegisterLoaders();
        if (loop.GetSystem<AnimationSystem>() is null) loop.AddSystem(new AnimationSystem());
        if (loop.GetSystem<AimIKRestoreSystem>() is null) loop.AddSystem(new AimIKRestoreSystem());
        if (loop.GetSystem<AimIKSystem>() is null) loop.AddSystem(new AimIKSystem());
    }

    public static void RegisterLoaders()
    {
        if (_loaders) return;
        _loaders = true;
        Assets.RegisterLoader(new ClipLoader());
        Assets.RegisterLoader(new ControllerLoader());
        Assets.RegisterLoader(new RigLoader());
        Assets.RegisterLoader(new RecipeLoader());
        Assets.RegisterLoader(new ModelLoader());
    }

    internal static void EnsureRegistered()
    {
        if (EngineLoop.Current is { } loop) Register(loop);
    }
}
