using Engine;

namespace Grimhold;

/// <summary>On the root of a piece made of several renderers: hands each its light-map data.</summary>
public sealed class BakedLightGroup : Component
{
    public MeshRenderer[] renders = [];

    public void SetRenderLightInfo(RenderLightInfo[] infos)
    {
        for (var i = 0; i < renders.Length && i < infos.Length; i++)
        {
            renders[i].LightmapIndex = infos[i].lightMapIndex;
            renders[i].LightmapScaleOffset = infos[i].lightMapTillingOffset;
        }
        // No data at all means a piece without light maps; a short list is a content fault.
        if (infos.Length > 0 && infos.Length < renders.Length)
        {
            Log.Error($"BakedLightGroup '{Owner.Name}': {renders.Length} renderers but light-map data for {infos.Length}.");
        }
    }
}
