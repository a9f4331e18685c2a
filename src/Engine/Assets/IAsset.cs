namespace Engine;

/// <summary>A loaded resource (mesh, material, texture, clip, text...): shared, never copied by clones.</summary>
public interface IAsset
{
}
