using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// What the small effect scripts change on their object's renderer: named material colours, floats,
/// textures and texture offsets, and the draw order. Renderers are reached through <see cref="EffectMaterials"/>.
/// </summary>
public interface IEffectMaterial
{
    Color GetColor(string property);
    void SetColor(string property, Color value);
    float GetFloat(string property);
    void SetTextureOffset(string property, Vector2 offset);
    void SetTexture(string property, IAsset? texture);
    int SortingOrder { get; set; }
}
