namespace Engine;

/// <summary>
/// A light: directional (the sun, its direction the object's forward) or point (muzzle flashes, fires,
/// within <see cref="Range"/>). Lit shaders use the first directional light and up to four point lights.
/// </summary>
public sealed class Light : Component
{
    private static readonly List<Light> EnabledLights = [];

    public LightType Type = LightType.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;

    public static IReadOnlyList<Light> All => EnabledLights;

    /// <summary>The first enabled directional light, or null.</summary>
    public static Light? Sun
    {
        get
        {
            foreach (var light in EnabledLights)
            {
                if (light.Type == LightType.Directional) return light;
            }
            return null;
        }
    }

    protected override void OnEnabled() => EnabledLights.Add(this);

    protected override void OnDisabled() => EnabledLights.Remove(this);

    internal static void ResetAll() => EnabledLights.Clear();
}
