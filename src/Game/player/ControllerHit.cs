using System.Numerics;
using Engine.Physics;

namespace Grimhold;

/// <summary>What a moving body ran into: the collider, where, and the direction the body was moving.</summary>
public readonly record struct ControllerHit(Collider collider, Vector3 point, Vector3 moveDirection);
