/*
 * Numbering starts at 1, so a zero value matches no case in UILabelTick's switch and leaves the
 * label's text untouched.
 */
namespace Grimhold;

/// <summary>Which wall-clock cooldown a <see cref="UILabelTick"/> shows.</summary>
public enum tickKind
{
    zhizaoji = 1,
    choujiang = 2,
    libaotuisong = 3,
    video_mian = 4,
    video_box = 5,
    wuqizhizao = 6,
    wuqizhizaoUp = 7,
    npczhizao = 8,
    roleup = 9,
    shoptimegift = 10,
    shopcountgift = 11,
    wuping = 12,
    goldLevel = 13,
    LimtTimeLevel = 14,
    BoosLevel = 15,
}
