namespace Engine;

/// <summary>
/// Start-up of the animation module: the asset loaders (clips, controllers, rigs, model recipes), registered
/// with <see cref="Assets"/> itself, and the loop systems (aim restore, then animation, after the per-frame
/// step; aim solving after the late step), installed by every loop when it opens.
/// </summary>
public static class AnimationSystems
{
    private static bool _loaders;

    public static void Install(EngineLoop loop)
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
}
