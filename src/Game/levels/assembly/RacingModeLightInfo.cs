using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A racing track piece's light-map assignment of one renderer, recorded with the piece and applied when it is made.</summary>
public sealed class RacingModeLightInfo
{
    public MeshRenderer? renderer;
    public int lightMapIndex = -1;
    public Vector4 lightMapScaleOffset = new(1, 1, 0, 0);
}
