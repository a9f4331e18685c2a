using Engine;

namespace Grimhold;

/// <summary>A tip offering the store or a video, with what to run after the video.</summary>
public sealed class UITip : Component
{
    public Text? content;
    public Action? callback;

    public void SetContent(string _content, Action? cb)
    {
        if (content is not null) content.Value = _content;
        callback = cb;
    }

    /// <summary>Opens the store on its first tab (the store is a page of the page manager here).</summary>
    public void OnGoToShopPressed()
    {
        Singleton<UiManager>.Instance?.ShowPage(PageName.StorePage, page => (page as IStoreTab)?.SelectTab(0));
        Dismiss();
    }

    public void OnVideoPressed()
    {
        Dismiss();
        callback?.Invoke();
    }

    private void Dismiss()
    {
        Owner.SetActive(false);
        SceneObject.Destroy(Owner);
    }
}
