using System.Collections;
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

public sealed partial class BoxPage
{
    public const float GrowSeconds = 0.3f;
    public const float LidSeconds = 1.1f;
    public const float DealDelay = 0.2f;
    public const float ShrinkSeconds = 0.5f;
    public const float CardMoveSeconds = 0.5f;
    public const float CardSpacingSeconds = 0.1f;
    public static readonly Vector3 DealFrom = new(0f, 400f, 0f);

    /// <summary>
    /// Opens a box of <paramref name="kind"/>: counts, draws and grants its four cards, then plays the opening.
    /// Only from the selection state, and never from a library too thin for four cards (a toast says so); false
    /// when nothing opened, so the caller keeps what it would have spent.
    /// </summary>
    public bool OpenBoxAni(int kind)
    {
        if (!CanOpenNow(kind)) return false;
        manager?.SetTopEnable(false, false);
        // A card completing a gun's fragments announces the gun; that page waits until the cards are turned.
        HoldWeapons();
        var cards = BoxDataManager.OpenBox(kind, GameRandom.Source);
        if (cards.Count < BoxDataManager.CardCount)
        {
            ReleaseWeapons();
            Refuse(kind);
            manager?.SetTopEnable(true, true);
            return false;
        }
        Phase = BoxPhase.Opening;
        numBox = kind;
        GameLogManager.SendPageLog(LogNames[kind], "OPEN");
        CurrentBg?.ColorTo(CurrentColor, 1.6f);
        BoxItemList = cards;
        if (kind < BoxTreasure.Length && CenterPoint is not null)
        {
            var box = BoxTreasure[kind];
            box.Transform.SetParent(CenterPoint, keepWorldPose: true);
            box.GetComponent<TweenAnimation>()?.Pause();
        }
        BoxGo?.SetActive(false);
        BoxShelf?.SetActive(false);
        manager?.ShowTopBar(false);
        StartRoutine(PlayOpening(kind));
        return true;
    }

    /// <summary>Whether a box of the kind may open now; a thin library is refused with a toast.</summary>
    public bool CanOpenNow(int kind)
    {
        if (Phase != BoxPhase.Selection || kind < Copper || kind > Golden) return false;
        if (BoxDataManager.CanOpen(kind)) return true;
        Refuse(kind);
        return false;
    }

    private static void Refuse(int kind)
    {
        Log.Warning($"BoxPage: a box of kind {kind} cannot be dealt four cards; nothing is spent.");
        manager?.ShowMessage(GameText.Get("BOX_EMPTY"), 1.5f);
    }

    private IEnumerator PlayOpening(int kind)
    {
        if (kind < BoxTreasure.Length)
        {
            var box = BoxTreasure[kind].Transform;
            box.ScaleTo(OpenScale, GrowSeconds);
            box.MoveLocalTo(Vector3.Zero, GrowSeconds);
        }
        yield return Wait.Seconds(GrowSeconds);
        if (kind < BoxAni.Length) BoxAni[kind].Play("Open");
        if (BoxParticle.Length > 0) BoxParticle[0].SetActive(false);
        yield return Wait.Seconds(LidSeconds);
        if (kind + 1 < BoxParticle.Length) BoxParticle[kind + 1].SetActive(true);
    }

    /// <summary>The end of the lid's opening (its clip's event): the crate shrinks away and the cards come.</summary>
    public void FinishAnimator(int kind)
    {
        if (Phase != BoxPhase.Opening || kind != numBox) return;
        Phase = BoxPhase.Cards;
        Tweens.Delay(DealDelay, InitCard, this);
        if (kind < BoxTreasure.Length)
        {
            BoxTreasure[kind].Transform.ScaleTo(0f, ShrinkSeconds).Then(() =>
            {
                if (Owner.IsAlive()) CardGo?.SetActive(true);
            });
        }
        else
        {
            CardGo?.SetActive(true);
        }
    }

    /// <summary>Deals the drawn cards face down from above into their four places.</summary>
    public void InitCard()
    {
        if (Layer is null || Assets.TryLoad<SceneObject>(CardResource) is not { } template) return;
        for (var i = 0; i < num && i < BoxItemList.Count; i++)
        {
            var row = BoxItemList[i];
            var copy = SceneObject.Clone(template, Layer);
            copy.Name = "CardItem_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.Transform.LocalScale = Vector3.Zero;
            copy.Transform.LocalPosition = DealFrom;
            if (copy.GetComponent<CardItem>() is not { } card) continue;
            card.data = ItemDataManager.GetItemData(row.ItemID);
            card.CurBox = this;
            card.BoxDataId = row.ID;
            listCard.Add(card);
            card.RefreshPage();
        }
        TitleGo02?.SetActive(false);
        ContinueGo?.SetActive(false);
        CardHint?.SetActive(true);
        StartRoutine(DealCards());
    }

    private IEnumerator DealCards()
    {
        for (var i = 0; i < listCard.Count; i++)
        {
            var card = listCard[i].Transform;
            var x = i < cardPosX.Length ? cardPosX[i] : 0f;
            card.MoveLocalTo(new Vector3(x, cardPosy, 0f), CardMoveSeconds);
            card.ScaleTo(1f, CardMoveSeconds);
            yield return Wait.Seconds(CardSpacingSeconds);
        }
    }

    /// <summary>A card turned face up: counts it off; the last one brings Continue and keeps the top bar away.</summary>
    public void CardTurned()
    {
        if (num <= 0) return;
        TitleGo02?.SetActive(true);
        num--;
        if (num > 0)
        {
            SetText(NumRemindTxt, null, "(" + num.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        Phase = BoxPhase.Finished;
        TitleGo02?.SetActive(false);
        CardHint?.SetActive(false);
        ContinueGo?.SetActive(true);
        manager?.ShowTopBar(false);
        manager?.SetTopEnable(false, false);
    }

    /// <summary>After the last card: a new page, ready for the next box (and the next owned key).</summary>
    public void OnclickContinue()
    {
        UiSounds.Confirm();
        var ui = manager;
        if (ui is null || Phase != BoxPhase.Finished) return;
        ui.PageStack.Remove(this);
        ui.RemovePage(PageName.BoxPage);
        ui.ShowTopBar(true);
        ui.SetTopEnable(true, true);
        ui.ShowPage(PageName.BoxPage);
        ReleaseWeapons();
    }

    private void HoldWeapons()
    {
        if (_heldWeapons || manager is not { } ui) return;
        _heldWeapons = true;
        ui.HoldNewWeapons();
    }

    private void ReleaseWeapons()
    {
        if (!_heldWeapons) return;
        _heldWeapons = false;
        Singleton<UiManager>.Current?.ReleaseNewWeapons();
    }
}
