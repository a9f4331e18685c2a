using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// On an interface image: captures the main camera once into a screen-size picture and shows it as the
/// image's sprite, so a panel lies over a still copy of the scene (the blur comes from the image's material).
/// It captures when it starts and each time it is enabled again.
/// </summary>
public sealed class FrostedGlassEffect : Component
{
    public Camera? camera;
    public int mScreenx;
    public int mScreeny;

    // The picture shown now; released when replaced so refreshes do not pile up screen-size textures.
    [Transient] private Texture2D? _picture;

    /// <summary>The picture currently shown (null before the first capture).</summary>
    public Texture2D? Picture => _picture;

    protected override void OnStart()
    {
        mScreenx = Engine.Camera.ScreenWidth;
        mScreeny = Engine.Camera.ScreenHeight;
        RefreshBackground();
    }

    protected override void OnEnabled() => RefreshBackground();

    protected override void OnDestroyed()
    {
        _picture?.Release();
        _picture = null;
    }

    public void RefreshBackground()
    {
        if (mScreenx <= 0) return;
        var main = Engine.Camera.Main;
        var frame = new RenderTexture(mScreenx, mScreeny, 0, "FrostedGlass capture");
        var picture = new Texture2D(mScreenx, mScreeny, "FrostedGlass") { Wrap = TextureWrap.Clamp };
        if (main is not null)
        {
            var previousTarget = main.TargetTexture;
            main.TargetTexture = frame;
            main.Render();
            RenderTexture.Active = frame;
            picture.ReadPixels(new RectInt(0, 0, mScreenx, mScreeny), 0, 0);
            picture.Apply();
            main.TargetTexture = previousTarget;
            RenderTexture.Active = null;
        }
        frame.Release();

        var old = _picture;
        _picture = picture;
        if (Owner.GetComponent<ISpriteTarget>() is { } image)
        {
            image.Sprite = Sprite.Create(picture, new Rect(0, 0, mScreenx, mScreeny), Vector2.Zero);
        }
        old?.Release();
    }
}
