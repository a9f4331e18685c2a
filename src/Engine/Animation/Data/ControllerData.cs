using System.Numerics;

namespace Engine;

/// <summary>
/// A controller file (".controller.json"). Parameters are written "Name": "Kind" or "Kind=default"
/// (Float, Int, Bool, Trigger); conditions are written "Trigger", "Bool", "!Bool", "Int == 3", "Int != 3",
/// "Float > 0.5", "Int < 23".
/// </summary>
internal sealed record ControllerData
{
    public Dictionary<string, string> Parameters { get; init; } = [];
    public LayerData[] Layers { get; init; } = [];
}

internal sealed record LayerData
{
    public string Name { get; init; } = "";

    /// <summary>The starting weight; the base layer always counts as 1.</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>Bones (roles or paths) whose subtrees this layer animates; empty means every bone.</summary>
    public string[] Mask { get; init; } = [];

    /// <summary>Subtrees taken out of <see cref="Mask"/>.</summary>
    public string[] MaskExclude { get; init; } = [];

    /// <summary>The state the layer starts in; the first state when empty.</summary>
    public string Default { get; init; } = "";

    public StateData[] States { get; init; } = [];
    public GroupData[] Groups { get; init; } = [];

    /// <summary>Transitions tested from every state, before the current state's own.</summary>
    public TransitionData[] AnyState { get; init; } = [];
}

/// <summary>A sub-state group: its states are named "Group.State" (groups nest: "A.B.State").</summary>
internal sealed record GroupData
{
    public string Name { get; init; } = "";
    public StateData[] States { get; init; } = [];
    public GroupData[] Groups { get; init; } = [];
}

internal sealed record StateData
{
    public string Name { get; init; } = "";
    public string Tag { get; init; } = "";
    public AnimationClip? Clip { get; init; }
    public Blend1DData? Blend1D { get; init; }
    public Blend2DData? Blend2D { get; init; }
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter multiplying <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Root-motion stand-in: forward metres per second at speed 1 (the clips' own value when absent).</summary>
    public float? ForwardSpeed { get; init; }

    /// <summary>Root-motion stand-in: height offset over normalised time (the clips' own curve when absent).</summary>
    public Curve? Vertical { get; init; }

    public TransitionData[] Transitions { get; init; } = [];
}

internal sealed record TransitionData
{
    /// <summary>The destination: a full name ("SnipeActions.SnipeWalk") or a short name unique in the layer.</summary>
    public string To { get; init; } = "";

    public string[] Conditions { get; init; } = [];

    /// <summary>Normalised time the state must reach first; null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Cross-fade in seconds.</summary>
    public float Duration { get; init; } = 0.15f;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; init; }

    /// <summary>May restart the state it leaves (re-entry); off by default so held conditions do not loop.</summary>
    public bool CanTransitionToSelf { get; init; }
}

internal sealed record Blend1DData
{
    public string Parameter { get; init; } = "";
    public BlendChildData[] Children { get; init; } = [];
}

internal sealed record Blend2DData
{
    public string ParameterX { get; init; } = "";
    public string ParameterY { get; init; } = "";
    public BlendChildData[] Children { get; init; } = [];
}

internal sealed record BlendChildData
{
    public AnimationClip? Clip { get; init; }
    public float Threshold { get; init; }
    public Vector2 Position { get; init; }
}
