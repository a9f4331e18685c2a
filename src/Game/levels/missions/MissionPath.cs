using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The guide line from the player to the current mission's goal.</summary>
public sealed class MissionPath : Component
{
    [Transient] private Transform? player;
    [Transient] private Vector3[] path = [];
    [Transient] private Mission? shown;

    public Transform? Player => player;

    public IReadOnlyList<Vector3> Path => path;

    public bool IsShown => shown is not null;

    public void Init(Transform? playerTransform) => player = playerTransform;

    public void Show(Mission mission)
    {
        shown = mission;
        Owner.SetActive(true);
    }

    public void Hide()
    {
        shown = null;
        Owner.SetActive(false);
    }

    /// <summary>Replaces the line's path; null is ignored.</summary>
    public void Reset(Vector3[]? points)
    {
        if (points is not null) path = points;
    }
}
