using System.Collections;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The daily lottery: a vertical reel of award cells spins and stops on one award, which is granted and then
/// shown. One free draw a day, then one draw per completed rewarded video while the day's video draws last.
/// A draw's allowance is spent at the stop, so leaving mid-spin loses nothing; the award is granted at the stop,
/// before the short pause and the award popup, so closing the page never loses it.
/// </summary>
public sealed class AdvertisementLotteryPage : GamePage
{
    public const float height = 100f;
    public const float TopSpeed = 2000f;
    public const float StopSpeed = 50f;
    public const float ShowAwardDelay = 0.2f;
    public const float FadeSeconds = 0.3f;

    public CanvasGroup? canvasGroup;
    public SceneObject? ChildPrefab;
    public Transform? Root;
    public Transform? BottomTag;
    public Button? StartButton;
    public Image? VedioImage;
    public Text? StartButtonName;
    public Text? TitleName;

    /// <summary>0 the spinning loop, 1 the stop.</summary>
    public AudioClip?[] Sounds = [];

    /// <summary>The cell icons by <see cref="LotteryAwardType"/>.</summary>
    public Sprite?[] Icons = [];

    public List<LotteryAward> LotteryAwards = [];
    public List<LotteryAwardWeight> WeaponDebrisWeight = [];
    public List<LotteryAwardWeight> PropDebrisWeight = [];

    public int AwardIndex;

    public int _repeat = 1;
    public int _range = 8;
    [Transient] public float _target;
    [Transient] public float _speed;
    [Transient] private List<Transform>? _items;

    // The draw under way was paid by a video (else by the free draw).
    [Transient] private bool _videoDraw;
    [Transient] private RewardedVideos? _videos;
    [Transient] private (int Item, int Count)? _shown;

    /// <summary>The random roll of the picks: given a total, a number from 0 to total - 1; null rolls at random (tests fix it).</summary>
    [Transient] public Func<int, int>? Roll;

    /// <summary>The reel has stopped and paid; its award popup follows in a moment.</summary>
    public bool IsShowingAward => _shown is not null;

    /// <summary>The cells, in reel order.</summary>
    public List<Transform> Items => _items ??= [];

    private static GlobalData? Data => Singleton<GlobalData>.Instance;

    private static int FreeDraws => Data?.FreeLotteryTimes ?? 0;

    private static int VideoDraws => Data?.AdvertisementLotteryTimes ?? 0;

    protected override void OnCreate() => createItems();

    protected override void OnEnabled() => PopupFx.FadeIn(canvasGroup, FadeSeconds);

    protected override void OnDisabled()
    {
        _videos?.Drop();
        if (StartButton is not null) StartButton.Interactable = true;
        // A spin left unfinished is dropped (its allowance was not spent); the strip is put back in order.
        if (IsAction && _shown is null) resetItems();
        IsAction = false;
        _shown = null;
    }

    public override void Show()
    {
        _repeat = 1;
        _speed = 0f;
        base.Show();
    }

    public override void Refresh()
    {
        if (TitleName is not null) TitleName.Value = GameText.Get("LOTTERY");
        VedioImage?.Owner.SetActive(FreeDraws <= 0);
        var left = FreeDraws > 0 || VideoDraws > 0;
        if (StartButton is not null) StartButton.Interactable = left;
        if (StartButtonName is not null) StartButtonName.Value = GameText.Get(left ? "START" : "COME_TOMORROW");
    }

    public override void Close()
    {
        if (IsAction) return;
        base.Close();
    }

    public override void OnBack()
    {
        if (IsAction) return;
        base.OnBack();
    }

    public void ClickOnClose()
    {
        if (IsAction) return;
        UiSounds.Confirm();
        Close();
    }

    /// <summary>The start button: the free draw, else a video for a draw.</summary>
    public void ClickOnConfirm()
    {
        if (IsAction) return;
        UiSounds.Confirm();
        if (FreeDraws >= 1)
        {
            GameLogManager.SendLotteryLog(2);
            start(video: false);
            return;
        }
        if (VideoDraws < 1) return;
        if ((_videos ??= new()).Show(OnFinished) && StartButton is not null) StartButton.Interactable = false;
    }

    public void OnFinished(bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        _videos?.Drop();
        Refresh();
        if (!completed || IsAction || VideoDraws < 1) return;
        GameLogManager.SendLotteryLog(4);
        start(video: true);
    }

    /// <summary>Begins a draw: picks the award, sets the stop and starts the spinning loop.</summary>
    public void start(bool video)
    {
        if (LotteryAwards.Count == 0 || Items.Count != LotteryAwards.Count || Root is null)
        {
            Log.Error($"AdvertisementLotteryPage: no draw, the reel has {LotteryAwards.Count} awards and {Items.Count} cells.");
            return;
        }
        Refresh();
        AwardIndex = getRandomItem();
        if (AwardIndex < 0)
        {
            Log.Error("AdvertisementLotteryPage: no award of the reel can be drawn.");
            return;
        }
        _videoDraw = video;
        _target = height * LotteryAwards.Count * _range + height * AwardIndex + height / 2f;
        IsAction = true;
        if (StartButton is not null) StartButton.Interactable = false;
        PlaySound(0, loop: true);
    }

    protected override void OnStep()
    {
        if (!IsAction || _shown is not null || Root is null) return;
        Spin(GameTime.Delta);
    }

    /// <summary>One frame of the reel: accelerate, slow down, or stop on the award.</summary>
    public void Spin(float dt)
    {
        if (Root is null) return;
        var y = Root.LocalPosition.Y;
        var stopped = false;
        if (y > TopSpeed - _target)
        {
            _speed += (TopSpeed - _speed) * System.Math.Min(1f, 2f * dt);
        }
        else if (y > -_target)
        {
            _speed += (StopSpeed - _speed) * System.Math.Min(1f, dt);
        }
        else
        {
            _speed = 0f;
            _repeat = 0;
            Root.LocalPosition = new Vector3(0f, -_target, 0f);
            stopped = true;
        }
        if (!stopped) Root.LocalPosition -= new Vector3(0f, _speed * dt, 0f);
        WrapCells();
        if (stopped) Stop();
    }

    // A cell that has passed below the bottom marker goes to the top of the strip, in reel order.
    private void WrapCells()
    {
        if (BottomTag is null) return;
        var bottom = BottomTag.Position.Y;
        var n = Items.Count;
        for (var i = 0; i < n; i++)
        {
            if (Items[i].Position.Y >= bottom) continue;
            Items[i].LocalPosition = new Vector3(0f, height * i + height * _repeat * n + height / 2f, 0f);
            if (i == n - 1) _repeat += 1;
        }
    }

    private void Stop()
    {
        resetItems();
        PlaySound(1, loop: false);
        // The draw is spent and paid here, at once: nothing after this point can lose it.
        if (Data is { } data)
        {
            if (_videoDraw) data.AdvertisementLotteryTimes = System.Math.Max(0, data.AdvertisementLotteryTimes - 1);
            else data.FreeLotteryTimes = System.Math.Max(0, data.FreeLotteryTimes - 1);
        }
        var award = LotteryAwards[AwardIndex];
        var item = ItemOf(award);
        ItemDataManager.CollectItem(item, award.Count);
        ItemPurse.RefreshTopBar();
        _shown = (item, award.Count);
        StartRoutine(OnFinish());
    }

    /// <summary>After a short look at the stopped reel, the award popup; the page takes presses again then.</summary>
    private IEnumerator OnFinish()
    {
        Refresh();
        if (StartButton is not null) StartButton.Interactable = false;
        yield return Wait.Seconds(ShowAwardDelay);
        var shown = _shown;
        _shown = null;
        IsAction = false;
        Refresh();
        if (shown is { } award) manager?.ShowAward([award.Item], [award.Count], null);
    }

    /// <summary>The item a reel award pays: a currency, or a fragment of its list.</summary>
    public int ItemOf(LotteryAward award) => award.Type switch
    {
        LotteryAwardType.GOLD => (int)CommonDataType.GOLD,
        LotteryAwardType.DIAMOND => (int)CommonDataType.DIAMOND,
        LotteryAwardType.DNA => (int)CommonDataType.DNA,
        LotteryAwardType.WEAPON_DEBRIS => getRandomDebris(WeaponDebrisWeight),
        _ => getRandomDebris(PropDebrisWeight),
    };

    /// <summary>The index of the drawn award among the eligible ones; -1 when none is eligible.</summary>
    public int getRandomItem() => LotteryDraw.Pick(LotteryAwards, IsEligible, award => award.Weight, RollOrRandom);

    public int getMaxWeight() => LotteryDraw.TotalWeight(LotteryAwards, IsEligible, award => award.Weight);

    /// <summary>A fragment of <paramref name="list"/> whose item is still locked, by weight; the first such one when no weight wins.</summary>
    public int getRandomDebris(List<LotteryAwardWeight> list)
    {
        var index = LotteryDraw.Pick(list, entry => DebrisDataManager.IsDebrisEffective(entry.ID), entry => entry.Weight, RollOrRandom);
        if (index >= 0) return list[index].ID;
        Log.Error("AdvertisementLotteryPage: a fragment award has no fragment left to give; the list's first is given.");
        return list.Count > 0 ? list[0].ID : 0;
    }

    public bool isWeaponDebrisEffective() => WeaponDebrisWeight.Exists(entry => DebrisDataManager.IsDebrisEffective(entry.ID));

    public bool isPropDebrisEffective() => PropDebrisWeight.Exists(entry => DebrisDataManager.IsDebrisEffective(entry.ID));

    private int RollOrRandom(int total) => Roll?.Invoke(total) ?? GameRandom.Range(0, total);

    private bool IsEligible(LotteryAward award) => award.Type switch
    {
        LotteryAwardType.WEAPON_DEBRIS => isWeaponDebrisEffective(),
        LotteryAwardType.PROP_DEBRIS => isPropDebrisEffective(),
        _ => true,
    };

    /// <summary>Builds the strip once: one cell per award at 100 i + 50, with its icon and "X" + amount.</summary>
    public void createItems()
    {
        if (Items.Count > 0 || ChildPrefab is null || Root is null) return;
        for (var i = 0; i < LotteryAwards.Count; i++)
        {
            var award = LotteryAwards[i];
            var cell = SceneObject.Clone(ChildPrefab, Root);
            cell.Name = "Award_" + i;
            cell.Transform.LocalPosition = new Vector3(0f, height * i + height / 2f, 0f);
            cell.Transform.LocalScale = Vector3.One;
            var icon = cell.Transform.Find("Icon")?.Owner.GetComponent<Image>();
            var type = (int)award.Type;
            if (icon is not null && type < Icons.Length) icon.Sprite = Icons[type];
            if (cell.Transform.Find("Count")?.Owner.GetComponent<Text>() is { } count)
            {
                count.Value = "X" + award.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            cell.SetActive(true);
            Items.Add(cell.Transform);
        }
    }

    /// <summary>Moves the strip back to its rest height without moving anything on screen.</summary>
    public void resetItems()
    {
        if (Root is null) return;
        var a = Root.LocalPosition.Y;
        Root.LocalPosition = new Vector3(0f, -150f, 0f);
        for (var i = 0; i < Items.Count; i++) Items[i].LocalPosition += new Vector3(0f, a + 150f, 0f);
    }

    private void PlaySound(int index, bool loop)
    {
        if (index < Sounds.Length) Singleton<GameAudioManager>.Instance?.PlaySound(Sounds[index], loop);
    }
}
