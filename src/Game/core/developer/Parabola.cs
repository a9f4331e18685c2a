/*
 * Rebuilds a polyline from the object's pose on each render pass and hands it to
 * TrialLines.DrawDashes, which draws and empties the list, so points do not pile up between
 * frames.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A falling-curve trial: from the object along its forward, bending down a little more each step.</summary>
public sealed class Parabola : Component
{
    public const float length = 0.2f;

    public float gravity = 0.13f;
    public float maxLength = 50f;
    public List<Vector3> m_List = [];

    public static List<Vector3> Curve(Vector3 position, Vector3 forward, float gravity, float maxLength)
    {
        var step = forward * length;
        var points = new List<Vector3> { position };
        var travelled = 0f;
        for (var k = 1; travelled < maxLength; k++)
        {
            // The drop grows with k: at gravity 0.13 it is 0.013 on the first step and 0.026 on
            // the second.
            var next = position + step + Vector3.UnitY * k * -gravity * 0.1f;
            travelled += Vector3.Distance(position, next);
            position = next;
            points.Add(position);
        }
        return points;
    }

    protected override void OnAfterRender()
    {
        m_List.AddRange(Curve(Transform.Position, Transform.Forward, gravity, maxLength));
        TrialLines.DrawDashes(m_List);
    }
}
