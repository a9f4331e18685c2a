/*
 * Clones the popup template under the hub at the anchor's position; the result is null when the
 * template or its ItemPopup component is missing.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

public sealed partial class MainPage
{
    public const string ItemPopupResource = "UI/ItemPopup";

    /// <summary>Sends <paramref name="icon"/> flying across the hub from where <paramref name="anchor"/> stands.</summary>
    public ItemPopup? ShowItemPopup(string icon, Transform anchor)
    {
        if (Assets.TryLoad<SceneObject>(ItemPopupResource) is not { } template) return null;
        var copy = SceneObject.Clone(template);
        var popup = copy.GetComponent<ItemPopup>();
        if (popup is not null) popup.iconName = icon;
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        // Follows the parenting because keepWorldPose: false keeps local values, so a world
        // position set earlier would shift.
        copy.Transform.Position = anchor.Position;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return popup;
    }
}
