namespace Engine;

/// <summary>
/// An authored off-mesh link between two transforms. Baking turns it into a live <see cref="NavLink"/>;
/// its activated flag is that link's, shared by every agent.
/// </summary>
public sealed class NavLinkComponent : Component
{
    public Transform? StartPoint;
    public Transform? EndPoint;
    public bool Bidirectional = true;
    public int Area = NavArea.Walkable;
    private bool _activated = true;

    /// <summary>The baked link, null until the scene is baked.</summary>
    [field: Transient] public NavLink? Link { get; internal set; }

    public bool Activated
    {
        get => Link?.Activated ?? _activated;
        set
        {
            _activated = value;
            if (Link is not null) Link.Activated = value;
        }
    }

    /// <summary>Re-reads the start and end transforms into the baked link.</summary>
    public void UpdatePositions()
    {
        if (Link is null || StartPoint is null || EndPoint is null) return;
        Link.UpdatePositions(StartPoint.Position, EndPoint.Position);
    }

    public IEnumerable<string> Validate()
    {
        if (StartPoint is null) yield return $"{nameof(StartPoint)} is not set";
        if (EndPoint is null) yield return $"{nameof(EndPoint)} is not set";
        if (!NavArea.IsValid(Area)) yield return $"{nameof(Area)} must be 0 to {NavArea.Count - 1} (is {Area})";
    }

    internal NavLinkDefinition? ToDefinition() =>
        StartPoint is null || EndPoint is null || !NavArea.IsValid(Area)
            ? null
            : new NavLinkDefinition(StartPoint.Position, EndPoint.Position)
            {
                Bidirectional = Bidirectional,
                Area = Area,
                Activated = Activated,
            };

    protected override void OnDestroyed()
    {
        if (Link is { IsRemoved: false } link && !link.Mesh.IsDisposed) link.Mesh.RemoveLink(link);
        Link = null;
    }
}
