namespace Engine;

/// <summary>Makes the rendering resources loadable: picture and material files, built-in shaders, meshes and textures.</summary>
internal static class RenderingAssets
{
    public static void Install()
    {
        Assets.RegisterLoader(new PngTextureLoader());
        Assets.RegisterLoader(new MaterialLoader());
        BuiltinShaders.EnsureRegistered();
        PrimitiveMeshes.RegisterAssets();
        ProceduralTextures.RegisterAssets();
    }
}
