namespace Engine;

/// <summary>
/// The pool behind <see cref="RenderTexture.GetTemporary"/>: per-frame effect passes reuse the same textures
/// instead of making and freeing GPU memory every frame. Textures left unused for a while are released.
/// </summary>
internal static class TemporaryTextures
{
    private const int FramesKeptUnused = 60;
    private static readonly List<(RenderTexture Texture, long LastUsed)> Free = [];
    private static long _frame;

    public static int FreeCount => Free.Count;

    public static int LentCount { get; private set; }

    public static RenderTexture Get(int width, int height, int depthBits)
    {
        for (var i = 0; i < Free.Count; i++)
        {
            var t = Free[i].Texture;
            if (t.Width != width || t.Height != height || t.DepthBits != depthBits) continue;
            Free.RemoveAt(i);
            t.IsTemporary = true;
            LentCount++;
            return t;
        }
        LentCount++;
        return new RenderTexture(width, height, depthBits, "Temporary") { IsTemporary = true };
    }

    public static void Return(RenderTexture texture)
    {
        if (!texture.IsTemporary) return;
        texture.IsTemporary = false;
        LentCount--;
        Free.Add((texture, _frame));
    }

    /// <summary>Called once per drawn frame: frees what has not been borrowed for a while.</summary>
    public static void EndFrame()
    {
        _frame++;
        for (var i = Free.Count - 1; i >= 0; i--)
        {
            if (_frame - Free[i].LastUsed <= FramesKeptUnused) continue;
            Free[i].Texture.Release();
            Free.RemoveAt(i);
        }
    }

    public static void Clear()
    {
        foreach (var (texture, _) in Free) texture.Release();
        Free.Clear();
        LentCount = 0;
    }
}
