/*
 * Draws and registers the two button faces by name through one shared routine, so they differ only
 * in colour.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The daily mission button's two faces: orange for "GO_TO", green for "RECEIVE" (nine-sliced like every button).</summary>
public static class DailyMissionSprites
{
    public const string GoTo = "mission_go";
    public const string Receive = "mission_receive";

    public static void Register()
    {
        Face(GoTo, new Color(0.93f, 0.5f, 0.12f));
        Face(Receive, new Color(0.18f, 0.62f, 0.35f));
    }

    /// <summary>
    /// The darker full-size base shows as a 3-unit rim beside the shifted body. Brightened channels
    /// are capped at 1, as orange's red would reach 1.07. Slice borders of 16 enclose the 12-unit
    /// corners, keeping them unstretched.
    /// </summary>
    static void Face(string name, Color color) =>
        Sprites.Register(name, 96, 48, c =>
        {
            c.RoundedRect(new Rect(0, 0, 96, 48), 12, new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f));
            c.RoundedRect(new Rect(0, 3, 96, 45), 12, new Color(MathF.Min(1f, color.R * 1.15f), MathF.Min(1f, color.G * 1.15f), MathF.Min(1f, color.B * 1.15f)), color);
            c.RoundedRect(new Rect(4, 28, 88, 16), 8, new Color(1, 1, 1, 0.2f));
        }, new Vector4(16, 16, 16, 16));
}
