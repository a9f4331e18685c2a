namespace Grimhold;

/// <summary>A gun's per-shot recoil of the camera rig's child: out fast, back slowly.</summary>
public sealed record GunShootShakeInfo
{
    public float lerpSpeed1 { get; init; } = 50f;
    public float shootStateDuration { get; init; } = 0.02f;
    public float backRange { get; init; } = 0.03f;
    public float shootRiseAngel { get; init; } = -0.8f;
    public float lerpSpeed2 { get; init; } = 3f;
    public float lerpSpeed3 { get; init; } = 5f;
}
