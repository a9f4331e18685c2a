/*
 * Animates a bubble in two independent ways on each step: its texture offset follows game time,
 * and its scale grows until it reaches a limit drawn at random in OnStart. Without a renderer
 * material it still grows but does not scroll.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A bubble that grows to 0.3, 0.4 or 0.5 while its texture scrolls.</summary>
public sealed class PopoAnimationScript : Component
{
    public bool u = true;
    public bool v = true;
    public float scrollSpeed = 1f;
    public float scaleSpeed = 0.1f;
    public string alphaPropertyName = "_Alpha";
    public string texturePropertyName = "_MainTex";

    [Transient] private Material? _material;
    [Transient] private float _alpha;
    [Transient] private float _phase;
    [Transient] private int _size;
    [Transient] private float _scale;

    /// <summary>The largest scale this bubble grows to.</summary>
    public float MaxScale => _size * 0.1f + 0.1f;

    protected override void OnStart()
    {
        _material = GetComponent<Renderer>()?.Material;
        _alpha = _material?.GetFloat(alphaPropertyName) ?? 1f;
        // A random start offset keeps bubbles with equal speed from scrolling in unison.
        _phase = GameRandom.Range(0f, 1f);
        // Gives 2, 3 or 4; a 4 makes MaxScale 4 * 0.1 + 0.1 = 0.5.
        _size = GameRandom.Range(2, 5);
    }

    protected override void OnStep()
    {
        var s = Mathx.Repeat(GameTime.Now * scrollSpeed + _phase, 1f);
        if ((u || v) && _material is not null) _material.SetTextureOffset(texturePropertyName, new Vector2(u ? s : 0f, v ? s : 0f));
        _scale = Mathx.Clamp(_scale + GameTime.Delta * scaleSpeed, 0.01f, MaxScale);
        Transform.LocalScale = new Vector3(_scale);
    }
}
