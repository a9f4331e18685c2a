/*
 * Builds the shared text colours once from red, green and blue bytes; they are static readonly
 * because a method call cannot initialise a const.
 */
using Engine;

namespace Grimhold;

/// <summary>Text colours shared by the pages.</summary>
public static class ColorName
{
    public static readonly Color fontColor_darkred = Color.FromBytes(145, 12, 11);
    public static readonly Color fontColor_red = Color.FromBytes(252, 52, 3);
    public static readonly Color fontColor_yellow = Color.FromBytes(255, 219, 34);
    public static readonly Color fontColor_orange = Color.FromBytes(202, 135, 21);
    public static readonly Color fontColor_darkorange = Color.FromBytes(154, 107, 26);
    public static readonly Color GREEN = Color.FromBytes(51, 255, 0);
    /// <summary>
    /// Green is over half of red here (129 of 235), so this shows as orange.
    /// </summary>
    public static readonly Color RED = Color.FromBytes(235, 129, 6);
}
