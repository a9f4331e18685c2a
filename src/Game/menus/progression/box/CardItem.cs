using System.Globalization;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// One dealt card of the box page. Its item is already granted; the card only reveals it: it floats face down
/// until tapped, then shakes (its animator's "OpenCard"), plays its quality's sound and light, lights one star per
/// quality, turns over and counts itself off on the page.
/// </summary>
public sealed class CardItem : Component
{
    public const int WeaponDebrisBadge = 7;
    public const int PropDebrisBadge = 8;
    public const int FirstDebrisId = 8001;
    public const float WeaponTilt = -30f;
    public const float WeaponWidth = 200f;
    public const float PulseScale = 1.2f;
    public const float PulseUpSeconds = 0.1f;
    public const float PulseDownSeconds = 0.5f;
    public const float TurnSeconds = 0.5f;
    public const string OpenCardParameter = "OpenCard";

    public Sprite?[] CommonSprite = [];
    public SceneObject? Model;
    public SceneObject? CardInfo;
    public SceneObject? Card;
    public SceneObject? NewTip;
    [Transient] public ItemData? data;
    public int BoxDataId;
    public SceneObject[] Stars = [];
    public Sprite?[] cardSprite = [];
    public Image? cardImg;
    public Image? NomalImg;
    public SceneObject? bgItem;
    public SceneObject? PraticlAll;
    public SceneObject[] PraticlQuality = [];
    public AudioClip?[] QualityAudio = [];
    public Text? NumTxt;
    public Text? QualityTxt;
    public Text? RewardNameTxt;
    public Image? RewardIcon;
    [Transient] public BoxPage? CurBox;
    public Animator? ani;

    [Transient] private bool _turned;

    /// <summary>The card's row of the box table (an empty row when the ID names none).</summary>
    public BoxData Row => BoxDataManager.GetItemById(BoxDataId);

    /// <summary>Whether the card has begun to turn over.</summary>
    public bool Turned => _turned;

    /// <summary>Draws the face-down card: picture, badge, name and amount ready beneath, then starts its float.</summary>
    public void RefreshPage()
    {
        var row = Row;
        if (GetComponent<OpenCardAni>() is { } relay) relay.curCard = this;
        RestCard();
        QualityTxt?.Owner.SetActive(data?.ItemTag == ItemType.Debris);
        SetIcon(row.ItemID);
        bgItem?.SetActive(row.ItemID > 8000);
        if (RewardNameTxt is not null) RewardNameTxt.Value = GameText.Get(data?.Name ?? "");
        if (NumTxt is not null) NumTxt.Value = "X" + row.ItemCount.ToString(CultureInfo.InvariantCulture);
        Float();
    }

    public void RestCard()
    {
        Model?.SetActive(true);
        Card?.SetActive(false);
        PraticlAll?.SetActive(false);
        NewTip?.SetActive(false);
    }

    /// <summary>The picture and badge of item <paramref name="id"/>: currencies, fragments (by what they build) and the rest.</summary>
    public void SetIcon(int id)
    {
        var ui = Singleton<UiManager>.Instance;
        if (id is >= 1 and <= 3)
        {
            SetImage(cardImg, Entry(CommonSprite, id - 1));
            RewardIcon?.Owner.SetActive(true);
            SetImage(RewardIcon, ui?.GetSprite(ItemDataManager.GetCommonItem(id)?.Icon));
            return;
        }
        if (id < FirstDebrisId)
        {
            RewardIcon?.Owner.SetActive(false);
            SetImage(cardImg, ui?.GetSprite(ItemDataManager.GetItemData(id)?.Icon ?? data?.Icon));
            return;
        }
        RewardIcon?.Owner.SetActive(true);
        var debris = DebrisDataManager.GetDebrisData(id);
        var built = debris is null ? null : ItemDataManager.GetItemData(debris.ItemID);
        if (built is null)
        {
            Log.Error($"CardItem: fragment {id} names no item it builds; the card shows the fragment's own icon.");
            SetImage(cardImg, ui?.GetSprite(debris?.Icon ?? data?.Icon));
            return;
        }
        if (built.ItemTag == ItemType.Prop) SetImage(RewardIcon, Entry(CommonSprite, PropDebrisBadge));
        if (built.ItemTag == ItemType.Weapon && cardImg is not null)
        {
            cardImg.Transform.RotateLocalTo(new Vector3(0f, 0f, WeaponTilt), 0.1f);
            if (cardImg.RectTransform is { } rect) rect.SizeDelta = new Vector2(WeaponWidth, rect.SizeDelta.Y);
            SetImage(RewardIcon, Entry(CommonSprite, WeaponDebrisBadge));
        }
        SetImage(cardImg, ui?.GetSprite(built.Icon));
    }

    /// <summary>The tap on the face-down side: the animator's shake ends in <see cref="OpenCard"/>.</summary>
    public void OnclickModel()
    {
        UiSounds.Confirm();
        if (_turned) return;
        if (ani is not null && ani.HasParameter(OpenCardParameter)) ani.SetBool(OpenCardParameter, true);
        else OpenCard();
    }

    /// <summary>Turns the card over once: sound, frame, light and stars of its quality, then counts it off.</summary>
    public void OpenCard()
    {
        if (_turned) return;
        _turned = true;
        var q = System.Math.Max(1, Row.Quality);
        var audio = Singleton<GameAudioManager>.Instance;
        if (audio is not null && Entry(QualityAudio, q - 1) is { } clip) audio.PlaySoundInGame(clip);
        SetImage(NomalImg, Entry(cardSprite, q));
        PraticlAll?.SetActive(true);
        for (var i = 0; i < PraticlQuality.Length; i++) PraticlQuality[i].SetActive(i == q - 1);
        for (var i = 0; i < Stars.Length; i++) Stars[i].SetActive(i < q);
        if (Model?.GetComponent<Button>() is { } button) button.Interactable = false;
        if (Model is not null)
        {
            var model = Model.Transform;
            model.ScaleTo(PulseScale, PulseUpSeconds).Then(() => model.ScaleTo(1f, PulseDownSeconds));
            model.RotateLocalTo(new Vector3(0f, -90f, 0f), TurnSeconds).Then(() =>
            {
                SetImage(Model.GetComponent<Image>(), Entry(cardSprite, q));
                model.RotateLocalTo(new Vector3(0f, -180f, 0f), TurnSeconds).Then(() =>
                {
                    Model.SetActive(false);
                    Card?.SetActive(true);
                });
            });
        }
        else
        {
            Card?.SetActive(true);
        }
        CurBox?.CardTurned();
    }

    /// <summary>A slow drift of the face-down card to a point of its own and back, for ever.</summary>
    private void Float()
    {
        if (CardInfo is null) return;
        var a = GameRandom.Range(-3, 6);
        var b = GameRandom.Range(-10, 10);
        var seconds = GameRandom.Range(20, 40) / 10f;
        CardInfo.Transform.MoveLocalTo(new Vector3(a, b, 0f), seconds).Easing(Ease.InOutQuad).Repeat(-1, LoopKind.Yoyo);
    }

    private static T? Entry<T>(T?[] list, int index) where T : class => index >= 0 && index < list.Length ? list[index] : null;

    private static void SetImage(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null) image.Sprite = sprite;
    }
}
