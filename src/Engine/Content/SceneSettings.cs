namespace Engine;

/// <summary>Scene-wide values a scene file may set under "settings".</summary>
public sealed class SceneSettings
{
    public Color AmbientColor = new(0.35f, 0.37f, 0.42f);
    public bool Fog;
    public Color FogColor = new(0.5f, 0.55f, 0.6f);
    public float FogDensity = 0.02f;
    public List<string> LightMaps = [];
}
