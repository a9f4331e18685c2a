using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A point light of a <see cref="ModelStudio"/>, placed relative to the studio's root.</summary>
public sealed record StudioLamp(Vector3 Position, float Intensity, float Range, Color Color);
