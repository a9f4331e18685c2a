"""Places the missions and plots of the chapter 1 level scenes into content/Scenes/Town_*.json, and writes
the mission item templates (content/Resources/MissionItems/) and the scenes' mission texts
(content/Resources/DataConfig/<scene>_MissionDescription_EN/_CH.xml).

Run from the repository root after generate.py: python3 tools/levelgen/missions.py. It rewrites only its own part
of each scene (the "GamePlots" and "SceneMissions" objects), so running it twice gives the same files.

A level's script: an opening plot that the player starts by standing at the spawn (its captions, then the
mission); the mission; and a closing plot, started by the mission's submission, whose level end wins.
"""
import json
import os
from xml.sax.saxutils import escape

from levelkit import mask

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
SCENES = os.path.join(ROOT, "Scenes")
LAYER_PLAYER_TRIGGER = 31

# Kinds and panel styles, by name as the scene data spells them.
KILL, REACH, COLLECT, HOLD, TRANSPORT, WAVE = "KILL_ENEMY", "REACH_POSITION", "COLLECT_ITEM", "HOLD_IN_POSITION", "TRANSPORT_ITEM", "KILL_WAVE"


def item(prefab, pos, stay=0.0, need_submit=False, always=False):
    return {"prefabName": prefab, "localPos": list(pos), "localScale": [1, 1, 1], "localRotation": [0, 0, 0],
            "forceStay": stay > 0, "stayDuration": stay, "needSubmit": need_submit, "alwaysShow": always}


class Level:
    """One level's plots and mission in its scene."""

    def __init__(self, sid, spawn, kind, icon, target, texts, items=(), limit=0.0, dialogue=None, end_dialogue=None,
                 wave=None, end_line=2.5, head_only=False, key_only=False):
        self.sid, self.spawn, self.kind, self.icon, self.target = sid, spawn, kind, icon, target
        self.texts, self.items, self.limit, self.dialogue, self.end_dialogue = texts, list(items), limit, dialogue, end_dialogue
        self.wave, self.end_line, self.head_only, self.key_only = wave, end_line, head_only, key_only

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
        closing = plot(f"Plot_{self.closing_id()}", self.closing_id(), self.sid, self.end_line + 0.5, closing_actions)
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


SCENE_LEVELS = {
    "Town_Street": [
        Level(1, (0, 0, -30), REACH, "REACH_POSITION", 1,
              ("Reach the police car before they surround you: {0}/{1}", "在被包围之前赶到警车：{0}/{1}"),
              items=[item("ReachPoint", (-1.5, 0, -12.5))], limit=60, dialogue=10),
        Level(2, (0, 0, -6), KILL, "KILL_ENEMY", 20,
              ("Clear Main Street: kill {1} zombies ({0}/{1})", "清理主街：消灭{1}只僵尸（{0}/{1}）"), dialogue=20),
        Level(103, (0, 0, 4), KILL, "KILL_ENEMY", 20,
              ("Try the lent gun: kill {1} zombies ({0}/{1})", "试用借来的枪：消灭{1}只僵尸（{0}/{1}）")),
        # The street's spawner for this level sends 40 in all: killing them all is the sweep.
        Level(106, (0, 0, -30), KILL, "KILL_ENEMY", 40,
              ("Sweep the street: wipe out every zombie ({0}/{1})", "清扫街道：消灭所有僵尸（{0}/{1}）")),
    ],
    "Town_Mall": [
        Level(4, (0, 0, -28), KILL, "KILL_ENEMY", 30,
              ("Hold the mall entrance: kill {1} zombies ({0}/{1})", "守住商场入口：消灭{1}只僵尸（{0}/{1}）")),
        Level(5, (2, 0, -26), COLLECT, "COLLECTION_ITEM", 5,
              ("Collect the supply boxes ({0}/{1})", "收集物资箱（{0}/{1}）"),
              items=[item("SupplyBox", p, always=True) for p in ((-8, 0, -16), (8, 0, -6), (-8, 0, 4), (6, 0, 14), (0, 0, 22))],
              dialogue=50),
        Level(11, (-2, 0, -28), TRANSPORT, "TRANSPORT_ITEM", 1,
              ("Carry the fuel can to the exit ({0}/{1})", "把油桶运到出口（{0}/{1}）"),
              items=[item("FuelCan", (8, 0, 18), need_submit=True), item("SubmitPoint", (0, 0, -30))]),
        Level(102, (0, 0, -12), COLLECT, "COLLECTION_ITEM", 6,
              ("Grab the gold bags before time runs out ({0}/{1})", "在时间耗尽前抢到金袋（{0}/{1}）"),
              items=[item("GoldBag", p, always=True) for p in ((-8, 0, -24), (8, 0, -20), (-9, 0, -6), (9, 0, 2), (-7, 0, 11), (3, 0, 20))],
              limit=90),
        Level(108, (4, 0, -20), COLLECT, "COLLECTION_ITEM", 6,
              ("Raid the pharmacy: collect the medicine boxes ({0}/{1})", "突袭药店：收集药品箱（{0}/{1}）"),
              items=[item("MedicineBox", p, always=True) for p in ((-8, 0, -24), (7, 0, -10), (-9, 0, 0), (9, 0, 12), (-3, 0, 19), (2, 0, 22))]),
    ],
    "Town_Subway": [
        Level(7, (-5.5, 1.0, -26), HOLD, "TIME_ACTION", 1,
              ("Hold the carriage until the train reaches the next station", "守住车厢，直到列车到达下一站"),
              items=[item("HoldArea", (-5.5, 1.0, -22), stay=60)]),
        Level(107, (-5.5, 1.0, -16), KILL, "KILL_ENEMY", 30,
              ("Rush hour: kill {1} zombies before time runs out ({0}/{1})", "高峰时刻：在时间耗尽前消灭{1}只僵尸（{0}/{1}）"),
              limit=180),
        Level(9, (-5.5, 1.0, 4), HOLD, "TIME_ACTION", 1,
              ("Repair the signal box: stay beside it", "修理信号箱：留在它旁边"),
              items=[item("HoldArea", (-4, 1.0, 27), stay=15)]),
    ],
    # Sniper levels: the player stands at the post, so the opening plot's volume sits on it.
    "Town_Rooftop": [
        Level(8, (0, 12.0, -14.6), KILL, "KILL_ENEMY", 6,
              ("Cover the survivors: snipe {1} zombies ({0}/{1})", "掩护幸存者：狙杀{1}只僵尸（{0}/{1}）")),
        Level(104, (-3, 12.0, -14.6), KILL, "KILL_ENEMY", 10,
              ("Snipe {1} zombies on the street ({0}/{1})", "狙杀街上的{1}只僵尸（{0}/{1}）")),
        Level(105, (3, 12.0, -14.6), KILL, "KILL_ENEMY", 6,
              ("Snipe {1} zombies at the town hall ({0}/{1})", "狙杀市政厅前的{1}只僵尸（{0}/{1}）")),
    ],
    "Town_Square": [
        Level(10, (0, 0, -24), KILL, "KILL_ENEMY", 40,
              ("Take back the town square: kill {1} zombies ({0}/{1})", "夺回小镇广场：消灭{1}只僵尸（{0}/{1}）")),
        Level(12, (4, 0, -24), HOLD, "TIME_ACTION", 1,
              ("Hold the helicopter pad until it lands", "守住直升机停机坪，直到它降落"),
              items=[item("HoldArea", (0, 0, 14), stay=45)], dialogue=120),
        Level(101, (0, 0, -16), KILL, "KILL_ENEMY", 1,
              ("Kill the Bloated King ({0}/{1})", "击杀肥胖之王（{0}/{1}）"), key_only=True),
    ],
}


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


def write_json(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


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


def write_texts(scene, levels):
    folder = os.path.join(ROOT, "Resources", "DataConfig")
    for suffix, lang in (("EN", 0), ("CH", 1)):
        rows = "".join(f'  <Data MissionID="{lv.mission_id}">{escape(lv.texts[lang])}</Data>\n' for lv in levels)
        with open(os.path.join(folder, f"{scene}_MissionDescription_{suffix}.xml"), "w", encoding="utf-8") as f:
            f.write('<?xml version="1.0" encoding="utf-8"?>\n<MissionData>\n' + rows + "</MissionData>\n")


MAP_LAYERS = (1 << 25) | (1 << 11)


def minimap():
    """The level's minimap: marker templates by icon type and a camera high above the player."""
    kinds = ["Role", "Enemy", "NPC_Mission", "NPC_Mission_Complete", "MissionTarget"]
    return {"name": "MiniMap", "components": [{"type": "MiniMapSystem", "MapCamera": "minimap_camera",
                                                 "minimapIconsPrefab": ["@Prefabs/MiniMap/Icon_" + k for k in kinds]}],
            "children": [{"name": "MapCamera", "id": "minimap_camera", "position": [0, 60, 0], "rotation": [90, 0, 0],
                          "components": [{"type": "Camera", "FieldOfView": 38, "CullingMask": MAP_LAYERS, "ClearColor": "#101820",
                                          "Depth": -10, "FarClip": 200}]}]}


def patch(scene_name, levels):
    path = os.path.join(SCENES, scene_name + ".json")
    with open(path, encoding="utf-8") as f:
        scene = json.load(f)
    plots = [p for lv in levels for p in lv.plots()]
    scene["objects"] = [o for o in scene["objects"] if o.get("name") != "MiniMap"] + [minimap()]
    for obj in scene["objects"]:
        if obj.get("name") == "GamePlots":
            obj["components"] = [{"type": "GamePlotManager", "Plots": [p["id"] for p in plots]}]
            obj["children"] = plots
        if obj.get("name") == "SceneMissions":
            obj["components"] = [{"type": "SceneMissions", "xmlPathPrefix": scene_name, "missions": [lv.mission() for lv in levels]}]
    with open(path, "w", encoding="utf-8") as f:
        json.dump(scene, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    write_items()
    for scene, levels in SCENE_LEVELS.items():
        write_texts(scene, levels)
        patch(scene, levels)


if __name__ == "__main__":
    main()
