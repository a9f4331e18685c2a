"""Places the mission NPCs and the manned cannon of chapter 1: the survivor escorted to the gas station (level 3,
Town_Street) and the atrium cannon that covers a technician at work (level 6, Town_Mall). Writes the NPC templates
(content/Resources/MissionItems/NPC_*.json), the cannon (content/Resources/Prefabs/Player/Cannon.json with its barrel
animation), and into the two scenes the creators, the NPC's triggers and route, the levels' missions and plots and
their mission texts.

Run from the repository root after missions.py (which runs it at its end): python3 tools/levelgen/npc_cannon.py.
It rewrites only what it placed before (objects named "MissionNPCs" and "CannonSection", its own plots and missions,
its ids in the loader's bindable list and its rows of the mission texts), so running it twice gives the same files.
"""
import json
import os
import re
from xml.sax.saxutils import escape

from levelkit import mask
from missions import LAYER_PLAYER_TRIGGER, action, plot

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
SCENES = os.path.join(ROOT, "Scenes")
RESOURCES = os.path.join(ROOT, "Resources")
LAYER_NPC = 30
# The NPC walks the ground and its own links (jump 6, climb 7, step out 8, NPC walk 11), never the zombies' links.
NPC_AREAS = (1 << 0) | (1 << 6) | (1 << 7) | (1 << 8) | (1 << 11)
# Half a turn about (1, 0, -1): turns the cannon's joint frames so that its yaw and pitch joints turn about their
# own Y and Z as the gun's rules ask, while the gun itself stays upright.
JOINT_FLIP = [0.70710678, 0, -0.70710678, 0]


def write_json(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def visual(name, mesh, pos, scale, material, rot=(0, 0, 0)):
    return {"name": name, "position": list(pos), "rotation": list(rot), "scale": list(scale),
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/" + mesh},
                           {"type": "MeshRenderer", "SharedMaterials": [material]}]}


def sound(name, clip):
    return {"name": name, "components": [{"type": "AudioSource", "Clip": "Audio/" + clip}]}


# ---------------------------------------------------------------------------------------------------- templates

def npc_template(name, model, purpose, speed, max_hp):
    return {
        "// purpose": purpose,
        "name": name, "id": "root", "prefab": model, "layer": LAYER_NPC, "active": False,
        "components": [
            {"type": "NavAgent", "Speed": 0, "UpdateRotation": True, "AreaMask": NPC_AREAS},
            {"type": "CapsuleCollider", "Center": [0, 0.9, 0], "Radius": 0.3, "Height": 1.8, "Direction": 1},
            {"type": "MiniMapIcon", "iconTypes": ["NPC_Mission"]},
            {"type": "SceneNPC", "animator": "root", "nav": "root", "gunFire": "muzzle", "speed": speed,
             "jumpSpeed": 2.5, "maxHp": max_hp},
        ],
        "children": [
            {"name": "Audio", "children": [sound("Dead", "PlayerHurt"), sound("Hurt", "PlayerHurt"), sound("Shoot", "GunPistol")]},
            {"name": "Muzzle", "id": "muzzle", "prefab": "Prefabs/Effect/GunFire", "position": [0.22, 1.38, 0.62]},
        ],
    }


def cannon_template():
    metal, dark, glow = "Materials/Levels/Metal", "Materials/Levels/Tyre", "Materials/Levels/WindowWarm"
    barrels = [visual(f"Tube{i}", "Cylinder", (0.09 * c, 0.09 * s, 0), (0.07, 0.75, 0.07), metal, rot=(90, 0, 0))
               for i, (c, s) in enumerate(((1, 0), (0.5, 0.866), (-0.5, 0.866), (-1, 0), (-0.5, -0.866), (0.5, -0.866)))]
    gun_body = {
        "name": "GunBody", "rotation": JOINT_FLIP,
        "children": [
            visual("Housing", "Cube", (0, 0, -0.35), (0.42, 0.36, 0.7), metal),
            visual("Grips", "Cube", (0, -0.05, -0.78), (0.6, 0.08, 0.08), dark),
            visual("AmmoBox", "Cube", (0.32, -0.12, -0.3), (0.22, 0.3, 0.4), "Materials/Levels/CarBlue"),
            {"name": "Barrel", "position": [0, 0, 0.55], "children": barrels + [
                visual("Collar", "Cylinder", (0, 0, 0.45), (0.3, 0.04, 0.3), dark, rot=(90, 0, 0))]},
            {"name": "GunFire", "id": "flame", "position": [0, 0, 1.35], "active": False, "children": [
                visual("Flash", "Cube", (0, 0, 0), (0.22, 0.22, 0.34), glow, rot=(0, 0, 45)),
                {"name": "Light", "components": [{"type": "Light", "Type": "Point", "Color": "#ffc060", "Intensity": 2.2, "Range": 6}]}]},
            # High above and behind the gun, tipped down: the view (and the shots) take in the hall below, not the housing.
            {"name": "CameraAnchor", "id": "anchor", "position": [0, 1.5, -2.9], "rotation": [15, 0, 0]},
            {"name": "FireAudio", "id": "fire_audio", "components": [{"type": "AudioSource", "Clip": "Audio/GunRifle"}]},
            {"name": "StartAudio", "id": "start_audio", "components": [{"type": "AudioSource", "Clip": "Audio/ChangeWeapon"}]},
        ],
    }
    pitch = {"name": "PitchAxis", "id": "pitch", "position": [0, -0.8, 0], "children": [gun_body]}
    yaw = {"name": "YawFrame", "rotation": JOINT_FLIP, "children": [
        {"name": "YawAxis", "id": "yaw", "children": [pitch, visual("Turntable", "Cylinder", (0, -0.6, 0), (0.5, 0.05, 0.5), dark)]}]}
    base = {"name": "Base", "id": "base", "children": [
        visual("Post", "Cylinder", (0, 0.3, 0), (0.16, 0.3, 0.16), metal),
        visual("Foot", "Cylinder", (0, 0.04, 0), (0.7, 0.04, 0.7), dark)]}
    return {
        "// purpose": "The manned gatling gun: camera drags turn the yaw and pitch joints, the fire button spins the six barrels "
                      "(animator float AniSpeed) and fires from the camera anchor; the flame shows while the barrels are up to speed.",
        "name": "Cannon", "id": "root", "active": False,
        "components": [
            {"type": "Animator", "Controller": "Animation/Controllers/Cannon"},
            {"type": "Cannon", "animator": "root", "xAxis": "pitch", "yAxis": "yaw", "cameraAnchor": "anchor", "gunRoot": "base",
             "gunFire": "flame", "fireAudio": "fire_audio", "startAudio": "start_audio", "shotRange": 0.012, "scaleRoot": "root"},
        ],
        "children": [base, yaw],
    }


def write_templates():
    write_json(os.path.join(RESOURCES, "MissionItems", "NPC_Survivor.json"), npc_template(
        "NPC_Survivor", "Models/NPC/NPC_Escort",
        "The survivor of level 3: a mission NPC (layer 30, what the zombies' attack boxes hit) that walks the ground and the "
        "NPC links, shoots zombies within 3 m and loses the level when it dies.", 2.2, 15))
    write_json(os.path.join(RESOURCES, "MissionItems", "NPC_Technician.json"), npc_template(
        "NPC_Technician", "Models/NPC/NPC_Tech",
        "The technician of level 6: works at the shutter controls while the player covers her from the cannon; tougher than "
        "the survivor, as the zombies come for her all at once.", 2.2, 40))
    write_json(os.path.join(RESOURCES, "Prefabs", "Player", "Cannon.json"), cannon_template())
    write_json(os.path.join(RESOURCES, "Animation", "Controllers", "Cannon.controller.json"), {
        "// purpose": "The cannon's barrels: one looping turn, played at AniSpeed (0 at rest, 1 at full speed).",
        "Parameters": {"AniSpeed": "Float"},
        "Layers": [{"Name": "Base Layer", "States": [
            {"Name": "Spin", "Clip": "Animation/Clips/Props/BarrelSpin", "SpeedParameter": "AniSpeed"}]}]})
    write_json(os.path.join(RESOURCES, "Animation", "Clips", "Props", "BarrelSpin.clip.json"), {
        "// purpose": "The cannon's barrel group turning once about its axis; at full speed 4 turns a second.",
        "Length": 0.25, "Loop": True,
        "Poses": [{"Time": t * 0.0625, "Rotate": {"Barrel": [0, 0, t * 90]}} for t in range(5)]})


# ------------------------------------------------------------------------------------------------------- scenes

def marker(name, node_id, pos, yaw=0):
    return {"name": name, "id": node_id, "position": list(pos), "rotation": [0, yaw, 0]}


def player_trigger(name, node_id, pos, size, active=True):
    """An NPC trigger on the layer that meets only the player, so a zombie or the NPC walking in sets nothing off."""
    return {"name": name, "id": node_id, "layer": LAYER_PLAYER_TRIGGER, "position": list(pos), "active": active,
            "components": [{"type": "BoxCollider", "IsTrigger": True, "Size": list(size)}, {"type": "NPCTrigger"}]}


def creator(name, node_id, sid, pos, yaw, template, start_state, wake=None):
    comp = {"type": "NPCCreater", "bindLevelInfo": {"bindLevel": mask([sid])}, "startState": start_state,
            "npcPrefabName": template}
    if wake:
        comp["startTrigger"] = wake
    return {"name": name, "id": node_id, "position": list(pos), "rotation": [0, yaw, 0], "components": [comp]}


def point(node_id, move="WALK", arrive="IDLE", auto=True, wait=None, submit=False):
    p = {"trans": node_id, "moveAction": move, "arriveState": arrive, "autoActive": auto, "submitMission": submit}
    if wait:
        p["activeCollider"] = wait
    return p


def mission(mid, kind_icon, npc, move, limit=0.0, loop="NONE", route=()):
    return {"mID": mid, "plotID": mid * 10 + 1, "targetIcon": kind_icon, "mType": "PROTECT_NPC", "targetAmount": 1,
            "isTimeLimited": False, "limitTime": limit, "needHeadShot": False, "needKeyEnemy": False, "missionItems": [],
            "isMoveAction": move, "npcCreater": npc, "loopAnimation": loop, "pathPoint": list(route), "bindLevel": mask([mid])}


def closing_plot(sid, end_line=2.5):
    return plot(f"Plot_{sid * 10 + 1}", sid * 10 + 1, sid, end_line + 0.5,
                [action("REMOVE_SCENE_ENEMIES", end_line - 0.2), action("DISABLE_TRIGGERS", 0.0), action("LEVEL_END", end_line)])


# Level 3: the survivor cowers on Main Street; the player reaching it wakes it and starts the escort. It walks to the
# street's middle and waits for the player, passes the wrecked car, climbs onto the first flatbed trailer, jumps the gap to the second, steps
# down and walks to the gas station, whose forecourt submits the mission.
ESCORT_ROUTE = [((1.8, 0, 0), dict(auto=False, wait="npc_wait_3")), ((-0.3, 0, 12.5), {}), ((2.8, 1.0, 20), {}),
                ((2.8, 1.0, 29), {}), ((2.5, 0, 37), {}), ((0, 0, 41.5), dict(submit=True))]


def street_section():
    route_nodes = [marker(f"Point{i}", f"npc_point_3_{i}", pos) for i, (pos, _) in enumerate(ESCORT_ROUTE)]
    objects = {"name": "MissionNPCs", "children": [
        creator("SurvivorCreater", "npc_creater_3", 3, (3.2, 0, -21), 200, "NPC_Survivor", "DEPEND", wake="npc_wake_3"),
        player_trigger("SurvivorWake", "npc_wake_3", (3.2, 1.5, -21), (7, 3, 7)),
        player_trigger("WaitForPlayer", "npc_wait_3", (0, 1.5, 1), (16, 3, 12), active=False),
        {"name": "EscortRoute", "children": route_nodes},
    ]}
    route = [point(f"npc_point_3_{i}", **kw) for i, (_, kw) in enumerate(ESCORT_ROUTE)]
    opening = plot("Plot_30", 30, 3, 2.5, [], mission=3, volume=((3.2, 0, -21), (7, 3, 7)))
    missions = [mission(3, "PROTECT_NPC", "npc_creater_3", True, route=route)]
    texts = {3: ("Escort the survivor to the gas station", "护送幸存者到加油站")}
    return objects, ["npc_creater_3"], [opening, closing_plot(3)], missions, texts


# Level 6: the player takes the cannon on the atrium platform at once; down in the hall the technician works the
# shutter controls for a minute while the atrium's wave comes for her, and the cannon, facing her, covers her.
def mall_section():
    objects = {"name": "CannonSection", "children": [
        creator("TechnicianCreater", "npc_creater_6", 6, (0.6, 0, 18.0), 10, "NPC_Technician", "IDLE"),
        {"name": "CannonCreater", "id": "cannon_creater_6", "position": [0, 2.3, 11.2], "rotation": [0, 0, 0],
         "components": [{"type": "CannonCreater", "bindLevelInfo": {"bindLevel": mask([6])}, "controllCannon": True,
                         "npcCreater": "npc_creater_6", "minXAxisValue": -30, "maxXAxisValue": 10,
                         "minYAxisValue": -125, "maxYAxisValue": 125, "startX": -13, "startY": 2}]},
    ]}
    opening = plot("Plot_60", 60, 6, 2.5, [], mission=6, volume=((0, 1.5, 6), (6, 3, 6)))
    missions = [mission(6, "TIME_ACTION", "npc_creater_6", False, limit=45, loop="OPERATE")]
    texts = {6: ("Cover the technician from the cannon while she opens the shutter", "用机枪掩护技术员打开卷帘门")}
    return objects, ["npc_creater_6", "cannon_creater_6"], [opening, closing_plot(6)], missions, texts


SECTIONS = {"Town_Street": street_section, "Town_Mall": mall_section}
OWN_OBJECTS = ("MissionNPCs", "CannonSection")


def patch_scene(scene_name, section):
    objects, bindables, plots, missions, texts = section()
    path = os.path.join(SCENES, scene_name + ".json")
    with open(path, encoding="utf-8") as f:
        scene = json.load(f)
    own_plots = {p["id"] for p in plots}
    own_missions = {m["mID"] for m in missions}
    scene["objects"] = [o for o in scene["objects"] if o.get("name") not in OWN_OBJECTS] + [objects]
    for obj in scene["objects"]:
        comps = obj.get("components", [])
        for comp in comps:
            if comp.get("type") == "SceneLoader":
                kept = [b for b in comp.get("allSceneBindAble", []) if b not in bindables]
                comp["allSceneBindAble"] = kept + bindables
            elif comp.get("type") == "GamePlotManager":
                comp["Plots"] = [p for p in comp.get("Plots", []) if p not in own_plots] + [p["id"] for p in plots]
            elif comp.get("type") == "SceneMissions":
                comp["missions"] = [m for m in comp.get("missions", []) if m["mID"] not in own_missions] + missions
        if obj.get("name") == "GamePlots":
            obj["children"] = [c for c in obj.get("children", []) if c.get("id") not in own_plots] + plots
    write_json(path, scene)
    write_texts(scene_name, texts)


def write_texts(scene_name, texts):
    folder = os.path.join(RESOURCES, "DataConfig")
    for suffix, lang in (("EN", 0), ("CH", 1)):
        path = os.path.join(folder, f"{scene_name}_MissionDescription_{suffix}.xml")
        with open(path, encoding="utf-8") as f:
            body = f.read()
        for mid, words in texts.items():
            body = re.sub(rf'  <Data MissionID="{mid}">.*?</Data>\n', "", body)
            body = body.replace("</MissionData>", f'  <Data MissionID="{mid}">{escape(words[lang])}</Data>\n</MissionData>')
        with open(path, "w", encoding="utf-8") as f:
            f.write(body)


def main():
    write_templates()
    for scene_name, section in SECTIONS.items():
        patch_scene(scene_name, section)


if __name__ == "__main__":
    main()
