namespace Engine;

/// <summary>Something with an opacity that tweens can fade (a canvas group, a text).</summary>
public interface IAlphaTarget
{
    /// <summary>0 transparent .. 1 opaque.</summary>
    float Alpha { get; set; }
}
