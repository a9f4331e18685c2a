using Engine;

namespace Grimhold;

/// <summary>The overlay's hit effects: a banner that pops in over the scope and fades after a moment.</summary>
public sealed class SnipeHitEffect : Component
{
    public const string HeadShoot = "HeadShoot";
    public const string SpecialKill = "SpecialKill";

    public SceneObject? headShot;
    public SceneObject? specialKill;
    public float showSeconds = 1.4f;

    [Transient] private SceneObject? showing;
    [Transient] private float left;

    /// <summary>Plays <paramref name="state"/> from its start; the other banner goes.</summary>
    public void Play(string state)
    {
        headShot?.SetActive(false);
        specialKill?.SetActive(false);
        showing = state == HeadShoot ? headShot : state == SpecialKill ? specialKill : null;
        if (showing is null) return;
        showing.SetActive(true);
        left = showSeconds;
        var node = showing.Transform;
        node.LocalScale = new System.Numerics.Vector3(1.6f);
        node.ScaleTo(1f, 0.18f).Easing(Ease.OutCubic);
    }

    protected override void OnStep()
    {
        if (showing is null) return;
        left -= GameTime.Delta;
        if (left > 0f) return;
        showing.SetActive(false);
        showing = null;
    }
}
