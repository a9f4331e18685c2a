/*
 * Rocks a figure about its starting rotation with three sine waves of different speeds.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Showcase figures: a slow lurching sway so the scene is not frozen.</summary>
public sealed class ShowcaseShamble : Component
{
    public float Speed = 1.3f;
    public float Sway = 7f;

    [Transient] private Quaternion _rest;
    [Transient] private float _phase;

    protected override void OnStart()
    {
        _rest = Transform.LocalRotation;
        var p = Transform.Position;
        // Position sets the phase, so figures standing apart sway out of step.
        _phase = p.X * 1.7f + p.Z * 0.9f;
    }

    protected override void OnStep()
    {
        var t = GameTime.Now * Speed + _phase;
        // Built from the rest rotation each step, so the sway never accumulates.
        Transform.LocalRotation = _rest * Rotations.FromEuler(MathF.Sin(t * 2f) * Sway * 0.4f, MathF.Sin(t) * Sway, MathF.Sin(t * 1.3f) * Sway * 0.6f);
    }
}
