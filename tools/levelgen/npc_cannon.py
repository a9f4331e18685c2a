"""Writes the mission NPC templates every chapter names (its NPC_TEMPLATES) into content/Resources/MissionItems/
and the manned cannon (content/Resources/Prefabs/Player/Cannon.json with its barrel animation), and holds the
building blocks of the chapters' NPC and cannon sections (NPC_SECTIONS), which missions.py places in the scenes.

Run by tools/build_content.py; it writes only files of its own.
"""
import os
import sys
from collections import namedtuple

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import chapters  # noqa: E402
from levelkit import mask, write_json  # noqa: E402
from missions import LAYER_PLAYER_TRIGGER, action, plot  # noqa: E402

# A mission NPC's template: MissionItems/<name>.json, drawn with the model, walking at speed; dress, when given,
# changes the finished template (a vehicle's body and its larger hit volume).
Npc = namedtuple("Npc", "name model purpose speed max_hp dress", defaults=(None,))
# One scene's NPC and cannon part: its top-level object (one node), its ids for the loader's bindable list, its
# plots, its missions and its mission texts ({mission id: (English, Chinese)}).
Section = namedtuple("Section", "objects bindables plots missions texts")

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
RESOURCES = os.path.join(ROOT, "Resources")
LAYER_NPC = 30
# The NPC walks the ground and its own links (jump 6, climb 7, step out 8, NPC walk 11), never the zombies' links.
NPC_AREAS = (1 << 0) | (1 << 6) | (1 << 7) | (1 << 8) | (1 << 11)
# Half a turn about (1, 0, -1): turns the cannon's joint frames so that its yaw and pitch joints turn about their
# own Y and Z as the gun's rules ask, while the gun itself stays upright.
JOINT_FLIP = [0.70710678, 0, -0.70710678, 0]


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
    for npc in chapters.npc_templates():
        template = npc_template(npc.name, npc.model, npc.purpose, npc.speed, npc.max_hp)
        if npc.dress:
            npc.dress(template)
        write_json(os.path.join(RESOURCES, "MissionItems", npc.name + ".json"), template)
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


def main():
    write_templates()


if __name__ == "__main__":
    main()
