using Engine;

namespace Grimhold;

/// <summary>One effect role: the template's name under "Prefabs/Effect/" (set by content) and the template once loaded.</summary>
public sealed class EffectResource
{
    public const string EFFECT_PREFAB_PATH = "Prefabs/Effect/";

    public string resName = "";

    [Transient] public SceneObject? resRef;

    /// <summary>
    /// The template, loaded on first use and kept. A missing one yields null and is tried again next time;
    /// the miss is logged so a misnamed entry shows up at once.
    /// </summary>
    public SceneObject? resource
    {
        get
        {
            if (resRef is not null) return resRef;
            var path = EFFECT_PREFAB_PATH + resName;
            resRef = Assets.TryLoad<SceneObject>(path);
            if (resRef is null) Log.Warning($"Effect template \"{path}\" not found.");
            return resRef;
        }
    }
}
