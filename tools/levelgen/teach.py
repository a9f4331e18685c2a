"""Places the in-level tutorial volumes of chapter 1 into content/Scenes/Town_*.json.

Run from the repository root after generate.py: python3 tools/levelgen/teach.py. It rewrites only its own part of
each scene (the "TeachTriggers" object and its entries in the loader's bindable list), so objects others placed
stay as they are. Running it twice gives the same files.

The steps by level: moving and shooting in 1-1, the grenade in 1-3, changing weapon in 1-4 (after the menu's
weapon step), the medkit in 1-6 (the cannon step of 1-6 comes from the cannon itself).
"""
import json
import os

from levelkit import mask

SCENES = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Scenes")
LAYER_PLAYER_TRIGGER = 31
PREFIX = "teach_"


def trigger(name, level, step, pos, size):
    """A volume on the player-trigger layer that asks for one step, switched on only for its level."""
    return {"name": name, "id": PREFIX + name, "layer": LAYER_PLAYER_TRIGGER, "position": list(pos), "active": False,
            "components": [{"type": "BoxCollider", "IsTrigger": True, "Size": list(size)},
                           {"type": "TeachTrigger", "teachType": step, "bindLevelInfo": {"bindLevel": mask([level])}}]}


def street():
    return [
        trigger("Street_Move", 1, "MOVE", (0, 1, -30), (10, 3, 8)),
        trigger("Street_Shoot", 1, "SHOOT", (0, 1, -19), (16, 3, 3)),
        trigger("Street_Grenade", 3, "SHOULEI", (1.5, 1, -25), (12, 3, 3)),
    ]


def mall():
    return [
        trigger("Mall_Weapon", 4, "WEAPON", (0, 1, -24), (14, 3, 3)),
        trigger("Mall_Medkit", 6, "MEDIC", (0, 2.5, 2), (12, 3, 3)),
    ]


def patch(scene_name, triggers):
    path = os.path.join(SCENES, scene_name + ".json")
    with open(path, encoding="utf-8") as f:
        scene = json.load(f)
    objects = [o for o in scene["objects"] if o.get("name") != "TeachTriggers"]
    for obj in objects:
        for comp in obj.get("components", []):
            if comp.get("type") == "SceneLoader":
                kept = [b for b in comp.get("allSceneBindAble", []) if not b.startswith(PREFIX)]
                comp["allSceneBindAble"] = kept + [t["id"] for t in triggers]
    objects.append({"name": "TeachTriggers", "children": triggers})
    scene["objects"] = objects
    with open(path, "w", encoding="utf-8") as f:
        json.dump(scene, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    for name, build in (("Town_Street", street), ("Town_Mall", mall)):
        patch(name, build())


if __name__ == "__main__":
    main()
