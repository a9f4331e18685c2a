using Engine;

namespace Grimhold;

/// <summary>A texture flip-book: the next picture once more than <see cref="frameRate"/> seconds have gathered, starting on the second.</summary>
public sealed class Animation2DScript : Component
{
    public float frameRate = 0.02f;
    public List<Texture> textures = [];
    public string texturePropertyName = "_MainTex";

    [Transient] private Material? _material;
    [Transient] private float _time;
    [Transient] private int _index;

    public int Index => _index;

    protected override void OnCreate() => _material = GetComponent<Renderer>()?.Material;

    protected override void OnStep()
    {
        // An empty list has nothing to show; the material keeps what it has.
        if (textures.Count == 0) return;
        _time += GameTime.Delta;
        if (_time <= frameRate) return;
        _time = 0f;
        _index = (_index + 1) % textures.Count;
        _material?.SetTexture(texturePropertyName, textures[_index]);
    }
}
