namespace Engine;

/// <summary>
/// Start-up of the animation module: the asset loaders (clips, controllers, rigs, model recipes), registered
/// with <see cref="Assets"/> itself, and the loop systems (aim restore, then animation, after the per-frame
/// step; aim solving after the late step), one of the modules every loop installs.
/// </summary>
public sealed class AnimationModule : IEngineModule
{
    private static bool _loaders;

    public void Install(EngineLoop loop)
    {
        RegisterLoaders();
        // A loop without physics builds models without colliders; the physics module, installed later, sets it.
        ModelBuilder.Physics = null;
        loop.AddSystem(new AnimationSystem());
        loop.AddSystem(new AimIKRestoreSystem());
        loop.AddSystem(new AimIKSystem());
    }

    public static void RegisterLoaders()
    {
        if (_loaders) return;
        _loaders = true;
        Assets.RegisterLoader(new AnimationFileLoader<AnimationClip>(".clip.json",
            (json, file, path) => ClipBaker.Bake(ClipBaker.Read(json, file), Path.GetFileName(path), file)));
        Assets.RegisterLoader(new AnimationFileLoader<AnimatorController>(".controller.json", (json, file, path) => ControllerBuilder.Read(json, path, file)));
        Assets.RegisterLoader(new AnimationFileLoader<RigDefinition>(".rig.json",
            (json, file, path) => RigDefinition.FromData(AnimationData.Bind<RigData>(AnimationData.ParseNode(json, file), file), path, file)));
        Assets.RegisterLoader(new AnimationFileLoader<ModelRecipe>(RecipeReader.Extension, (json, file, path) => RecipeReader.Read(json, path, file)));
        // A recipe is also a prefab: loaded as an object it is built into a dormant template to clone.
        Assets.RegisterLoader(new AnimationFileLoader<SceneObject>(RecipeReader.Extension, (_, file, path) =>
            ModelBuilder.Build(Assets.Load<ModelRecipe>(path) ?? throw new ContentException(file, "/", null, "the recipe could not be read"))));
    }
}
