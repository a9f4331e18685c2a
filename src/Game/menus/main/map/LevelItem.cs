using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One level node of a chapter page: its label, its face by progress and its selection ring.</summary>
public sealed class LevelItem : Component
{
    public const int LockedImage = 0;
    public const int PassedImage = 1;
    public const int CurrentImage = 4;
    public const float RingGrowSeconds = 0.2f;
    public const float RingSettleSeconds = 0.05f;

    public ChapterEnum currentTag;
    public int currentIndex;
    public CheckpointData? checkData;

    /// <summary>Faces: 0 locked or not reached, 1 passed, 4 current (2 and 3 are never chosen).</summary>
    public SceneObject[] ImageState = [];

    /// <summary>Entry 1 is enabled on a passed node, entry 0 disabled on one neither passed nor current.</summary>
    public Button[] ButtonState = [];

    public SceneObject? curChoose;
    public Text? LevelNumTxt;

    protected override void OnCreate()
    {
        // Every face carries its own button, so whichever face shows answers the tap.
        foreach (var face in ImageState)
        {
            face.GetComponent<Button>()?.OnClick.AddListener(OnclickSelect);
        }
    }

    public void InitData() => checkData = CheckpointDataManager.GetCheckpointData(currentTag, currentIndex);

    public void RefreshPage()
    {
        InitData();
        if (LevelNumTxt is not null) LevelNumTxt.Value = $"{(int)currentTag}-{currentIndex}";
        if (checkData is not null && MapsPage.instance?.SelectData == checkData) ShowChoose();
        else HideChoose();
        var current = CheckpointDataManager.GetCurrentCheckpoint();
        if (checkData is not null && checkData == current)
        {
            SetLevelImage(CurrentImage);
        }
        else if (checkData is { Passed: true })
        {
            SetLevelImage(PassedImage);
            if (ButtonState.Length > 1) ButtonState[1].Interactable = true;
        }
        else
        {
            SetLevelImage(LockedImage);
            if (ButtonState.Length > 0) ButtonState[0].Interactable = false;
        }
    }

    public void SetLevelImage(int current)
    {
        for (var i = 0; i < ImageState.Length; i++) ImageState[i].SetActive(i == current);
    }

    public void ShowChoose()
    {
        if (MapsPage.instance?.SelectEffect is { } marker)
        {
            marker.Transform.SetParent(Transform, keepWorldPose: false);
            marker.Transform.SetAsFirstSibling();
            marker.Transform.LocalPosition = new Vector3(0, 0, -100);
        }
        if (curChoose is null) return;
        var ring = curChoose.Transform;
        Tweens.Kill(ring);
        ring.LocalScale = Vector3.Zero;
        curChoose.SetActive(true);
        ring.ScaleTo(1.2f, RingGrowSeconds).Then(() => ring.ScaleTo(1f, RingSettleSeconds));
    }

    public void HideChoose()
    {
        if (curChoose is null || !curChoose.ActiveSelf) return;
        var ring = curChoose.Transform;
        Tweens.Kill(ring);
        ring.LocalScale = Vector3.One;
        ring.ScaleTo(0f, RingGrowSeconds).Then(() => curChoose.SetActive(false));
    }

    /// <summary>A tap: an unlocked node becomes the selection (the info panel redrawn when it changed); every page's nodes are redrawn.</summary>
    public void OnclickSelect()
    {
        var map = MapsPage.instance;
        var level = CheckpointDataManager.GetCheckpointData(currentTag, currentIndex);
        if (map is null || level is not { Unlock: true }) return;
        if (map.SelectData != level)
        {
            map.SelectData = level;
            map.RefreshInfoPart();
        }
        foreach (var chapter in map.MapChapters) chapter.Refresh();
    }
}
