using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>Hides its object's renderer while the level camera is closer than 5 m (it would fill the view).</summary>
public sealed class ClipNearScript : Component
{
    public const float HideDistanceSquared = 25f;

    [Transient] public Transform? selfTrans;
    [Transient] public Transform? cameraTrans;
    [Transient] public bool init;
    [Transient] Renderer? _renderer;

    protected override void OnStart() => StartRoutine(Link());

    IEnumerator Link()
    {
        yield return null;
        selfTrans = Transform;
        cameraTrans = (GameApp.GetInstance().GetGameScene()?.GetCamera() as BaseCameraScript)?.Transform;
        _renderer = Owner.GetComponent<Renderer>();
        init = true;
    }

    protected override void OnStep()
    {
        if (!init || cameraTrans is null || _renderer is null) return;
        _renderer.Enabled = System.Numerics.Vector3.DistanceSquared(selfTrans!.Position, cameraTrans.Position) >= HideDistanceSquared;
    }
}
