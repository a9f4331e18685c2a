using System.Numerics;

namespace Engine;

/// <summary>
/// Aim solver for an upper body: turns <see cref="Bones"/> (spine, chest, upper arm...) so that
/// <see cref="Axis"/> of <see cref="AimTransform"/> (a gun's muzzle) points at <see cref="Target"/> (or
/// <see cref="TargetPosition"/> when no target transform is set). Runs after the late step, on the pose the
/// animation left. <see cref="PositionWeight"/> blends from the animated pose (0) to the solved one (1); the
/// caller eases it. <see cref="PreSolve"/> and <see cref="PostSolve"/> run every frame, even at weight 0.
/// Bones are put back to their animated rotation before the next animation step, so bones no clip
/// animates do not drift.
/// </summary>
public sealed class AimIK : Component
{
    internal static readonly LiveList<AimIK> Live = new();

    public List<AimIKBone> Bones = [];
    public Transform? AimTransform;
    public Vector3 Axis = Vectors.Forward;
    public Transform? Target;
    public Vector3 TargetPosition;
    public float PositionWeight;
    public int Iterations = 4;

    /// <summary>Passes stop once the aim is this close, in degrees.</summary>
    public float Tolerance = 0.2f;

    [field: Transient] public event Action? PreSolve;
    [field: Transient] public event Action? PostSolve;

    [Transient] private Quaternion[] _animated = [];
    [Transient] private bool _holding;

    /// <summary>Angle in degrees between the aimed axis and the target after the last solve.</summary>
    public float LastError { get; private set; }

    public Vector3 CurrentTarget => Target is { } t && t.Owner.IsAlive() ? t.Position : TargetPosition;

    protected override void OnEnabled()
    {
        Live.Add(this);
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        RestoreAnimatedPose();
    }

    /// <summary>One frame: pre-solve callbacks, the solve when weighted, post-solve callbacks.</summary>
    public void Solve()
    {
        PreSolve?.Invoke();
        var weight = Mathx.Clamp01(PositionWeight);
        if (weight > 0f && AimTransform is { } aimed && Bones.Count > 0)
        {
            if (_animated is null || _animated.Length != Bones.Count) _animated = new Quaternion[Bones.Count];
            for (var i = 0; i < Bones.Count; i++) _animated[i] = Bones[i].Bone?.LocalRotation ?? Quaternion.Identity;
            _holding = true;
            LastError = AimIKSolver.Solve(Bones, aimed, Axis, CurrentTarget, Iterations, Tolerance);
            if (weight < 1f)
            {
                for (var i = 0; i < Bones.Count; i++)
                {
                    if (Bones[i].Bone is { } bone) bone.LocalRotation = Quaternion.Slerp(_animated[i], bone.LocalRotation, weight);
                }
                LastError = AimIKSolver.ErrorDegrees(aimed, Axis, CurrentTarget);
            }
        }
        PostSolve?.Invoke();
    }

    /// <summary>Puts the chain back to the rotations the animation gave it before the last solve.</summary>
    internal void RestoreAnimatedPose()
    {
        if (!_holding) return;
        _holding = false;
        for (var i = 0; i < Bones.Count && i < _animated.Length; i++)
        {
            if (Bones[i].Bone is { } bone && bone.Owner.IsAlive()) bone.LocalRotation = _animated[i];
        }
    }
}
