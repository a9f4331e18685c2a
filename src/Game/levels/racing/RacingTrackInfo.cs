using Engine;
using Grimhold;

namespace RacingMode;

/// <summary>
/// One piece of road. It applies its recorded light maps and batches its meshes when made, and puts itself
/// away once its end lies far enough behind the car; streaming only looks ahead, so it never returns.
/// </summary>
public sealed class RacingTrackInfo : Component
{
    /// <summary>How far behind the car a piece's end may lie before it is put away (m).</summary>
    public const float LeaveDistance = 500f;

    public Transform? StartPoint;
    public Transform? EndPoint;
    public List<RacingModeLightInfo> lightInfos = [];

    protected override void OnCreate()
    {
        DeserializableBakedLightInfo();
        StaticBatching.Combine(Owner);
    }

    /// <summary>Records every renderer's light-map assignment (a content preparation step).</summary>
    public void SerializableBakedLightInfo()
    {
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            lightInfos.Add(new RacingModeLightInfo { renderer = renderer, lightMapIndex = renderer.LightmapIndex, lightMapScaleOffset = renderer.LightmapScaleOffset });
    }

    public void DeserializableBakedLightInfo()
    {
        foreach (var info in lightInfos)
        {
            if (info.renderer is not { } renderer) continue;
            renderer.LightmapIndex = info.lightMapIndex;
            renderer.LightmapScaleOffset = info.lightMapScaleOffset;
        }
    }

    protected override void OnFixedStep()
    {
        if (RacingSceneManager.Instance is not { } race || race.Car is not { } car || EndPoint is null) return;
        if (race.GameState is not (RacingState.RACING or RacingState.GAME_OVER)) return;
        if (car.Transform.Position.Z - EndPoint.Position.Z > LeaveDistance) Owner.SetActive(false);
    }
}
