namespace Engine;

/// <summary>The live side of a layer: its weight, the passes playing (current last), fade and root motion.</summary>
internal sealed class LayerRuntime(AnimatorLayer definition)
{
    /// <summary>Passes kept at once; an older fading pass is dropped beyond this.</summary>
    public const int MaximumPlaybacks = 4;

    public readonly AnimatorLayer Definition = definition;
    public readonly List<Playback> Playbacks = new(MaximumPlaybacks + 1);
    public float Weight = definition.DefaultWeight;
    public float FadeDuration;
    public float FadeElapsed;

    public AnimatorState? PendingState;
    public float PendingDuration;
    public float PendingOffset;

    public float ForwardSpeed;
    public float VerticalOffset;
    public float DeltaVertical;
    public bool HasRootMotion;

    public Playback? Current => Playbacks.Count == 0 ? null : Playbacks[^1];

    public bool InTransition => Playbacks.Count > 1;

    /// <summary>The base layer always counts fully.</summary>
    public float EffectiveWeight => Definition.Index == 0 ? 1f : Weight;
}
