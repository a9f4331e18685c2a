namespace Engine;

/// <summary>
/// How the local purchase stand-in behaves, and the words of its overlay (the host passes its own language).
/// </summary>
public sealed record PurchaseSettings
{
    public PurchaseMode Mode { get; init; } = PurchaseMode.Ask;

    public string Title { get; init; } = "Purchase";
    public string NothingCharged { get; init; } = "This is a test purchase: nothing is charged.";
    public string ConfirmLabel { get; init; } = "Confirm";
    public string CancelLabel { get; init; } = "Cancel";
}
