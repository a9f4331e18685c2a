using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A spinner shown while something takes time.</summary>
public sealed class WaitingPopup : GamePage
{
    public const float DegreesPerSecond = 180f;

    public Transform? Trans;
    public bool isRotate;

    public override void Show()
    {
        base.Show();
        isRotate = true;
    }

    /// <summary>Hides and also leaves the popup stack: a hidden spinner must not stay the page the back key acts on.</summary>
    public override void Hide()
    {
        base.Hide();
        isRotate = false;
        if (manager is { } ui && ui.PopupStack.Remove(this)) ui.SetCurrentPage();
    }

    protected override void OnStep()
    {
        if (!isRotate || Trans is null) return;
        var angles = Trans.LocalEulerAngles;
        Trans.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + DegreesPerSecond * GameTime.UnscaledDelta);
    }
}
