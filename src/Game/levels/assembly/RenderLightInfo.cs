using System.Numerics;

namespace Grimhold;

/// <summary>Light-map index and scale-offset (scale x, y, offset z, w) of one renderer.</summary>
public sealed class RenderLightInfo
{
    public int lightMapIndex = -1;
    public Vector4 lightMapTillingOffset = new(1, 1, 0, 0);
}
