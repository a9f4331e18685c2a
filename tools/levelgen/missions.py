"""Places every chapter's missions and plots (the chapters' LEVELS) and their NPC and cannon sections
(NPC_SECTIONS) into their scenes, and writes the mission item templates (content/Resources/MissionItems/) and the
scenes' mission texts (content/Resources/DataConfig/<scene>_MissionDescription_EN/_CH.xml).

A patcher run by tools/build_content.py after generate.py: it rewrites only its own part of each scene (the
"GamePlots" and "SceneMissions" objects, the minimap, the sections' objects and their ids in the loader's
bindable list), so it gives the same files in any order with the other patchers, and running it twice gives
the same files.

A level's script: an opening plot that the player starts by standing at the spawn (its captions, then the
mission); the mission; and a closing plot, started by the mission's submission, whose level end wins.
"""
import os
import sys
from xml.sax.saxutils import escape

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import chapters  # noqa: E402
import scenefile  # noqa: E402
from levelkit import mask, write_json  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
LAYER_PLAYER_TRIGGER = 31

# Kinds and panel styles, by name as the scene data spells them.
KILL, REACH, COLLECT, HOLD, TRANSPORT, WAVE = "KILL_ENEMY", "REACH_POSITION", "COLLECT_ITEM", "HOLD_IN_POSITION", "TRANSPORT_ITEM", "KILL_WAVE"


def item(prefab, pos, stay=0.0, need_submit=False, always=False):
    return {"prefabName": prefab, "localPos": list(pos), "localScale": [1, 1, 1], "localRotation": [0, 0, 0],
            "forceStay": stay > 0, "stayDuration": stay, "needSubmit": need_submit, "alwaysShow": always}


class Level:
    """One level's plots and mission in its scene."""

    def __init__(self, sid, spawn, kind, icon, target, texts, items=(), limit=0.0, dialogue=None, end_dialogue=None,
                 wave=None, end_line=2.5, head_only=False, key_only=False, story=None):
        self.sid, self.spawn, self.kind, self.icon, self.target = sid, spawn, kind, icon, target
        self.texts, self.items, self.limit, self.dialogue, self.end_dialogue = texts, list(items), limit, dialogue, end_dialogue
        self.wave, self.end_line, self.head_only, self.key_only = wave, end_line, head_only, key_only
        # A scripted animation the closing plot plays (action(begin), node() under the plot, write(content root)).
        self.story = story

    @property
    def mission_id(self):
        return self.sid

    def opening_id(self):
        return self.sid * 10

    def closing_id(self):
        return self.sid * 10 + 1

    def mission(self):
        m = {"mID": self.mission_id, "plotID": self.closing_id(), "targetIcon": self.icon, "mType": self.kind,
             "targetAmount": self.target, "isTimeLimited": self.limit > 0, "limitTime": self.limit,
             "needHeadShot": self.head_only, "needKeyEnemy": self.key_only, "missionItems": self.items,
             "bindLevel": mask([self.sid])}
        if self.wave:
            m["missionEnemySpawn"] = "spw_" + self.wave
        return m

    def plots(self):
        opening_actions = []
        if self.dialogue is not None:
            opening_actions.append(action("DIALOGUE", 0.3, DialogueTag=self.dialogue))
        opening = plot(f"Plot_{self.opening_id()}", self.opening_id(), self.sid, 1.5, opening_actions,
                       mission=self.mission_id, volume=(self.spawn, (6, 3, 6)))
        closing_actions = [action("REMOVE_SCENE_ENEMIES", self.end_line - 0.2), action("DISABLE_TRIGGERS", 0.0),
                           action("LEVEL_END", self.end_line)]
        if self.end_dialogue is not None:
            closing_actions.insert(0, action("DIALOGUE", 0.1, DialogueTag=self.end_dialogue))
        if self.story is not None:
            closing_actions.append(self.story.action(0.2))
        closing = plot(f"Plot_{self.closing_id()}", self.closing_id(), self.sid, self.end_line + 0.5, closing_actions)
        if self.story is not None:
            closing["children"] = [self.story.node()]
        return [opening, closing]


def action(kind, begin, end=None, **fields):
    a = {"Type": kind, "BeginTime": begin, "EndedTime": begin + 0.5 if end is None else end}
    a.update(fields)
    return a


def plot(name, pid, sid, total, actions, mission=None, volume=None):
    comps = [{"type": "GamePlot", "ID": pid, "TotalTime": total, "ActionList": actions,
              "isTriggerMission": mission is not None, "MissionID": mission or 0, "bindLevelInfo": {"bindLevel": mask([sid])}}]
    node = {"name": name, "id": "plot_" + str(pid), "active": False, "components": comps}
    if volume:
        (x, y, z), size = volume
        node["layer"] = LAYER_PLAYER_TRIGGER
        node["position"] = [x, y + 1.5, z]
        comps.insert(0, {"type": "BoxCollider", "id": f"plotvol_{pid}", "IsTrigger": True, "Size": list(size)})
        comps[1]["PlotCollider"] = f"plotvol_{pid}"
    return node


def mission_item(name, visual, size, color, stay_ring=False):
    """A mission item template: a player trigger volume with a beacon above it, stored inactive."""
    children = [{"name": "Beacon", "position": [0, 1.6, 0], "scale": [0.5, 1.6, 0.5],
                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cylinder"},
                                {"type": "MeshRenderer", "SharedMaterials": ["Materials/Missions/Beacon"]}]},
                {"name": "Ring", "position": [0, 0.03, 0], "scale": [size[0], 0.02, size[2]],
                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cylinder"},
                                {"type": "MeshRenderer", "SharedMaterials": ["Materials/Missions/" + ("Hold" if stay_ring else "Ring")]}]}]
    if visual:
        children.append(visual)
    return {"// purpose": f"Mission item {name}: the player reaching its volume completes it.", "name": name, "active": False,
            "layer": LAYER_PLAYER_TRIGGER,
            "components": [{"type": "BoxCollider", "IsTrigger": True, "Center": [0, size[1] / 2, 0], "Size": list(size)},
                           {"type": "MiniMapIcon", "iconTypes": ["MissionTarget"]},
                           {"type": "SceneMissionItem", "ItemType": "TRANSPORT_SUBMIT" if name == "SubmitPoint" else "REACH_TARGET"}],
            "children": children}


def box_visual(material, size, y):
    return {"name": "Model", "position": [0, y, 0], "scale": list(size),
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer", "SharedMaterials": [material]}]}


def write_items():
    mats = {"Beacon": "#ffb34760", "Ring": "#ffb347a0", "Hold": "#57c2ffa0", "Supply": "#3f7d3a", "Fuel": "#b3261e",
            "Gold": "#e0b030", "Medicine": "#e8e8e0"}
    for name, color in mats.items():
        shader = "Unlit/Transparent" if color.endswith("60") or color.endswith("a0") else "Mobile/Diffuse"
        key = "_TintColor" if shader == "Unlit/Transparent" else "_Color"
        write_json(os.path.join(ROOT, "Resources", "Materials", "Missions", name + ".mat.json"),
                   {"shader": shader, "properties": {key: color}})
    folder = os.path.join(ROOT, "Resources", "MissionItems")
    write_json(os.path.join(folder, "ReachPoint.json"), mission_item("ReachPoint", None, (4, 3, 4), None))
    write_json(os.path.join(folder, "SubmitPoint.json"), mission_item("SubmitPoint", None, (4, 3, 4), None))
    write_json(os.path.join(folder, "HoldArea.json"), mission_item("HoldArea", None, (5, 3, 5), None, stay_ring=True))
    write_json(os.path.join(folder, "SupplyBox.json"), mission_item("SupplyBox", box_visual("Materials/Missions/Supply", (0.8, 0.6, 0.6), 0.3), (2, 2, 2), None))
    write_json(os.path.join(folder, "GoldBag.json"), mission_item("GoldBag", box_visual("Materials/Missions/Gold", (0.5, 0.45, 0.5), 0.23), (2, 2, 2), None))
    write_json(os.path.join(folder, "MedicineBox.json"), mission_item("MedicineBox", box_visual("Materials/Missions/Medicine", (0.6, 0.4, 0.4), 0.2), (2, 2, 2), None))
    write_json(os.path.join(folder, "FuelCan.json"), mission_item("FuelCan", box_visual("Materials/Missions/Fuel", (0.4, 0.6, 0.25), 0.3), (2, 2, 2), None))
    # The chapters' own items: (name, visual node, trigger volume size).
    for name, visual, size in chapters.mission_items():
        write_json(os.path.join(folder, name + ".json"), mission_item(name, visual, size, None))


def write_texts(scene, rows):
    """The scene's mission texts, rows [(mission id, (English, Chinese))] in order."""
    folder = os.path.join(ROOT, "Resources", "DataConfig")
    for suffix, lang in (("EN", 0), ("CH", 1)):
        body = "".join(f'  <Data MissionID="{mid}">{escape(words[lang])}</Data>\n' for mid, words in rows)
        with open(os.path.join(folder, f"{scene}_MissionDescription_{suffix}.xml"), "w", encoding="utf-8") as f:
            f.write('<?xml version="1.0" encoding="utf-8"?>\n<MissionData>\n' + body + "</MissionData>\n")


MAP_LAYERS = (1 << 25) | (1 << 11)


def minimap():
    """The level's minimap: marker templates by icon type and a camera high above the player."""
    kinds = ["Role", "Enemy", "NPC_Mission", "NPC_Mission_Complete", "MissionTarget"]
    return {"name": "MiniMap", "components": [{"type": "MiniMapSystem", "MapCamera": "minimap_camera",
                                                 "minimapIconsPrefab": ["@Prefabs/MiniMap/Icon_" + k for k in kinds]}],
            "children": [{"name": "MapCamera", "id": "minimap_camera", "position": [0, 60, 0], "rotation": [90, 0, 0],
                          "components": [{"type": "Camera", "FieldOfView": 38, "CullingMask": MAP_LAYERS, "ClearColor": "#101820",
                                          "Depth": -10, "FarClip": 200, "DrawsFog": False}]}]}


def patch(scene_name, levels, sections):
    """Writes the scene's plots and missions: its levels' first, then its NPC and cannon sections'."""
    scene = scenefile.load(scene_name)
    plots = [p for lv in levels for p in lv.plots()] + [p for s in sections for p in s.plots]
    missions = [lv.mission() for lv in levels] + [m for s in sections for m in s.missions]
    for obj in scene["objects"]:
        if obj.get("name") == "GamePlots":
            obj["components"] = [{"type": "GamePlotManager", "Plots": [p["id"] for p in plots]}]
            obj["children"] = plots
        if obj.get("name") == "SceneMissions":
            obj["components"] = [{"type": "SceneMissions", "xmlPathPrefix": scene_name, "missions": missions}]
    bindables = [b for s in sections for b in s.bindables]
    for comp in scenefile.components(scene, "SceneLoader"):
        comp["allSceneBindAble"] = [b for b in comp.get("allSceneBindAble", []) if b not in bindables] + bindables
    own = ["MiniMap"] + [s.objects["name"] for s in sections]
    scenefile.replace_objects(scene, own, [minimap()] + [s.objects for s in sections])
    scenefile.save(scene_name, scene)
    write_texts(scene_name, [(lv.mission_id, lv.texts) for lv in levels]
                + [(mid, words) for s in sections for mid, words in s.texts.items()])


def main():
    write_items()
    levels, sections = chapters.table("LEVELS"), chapters.table("NPC_SECTIONS")
    for lv in (lv for scene_levels in levels.values() for lv in scene_levels if lv.story is not None):
        lv.story.write(ROOT)
    for scene in list(levels) + [name for name in sections if name not in levels]:
        patch(scene, levels.get(scene, []), [sections[scene]()] if scene in sections else [])


if __name__ == "__main__":
    main()
