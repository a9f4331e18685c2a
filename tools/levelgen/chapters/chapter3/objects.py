"""Combat scene objects of the Iron Base: oil drums, ammunition crates, treasure boxes and pick-ups, each bound to
the levels of its scene that use it."""
import combat_objects
from combat_objects import CHEST, CRATE, DRUM, collect

PLACEMENTS = {
    "Base_Gate": [
        ("DrumGateA", DRUM, (-6.5, 0, -7), 0, [25, 118]),
        ("DrumGateB", DRUM, (-5.7, 0, -8.1), 0, [25, 118]),
        ("DrumParade", DRUM, (-8, 0, 20), 0, [26, 118]),
        ("DrumParadeB", DRUM, (-7.2, 0, 21.2), 0, [26, 118]),
        ("AmmoCrateGatehouse", CRATE, (-8.5, 0, -2.5), 90, [25, 26, 118]),
        ("AmmoCrateParade", CRATE, (9, 0, 12), -90, [26]),
        ("ChestBarracks", CHEST, (-14, 0, 16), 90, [26]),
        ("MedkitGate", collect("BLOOD"), (7.5, 0, -8), 0, [25, 26]),
        ("GrenadesBarracks", collect("GRENADE"), (14, 0, 32), 0, [26]),
        ("AmmoLoose", collect("BULLET"), (-3, 0, 18), 0, [25, 26]),
    ],
    "Base_Hangar": [
        ("DrumApronA", DRUM, (4, 0, -4), 0, [28, 32, 36, 124]),
        ("DrumApronB", DRUM, (4.8, 0, -2.9), 0, [28, 32, 36, 124]),
        ("DrumRunway", DRUM, (-8, 0, 36), 0, [32, 36, 124]),
        ("DrumArena", DRUM, (0, 0, 8), 0, [117]),
        ("DrumArenaB", DRUM, (14, 0, 6), 0, [117]),
        ("AmmoCrateArmoury", CRATE, (21, 0, 6), -90, [27, 28, 32, 36, 117, 124]),
        ("AmmoCrateHangar", CRATE, (-20, 0, -10), 90, [32, 36, 117, 124]),
        ("ChestHangarA", CHEST, (-34, 0, -20), 90, [28, 32]),
        ("MedkitApron", collect("BLOOD"), (-4, 0, -14), 0, [27, 28, 32, 36, 117, 124]),
        ("GrenadesArmoury", collect("GRENADE"), (22, 0, -6), 0, [28, 32, 117]),
        ("AmmoLoose", collect("BULLET"), (6, 0, -20), 0, [27, 28, 32, 36, 119, 124]),
    ],
    "Base_Lab": [
        ("DrumHall", DRUM, (8, 0, -22), 0, [29, 31, 34, 122]),
        ("DrumPumps", DRUM, (-5, 0, -2), 0, [122]),
        ("AmmoCrateHall", CRATE, (10.5, 0, -30), -90, [29, 31, 34, 122]),
        ("ChestServers", CHEST, (14, 0, 8), -90, [31, 34]),
        ("MedkitCorridor", collect("BLOOD"), (1.5, 0, 0), 0, [29, 31, 34, 122]),
        ("GrenadesWing", collect("GRENADE"), (-8, 0, 26), 0, [29, 34]),
    ],
    "Base_Tower": [
        ("AmmoCrateDeck", CRATE, (-1.8, 12.0, -9.5), 90, [33, 120]),
        ("DrumYardA", DRUM, (-2, 0, 30), 0, [33, 120, 121]),
        ("DrumYardB", DRUM, (-1.2, 0, 31.2), 0, [33, 120, 121]),
        ("DrumRadar", DRUM, (16, 0, 36), 0, [121]),
    ],
}


def place(scene):
    combat_objects.place(scene, PLACEMENTS.get(scene.name, []))
