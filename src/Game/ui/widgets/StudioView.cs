using System.Numerics;

namespace Grimhold;

/// <summary>How a <see cref="ModelStudio"/>'s camera looks at its stage: its pose relative to the studio's root and its lens.</summary>
public sealed record StudioView(Vector3 Position, Vector3 Euler, float FieldOfView, float NearClip, float FarClip, float Depth);
