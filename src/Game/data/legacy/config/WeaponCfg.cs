using Engine;

namespace Grimhold;

/// <summary>Reticle speeds of an older weapon, set with the content; no code reads them.</summary>
public sealed class WeaponCfg : Component
{
    public float expandSpeed;
    public float shrinkSpeed;

    public void ResetData()
    {
    }
}
