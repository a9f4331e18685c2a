using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Bodies, colliders and limited joints placed on a skeleton's bones. The skeleton keeps its hierarchy;
/// each bone body writes its pose back to its bone.
/// </summary>
public sealed class Ragdoll
{
    private readonly Dictionary<string, RagdollBone> bones;

    private Ragdoll(Dictionary<string, RagdollBone> bones, IReadOnlyList<string> order)
    {
        this.bones = bones;
        Order = order;
    }

    /// <summary>Bone names in build order, parents before children.</summary>
    public IReadOnlyList<string> Order { get; }
    public IReadOnlyCollection<RagdollBone> Bones => bones.Values;
    public RagdollBone this[string name] => bones[name];
    public bool TryGetBone(string name, out RagdollBone bone) => bones.TryGetValue(name, out bone!);

    /// <summary>
    /// Adds a body, a collider and (below the root) a joint to every bone. Parents must be listed bones;
    /// an unknown or repeated name is an error naming the bone.
    /// </summary>
    public static Ragdoll Build(IReadOnlyList<RagdollBoneDefinition> definitions, float totalMass, int? layer = null)
    {
        Validate(definitions);
        var totalShare = definitions.Sum(s => MathF.Max(s.MassShare, 0f));
        var built = new Dictionary<string, RagdollBone>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var definition in OrderParentsFirst(definitions))
        {
            var obj = definition.Bone.Owner;
            if (layer is { } l) obj.Layer = l;
            var body = obj.GetComponent<RigidBody>() ?? obj.AddComponent<RigidBody>();
            body.Mass = totalShare > 0f ? MathF.Max(totalMass * MathF.Max(definition.MassShare, 0f) / totalShare, 0.05f) : totalMass / definitions.Count;
            body.AngularDrag = 0.5f;
            var collider = AddCollider(obj, definition.Shape);
            RagdollJoint? joint = null;
            if (definition.Parent is not null)
            {
                joint = obj.AddComponent<RagdollJoint>();
                joint.ConnectedBody = built[definition.Parent].Body;
                joint.Anchor = Vector3.Zero;
                if (definition.Limits is not null) joint.Limits = definition.Limits;
            }
            built[definition.Name] = new RagdollBone(definition.Name, definition.Bone, body, collider, joint);
            order.Add(definition.Name);
        }
        return new Ragdoll(built, order);
    }

    /// <summary>Switches a bone's object off, taking its joint, body and collider with it (a severed limb).</summary>
    public void Sever(string name)
    {
        if (bones.TryGetValue(name, out var bone)) bone.SceneObject.SetActive(false);
    }

    public void SetKinematic(bool kinematic)
    {
        // Index loop: the order is an interface, and a boxed enumerator per call would allocate every frame.
        for (var i = 0; i < Order.Count; i++) bones[Order[i]].Body.IsKinematic = kinematic;
    }

    /// <summary>Largest speed of any active bone body, m/s.</summary>
    public float MaxSpeed()
    {
        var max = 0f;
        foreach (var bone in bones.Values)
        {
            if (bone.Body.IsActiveAndEnabled) max = MathF.Max(max, bone.Body.Velocity.Length());
        }
        return max;
    }

    private static Collider AddCollider(SceneObject obj, ShapeGeometry shape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
            {
                var box = obj.AddComponent<BoxCollider>();
                box.Center = shape.Center;
                box.Size = shape.Size;
                return box;
            }
            case ShapeKind.Sphere:
            {
                var sphere = obj.AddComponent<SphereCollider>();
                sphere.Center = shape.Center;
                sphere.Radius = shape.Radius;
                return sphere;
            }
            case ShapeKind.Capsule:
            {
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Center = shape.Center;
                capsule.Radius = shape.Radius;
                capsule.Height = shape.Height;
                capsule.Direction = shape.Direction;
                return capsule;
            }
            default:
                throw new ArgumentException($"ragdoll bone '{obj.Name}': a {shape.Kind} shape cannot be a bone");
        }
    }

    private static void Validate(IReadOnlyList<RagdollBoneDefinition> definitions)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var definition in definitions)
        {
            if (!names.Add(definition.Name)) throw new ArgumentException($"ragdoll bone '{definition.Name}' is listed twice");
        }
        foreach (var definition in definitions)
        {
            if (definition.Parent is not null && !names.Contains(definition.Parent))
                throw new ArgumentException($"ragdoll bone '{definition.Name}': parent '{definition.Parent}' is not a listed bone");
        }
        if (definitions.Count(s => s.Parent is null) != 1) throw new ArgumentException("a ragdoll needs exactly one root bone (no parent)");
    }

    private static IEnumerable<RagdollBoneDefinition> OrderParentsFirst(IReadOnlyList<RagdollBoneDefinition> definitions)
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        var remaining = definitions.ToList();
        while (remaining.Count > 0)
        {
            var ready = remaining.FirstOrDefault(s => s.Parent is null || placed.Contains(s.Parent))
                        ?? throw new ArgumentException($"ragdoll bone '{remaining[0].Name}' is part of a parent loop");
            remaining.Remove(ready);
            placed.Add(ready.Name);
            yield return ready;
        }
    }
}
