using Engine;

namespace Grimhold;

/// <summary>What the final bullet changes on the level camera, and so must put back.</summary>
public interface IKillCamView
{
    float FieldOfView { get; set; }

    float NearClip { get; set; }

    /// <summary>The camera rides this transform; null gives the camera back to the sniper post.</summary>
    void RideAnchor(Transform? anchor);

    void SetRadialBlur(bool enabled, float factor);

    /// <summary>The full-screen blur behind the scope, by strength; 0 switches it off.</summary>
    void SetViewBlur(float size);
}
