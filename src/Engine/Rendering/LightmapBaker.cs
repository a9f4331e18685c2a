/*
 * Computes the map texel by texel on the CPU from the renderers, sun and scene settings as they
 * stand at the call. BakeGround gathers the other renderers' world boxes once; for each texel
 * FootprintDistance drives the darkening of sky light and Blocked tests a handful of rays for the
 * soft sun shadow. The finished texture is appended to LightmapSettings.Lightmaps and the ground
 * stores its index there. LightmapSettings.LoadFrom clears that list, so a bake has to come after
 * it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Bakes a light map for flat ground in code (there are no baked maps in content): sky light darkened near
/// objects standing on it, plus sun light with soft shadows of every other mesh renderer's bounds.
/// The map holds half the light (0.5 is neutral), as lit shaders read it.
/// </summary>
public static class LightmapBaker
{
    private static readonly Vector2[] Jitter = [new(0, 0), new(0.6f, 0.2f), new(-0.4f, 0.5f), new(-0.2f, -0.6f), new(0.5f, -0.4f)];

    /// <summary>Bakes <paramref name="ground"/> (a mesh whose uv spans its X-Z bounds, like the plane), installs the map and returns it.</summary>
    public static Texture2D BakeGround(MeshRenderer ground, int resolution = 192, float softness = 0.06f)
    {
        var mesh = ground.Mesh ?? throw new ArgumentException($"{ground} has no mesh to bake.");
        var occluders = new List<Bounds>();
        foreach (var renderer in Renderer.All)
        {
            if (renderer == ground || renderer is not MeshRenderer { Mesh: not null }) continue;
            occluders.Add(renderer.WorldBounds);
        }
        var settings = Scenes.Settings;
        var sun = Light.Sun;
        var toSun = sun is null ? Vector3.UnitY : -sun.Transform.Forward;
        var sunLight = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        var sky = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
        var up = Vector3.Normalize(ground.Transform.TransformDirection(Vector3.UnitY));
        var facing = MathF.Max(0f, Vector3.Dot(up, toSun));
        // The cross product shrinks to zero when both vectors are parallel, so a near-vertical sun
        // (including the straight-up default without a sun) is crossed with X instead of Y.
        var side = Vector3.Normalize(Vector3.Cross(toSun, MathF.Abs(toSun.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var side2 = Vector3.Cross(toSun, side);

        var local = mesh.Bounds;
        var m = ground.Transform.LocalToWorldMatrix;
        var map = new Texture2D(resolution, resolution, "Baked " + ground.Owner.Name) { Wrap = TextureWrap.Clamp, KeepPixelsAfterUpload = false };
        for (var y = 0; y < resolution; y++)
        {
            for (var x = 0; x < resolution; x++)
            {
                var u = (x + 0.5f) / resolution;
                var v = (y + 0.5f) / resolution;
                var p = new Vector3(Mathx.Lerp(local.Min.X, local.Max.X, u), local.Center.Y, Mathx.Lerp(local.Min.Z, local.Max.Z, v));
                // Lifted slightly along the ground's normal so the shadow rays start above the
                // surface.
                var world = Vector3.Transform(p, m) + up * 0.01f;

                var occlusion = 1f;
                foreach (var box in occluders)
                {
                    // A box whose underside is more than 0.4 above the point doesn't darken the
                    // sky light, yet it still casts a sun shadow below.
                    if (box.Min.Y > world.Y + 0.4f) continue;
                    var distance = FootprintDistance(box, world);
                    // Under the box (distance 0) the factor is 0.45, at 0.35 away about 0.8, then
                    // it fades to 1. Factors multiply, so two boxes over one point leave about
                    // 0.2.
                    occlusion *= 1f - 0.55f * MathF.Exp(-distance / 0.35f);
                }

                var lit = 0f;
                if (facing > 0f)
                {
                    foreach (var j in Jitter)
                    {
                        // With softness 0.06 the offsets are scaled by 0.24, so (0.6, 0.2) tilts
                        // the ray by 0.144 and 0.048 along the two side axes.
                        var direction = Vector3.Normalize(toSun + (side * j.X + side2 * j.Y) * softness * 4f);
                        if (!Blocked(occluders, new Ray(world, direction))) lit += 1f;
                    }
                    lit /= Jitter.Length;
                }
                var light = sky * occlusion + sunLight * facing * lit;
                map.SetPixel(x, y, new Color(light.X * 0.5f, light.Y * 0.5f, light.Z * 0.5f, 1f));
            }
        }
        map.Apply();

        LightmapSettings.Lightmaps.Add(new LightmapData { LightmapColor = map });
        ground.LightmapIndex = LightmapSettings.Lightmaps.Count - 1;
        ground.LightmapScaleOffset = new Vector4(1, 1, 0, 0);
        return map;
    }

    private static bool Blocked(List<Bounds> occluders, Ray ray)
    {
        foreach (var box in occluders)
        {
            if (box.IntersectRay(ray) is not null) return true;
        }
        return false;
    }

    private static float FootprintDistance(Bounds box, Vector3 point)
    {
        // Inside the box's range both differences are negative and give 0. For a range of 2 to 4
        // and a point at 5 they are -3 and 1, so dx is 1. Height is ignored.
        var dx = MathF.Max(0f, MathF.Max(box.Min.X - point.X, point.X - box.Max.X));
        var dz = MathF.Max(0f, MathF.Max(box.Min.Z - point.Z, point.Z - box.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
