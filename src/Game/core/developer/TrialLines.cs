using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The trajectory trials draw their points as dashes: point 0 to 1, 2 to 3, and so on.</summary>
public static class TrialLines
{
    public static readonly Color Colour = new(1f, 0.9f, 0.2f, 0.8f);

    /// <summary>Draws the dashes and empties the list; returns how many were drawn.</summary>
    public static int DrawDashes(List<Vector3> points)
    {
        var dashes = 0;
        for (var i = 0; i + 1 < points.Count; i += 2, dashes++) DebugDraw.Current.Line(points[i], points[i + 1], Colour);
        points.Clear();
        return dashes;
    }
}
