namespace Engine.Physics;

/// <summary>What the physics world reads live from the owner of a shape: its object's name and layer.</summary>
internal interface IShapeOwner
{
    string Name { get; }
    int Layer { get; }
}
