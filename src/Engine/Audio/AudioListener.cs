namespace Engine;

/// <summary>The ears of the scene: one per scene, usually on the camera. Carries the master volume.</summary>
public sealed class AudioListener : Component
{
    private static float _volume = 1f;

    /// <summary>Master volume, 0..1, for all sources.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Mathx.Clamp01(value);
    }

    internal static void ResetAll() => _volume = 1f;
}
