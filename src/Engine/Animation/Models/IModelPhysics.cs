namespace Engine;

/// <summary>
/// The physics module's hook into the model kit: called for every model template built, it turns the
/// <see cref="ColliderShape"/>s into colliders and, for ragdolls and limbs, adds rigid bodies and joints from
/// <see cref="CharacterModel.Joints"/>.
/// </summary>
public interface IModelPhysics
{
    void Build(SceneObject model, ModelKind kind);
}
