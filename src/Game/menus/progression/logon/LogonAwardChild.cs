/*
 * Shows one calendar day according to its State and ReceiveTimes. The log-on page calls init for
 * each cell at every refresh and attaches the click itself, so nothing here grants an award. Cells
 * are reused, which is why each state sets again the parts that another state may have hidden or
 * tinted.
 */
using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One day of the log-on calendar: its name, award and count, and the button to receive it (again, for a video).</summary>
public sealed class LogonAwardChild : Component
{
    public const float WeaponIconTilt = -45f;
    public const float WeaponIconScale = 1.4f;

    public Text? Name;
    public Text? Count;
    public Image? Icon;
    public Button? ReceiveButton;
    public SceneObject? NameRoot;
    public SceneObject? VedioImage;
    public Text? ButtonName;

    /// <summary>0: a day not yet available and "RECEIVED"; 1: the label of a ready day or an offer again; 2: the count beside that label.</summary>
    public Color[] TextColor = [new(0.6f, 0.6f, 0.62f), new(1f, 0.95f, 0.84f), new(1f, 0.82f, 0.48f)];

    /// <summary>
    /// The day last shown, null before the first init.
    /// </summary>
    [Transient] public LogonAward? award;

    public void init(LogonAward day)
    {
        award = day;
        if (Name is not null) Name.Value = GameText.Get(day.Name ?? "");
        if (Count is not null) Count.Value = "X " + day.AwardCount.ToString(CultureInfo.InvariantCulture);
        if (Icon is not null)
        {
            Icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(day.Icon);
            Icon.PreserveAspect = true;
            var weapon = LogonGrant.IsWeapon(day);
            // Rotation and scale are written for other awards too, so a cell that held a weapon
            // goes back to upright and normal size.
            Icon.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, 0f, weapon ? WeaponIconTilt : 0f));
            Icon.Transform.LocalScale = new Vector3(weapon ? WeaponIconScale : 1f);
        }
        switch (day.State)
        {
            case 0:
                ReceiveButton?.Owner.SetActive(false);
                VedioImage?.SetActive(false);
                Count?.Owner.SetActive(true);
                NameRoot?.SetActive(false);
                Tint(Count, 0);
                break;
            case 1:
                Offer("RECEIVE", video: false);
                break;
            // Taken exactly once, the day is offered again for a video; with any other
            // ReceiveTimes it falls to the next case and reads "RECEIVED".
            case 2 when day.ReceiveTimes == 1:
                Offer("ONCE AGAIN", video: true);
                break;
            case 2:
                ReceiveButton?.Owner.SetActive(false);
                SetLabel("RECEIVED");
                VedioImage?.SetActive(false);
                Count?.Owner.SetActive(false);
                NameRoot?.SetActive(true);
                Tint(ButtonName, 0);
                break;
        }
        Owner.SetActive(true);
    }

    /// <summary>
    /// Shared by the first receipt and the repeat: both show button, count and name, and differ
    /// only in label and video icon.
    /// </summary>
    void Offer(string key, bool video)
    {
        ReceiveButton?.Owner.SetActive(true);
        SetLabel(key);
        VedioImage?.SetActive(video);
        Count?.Owner.SetActive(true);
        NameRoot?.SetActive(true);
        Tint(ButtonName, 1);
        Tint(Count, 2);
    }

    void SetLabel(string key)
    {
        if (ButtonName is not null) ButtonName.Value = GameText.Get(key);
    }

    void Tint(Text? text, int index)
    {
        // A colour list shorter than the index leaves the text's present colour.
        if (text is not null && index < TextColor.Length) text.Color = TextColor[index];
    }
}
