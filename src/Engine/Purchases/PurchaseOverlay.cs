/*
 * Builds and runs a modal card that shows one purchase request at a time and reports how it ended.
 * Create builds the nodes that Open later fills in. Open stores a callback and shows the card; a
 * button, the back key or an outside caller ends the request through Finish, which hides the card
 * and runs the callback. PurchaseService's callback queues the answer with Deliver, and OnStep
 * hands it over.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The screen of the purchase stand-in: its own canvas above every page (and above the ad overlay), kept across
/// scene loads. A full-screen shade catches every pointer while a request is open. Also the post box that hands
/// results over on a later frame.
/// </summary>
internal sealed class PurchaseOverlay : Component
{
    public const int SortOrder = 31000;

    private readonly LaterCalls _later = new();
    /// <summary>
    /// Only this node is switched on and off. The component sits on the canvas object above it, so
    /// hiding the card does not stop OnStep from handing out queued answers.
    /// </summary>
    private RectTransform _modal = null!;
    private Text _title = null!;
    private Text _product = null!;
    private Text _price = null!;
    private Text _notice = null!;
    private Text _confirmLabel = null!;
    private Text _cancelLabel = null!;
    /// <summary>
    /// Non-null exactly while a request is open.
    /// </summary>
    private Action<PurchaseResult>? _finish;

    public bool IsOpen => _finish is not null;

    public Button ConfirmButton { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;

    public static PurchaseOverlay Create()
    {
        var canvas = UiCanvas.Create("(purchases) local stand-in", SortOrder);
        var overlay = canvas.Owner.AddComponent<PurchaseOverlay>();
        overlay.Build(canvas.RectTransform);
        SceneObject.KeepAcrossLoads(canvas.Owner);
        return overlay;
    }

    /// <summary>
    /// Call only when IsOpen is false, as PurchaseService does: a second call replaces the stored
    /// callback, and the first request would never be answered.
    /// </summary>
    public void Open(string product, string price, PurchaseSettings words, Action<PurchaseResult> finish)
    {
        _finish = finish;
        _title.Value = words.Title;
        _product.Value = product;
        _price.Value = price;
        _notice.Value = words.NothingCharged;
        _confirmLabel.Value = words.ConfirmLabel;
        _cancelLabel.Value = words.CancelLabel;
        _modal.Owner.SetActive(true);
        UiInput.BlockBackKey(this);
    }

    /// <summary>Closes the open request with <paramref name="result"/>; nothing when none is open.</summary>
    public void Finish(PurchaseResult result)
    {
        if (_finish is not { } finish) return;
        // Cleared before the callback runs, so IsOpen is already false inside it and a repeated
        // Finish does nothing.
        _finish = null;
        _modal.Owner.SetActive(false);
        UiInput.UnblockBackKey(this);
        finish(result);
    }

    /// <summary>Runs <paramref name="call"/> in the step of a later frame.</summary>
    public void Deliver(Action call) => _later.Add(call);

    protected override void OnStep()
    {
        if (IsOpen && UiInput.BackKeyDown) Finish(PurchaseResult.Cancelled);
        _later.RunDue(this);
    }

    /// <summary>
    /// Destroying the overlay with a request open does not go through Finish, so the back key is
    /// released here; the request's callback is not run.
    /// </summary>
    protected override void OnDestroyed() => UiInput.UnblockBackKey(this);

    private void Build(RectTransform canvas)
    {
        _modal = UiNodes.Stretched("Modal", canvas);
        UiNodes.AddImage(_modal, null, new Color(0.02f, 0.03f, 0.05f, 0.82f)).RaycastTarget = true;
        // Starts hidden; the nodes below are built under an inactive parent.
        _modal.Owner.SetActive(false);

        var size = new Vector2(620, 380);
        var card = UiNodes.Create("Card", _modal, size);
        UiNodes.AddImage(UiNodes.Create("Shadow", card, size + new Vector2(80, 80), new Vector2(0, -8)), "shadow", Color.White, sliced: true);
        UiNodes.AddImage(UiNodes.Stretched("Plate", card), "panel", Color.FromBytes(22, 28, 38), sliced: true);
        // The bar is 620 - 60 = 560 wide, and its y is 380 / 2 - 2 = 188: half the card's height
        // less half the bar's own 4, so the upper edges line up.
        var accent = UiNodes.Create("Accent", card, new Vector2(size.X - 60, 4), new Vector2(0, size.Y / 2 - 2));
        UiNodes.AddImage(accent, "panel_small", Color.FromBytes(80, 190, 120), sliced: true);

        _title = UiNodes.AddText(UiNodes.Create("Title", card, new Vector2(540, 44), new Vector2(0, 140)), "", 30, Color.White);
        _product = UiNodes.AddText(UiNodes.Create("Product", card, new Vector2(540, 44), new Vector2(0, 80)), "", 28, Color.FromBytes(255, 213, 79));
        _price = UiNodes.AddText(UiNodes.Create("Price", card, new Vector2(540, 56), new Vector2(0, 24)), "", 44, Color.White);
        _notice = UiNodes.AddText(UiNodes.Create("Notice", card, new Vector2(540, 60), new Vector2(0, -50)), "", 20, new Color(0.72f, 0.78f, 0.86f));
        _notice.Wrap = true;

        var cancel = UiNodes.Create("Cancel", card, new Vector2(220, 64), new Vector2(-125, -130));
        CancelButton = UiNodes.AddButton(cancel, "Cancel", Color.FromBytes(58, 68, 86), Color.White, 26);
        CancelButton.OnClick.AddListener(() => Finish(PurchaseResult.Cancelled));
        // The modal is already inactive at this point, so the search must include inactive objects
        // to find the label that Open writes to.
        _cancelLabel = cancel.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
        var confirm = UiNodes.Create("Confirm", card, new Vector2(220, 64), new Vector2(125, -130));
        ConfirmButton = UiNodes.AddButton(confirm, "Confirm", Color.FromBytes(46, 160, 90), Color.White, 26);
        ConfirmButton.OnClick.AddListener(() => Finish(PurchaseResult.Confirmed));
        _confirmLabel = confirm.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
    }
}
