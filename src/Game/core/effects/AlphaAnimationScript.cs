/*
 * Gathers frame time and, once a step is due, moves the material colour by speed times that time,
 * reversing at the limits. Alpha and brightness share one direction flag, so with both enabled a
 * limit reached by either turns both.
 */
using Engine;

namespace Grimhold;

/// <summary>Pulses the alpha and/or brightness of its renderer's material colour, in steps of at least 0.02 s.</summary>
public sealed class AlphaAnimationScript : Component
{
    public const float StepSeconds = 0.02f;

    public float maxAlpha = 1f;
    public float minAlpha = 0f;
    public float animationSpeed = 5.5f;
    public float maxBright = 1f;
    public float minBright = 0f;
    public bool enableAlphaAnimation;
    public bool enableBrightAnimation;
    public string colorPropertyName = "_TintColor";

    [Transient] private Material? _material;
    [Transient] private float _time;
    [Transient] private bool _falling;

    protected override void OnCreate() => _material = GetComponent<Renderer>()?.Material;

    protected override void OnStep()
    {
        _time += GameTime.Delta;
        if (_time < StepSeconds || _material is null) return;
        var color = enableAlphaAnimation || enableBrightAnimation ? _material.GetColor(colorPropertyName) : Color.White;
        // Scaling by the gathered time keeps the pulse rate independent of frame rate: 5.5 times
        // 0.02 s changes the value by 0.11.
        var step = animationSpeed * _time;
        if (enableAlphaAnimation)
        {
            var alpha = Mathx.Clamp(color.A + (_falling ? -step : step), minAlpha, maxAlpha);
            // Exact comparison works here because the clamp returns the limit itself once it is
            // reached or passed.
            if (!_falling && alpha == maxAlpha) _falling = true;
            else if (_falling && alpha == minAlpha) _falling = false;
            color = color with { A = alpha };
        }
        if (enableBrightAnimation)
        {
            var change = _falling ? -step : step;
            color = color with { R = color.R + change, G = color.G + change, B = color.B + change };
            // Brightness is not clamped, so it may overshoot; the first channel to reach a limit
            // turns all three.
            if (!_falling && (color.R >= maxBright || color.G >= maxBright || color.B >= maxBright)) _falling = true;
            else if (_falling && (color.R <= minBright || color.G <= minBright || color.B <= minBright)) _falling = false;
        }
        _material.SetColor(colorPropertyName, color);
        _time = 0f;
    }
}
