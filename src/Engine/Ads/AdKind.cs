/*
 * Tells which ad the overlay shows, None meaning it is idle.
 */
namespace Engine;

public enum AdKind
{
    None,
    RewardedVideo,
    Interstitial,
}
