using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Player;

/// <summary>
/// Watches the level's camera and player after every frame's drawing: frames with a WALL collider between the
/// shoulder point and the camera, frames with the player's chest inside a WALL collider, and the way walked.
/// </summary>
public sealed class WallProbe : Component
{
    public int CameraBehindWall;
    public int PlayerInWall;
    public int Frames;
    public float Walked;

    [Transient] Vector3? _last;

    protected override void OnAfterRender()
    {
        if (GameApp.GetInstance().GetGameScene() is not { StartLogic: true, PlayingState: PlayingState.GamePlaying } scene) return;
        if (scene.GetCamera() is not BaseCameraScript rig || scene.GetPlayer() is not Grimhold.Player { playerTransform: { } body }) return;
        Frames++;
        var from = rig.ShoulderPoint();
        var way = rig.Transform.Position - from;
        if (way.Length() > 1e-3f && PhysicsWorld.Current.Raycast(from, way, out _, way.Length(), 1 << PhysicsLayer.WALL))
            CameraBehindWall++;
        if (PhysicsWorld.Current.CheckSphere(body.Position + new Vector3(0, 1.2f, 0), 0.1f, 1 << PhysicsLayer.WALL))
            PlayerInWall++;
        if (_last is { } last) Walked += Vector3.Distance(last, body.Position);
        _last = body.Position;
    }
}
