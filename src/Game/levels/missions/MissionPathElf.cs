using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A guide sprite: runs along the guide's path toward the goal, visible from 0.5 s to 3 s after its start.</summary>
public sealed class MissionPathElf : Component
{
    public const float ShowFrom = 0.5f;
    public const float ShowUntil = 3f;

    public Transform? Child;
    public float Speed = 6f;
    public float Rotate = 1f;

    // A copy of the path it was started on (the guide's own is overwritten at its next reset), kept for reuse.
    [Transient] private Vector3[]? path;
    [Transient] private int length;
    [Transient] private bool running;
    [Transient] private int index;
    [Transient] private float countdown;

    public void Show(ReadOnlySpan<Vector3> corners)
    {
        if (path is null || path.Length < corners.Length) path = new Vector3[System.Math.Max(corners.Length, (path?.Length ?? 0) * 2)];
        corners.CopyTo(path);
        length = corners.Length;
        running = true;
        index = 1;
        countdown = 0f;
        if (length > 0) Transform.Position = path[0];
        Child?.Owner.SetActive(false);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        running = false;
        Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        if (!running) return;
        countdown += GameTime.Delta;
        if (countdown > ShowFrom && countdown <= ShowUntil) Child?.Owner.SetActive(true);
        else if (countdown > ShowUntil) Child?.Owner.SetActive(false);
        MoveAsPath();
    }

    public void MoveAsPath()
    {
        if (!running || path is null || index >= length)
        {
            Hide();
            return;
        }
        var step = Speed * GameTime.Delta;
        var next = path[index];
        if (Vector3.Distance(Transform.Position, next) < step)
        {
            index++;
            return;
        }
        Transform.LookAt(next);
        Transform.Position += Transform.Forward * step;
    }
}
