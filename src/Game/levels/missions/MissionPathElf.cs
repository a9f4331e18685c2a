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

    [Transient] private Vector3[]? Path;
    [Transient] private int index;
    [Transient] private float countdown;

    public void Show(Vector3[] path)
    {
        Path = path;
        index = 1;
        countdown = 0f;
        if (path.Length > 0) Transform.Position = path[0];
        Child?.Owner.SetActive(false);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Path = null;
        Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        if (Path is null) return;
        countdown += GameTime.Delta;
        if (countdown > ShowFrom && countdown <= ShowUntil) Child?.Owner.SetActive(true);
        else if (countdown > ShowUntil) Child?.Owner.SetActive(false);
        MoveAsPath();
    }

    public void MoveAsPath()
    {
        if (Path is null || index >= Path.Length)
        {
            Hide();
            return;
        }
        var step = Speed * GameTime.Delta;
        var next = Path[index];
        if (Vector3.Distance(Transform.Position, next) < step)
        {
            index++;
            return;
        }
        Transform.LookAt(next);
        Transform.Position += Transform.Forward * step;
    }
}
