using System.Numerics;

using Engine;

namespace Grimhold;

/// <summary>
/// One model in the animation showcase and the steps it cycles through. A step is a list of actions split by
/// ';': "State" cross-fades to a state, "!Trigger" sets a trigger, "#Name=value" sets a parameter (int,
/// float or bool by the parameter's kind).
/// </summary>
public sealed class ShowcaseEntry
{
    public string Model = "";
    public string Label = "";
    public Vector3 Position;
    public float Yaw;

    /// <summary>Display size (guns are shown larger than life).</summary>
    public float Scale = 1f;
    public List<string> Steps = [];

    /// <summary>Seconds per step.</summary>
    public float Seconds = 2.5f;

    /// <summary>The step to begin with, so neighbours show different clips at once.</summary>
    public int Start;

    /// <summary>Armour set and weapon to show (-1 none).</summary>
    public int Armor = -1;

    public int Weapon = -1;

    /// <summary>A model placed on a bone or node of this one (a gun in the hand).</summary>
    public string Attach = "";

    public string AttachTo = "";

    /// <summary>A controller to play instead of the model's own (resource path).</summary>
    public string Controller = "";

    /// <summary>Height of the label above the model's root; below 0 takes the showcase's.</summary>
    public float LabelHeight = -1f;

    /// <summary>Parameters set once at the start ("#hp=100").</summary>
    public string Setup = "";
}
