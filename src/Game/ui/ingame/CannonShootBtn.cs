using Engine;

namespace Grimhold;

/// <summary>The manned cannon's fire button: held it fires; a finger sliding off it lets go as a release does.</summary>
public sealed class CannonShootBtn : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public InGamePage? inGamePage;
    public Image? image;

    [Transient] private Color restColor = Color.White;

    /// <summary>The in-level page, also for the tutorial's copy of the button, which lives on the tutorial overlay.</summary>
    private InGamePage? Page => inGamePage ??= GetComponentInParent<InGamePage>() ?? Singleton<UiManager>.Instance?.GetPage(PageName.InGamePage) as InGamePage;

    protected override void OnCreate()
    {
        image ??= GetComponent<Image>();
        if (image is not null) restColor = image.Color;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (image is not null) image.Color = new Color(restColor.R * 0.5f, restColor.G * 0.5f, restColor.B * 0.5f, restColor.A);
        Page?.DoCannonShoot(true);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    private void Release()
    {
        if (image is not null) image.Color = restColor;
        Page?.DoCannonShoot(false);
    }
}
