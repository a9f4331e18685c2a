"""Chapter 1's combat scene objects (oil drums, ammunition crates, treasure boxes, pick-ups lying about) and the
moving-train scenery of level 7. Each is a level object bound to the scene ids it appears in."""
import combat_objects
from combat_objects import CHEST, CRATE, DRUM, collect


# (name, prefab, position, yaw, scene ids) per scene.
PLACEMENTS = {
    "Town_Street": [
        ("DrumPairA", DRUM, (-4.4, 0, 30), 0, [2, 3, 106]),
        ("DrumPairB", DRUM, (-3.6, 0, 31.4), 0, [2, 3, 106]),
        ("DrumBarrier", DRUM, (4.2, 0, -14), 0, [1, 2, 3, 106]),
        ("DrumBarrierB", DRUM, (4.9, 0, -12.9), 0, [1, 2, 3, 106]),
        ("AmmoCrateSidewalk", CRATE, (-6.6, 0.15, 8), 90, [2, 3, 103, 106]),
        ("ChestGasStation", CHEST, (6.2, 0.15, 40), -90, [3, 106]),
        ("GoldRoad", collect("GOLD"), (1.5, 0, 22), 0, [2, 3, 106]),
        ("MedkitAlley", collect("BLOOD"), (-6.4, 0.15, -6), 0, [2, 3, 106]),
        ("AmmoLoose", collect("BULLET"), (6.3, 0.15, 0), 0, [1, 2, 3, 106]),
    ],
    "Town_Mall": [
        ("DrumAtriumW", DRUM, (-6.2, 0, 2), 0, [4, 5, 11, 108]),
        ("DrumAtriumE", DRUM, (-5.4, 0, 3.1), 0, [4, 5, 11, 108]),
        ("DrumShowroom", DRUM, (-4.5, 0, 19), 0, [4, 5, 11]),
        ("AmmoCrateEntrance", CRATE, (7.5, 0, -22), -90, [4, 5, 6, 11, 108]),
        ("ChestStoreroom", CHEST, (9, 0, 27), 180, [5, 11]),
        ("GoldShop", collect("GOLD"), (-8.5, 0, -2), 0, [4, 5, 11, 102]),
        ("GoldRunner", collect("GOLD"), (0, 0, -18), 0, [102]),
        ("GoldAtrium", collect("GOLD"), (6, 0, 14), 0, [102]),
        ("GrenadesBench", collect("GRENADE"), (8.8, 0, -3), 0, [4, 5, 11]),
        ("MedkitPharmacy", collect("BLOOD"), (-9, 0, 20), 0, [5, 11, 108]),
    ],
    "Town_Subway": [
        ("DrumPlatformA", DRUM, (-6.4, 1.0, 10), 0, [7, 9, 107]),
        ("DrumPlatformB", DRUM, (-6.9, 1.0, 11.2), 0, [7, 9, 107]),
        ("DrumTracks", DRUM, (10.5, 0, -8), 0, [9, 107]),
        ("AmmoCratePlatform", CRATE, (-6.6, 1.0, -18), 90, [7, 9, 107]),
        ("ChestSignalBox", CHEST, (-6.5, 1.0, 22), 90, [9]),
        ("AmmoLoose", collect("BULLET"), (-2, 1.0, 0), 0, [7, 9, 107]),
        ("MedkitBench", collect("BLOOD"), (-6.5, 1.0, -4), 0, [7, 107]),
    ],
    "Town_Rooftop": [
        ("AmmoCrateRoof", CRATE, (-5, 12.0, -24), 90, [8]),
        ("DrumStreetA", DRUM, (-2, 0, 30), 0, [8, 104, 105]),
        ("DrumStreetB", DRUM, (-1.2, 0, 31.2), 0, [8, 104, 105]),
        ("DrumHall", DRUM, (6, 0, 50), 0, [105]),
    ],
    "Town_Square": [
        ("DrumRingN", DRUM, (0, 0, 12), 0, [10, 12]),
        ("DrumRingE", DRUM, (12, 0, 0), 0, [10, 12]),
        ("DrumRingW", DRUM, (-12, 0, 0), 0, [10, 12]),
        ("DrumRingS", DRUM, (0.8, 0, -12), 0, [10, 12]),
        ("DrumRingS2", DRUM, (-0.6, 0, -12.6), 0, [10, 12]),
        ("AmmoCrateTrees", CRATE, (-17, 0, -10), 45, [10, 12, 101]),
        ("AmmoCrateFar", CRATE, (17, 0, 10), -135, [101]),
        ("ChestPad", CHEST, (7, 0.3, 24), 180, [10, 12]),
        ("GoldFountain", collect("GOLD"), (9, 0, -4), 0, [10, 12]),
        ("MedkitTree", collect("BLOOD"), (14, 0, -16), 0, [10, 12, 101]),
        ("GrenadesTree", collect("GRENADE"), (-14, 0, 16), 0, [10, 12, 101]),
    ],
}

# The tunnel outside the train of level 7: lamps and ribs on the tunnel wall sliding past in a 441.12 m strip.
STRIP, WRAP_AT, SPACING = 441.12, -550.0, 441.12 / 30


def subway_rig():
    pieces, refs = [], []
    for i in range(30):
        ref = f"tunnel{i}"
        refs.append(ref)
        pieces.append({
            "name": f"Tunnel{i}", "id": ref,
            # Turned so the piece's own −z runs along the rig's −x; local z is the distance across from the rig.
            "position": [WRAP_AT + SPACING * (i + 0.5), 0, 11.9], "rotation": [0, 90, 0],
            "children": [
                {"name": "Lamp", "position": [0, 6.2, 0], "scale": [2.2, 0.35, 0.12],
                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/LampBulb"]}]},
                {"name": "Rib", "position": [0, 4, 0.05], "scale": [0.5, 8, 0.4],
                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/TileDark"]}]},
                {"name": "Cable", "position": [0, 5.4, -0.02], "scale": [SPACING, 0.1, 0.1],
                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/Metal"]}]},
            ],
        })
    # The rig's −x runs along the station's +z; the middle of the strip passes the middle of the platform.
    outside = {"name": "TunnelOutside", "position": [0, 0, -330], "rotation": [0, 90, 0],
               "components": [{"type": "SubwayOutSight", "allTransforms": refs, "backSpeed": 24, "lightmapIndex": -1}],
               "children": pieces}
    track_bed = {"name": "TrackBedKillZone", "layer": 31, "position": [8.5, 0.4, 0],
                 "components": [{"type": "SceneSubway"}, {"type": "BoxCollider", "Size": [6.5, 0.8, 70], "IsTrigger": True}]}
    return {"name": "MovingTrain", "components": [{
        "type": "SubwayCameraShaker",
        "xPositionOffset": [[0, 0], [0.7, 0.035], [1.4, 0], [2.1, -0.035], [2.8, 0]],
        "zRotationOffset": [[0, 0], [0.9, 0.7], [1.8, 0], [2.7, -0.7], [3.6, 0]]}],
        "children": [outside, track_bed]}


def place(scene):
    combat_objects.place(scene, PLACEMENTS.get(scene.name, []))
    if scene.name == "Town_Subway":
        scene.level_object(subway_rig(), [7])
