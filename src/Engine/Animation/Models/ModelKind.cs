namespace Engine;

/// <summary>What a recipe file builds.</summary>
public enum ModelKind
{
    /// <summary>A live character or prop, with its animator.</summary>
    Body,

    /// <summary>The same hierarchy without an animator, for the physics to drive.</summary>
    Ragdoll,

    /// <summary>A severed limb: a few bones with their parts under a new root.</summary>
    Limb,
}
