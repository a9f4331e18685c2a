namespace Engine;

/// <summary>The modules every loop installs, in this order, before the ones its host passes.</summary>
internal static class StandardModules
{
    public static IEngineModule[] Create() =>
        [new ParticlesModule(), new InputModule(), new AudioModule(), new TweensModule(), new AnimationModule(), new OverlayModule()];
}
