namespace Engine;

/// <summary>
/// Baked samples of one float: a member of a component on a target ("Camera.FieldOfView") or an animator
/// float parameter that game code reads (kill-cam blur, camera anchors).
/// </summary>
public sealed class ClipFloatTrack
{
    internal ClipFloatTrack(string target, string? component, string? member, string? parameter, float[] values)
    {
        Target = target;
        Component = component;
        Member = member;
        Parameter = parameter;
        Values = values;
    }

    public string Target { get; }
    public string? Component { get; }
    public string? Member { get; }
    public string? Parameter { get; }
    internal float[] Values { get; }
}
