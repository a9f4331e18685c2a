using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The scenery outside a moving train: it slides back along its own −z and wraps round in a 441.12 m strip.</summary>
public sealed class SubwayOutSight : Component
{
    public const float WrapBelowX = -550f;
    public const float StripLength = 441.12f;

    public MeshRenderer[] allMeshes = [];
    public Transform[] allTransforms = [];
    public int lightmapIndex;
    public Vector4 lightMapOffset;
    public float backSpeed = 1f;

    protected override void OnCreate()
    {
        foreach (var renderer in allMeshes)
        {
            if (!renderer.IsAlive()) continue;
            renderer.LightmapIndex = lightmapIndex;
            renderer.LightmapScaleOffset = lightMapOffset;
        }
    }

    protected override void OnStep() => Slide(GameTime.Delta);

    /// <summary>One frame: each piece moves back along its own axes, then wraps when it is past the strip's end.</summary>
    public void Slide(float deltaTime)
    {
        foreach (var piece in allTransforms)
        {
            if (piece is null) continue;
            piece.Translate(new Vector3(0f, 0f, -backSpeed * deltaTime));
            var local = piece.LocalPosition;
            if (local.X < WrapBelowX) piece.LocalPosition = local with { X = local.X + StripLength };
        }
    }
}
