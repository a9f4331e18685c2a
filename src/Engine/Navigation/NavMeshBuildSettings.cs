using System.Numerics;

namespace Engine;

/// <summary>
/// How a navigation mesh is baked and searched: the agent it is made for and the voxel grid.
/// Distances are in metres, the slope in degrees.
/// </summary>
public sealed record NavMeshBuildSettings
{
    public float AgentRadius { get; init; } = 0.5f;
    public float AgentHeight { get; init; } = 2f;
    public float AgentMaxClimb { get; init; } = 0.4f;
    public float AgentMaxSlope { get; init; } = 45f;
    public float CellSize { get; init; } = 0.15f;
    public float CellHeight { get; init; } = 0.05f;
    /// <summary>Walkable islands smaller than this many cells along a side are dropped.</summary>
    public float RegionMinSize { get; init; } = 8f;
    public float RegionMergeSize { get; init; } = 20f;
    public float EdgeMaxLength { get; init; } = 12f;
    public float EdgeMaxError { get; init; } = 1.3f;
    public float DetailSampleDistance { get; init; } = 0.9f;
    public float DetailSampleMaxError { get; init; } = 0.05f;
    /// <summary>How far a link end may be from the walkable surface and still connect to it.</summary>
    public float LinkRadius { get; init; } = 1f;
    /// <summary>Half size of the box in which path ends and agent positions are looked up on the mesh.</summary>
    public Vector3 SearchExtents { get; init; } = new(1f, 2f, 1f);

    public static NavMeshBuildSettings Default { get; } = new();

    /// <summary>Field-named problems, empty when the settings can be baked.</summary>
    public IReadOnlyList<string> Validate()
    {
        var errors = new List<string>();
        Positive(errors, nameof(AgentRadius), AgentRadius, allowZero: true);
        Positive(errors, nameof(AgentHeight), AgentHeight, allowZero: false);
        Positive(errors, nameof(AgentMaxClimb), AgentMaxClimb, allowZero: true);
        if (!(AgentMaxSlope >= 0f && AgentMaxSlope < 90f))
            errors.Add($"{nameof(AgentMaxSlope)} must be at least 0 and below 90 degrees (is {AgentMaxSlope})");
        Positive(errors, nameof(CellSize), CellSize, allowZero: false);
        Positive(errors, nameof(CellHeight), CellHeight, allowZero: false);
        Positive(errors, nameof(RegionMinSize), RegionMinSize, allowZero: true);
        Positive(errors, nameof(RegionMergeSize), RegionMergeSize, allowZero: true);
        Positive(errors, nameof(EdgeMaxLength), EdgeMaxLength, allowZero: true);
        Positive(errors, nameof(EdgeMaxError), EdgeMaxError, allowZero: true);
        Positive(errors, nameof(DetailSampleDistance), DetailSampleDistance, allowZero: true);
        Positive(errors, nameof(DetailSampleMaxError), DetailSampleMaxError, allowZero: true);
        Positive(errors, nameof(LinkRadius), LinkRadius, allowZero: false);
        if (!(SearchExtents.X > 0f && SearchExtents.Y > 0f && SearchExtents.Z > 0f))
            errors.Add($"{nameof(SearchExtents)} must be positive on every axis (is {SearchExtents})");
        return errors;
    }

    internal NavShimBuildSettings ToNative() => new()
    {
        CellSize = CellSize,
        CellHeight = CellHeight,
        AgentRadius = AgentRadius,
        AgentHeight = AgentHeight,
        AgentMaxClimb = AgentMaxClimb,
        AgentMaxSlope = AgentMaxSlope,
        RegionMinSize = RegionMinSize,
        RegionMergeSize = RegionMergeSize,
        EdgeMaxLength = EdgeMaxLength,
        EdgeMaxError = EdgeMaxError,
        DetailSampleDistance = DetailSampleDistance,
        DetailSampleMaxError = DetailSampleMaxError,
    };

    private static void Positive(List<string> errors, string field, float value, bool allowZero)
    {
        if (float.IsFinite(value) && (allowZero ? value >= 0f : value > 0f)) return;
        errors.Add($"{field} must be {(allowZero ? "zero or more" : "above zero")} (is {value})");
    }
}
