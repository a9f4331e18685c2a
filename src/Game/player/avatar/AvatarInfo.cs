/*
 * Holds display text about characters and about play in three fixed string arrays, with no methods
 * or logic of its own. AVATAR_NAME and AVATAR_INFO are parallel, so the same index in both gives a
 * character's title and the description that belongs to it. TIPS_INO stands apart from them and
 * has its own, longer index range. The arrays are built once by the static initialiser and shared
 * by the whole program, so code that changed an element would change it for later readers too.
 */
namespace Grimhold;

/// <summary>The older table of character names, descriptions and gameplay hints; nothing shows it.</summary>
public static class AvatarInfo
{
    /// <summary>
    /// Position is the only link to AVATAR_INFO: index 2 is NERD and the description at index 2
    /// speaks of his thick glasses, while index 7 pairs B.E.A.F. with the bio-enhanced fighter.
    /// Both arrays hold eight entries, so valid indices run from 0 to 7. Inserting, removing or
    /// sorting names here alone would put titles beside the wrong text. These titles are not the
    /// Sam, Laura and Johnson for which AvatarFactory has models.
    /// </summary>
    public static readonly string[] AVATAR_NAME = ["JOE BLO", "PLUMBER", "NERD", "DOCTOR", "COWBOY", "SWAT", "MARINE", "B.E.A.F."];

    /// <summary>
    /// The abilities named here are prose: automatic healing at index 3 or the extra HP at index 5
    /// sets no value in this class, so editing a line changes wording and not play. A new character
    /// needs an entry at the same position in both arrays; with a ninth name but only eight
    /// descriptions, index 8 would throw an IndexOutOfRangeException here. The readonly keyword
    /// protects the array reference, not the elements.
    /// </summary>
    public static readonly string[] AVATAR_INFO =
    [
        "JUST A REGULAR GUY, NOTHING SPECIAL ABOUT HIM.",
        "THIS STOUT LITTLE FELLA HAS THE STRENGTH OF A BEAR. EVEN THE HEAVIEST WEAPONS ARE A PIECE OF CAKE FOR HIM.",
        "YES, HIS GLASSES ARE THICK, BUT NOTHING GETS PAST THIS NERD. HIS POWERS OF OBSERVATION ARE ABSOLUTELY FIRST-RATE.",
        "WITH EXTENSIVE MEDICAL TRAINING, THIS GUY CERTAINLY KNOWS HOW TO TAKE CARE OF HIMSELF. HIS HEALTH REGENERATES AUTOMATICALLY.",
        "QUICK ON HIS FEET WITH FANTASTIC AGILITY, THIS GUY CAN GET AROUND.",
        "USED TO TAKING A BEATING, THIS EXPERIENCED ENFORCER HAS TONS AND TONS OF HP.",
        "THIS MILITARY TRAINED OFFICER DEFINITELY KNOWS HOW TO USE A WEAPON. HIS ACCURACY AND DAMAGE ARE UNMATCHED.",
        "BIO-ENHANCED ADVANCED FIGHTER. AN INCREDIBLY POWERFUL MYSTERIOUS WARRIOR FROM THE FUTURE, HIS ABILITIES IN EVERY AREA CAN ONLY BE DESCRIBED AS SUPERHUMAN.",
    ];

    /// <summary>The older one-sentence gameplay hints; nothing shows them.</summary>
    public static readonly string[] TIPS_INO =
    [
        "Shotguns hit hardest up close and lose their bite at range, so let the dead come to you.",
        "Aim before you shoot: a steady crosshair lands far more hits than spraying on the move.",
        "Heavy weapons slow you down, so carry a lighter gun when you need to outrun a horde.",
        "Killed zombies sometimes drop ammunition, health or gold, so sweep the street after a fight.",
        "Head shots deal extra damage and end most zombies with a single bullet.",
        "Reload behind cover: a gun that runs dry in the open leaves you defenceless.",
        "Assault rifles are the all-rounders, steady at mid range and quick to reload.",
        "Handguns never weigh you down and make a reliable backup when the rifle runs dry.",
        "Sniper rifles reward patience: wait for the target to stop before you pull the trigger.",
        "Grenade rifles clear a crowd at once, but keep your distance from the blast.",
        "Upgrading a weapon raises its damage, so spend your gold on the gun you use the most.",
        "Spitters attack from afar, so close the gap quickly or find cover from their acid.",
        "Butchers swing slowly but hit hard: step aside when they raise their blade.",
        "Boomers explode when they reach you, so shoot them down before they get close.",
        "Suicide runners carry a bomb; a well placed shot sets it off among their own kind.",
        "Elite zombies take far more punishment, so save your strongest weapon for them.",
        "Bosses announce their heavy attacks, so watch their wind-up and move away in time.",
        "Fast runners close in quickly; keep moving and pick them off before they reach you.",
        "Explosive oil drums hurt every zombie nearby, and one blast can set off the next drum.",
        "Medkits restore your health at once, so keep one ready for the toughest moments.",
        "Grenades are best thrown into a packed crowd rather than at a single zombie.",
        "Ammunition crates refill your guns while you stand facing them.",
        "Treasure boxes hold gold and DNA, so open every one you find.",
        "Turrets keep firing on their own while you deal with the zombies they miss.",
        "Weapon fragments add up: collect enough of them to unlock a new gun.",
        "Sam is a balanced fighter and a good choice while you learn the streets.",
        "Laura moves quickly, which helps when you have to dodge a crowd.",
        "Johnson can take a beating, so he holds the line when the horde grows.",
        "Each character improves with talents, so spend your points where they help your style.",
        "Armour reduces the damage you take, and explosive defence softens every blast.",
        "The store sells packs of gold and diamonds that speed up your upgrades.",
        "Daily missions and log-in rewards give free gold, so come back every day.",
        "Diamonds can finish an upgrade at once instead of waiting for the timer.",
        "Watching a video can revive you when a level is about to be lost.",
        "Stars earned in a level unlock the chapter's later levels on the map.",
        "Keep an eye on the radar: a red mark shows where the next zombie comes from.",
        "Protect the survivor you escort, because the mission fails if the zombies reach them.",
        "A countdown mission leaves no time to loot, so head straight for the goal.",
        "Energy is spent on every level you start and refills with time.",
    ];
}
