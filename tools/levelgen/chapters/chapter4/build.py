"""Chapter 4, the Hospital: writes its six bundle scenes complete (layout, combat objects, spawners, plots and
missions, mission NPCs and the cannon) under content/Bundles/<bundle>/, its mission texts into the shipped tables
and its mission NPC templates.

A bundle scene's mission texts ship in the shipped tables (content/Resources/DataConfig), not in the bundle: the
start-up content check reads them before any bundle is downloaded, and a language switch needs no bundle.
"""
import json
import os

from levelkit import write_json
from missions import minimap, write_texts as write_mission_texts
from npc_cannon import npc_template
from spawners import ALL_LEVELS, LAYER_SPAWNPOINT, MANAGER_RADIUS

from . import courtyard, entrance, hall, isolation, lab, stores
from .palette import HospitalPalette

SCENES = [entrance, hall, stores, courtyard, isolation, lab]
CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "..", "..", "content")


class Texts:
    """A mission text row as the shared writer takes it."""

    def __init__(self, mid, words):
        self.mission_id, self.texts = mid, words


def scene_path(module):
    return os.path.join(CONTENT, "Bundles", module.BUNDLE, "scenes", module.NAME + ".json")


def complete(scene, module):
    """Everything after the layout, placed into the written scene's own objects."""
    spawners = module.spawners()
    levels = module.levels()
    plots = [p for lv in levels for p in lv.plots()]
    missions = [lv.mission() for lv in levels]
    bindables, texts = [], [Texts(lv.mission_id, lv.texts) for lv in levels]
    extra = []
    if hasattr(module, "section"):
        objects, bindables, own_plots, own_missions, own_texts = module.section()
        extra.append(objects)
        plots += own_plots
        missions += own_missions
        texts += [Texts(mid, words) for mid, words in own_texts.items()]
    manager_id = "spawn_manager"
    for obj in scene["objects"]:
        name = obj.get("name")
        if name == "EnemySpawnManager":
            obj.update({"id": manager_id, "layer": LAYER_SPAWNPOINT, "components": [
                {"type": "SphereCollider", "IsTrigger": True, "Radius": MANAGER_RADIUS},
                {"type": "EnemySpawnManager", "bindLevelInfo": {"bindLevel": ALL_LEVELS}}]})
        elif name == "GamePlots":
            obj["components"] = [{"type": "GamePlotManager", "Plots": [p["id"] for p in plots]}]
            obj["children"] = plots
        elif name == "SceneMissions":
            obj["components"] = [{"type": "SceneMissions", "xmlPathPrefix": module.NAME, "missions": missions}]
        for comp in obj.get("components", []):
            if comp.get("type") == "SceneLoader":
                comp["allEnemySpawns"] = [manager_id] + [s["id"] for s in spawners]
                comp["allSceneBindAble"] = bindables
    scene["objects"] += [{"name": "EnemySpawners", "children": spawners}] + extra + [minimap()]
    texts.sort(key=lambda t: t.mission_id)
    return scene, texts


def write_templates():
    for module in SCENES:
        for name, (model, purpose, speed, hp) in getattr(module, "NPC_TEMPLATES", {}).items():
            write_json(os.path.join(CONTENT, "Resources", "MissionItems", name + ".json"), npc_template(name, model, purpose, speed, hp))


def build(mats):
    """Writes the six scenes with the given materials (written by the caller with everyone else's)."""
    p = HospitalPalette(mats)
    for module in SCENES:
        scene = module.layout(p)
        for name, prefab, pos, yaw, ids in getattr(module, "PLACEMENTS", []):
            scene.level_object({"name": name, "prefab": prefab, "position": list(pos), "rotation": [0, yaw, 0]}, ids)
        for node, ids in getattr(module, "level_objects", lambda: [])():
            scene.level_object(node, ids)
        scene.write(CONTENT, bundle=module.BUNDLE)
        path = scene_path(module)
        with open(path, encoding="utf-8") as f:
            data = json.load(f)
        data, texts = complete(data, module)
        write_json(path, data)
        write_mission_texts(module.NAME, texts)
    write_templates()
