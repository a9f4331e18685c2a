using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The attribute rows and the sniper rifle's part view: its model, seen through the info area's viewport, and
/// the part buttons whose pick lights the part on the model.
/// </summary>
public sealed partial class WeaponPanel
{
    public const string ModelFolder = "Prefabs/UIWeapons/";

    /// <summary>The layer the panel's model studio draws on; no other camera of the menus draws it.</summary>
    public const int StudioLayer = 28;

    public static readonly Vector3 ModelRotation = new(0f, 235f, 0f);
    public static readonly Vector3 StudioPosition = new(0f, -2000f, 0f);
    public const float StudioFieldOfView = 30f;

    /// <summary>How far the camera stands from the model: frames a rifle across the viewport.</summary>
    public const float StudioDistance = 1.3f;

    public const float PartViewDrop = 200f;

    public RawImage? WeaponViewport;
    public List<WeaponModelEffect> WeaponModels = [];
    public WeaponModelEffect? CurrentModel;

    private ModelStudio? _studio;
    private Tween? _partViewMove;

    /// <summary>The camera the viewport shows; null before the panel first wakes.</summary>
    public Camera? StudioCamera => _studio?.Camera;

    private static readonly StudioView StudioShot = new(new Vector3(0f, 0f, -StudioDistance), Vector3.Zero, StudioFieldOfView, 0.05f, 20f, -50f);

    // A key light beside the camera: the menu scene's dusk alone leaves dark gunmetal black.
    private static readonly StudioLamp StudioKeyLight = new(new Vector3(0.6f, 0.8f, -1.2f), 2.2f, 4f, new Color(1f, 0.95f, 0.88f));

    // The models stand in a studio of their own, far below the menu scene, drawn only by the studio's camera
    // into the viewport's texture.
    private void CreateStudio()
    {
        _studio = new ModelStudio("(weapon panel) model studio", StudioPosition, StudioShot, StudioKeyLight, StudioLayer);
        if (WeaponViewport is not null) WeaponViewport.SourceCamera = _studio.Camera;
    }

    /// <summary>Every row for the gun: the weapon view, or the part view's values after upgrading <paramref name="part"/>.</summary>
    public void RefreshAttributes(WeaponData weapon, WeaponPartData? part)
    {
        foreach (var row in WeaponAttributes)
        {
            if (part is null) row.Refresh(weapon);
            else row.Refresh(weapon, part);
        }
    }

    /// <summary>Shows the model <paramref name="name"/>, loading it on first use; the others are kept hidden.</summary>
    public void DisplayWeaponModel(string? name)
    {
        CurrentModel = null;
        foreach (var model in WeaponModels)
        {
            if (!model.IsAlive()) continue;
            model.Owner.SetActive(false);
            if (model.Owner.Name == name) CurrentModel = model;
        }
        if (CurrentModel is null && !string.IsNullOrEmpty(name) && _studio is not null)
        {
            var template = Assets.Load<SceneObject>(ModelFolder + name);
            var copy = template is null ? null : SceneObject.Clone(template, _studio.Stage);
            if (copy is not null)
            {
                copy.Name = name;
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = Rotations.FromEuler(ModelRotation);
                copy.Transform.LocalScale = Vector3.One;
                ModelStudio.SetLayer(copy, StudioLayer);
                CurrentModel = copy.GetComponent<WeaponModelEffect>();
                if (CurrentModel is null) Log.Error($"\"{ModelFolder}{name}\" has no WeaponModelEffect on its root.");
                else WeaponModels.Add(CurrentModel);
            }
        }
        if (CurrentModel is null) return;
        CurrentModel.Owner.SetActive(true);
        FrameModel(CurrentModel.Owner);
        _studio?.SetShown(true);
    }

    // The stage moves the model so the middle of its parts sits in front of the camera.
    private void FrameModel(SceneObject model)
    {
        if (_studio is null) return;
        model.Transform.LocalPosition = Vector3.Zero;
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Count == 0) return;
        var bounds = renderers[0].WorldBounds;
        foreach (var renderer in renderers) bounds.Encapsulate(renderer.WorldBounds);
        model.Transform.Position -= bounds.Center - _studio.Stage.Position;
    }

    /// <summary>Names the part buttons and hides the part area.</summary>
    public void InitPartButtons()
    {
        for (var i = 0; i < PartButtons.Count; i++)
        {
            if (PartButtons[i].Name is { } label) label.Value = GameText.Get(((WeaponPartEnum)i).ToString());
        }
        PartsLayer?.Owner.SetActive(false);
    }

    /// <summary>A button per part the gun has; the picked one is marked and not pressable.</summary>
    public void RefrshPartButtons()
    {
        if (Current?.Parts is not { } parts) return;
        for (var i = 0; i < parts.Count && i < PartButtons.Count; i++)
        {
            var button = PartButtons[i];
            button.Select?.Owner.SetActive(i == WeaponPartIndex);
            if (button.Content is not null) button.Content.Interactable = i != WeaponPartIndex;
            button.Owner.SetActive(parts[i] != 0);
        }
        for (var i = parts.Count; i < PartButtons.Count; i++) PartButtons[i].Owner.SetActive(false);
    }

    /// <summary>Opens the part view on the bullet part: the strip drops away, the part buttons rise in its place.</summary>
    public void OpenPartView()
    {
        isPart = true;
        WeaponPartIndex = (int)WeaponPartEnum.BULLET;
        Refresh();
        if (WeaponLayer is null || DownAnchor is null) return;
        Tweens.Kill(WeaponLayer);
        _partViewMove = WeaponLayer.MoveLocalYTo(DownAnchor.LocalPosition.Y - PartViewDrop, SlideSeconds).Then(OnPartViewOpened);
        Refresh();
    }

    private void OnPartViewOpened()
    {
        _partViewMove = null;
        if (!isPart) return;
        if (CurrentModel is not null)
        {
            CurrentModel.ShowAction(WeaponModelActions.TakeApart);
            CurrentModel.SetHighLinghting(WeaponPartIndex);
        }
        WeaponLayer?.Owner.SetActive(false);
        if (PartsLayer is null || DownAnchor is null) return;
        PartsLayer.Owner.SetActive(true);
        Tweens.Kill(PartsLayer);
        PartsLayer.LocalPosition = DownAnchor.LocalPosition + new Vector3(0f, -PartViewDrop, 0f);
        PartsLayer.MoveLocalYTo(DownAnchor.LocalPosition.Y, SlideSeconds);
    }

    /// <summary>A part button: picks the part, moves the light to it and slides the info area in again.</summary>
    public void SelectWeaponPart(int index)
    {
        UiSounds.Confirm();
        WeaponPartIndex = index;
        RefreshInfo();
        RefrshPartButtons();
        CurrentModel?.SetHighLinghting(index);
        SlideInfoIn();
    }

    /// <summary>The hub's back while the part view is open: back to the strip, every part in its own material.</summary>
    public void OnBack()
    {
        // A back during the opening move stops it, so its end cannot open the part area over the strip.
        _partViewMove?.Kill();
        _partViewMove = null;
        isPart = false;
        Refresh();
        PartsLayer?.Owner.SetActive(false);
        if (WeaponLayer is not null && DownAnchor is not null)
        {
            WeaponLayer.Owner.SetActive(true);
            Tweens.Kill(WeaponLayer);
            WeaponLayer.LocalPosition = DownAnchor.LocalPosition + new Vector3(0f, -PartViewDrop, 0f);
            WeaponLayer.MoveLocalYTo(DownAnchor.LocalPosition.Y, SlideSeconds);
        }
        if (CurrentModel is not null)
        {
            CurrentModel.SetDefault();
            CurrentModel.ShowAction(WeaponModelActions.Assemble);
        }
    }
}
