/*
 * Sets the texture offset from the game clock on each step, so objects with equal speed scroll in
 * step; without a renderer material it does nothing.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Scrolls a material texture by game time along the chosen axes.</summary>
public sealed class UVAnimationScript : Component
{
    public bool u = true;
    public bool v = true;
    public float scrollSpeed = 1f;
    public string texturePropertyName = "_MainTex";

    [Transient] private Material? _material;

    protected override void OnCreate() => _material = GetComponent<Renderer>()?.Material;

    protected override void OnStep()
    {
        if (!u && !v || _material is null) return;
        // Wraps to one texture length: at speed 1, time 2.25 gives 0.25.
        var s = Mathx.Repeat(GameTime.Now * scrollSpeed, 1f);
        _material.SetTextureOffset(texturePropertyName, new Vector2(u ? s : 0f, v ? s : 0f));
    }
}
