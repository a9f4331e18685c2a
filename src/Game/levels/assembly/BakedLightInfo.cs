/*
 * Records one streamed level piece, which ScenePrefabs selects by the inherited mask, loads by
 * GetPrefabName, clones and gives this local pose and light-map data.
 */
using System.Numerics;

namespace Grimhold;

/// <summary>One piece of level geometry: what to stream, where to put it and its light-map data.</summary>
public sealed class BakedLightInfo : BindLevel
{
    public string childname = "";
    public string prefabName = "";
    public int lightMapIndex = -1;
    public Vector4 lightmapTillingOffset = new(1, 1, 0, 0);
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    /// <summary>
    /// Read only when the clone's root has no MeshRenderer but a BakedLightGroup, which matches
    /// entries to its renderers by index.
    /// </summary>
    public RenderLightInfo[] renderlightInfo = [];

    public BakedLightInfo()
    {
    }

    public BakedLightInfo(string name, int lightMapIndex, Vector4 scaleOffset, string assetName)
    {
        childname = name;
        this.lightMapIndex = lightMapIndex;
        lightmapTillingOffset = scaleOffset;
        prefabName = assetName;
    }

    public BakedLightInfo(string name, int lightMapIndex, Vector4 scaleOffset, uint firstWord, uint secondWord)
        : this(name, lightMapIndex, scaleOffset, "")
    {
        // Word 0 covers ids 0-31 and word 1 ids 32-63, so a secondWord of 2 enables id 33.
        bindLevel[0] = firstWord;
        bindLevel[1] = secondWord;
    }

    public string GetPrefabName() => string.IsNullOrEmpty(prefabName) ? childname : prefabName;
}
