"""Combat scene objects: oil drums, ammunition crates, treasure boxes and pick-ups lying about. A chapter lists
them per scene as (name, prefab, position, yaw, scene ids); each becomes a level object bound to those ids."""

DRUM, CRATE, CHEST = "Prefabs/SceneObject/OilDrum", "Prefabs/SceneObject/ArmorBox", "Prefabs/SceneObject/TreasureBox"


def collect(kind):
    return f"Prefabs/SceneObject/Collect_{kind}"


def place(scene, placements):
    for name, prefab, pos, yaw, ids in placements:
        scene.level_object({"name": name, "prefab": prefab, "position": list(pos), "rotation": [0, yaw, 0]}, ids)
