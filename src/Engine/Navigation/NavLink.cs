using System.Numerics;

namespace Engine;

/// <summary>
/// A live off-mesh link of a baked mesh. Its activated flag is shared by every agent and query;
/// its ends can be moved at run time.
/// </summary>
public sealed class NavLink
{
    private readonly NavMesh _mesh;
    private bool _activated;

    internal NavLink(NavMesh mesh, int index, NavLinkDefinition definition, object? owner)
    {
        _mesh = mesh;
        Index = index;
        Area = definition.Area;
        Bidirectional = definition.Bidirectional;
        Radius = definition.Radius ?? mesh.Settings.LinkRadius;
        Start = definition.Start;
        End = definition.End;
        ConnectedStart = Start;
        ConnectedEnd = End;
        _activated = definition.Activated;
        Owner = owner;
    }

    public NavMesh Mesh => _mesh;
    public int Index { get; }
    public int Area { get; }
    public bool Bidirectional { get; }
    public float Radius { get; }
    /// <summary>Whatever authored the link (its component), or null.</summary>
    public object? Owner { get; }

    /// <summary>Ends as authored or last updated.</summary>
    public Vector3 Start { get; private set; }
    public Vector3 End { get; private set; }

    /// <summary>Ends as joined to the surface (snapped onto it when they touch it).</summary>
    public Vector3 ConnectedStart { get; private set; }
    public Vector3 ConnectedEnd { get; private set; }
    public bool StartConnected { get; private set; }
    public bool EndConnected { get; private set; }
    /// <summary>Both ends touch the walkable surface, so paths can use the link.</summary>
    public bool IsConnected => StartConnected && EndConnected && !IsRemoved;
    public bool IsRemoved { get; private set; }

    public bool Activated
    {
        get => _activated && !IsRemoved;
        set
        {
            if (IsRemoved || _activated == value) return;
            _activated = value;
            _mesh.ApplyLinkActivation(this);
        }
    }

    /// <summary>Moves the ends; paths and agents see the new ends at once.</summary>
    public void UpdatePositions(Vector3 start, Vector3 end)
    {
        if (IsRemoved) return;
        Start = start;
        End = end;
        _mesh.RebuildLinks();
    }

    internal bool NativeActive => Activated;

    internal void MarkRemoved()
    {
        IsRemoved = true;
        StartConnected = false;
        EndConnected = false;
    }

    internal NavShimLink ToNative() => new()
    {
        Start = Start,
        End = End,
        Radius = Radius,
        Bidirectional = Bidirectional ? 1 : 0,
        Area = Area,
        Active = NativeActive ? 1 : 0,
    };

    internal void ApplyState(in NavShimLinkState state)
    {
        ConnectedStart = state.Start;
        ConnectedEnd = state.End;
        StartConnected = !IsRemoved && state.Present != 0 && state.StartConnected != 0;
        EndConnected = !IsRemoved && state.Present != 0 && state.EndConnected != 0;
    }
}
