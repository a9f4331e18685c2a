using Engine;

namespace Grimhold;

/// <summary>Bakes the showcase floor's light map when the scene starts (soft shadows and contact darkening).</summary>
public sealed class ShowcaseLightBake : Component
{
    public MeshRenderer? Ground;
    public int Resolution = 192;

    protected override void OnStart()
    {
        if (Ground is not null) LightmapBaker.BakeGround(Ground, Resolution);
    }
}
