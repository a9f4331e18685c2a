namespace Engine;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> multiplies every graphic below (a plain property so fades
/// can drive it), <see cref="Interactable"/> false disables every selectable below, <see cref="BlocksRaycasts"/>
/// false lets pointer events pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>Groups above this one are ignored for alpha and interactability.</summary>
    public bool IgnoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Mathx.Clamp01(value);
    }

    /// <summary>Whether the selectables under <paramref name="obj"/> may be used, by the groups above it.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.IsActiveAndEnabled) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
