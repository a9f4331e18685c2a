"""Reads and writes a level scene for the patchers, and keeps what each patcher adds at a fixed place.

The scene writer (generate.py) writes each scene whole; the patchers (spawners.py, missions.py, teach.py) then
add their own objects and list entries. Each one's additions go to the same place whatever order they run in:
after the scene writer's objects, the spawners' first, then the missions' (minimap, NPC and cannon sections),
then the tutorial volumes; in the loader's bindable list, the tutorial volumes' ids after everyone else's.
"""
import json
import os

import chapters
from levelkit import BASE_OBJECTS, write_json

CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
SPAWNERS_RANK, MISSIONS_RANK, TEACH_RANK = 1, 2, 3
RANKS = {"EnemySpawners": SPAWNERS_RANK, "TeachTriggers": TEACH_RANK}
TEACH_PREFIX = "teach_"


def path(scene_name):
    """A scene's file: content/Scenes/<name>.json, or inside its bundle for a scene that ships as one."""
    bundle = chapters.bundles().get(scene_name)
    if bundle:
        return os.path.join(CONTENT, "Bundles", bundle, "scenes", scene_name + ".json")
    return os.path.join(CONTENT, "Scenes", scene_name + ".json")


def load(scene_name):
    with open(path(scene_name), encoding="utf-8") as f:
        return json.load(f)


def save(scene_name, scene):
    scene["objects"] = sorted(scene["objects"], key=rank)
    for obj in scene["objects"]:
        for comp in obj.get("components", []):
            if comp.get("type") == "SceneLoader":
                comp["allSceneBindAble"] = sorted(comp.get("allSceneBindAble", []), key=lambda b: b.startswith(TEACH_PREFIX))
    write_json(path(scene_name), scene)


def rank(obj):
    """Where a top-level object goes: the scene writer's keep their order at the front (the sort is stable)."""
    name = obj.get("name")
    if name in BASE_OBJECTS:
        return 0
    return RANKS.get(name, MISSIONS_RANK)


def replace_objects(scene, names, nodes):
    """Drops the top-level objects named in names and adds nodes; save() puts them in their place."""
    scene["objects"] = [o for o in scene["objects"] if o.get("name") not in names] + list(nodes)


def components(scene, kind):
    return [c for o in scene["objects"] for c in o.get("components", []) if c.get("type") == kind]
