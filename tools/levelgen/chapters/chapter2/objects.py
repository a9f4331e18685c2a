"""Combat scene objects of the harbour: oil drums, ammunition crates, treasure boxes and pick-ups, and the fire of the
burning warehouse (23). Each is a level object bound to the scene ids it appears in."""

import combat_objects
from combat_objects import CHEST, CRATE, DRUM, collect


# (name, prefab, position, yaw, scene ids) per scene.
PLACEMENTS = {
    "Harbor_Docks": [
        ("DrumRoadA", DRUM, (5, 0, -24), 0, [13, 14, 17, 116]),
        ("DrumRoadB", DRUM, (5.6, 0, -22.9), 0, [13, 14, 17, 116]),
        ("DrumAisle", DRUM, (-10, 0, -2), 0, [14, 17, 24, 111]),
        ("DrumPier", DRUM, (15, 0, 36), 0, [24, 114]),
        ("DrumPierB", DRUM, (14.6, 0, 37.3), 0, [24]),
        ("AmmoCrateRoad", CRATE, (6.8, 0, -30), -90, [13, 14, 17, 24, 114, 116]),
        ("AmmoCratePier", CRATE, (11, 0, 36), 180, [24]),
        ("ChestYard", CHEST, (-15, 0, -2), 90, [14, 17]),
        ("GoldContainers", collect("GOLD"), (-10, 0, 26), 0, [13, 14, 17]),
        ("MedkitCrane", collect("BLOOD"), (12, 0, -16), 0, [13, 14, 17, 24, 111, 114, 116]),
        ("AmmoLoose", collect("BULLET"), (-15, 0, 12), 0, [14, 17, 24, 111, 114]),
        ("GrenadesPier", collect("GRENADE"), (12, 0, 44), 0, [17, 24]),
        # The trial's lent gun is the player's only gun: a crate beside its start refills it, or a player who
        # misses more than most runs dry short of the 20 kills with no way on.
        ("AmmoCrateTrial", CRATE, (6.8, 0, 4), -90, [111]),
    ],
    "Harbor_Warehouse": [
        ("DrumLaneA", DRUM, (-6, 0, -24), 0, [15, 16, 23, 115]),
        ("DrumLaneB", DRUM, (-5.4, 0, -22.9), 0, [15, 16, 23, 115]),
        ("DrumHall", DRUM, (12, 0, -14.5), 0, [15, 23]),
        ("DrumRadio", DRUM, (-6.5, 0, 46), 0, [16, 23]),
        ("AmmoCrateLane", CRATE, (6.6, 0, -18), -90, [15, 16, 23, 110, 115]),
        ("AmmoCrateRadio", CRATE, (-6.6, 0, 38), 90, [16, 23]),
        ("ChestHall", CHEST, (15.5, 0, 6), 180, [15, 23]),
        ("GoldLane", collect("GOLD"), (4, 0, 0), 0, [15, 16, 23, 110]),
        ("GoldHall", collect("GOLD"), (14, 0, -2), 0, [110]),
        ("GoldPier", collect("GOLD"), (0, 0, 64), 0, [110, 115]),
        ("MedkitLane", collect("BLOOD"), (-6, 0, 8), 0, [15, 16, 23, 115]),
        ("GrenadesHall", collect("GRENADE"), (10, 0, -12), 0, [16, 23]),
    ],
    "Harbor_Ship": [
        ("DrumDeckA", DRUM, (5, 3.0, -14), 0, [19, 22]),
        ("DrumDeckB", DRUM, (5.5, 3.0, -12.8), 0, [19, 22]),
        ("DrumEngine", DRUM, (-5.5, -2.5, 0), 0, [20]),
        ("DrumQuay", DRUM, (-18, 0, -6), 0, [109]),
        ("DrumQuayB", DRUM, (-26, 0, 8), 0, [109]),
        ("AmmoCrateDeck", CRATE, (-5.8, 3.0, -7), 90, [19]),
        ("AmmoCrateEngine", CRATE, (5.6, -2.5, -12), -90, [20]),
        ("AmmoCrateQuay", CRATE, (-33, 0, -10), 90, [109]),
        ("AmmoCrateQuayB", CRATE, (-12, 0, 18), -90, [109]),
        ("ChestBridge", CHEST, (4, 3.0, -23.5), 180, [19]),
        ("MedkitDeck", collect("BLOOD"), (-4, 3.0, 6), 0, [19, 22]),
        ("MedkitEngine", collect("BLOOD"), (-5.5, -2.5, 6), 0, [20]),
        ("MedkitQuay", collect("BLOOD"), (-30, 0, -28), 0, [109]),
        ("GrenadesQuay", collect("GRENADE"), (-14, 0, -2), 0, [109]),
        ("AmmoLoose", collect("BULLET"), (5, -2.5, 6), 0, [20]),
    ],
    "Harbor_Crane": [
        ("AmmoCrateCrane", CRATE, (-6, 18.9, -7), 90, [21]),
        ("DrumYardA", DRUM, (-6, 0, 30), 0, [21, 112, 113]),
        ("DrumYardB", DRUM, (-5.3, 0, 31.2), 0, [21, 112, 113]),
        ("DrumQuay", DRUM, (22, 0, 40), 0, [113]),
    ],
}


def fire(name, pos, size=2.0):
    """A fire that burns for the whole level: flames, smoke rising above them and a flickering orange light."""
    flames = {"type": "ParticleSystem", "SharedMaterials": ["Materials/Effects/Fire"], "Duration": 1.0, "Looping": True,
              "RateOverTime": 18 * size, "SimulationSpace": "World", "StartLifetime": [0.6, 1.1], "StartSpeed": [1.5, 3.0],
              "StartSize": [0.8 * size, 1.4 * size], "Shape": "Sphere", "ShapeRadius": 0.5 * size,
              "SizeOverLifetime": [[0, 0.6], [1, 1.2]],
              "ColorOverLifetime": {"Keys": [{"Time": 0, "Color": "#ffffffff"}, {"Time": 0.5, "Color": "#ff8040c0"}, {"Time": 1, "Color": "#40100000"}]},
              "StartRotation": [0, 360], "AngularVelocity": [-90, 90]}
    smoke = {"type": "ParticleSystem", "SharedMaterials": ["Materials/Effects/Smoke"], "Duration": 2.0, "Looping": True,
             "RateOverTime": 6 * size, "SimulationSpace": "World", "StartLifetime": [3.0, 4.5], "StartSpeed": [1.5, 2.5],
             "StartSize": [1.5 * size, 2.5 * size], "Shape": "Sphere", "ShapeRadius": 0.6 * size,
             "SizeOverLifetime": [[0, 0.8], [1, 2.2]],
             "ColorOverLifetime": {"Keys": [{"Time": 0, "Color": "#30282480"}, {"Time": 1, "Color": "#10101000"}]},
             "StartRotation": [0, 360], "AngularVelocity": [-20, 20]}
    return {"name": name, "position": list(pos), "children": [
        {"name": "Flames", "rotation": [-90, 0, 0], "components": [flames]},
        {"name": "Smoke", "position": [0, 1.5 * size, 0], "rotation": [-90, 0, 0], "components": [smoke]},
        {"name": "Glow", "position": [0, 1.5, 0], "components": [{"type": "Light", "Type": "Point", "Color": "#ff7020", "Intensity": 2.2, "Range": 9 * size}]},
    ]}


def burning_warehouse():
    """Level 23: the shed at the row's north-east end burns at its door, its windows and its roof."""
    return {"name": "BurningWarehouse", "children": [
        fire("FireDoor", (7.6, 0, 52), 1.6),
        fire("FireRoofS", (11, 9, 47), 2.4),
        fire("FireRoofN", (15, 9, 56), 2.8),
        fire("FireHeap", (6, 0, 45.5), 1.0),
    ]}


def place(scene):
    combat_objects.place(scene, PLACEMENTS.get(scene.name, []))
    if scene.name == "Harbor_Warehouse":
        scene.level_object(burning_warehouse(), [23])
