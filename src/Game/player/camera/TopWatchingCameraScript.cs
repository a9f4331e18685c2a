namespace Grimhold;

/// <summary>The older overhead rig: placed once behind the player and turned to look at it; it has no step of its own.</summary>
public sealed class TopWatchingCameraScript : BaseCameraScript
{
    public override CameraType GetCameraType() => CameraType.TopWatchingCamera;

    public override void Init(IPlayerLevel? level, Player? owner, PlayerSnipePoint? snipeCameraCfg)
    {
        base.Init(level, owner, null);
        if (player?.playerTransform is { } target) Transform.LookAt(target);
        started = true;
    }
}
