/*
 * Turns a recipe into a finished object tree in one pass. Build picks the route by kind: a body is
 * built from its own recipe, while a ragdoll or limb first loads the recipe it refers to and
 * builds from that one's data. A ModelBuild then holds the state of a single build: the root, its
 * CharacterModel and a name table that bones, nodes and attachments fill and later steps look
 * parents up in. The steps therefore depend on their order. The physics hook comes last, once
 * shapes and joints are complete.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Builds dormant object templates from model recipes: the rig's bones (named as the rig says, so the
/// game's bone paths work), a primitive part object per recipe part ("Mesh_" + part name) under its bone or
/// node, a <see cref="ColliderShape"/> on each hit zone's bone, armour sets and weapons (hidden), attachments,
/// the animator and a <see cref="CharacterModel"/> on the root. Ragdolls get the same hierarchy (attachments
/// included) without the animator; limbs get their bones under a new root.
/// </summary>
public static class ModelBuilder
{
    /// <summary>Set by the physics module: called for every template built.</summary>
    public static IModelPhysics? Physics { get; set; }

    public static SceneObject Build(ModelRecipe recipe)
    {
        // An abstract recipe is refused before any object is made.
        if (recipe.IsAbstract) throw new ContentException(recipe.File, "/", "Abstract", "an abstract recipe is only a base for others");
        var root = recipe.Kind switch
        {
            ModelKind.Ragdoll => BuildRagdoll(recipe),
            ModelKind.Limb => BuildLimb(recipe),
            _ => new ModelBuild(recipe, ModelKind.Body, recipe.Name).Body(),
        };
        root.IsTemplateRoot = true;
        // The hook gets the requested recipe's kind, and is skipped when no physics module has set
        // it.
        Physics?.Build(root, recipe.Kind);
        return root;
    }

    /// <summary>
    /// A failed load is blamed on the recipe holding the reference, with the field to correct, as
    /// the missing recipe has no file to name.
    /// </summary>
    private static ModelRecipe Source(ModelRecipe recipe, string reference, string field) =>
        Assets.Load<ModelRecipe>(reference) ?? throw new ContentException(recipe.File, "/", field, $"no recipe \"{reference}\"");

    /// <summary>
    /// Only the name comes from the ragdoll recipe itself; bones, parts, zones and joints are the
    /// source's. CharacterModel.Recipe therefore holds the source's path, and content errors during
    /// the build name the source's file.
    /// </summary>
    private static SceneObject BuildRagdoll(ModelRecipe recipe)
    {
        var source = Source(recipe, recipe.Data.RagdollOf!, "RagdollOf");
        var name = recipe.Data.Name.Length > 0 ? recipe.Data.Name : recipe.Name;
        return new ModelBuild(source, ModelKind.Ragdoll, name).Body();
    }

    /// <summary>
    /// Works like BuildRagdoll, but also needs the limb's entry in the source. The object is named
    /// after the limb when the recipe gives no name.
    /// </summary>
    private static SceneObject BuildLimb(ModelRecipe recipe)
    {
        var source = Source(recipe, recipe.Data.LimbOf!, "LimbOf");
        if (!source.Data.Limbs.TryGetValue(recipe.Data.Limb!, out var limb))
        {
            throw new ContentException(recipe.File, "/", "Limb", $"\"{source.Path}\" has no limb '{recipe.Data.Limb}'");
        }
        var name = recipe.Data.Name.Length > 0 ? recipe.Data.Name : recipe.Data.Limb!;
        return new ModelBuild(source, ModelKind.Limb, name).Limb(limb, recipe.Data.Limb!);
    }

    /// <summary>One build of one recipe.</summary>
    private sealed class ModelBuild(ModelRecipe recipe, ModelKind kind, string name)
    {
        private readonly ModelData _data = recipe.Data;
        /// <summary>
        /// Lookup table for parents during the build: bone roles, node names and attachment names
        /// share it, compared case-sensitively.
        /// </summary>
        private readonly Dictionary<string, Transform> _named = new(StringComparer.Ordinal);
        /// <summary>
        /// Renderers of unprefixed parts, keyed by the object they hang from. AddZones reads it
        /// once, so attachment parts, which are added afterwards, belong to no zone.
        /// </summary>
        private readonly Dictionary<Transform, List<Component>> _renderers = [];
        private SceneObject _root = null!;
        private CharacterModel _model = null!;

        private string File => recipe.File;

        /// <summary>
        /// Builds a body or a ragdoll. Bones must exist before nodes, both before parts and zones,
        /// and base parts before AddZones, which shares out their renderers. Joints need the zones.
        /// </summary>
        public SceneObject Body()
        {
            Begin();
            if (_data.Rig is { } rig)
            {
                foreach (var bone in rig.Bones)
                {
                    // The rig must list a parent before its children, since the indexer throws on
                    // a role not placed yet. Offsets scale per axis: Y 0.4 at Scale 1.5 and a
                    // BoneScale Y of 1.1 gives 0.4 * 1.5 * 1.1 = 0.66.
                    var parent = bone.Parent is null ? _root.Transform : _named[bone.Parent];
                    Place(bone.Role, bone.Name, parent, bone.Position * _data.Scale * _data.BoneScale.GetValueOrDefault(bone.Role, Vector3.One), bone.Rotation);
                }
            }
            PlaceNodes();
            foreach (var (node, parts) in _data.Parts) AddParts(Lookup(node, $"Parts.{node}"), node, parts, "");
            AddZones();
            for (var i = 0; i < _data.PartVariants.Length; i++)
            {
                var set = new List<SceneObject>();
                foreach (var (node, parts) in _data.PartVariants[i])
                {
                    // The index in the prefix tells the sets apart ("Variant0_Mesh_vest"), and a
                    // non-empty prefix keeps these parts out of _renderers.
                    set.AddRange(AddParts(Lookup(node, $"PartVariants[{i}].{node}"), node, parts, $"Variant{i}_", active: false));
                }
                _model.PartVariants.Add(set);
            }
            for (var i = 0; i < _data.AttachmentVariants.Length; i++)
            {
                _model.AttachmentVariants.Add(Attach(_data.AttachmentVariants[i], $"AttachmentVariants[{i}]", active: false));
            }
            // Attachments come after the variants, and each registers its name, so an attachment
            // can hang from a variant or from one listed before it.
            for (var i = 0; i < _data.Attachments.Length; i++) Attach(_data.Attachments[i], $"Attachments[{i}]", active: true);
            if (kind == ModelKind.Body)
            {
                if (_data.Controller is { } controller) _root.AddComponent(new Animator { Controller = controller });
            }
            else
            {
                AddJoints();
            }
            _model.Limbs.AddRange(_data.Limbs.Keys);
            return _root;
        }

        /// <summary>
        /// Builds only the listed bones and their parts; nodes, variants and attachments are left
        /// out. With bones A, B where B's rig parent is A, A sits at the root's origin and B keeps
        /// its scaled offset below A.
        /// </summary>
        public SceneObject Limb(LimbData limb, string limbName)
        {
            Begin();
            var rig = _data.Rig ?? throw new ContentException(File, "/", "Rig", "limbs need a rig");
            for (var i = 0; i < limb.Bones.Length; i++)
            {
                var role = limb.Bones[i];
                var bone = rig.Find(role) ?? throw new ContentException(File, $"Limbs.{limbName}", $"Bones[{i}]", $"the rig has no bone '{role}'");
                // A bone counts as under the limb only if its rig parent was placed earlier in
                // this loop, so Bones must run from the top down. Any other bone goes to the root
                // at zero offset, which drops its distance from the body.
                var underLimb = i > 0 && bone.Parent is not null && _named.ContainsKey(bone.Parent);
                var parent = underLimb ? _named[bone.Parent!] : _root.Transform;
                var position = underLimb ? bone.Position * _data.Scale * _data.BoneScale.GetValueOrDefault(role, Vector3.One) : Vector3.Zero;
                Place(role, bone.Name, parent, position, bone.Rotation);
                if (_data.Parts.TryGetValue(role, out var parts)) AddParts(_named[role], role, parts, "");
            }
            if (_data.Zones.TryGetValue(limb.Zone, out var zone) && limb.Bones.Length > 0)
            {
                // The shape goes on the root, but the first bone's role is passed so that its
                // PartScale still applies. A zone name absent from Zones gives neither collider
                // nor joint.
                AddCollider(_root, limb.Zone, zone, limb.Bones[0]);
                // Only the mass is taken from the zone's ragdoll entry, or 0.05 when there is
                // none; bend, swing and twist are not copied.
                _model.Joints.Add(new RagdollJoint { Zone = limb.Zone, Bone = _root.Transform, Mass = _data.Ragdoll.GetValueOrDefault(limb.Zone)?.Mass ?? 0.05f });
            }
            return _root;
        }

        /// <summary>
        /// Must run before any other step, since they all write to the root or the model it
        /// creates.
        /// </summary>
        private void Begin()
        {
            _root = NewObject(name, null);
            _model = new CharacterModel { Recipe = recipe.Path, Kind = kind, Scale = _data.Scale };
            _root.AddComponent(_model);
        }

        /// <summary>
        /// Registers the object twice: in _named for the rest of the build, and in the model's
        /// Bones for use afterwards. An existing key is overwritten, and the position must already
        /// be scaled.
        /// </summary>
        private Transform Place(string key, string objectName, Transform parent, Vector3 position, Quaternion rotation)
        {
            var obj = NewObject(objectName, parent);
            obj.Transform.SetLocalPositionAndRotation(position, rotation);
            _named[key] = obj.Transform;
            _model.Bones[key] = obj.Transform;
            return obj.Transform;
        }

        /// <summary>
        /// Nodes may be listed in any order. If "muzzle" hangs from "barrel" but comes first, pass
        /// one skips it and places "barrel", and pass two places "muzzle". Every pass removes at
        /// least one node or throws, so the loop ends.
        /// </summary>
        private void PlaceNodes()
        {
            var pending = _data.Nodes.ToList();
            while (pending.Count > 0)
            {
                var placed = pending.RemoveAll(entry =>
                {
                    var (nodeName, node) = entry;
                    Transform? parent = node.Parent.Length == 0 ? _root.Transform : _named.GetValueOrDefault(node.Parent);
                    if (parent is null) return false;
                    // Place would replace the existing entry, and later lookups would then find
                    // the node instead of the bone.
                    if (_named.ContainsKey(nodeName)) throw new ContentException(File, $"Nodes.{nodeName}", null, "a bone or node already has this name");
                    var t = Place(nodeName, nodeName, parent, node.Position * _data.Scale, node.Rotation);
                    t.Owner.SetActiveSilently(node.Active);
                    if (kind == ModelKind.Body && node.Controller is { } controller)
                    {
                        t.Owner.AddComponent(new Animator { Controller = controller, UnscaledTime = node.UnscaledTime });
                    }
                    return true;
                });
                // Nothing placed means that the remaining nodes name a missing parent or wait on
                // each other in a circle; the first one is reported.
                if (placed == 0)
                {
                    var (nodeName, node) = pending[0];
                    throw new ContentException(File, $"Nodes.{nodeName}", "Parent", $"no bone or node '{node.Parent}'");
                }
            }
        }

        /// <summary>
        /// An empty name means the model's root. The path serves only to locate the entry in the
        /// error.
        /// </summary>
        private Transform Lookup(string node, string path) =>
            node.Length == 0 ? _root.Transform
            : _named.GetValueOrDefault(node) ?? throw new ContentException(File, path, null, $"no bone or node '{node}'");

        /// <summary>
        /// Sizes and offsets are multiplied per axis by the node's PartScale and the model's Scale:
        /// size 0.1 on each axis with PartScale (1, 2, 1) and Scale 1.5 becomes (0.15, 0.3, 0.15).
        /// Null parts are skipped, so the returned list can be shorter than the input.
        /// </summary>
        private List<SceneObject> AddParts(Transform parent, string node, Dictionary<string, PartData> parts, string prefix, bool active = true)
        {
            var scale = _data.PartScale.GetValueOrDefault(node, Vector3.One) * _data.Scale;
            var made = new List<SceneObject>();
            foreach (var (partName, part) in parts)
            {
                if (part is null) continue;
                var obj = NewObject($"{prefix}Mesh_{partName}", parent);
                obj.Transform.SetLocalPositionAndRotation(part.Position * scale, part.Rotation);
                obj.SetActiveSilently(active);
                var renderer = PartFactory.AddRenderer(obj, part.Shape, part.Size * scale, Colour(part, $"Parts.{node}.{partName}"));
                if (prefix.Length == 0)
                {
                    if (!_renderers.TryGetValue(parent, out var list)) _renderers[parent] = list = [];
                    list.Add(renderer);
                }
                made.Add(obj);
            }
            return made;
        }

        private Color Colour(PartData part, string path)
        {
            // The palette is tried first, so an entry whose key looks like a hex code wins over
            // the code itself.
            if (!_data.Palette.TryGetValue(part.Color, out var colour) && !Color.TryParseHex(part.Color, out colour))
            {
                throw new ContentException(File, path, "Color", $"'{part.Color}' is neither a palette name nor #rrggbb");
            }
            // Tint leaves alpha alone and cannot push a channel past 1: at tint 1.5, 0.6 becomes
            // 0.9 and 0.8 stops at 1.
            var t = part.Tint;
            return new Color(Mathx.Clamp01(colour.R * t), Mathx.Clamp01(colour.G * t), Mathx.Clamp01(colour.B * t), colour.A);
        }

        /// <summary>
        /// Puts colliders on the zone bones, then shares out the base parts' renderers. It needs
        /// all zone bones collected first, because the nearest one above a part may be listed last.
        /// </summary>
        private void AddZones()
        {
            var bones = new HashSet<Transform>();
            foreach (var (zoneName, zone) in _data.Zones)
            {
                var bone = Lookup(zone.Bone, $"Zones.{zoneName}");
                AddCollider(bone.Owner, zoneName, zone, zone.Bone);
                _model.Zones.Add(new ModelZone { Name = zoneName, Bone = bone });
                bones.Add(bone);
            }
            // A zone's piece: the parts on its bone, then those on the bones below it that no nearer zone claims
            // (a hand goes with its forearm, a neck with its chest). Parts under no zone (an overhead bar) are in none.
            foreach (var zone in _model.Zones)
            {
                if (_renderers.TryGetValue(zone.Bone!, out var own)) zone.Renderers.AddRange(own);
            }
            foreach (var (holder, renderers) in _renderers)
            {
                // Parts directly on a zone bone were handed out by the loop above; going on would
                // add them twice.
                if (bones.Contains(holder)) continue;
                var up = holder.Parent;
                while (up is not null && !bones.Contains(up)) up = up.Parent;
                // No zone bone up to the top leaves the parts unclaimed. Otherwise Find must
                // succeed, as the set holds just the bones of these zones.
                if (up is not null) _model.Zones.Find(z => z.Bone == up)!.Renderers.AddRange(renderers);
            }
        }

        /// <summary>
        /// The box scales per axis, but a radius is one number and takes the larger of X and Z:
        /// radius 0.1 at scale (1.2, 1, 0.9) becomes 0.12. Height follows Y.
        /// </summary>
        private void AddCollider(SceneObject target, string zoneName, ZoneData zone, string boneRole)
        {
            var scale = _data.PartScale.GetValueOrDefault(boneRole, Vector3.One) * _data.Scale;
            var uniform = MathF.Max(scale.X, scale.Z);
            target.AddComponent(new ColliderShape
            {
                Zone = zoneName,
                Kind = zone.Kind,
                Center = zone.Center * scale,
                Size = zone.Size * scale,
                Radius = zone.Radius * uniform,
                Height = zone.Height * scale.Y,
                Direction = zone.Direction,
            });
        }

        /// <summary>
        /// Needs AddZones to have run, because both the joint and its parent are checked against
        /// the model's zones. Entries may come in any order, as the parent is stored by name.
        /// </summary>
        private void AddJoints()
        {
            foreach (var (zoneName, joint) in _data.Ragdoll)
            {
                var zone = _model.Zone(zoneName) ?? throw new ContentException(File, $"Ragdoll.{zoneName}", null, "no hit zone of this name");
                if (joint.Parent.Length > 0 && _model.Zone(joint.Parent) is null)
                {
                    throw new ContentException(File, $"Ragdoll.{zoneName}", "Parent", $"no hit zone '{joint.Parent}'");
                }
                _model.Joints.Add(new RagdollJoint
                {
                    Zone = zoneName,
                    Parent = joint.Parent,
                    Bone = zone.Bone,
                    Mass = joint.Mass,
                    Bend = joint.Bend,
                    Swing = joint.Swing,
                    Twist = joint.Twist,
                    Axis = joint.Axis,
                });
            }
        }

        /// <summary>
        /// Hangs a copy of another model, or a plain object, from a bone, node or earlier
        /// attachment. This model's Scale applies to the offset and the extra parts, not to the
        /// copied model's own sizes.
        /// </summary>
        private SceneObject Attach(AttachmentData attachment, string path, bool active)
        {
            var parent = Lookup(attachment.Parent, path);
            SceneObject obj;
            if (attachment.Model is { } model)
            {
                var template = Assets.Load<SceneObject>(model) ?? throw new ContentException(File, path, "Model", $"no model \"{model}\"");
                obj = Cloner.Clone(template, null, null, null, attach: false);
                // The copy is now a branch of this template, whose own root gets the flag in
                // Build.
                obj.IsTemplateRoot = false;
                if (attachment.Name.Length > 0) obj.Name = attachment.Name;
                obj.Transform.AttachWithoutNotify(parent);
            }
            else
            {
                obj = NewObject(attachment.Name.Length > 0 ? attachment.Name : "Attachment", parent);
            }
            obj.Transform.SetLocalPositionAndRotation(attachment.Position * _data.Scale, attachment.Rotation);
            obj.SetActiveSilently(active);
            // A bone, node or earlier attachment of the same name keeps its entry. Attachments are
            // not added to the model's Bones, so FindBone does not find them.
            _named.TryAdd(obj.Name, obj.Transform);
            // The parts stay active themselves; a hidden variant is switched off at its top
            // object, so ShowVariants needs to toggle only that one.
            AddParts(obj.Transform, obj.Name, attachment.Parts, "", active: true);
            return obj;
        }

        private static SceneObject NewObject(string objectName, Transform? parent)
        {
            var obj = new SceneObject(objectName, null, null);
            if (parent is not null) obj.Transform.AttachWithoutNotify(parent);
            return obj;
        }
    }
}
