namespace Engine;

/// <summary>A model recipe read from its file with its base recipes merged in; <see cref="ModelBuilder"/> builds it.</summary>
public sealed class ModelRecipe : IAsset
{
    internal ModelRecipe(string path, string file, ModelData data)
    {
        Path = path;
        File = file;
        Data = data;
        Name = data.Name.Length > 0 ? data.Name : System.IO.Path.GetFileName(path);
        Kind = data.RagdollOf is not null ? ModelKind.Ragdoll : data.LimbOf is not null ? ModelKind.Limb : ModelKind.Body;
    }

    public string Path { get; }
    public string File { get; }
    public string Name { get; }
    public ModelKind Kind { get; }
    public bool IsAbstract => Data.Abstract;
    internal ModelData Data { get; }
}
