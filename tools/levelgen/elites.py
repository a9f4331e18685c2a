"""Authors the special zombies' content: their tuning components, controllers, attack clips and effect templates.

Run from the repository root: python3 tools/levelgen/elites.py. It rewrites only what it owns (the attribute
component of the special bodies, the special controllers and clips, the spit, despot shot, slam marks and the
boss drum), so running it twice gives the same files.
"""
import copy
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources")
CLIPS = os.path.join(ROOT, "Animation", "Clips", "Humanoid")
CONTROLLERS = os.path.join(ROOT, "Animation", "Controllers")


def load(path):
    with open(path, encoding="utf-8") as f:
        return json.load(f)


def save(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def clip(name, base, purpose, events, length=None, loop=None):
    data = load(os.path.join(CLIPS, base + ".clip.json"))
    data["// purpose"] = purpose
    if length is not None:
        data["Length"] = length
    if loop is not None:
        data["Loop"] = loop
    data["Events"] = [{"Time": t, "Function": f, "Int": i} for t, f, i in events]
    save(os.path.join(CLIPS, name + ".clip.json"), data)


def controller(name, base, purpose, motions, extra_any=(), extra_params=None):
    data = load(os.path.join(CONTROLLERS, base + ".controller.json"))
    data["// purpose"] = purpose
    if extra_params:
        data["Parameters"].update(extra_params)
    layer = data["Layers"][0]
    for state in layer["States"]:
        if state["Name"] in motions:
            state["Clip"] = "Animation/Clips/Humanoid/" + motions[state["Name"]]
    for state_name, clip_name, conditions in extra_any:
        if not any(s["Name"] == state_name for s in layer["States"]):
            template = next(s for s in layer["States"] if s["Name"] == "Skill")
            state = copy.deepcopy(template)
            state["Name"] = state_name
            state["Clip"] = "Animation/Clips/Humanoid/" + clip_name
            layer["States"].append(state)
        layer["AnyState"] = [t for t in layer["AnyState"] if t["To"] != state_name]
        layer["AnyState"].insert(0, {"To": state_name, "Conditions": conditions, "Duration": 0.1, "CanTransitionToSelf": True})
    save(os.path.join(CONTROLLERS, name + ".controller.json"), data)


def clips_and_controllers():
    attacks = ("Attack01", "Attack02", "Attack03", "Attack04")
    clip("SpitAttack", "Spit", "The spitter's attack: it rears back and spits; the spit leaves at the special event.",
         [(0.8, "OnEnemySpecialEventFrame", 0), (1.4, "OneEnemyAnimationOver", 5)])
    controller("Spitter", "Spitter", "The spitter: the zombie set, every attack a spit.", {a: "SpitAttack" for a in attacks})
    clip("ExplodeAttack", "Explode", "The boomer's attack: it swells and bursts at the special event.",
         [(1.5, "OnEnemySpecialEventFrame", 0), (1.6, "OneEnemyAnimationOver", 5)])
    hurt_blend = {"GotHitTime": "Float"}
    controller("Boomer", "Zombie", "The boomer: the zombie set, every attack a burst.", {a: "ExplodeAttack" for a in attacks},
               extra_params=hurt_blend)
    clip("BombRun", "ZombieRun", "The runner's bomb run: a sprint that ends in the blast.",
         [(2.2, "OnEnemySpecialEventFrame", 0), (2.4, "OneEnemyAnimationOver", 5)], length=2.4, loop=False)
    controller("Boomer2", "Zombie", "The suicide runner: the zombie set, its attack the bomb run.", {a: "BombRun" for a in attacks})
    clip("DrumThrow", "BossThrow", "The fat boss heaves three burning drums; they leave at the special event 2.",
         [(1.1, "OnEnemySpecialEventFrame", 2), (1.6, "OneEnemyAnimationOver", 17)])
    controller("BossBoomer", "Zombie", "The fat boss: the zombie set with its drum throw.", {"Throw": "DrumThrow"},
               extra_params=hurt_blend)
    clip("DespotThrow", "BossThrow", "The despot takes its shot in hand (event 0) and hurls it (event 1).",
         [(0.35, "OnEnemySpecialEventFrame", 0), (1.1, "OnEnemySpecialEventFrame", 1), (1.6, "OneEnemyAnimationOver", 15)])
    controller("Despot", "Butcher", "The despot: the butcher set, its skill a straight throw.", {"Skill": "DespotThrow"})
    for i, warn in ((0, 10), (1, 11)):
        clip(f"BossSlam{i}", "Slam", f"The boss butcher's slam {i}: the warning mark (event {warn}), the blow (event {i}), the end (999).",
             [(0.15, "OnEnemySpecialEventFrame", warn), (0.8, "ShakeCamera", 1), (0.8, "OnEnemySpecialEventFrame", i),
              (1.5, "OnEnemySpecialEventFrame", 999), (1.6, "OneEnemyAnimationOver", 15)], length=1.6)
    controller("BossButcher", "Butcher", "The boss butcher: the butcher set with two slams chosen by SkillID.", {},
               extra_any=[("Slam0", "BossSlam0", ["OnSkill", "SkillID == 0"]), ("Slam1", "BossSlam1", ["OnSkill", "SkillID == 1"])],
               extra_params={"SkillID": "Int"})


def mount(name, bone, node_id, children=(), position=(0, 0, 0)):
    return {"name": name, "id": node_id, "position": list(position), "components": [{"type": "BodyMount", "bone": bone}],
            "children": list(children)}


def visual(name, mesh, scale, material, position=(0, 0, 0), rotation=(0, 0, 0)):
    return {"name": name, "position": list(position), "rotation": list(rotation), "scale": list(scale),
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/" + mesh},
                           {"type": "MeshRenderer", "SharedMaterials": [material]}]}


DRUM_MAT = "Materials/Levels/OilDrum"
FIRE_MAT = "Materials/Effects/Spit"

KINDS = {
    "E_SPITTER": ("SpitterAttr", {"_attackRange": 11.0, "spitPoint": "spitPoint", "detectionHeight": 1.6}, 1.4, "Spitter",
                  [mount("SpitPoint", "Head", "spitPoint", position=(0, 0.05, 0.2))]),
    "E_BUTCHER": ("ButcherAttr", {"rushDisMin": 5.0, "rushDisMax": 14.0, "skillCD": 6.0, "change2Hurt": 0.15}, 1.6, "Butcher", []),
    "E_DESPOT": ("DespotAttr", {"rushDisMin": 5.0, "rushDisMax": 18.0, "skillCD": 5.0, "change2Hurt": 0.12,
                                "bulletAnchor": "bulletAnchor", "bulletSpeed": 5.0}, 1.5, "Despot",
                 [mount("BulletAnchor", "RHand", "bulletAnchor", position=(0, -0.1, 0.05))]),
    "E_BOSS_BUTCHER": ("BossButcherAttr", {"rushDisMin": 4.0, "rushDisMax": 12.0, "skillCD": 4.0, "change2Hurt": 0.1,
                                           "skill_hold_time": [0.5, 0.5], "skill_0_warning": "@Prefabs/Effect/SlamWarningRect",
                                           "skill_1_warning": "@Prefabs/Effect/SlamWarningSector",
                                           "skill_0_effect": "@Prefabs/Effect/Dust", "skill_1_effect": "@Prefabs/Effect/Dust",
                                           "damageRect": 50.0, "damageSector": 50.0, "attackRect": [3.0, 6.0],
                                           "attackSector": [100.0, 8.0]}, 1.5, "BossButcher", []),
    "E_BOMBER": ("BoomerAttr", {"explosionRadius": 3.0, "upperBodyMesh": "belly"}, 1.2, "Boomer",
                 [mount("Belly", "Chest", "belly", [visual("Swelling", "Sphere", (0.55, 0.5, 0.5), "Materials/Effects/SpitGlow", (0, -0.05, 0.12))])]),
    "E_BOSS_FAT": ("BossBoomerAttr", {"explosionRadius": 4.0, "skillCD": 5.0, "drumRoot": "drumRoot", "shoutTime": 4.0,
                                      "shoutHurtInterval": 0.5, "shoutHurtThreadhold": 0.3, "callZombieInterval": 0.5,
                                      "skillBombWarning": "@Prefabs/Effect/DrumWarning", "damageBomb": 10.0,
                                      "bombAttackRange": 4.0, "ctrlOffset": 4.0, "callZombieLimit": 4, "callNumOnce": 4,
                                      "oilRange": 4.0, "drums": ["backDrum"], "_attackRange": 3.0}, 1.1, "BossBoomer",
                   [mount("DrumRoot", "RHand", "drumRoot", position=(0, 0.1, 0.2)),
                    mount("BackDrum", "Chest", "backDrum", [visual("Drum", "Cylinder", (0.5, 0.35, 0.5), DRUM_MAT, (0, 0.1, -0.45), (90, 0, 0))])]),
    "E_BOMBER2": (None, {}, None, "Boomer2", []),
}


def bodies():
    for kind, (attr_type, values, speed, ctrl, mounts) in KINDS.items():
        path = os.path.join(ROOT, "Prefabs", "zombies", kind + ".json")
        body = load(path)
        for comp in body["components"]:
            if comp.get("id") == "attr" and attr_type:
                comp["type"] = attr_type
                comp.update(values)
            if comp["type"] == "NavAgent" and speed:
                # These kinds are carried by their agent along the path; the kind only turns them.
                comp["Speed"] = speed
        names = {m["name"] for m in mounts}
        body["children"] = [c for c in body.get("children", []) if c["name"] not in names] + mounts
        save(path, body)
        model_path = os.path.join(ROOT, "Models", "Zombies", kind + ".model.json")
        model = load(model_path)
        model["Controller"] = "Animation/Controllers/" + ctrl
        if kind == "E_BOMBER2":
            model["Parts"]["Chest"]["Mod_Pao"] = {"Shape": "Box", "Size": [0.3, 0.22, 0.16], "Position": [0, 0.05, -0.2], "Color": "stick"}
        save(model_path, model)


def effects():
    fx = os.path.join(ROOT, "Prefabs", "Effect")
    spit = load(os.path.join(fx, "SpitterBullet.json"))
    spit["// purpose"] = "The spitter's gob: flies ahead for 1.5 s, hurting the player, NPCs and other zombies it passes through."
    spit["components"] = [c for c in spit["components"] if c["type"] in ("MeshFilter", "MeshRenderer")] + [
        {"type": "SphereCollider", "IsTrigger": True, "Radius": 1.2},
        {"type": "SpitterBullet"}, {"type": "EffectFlight", "speed": 11, "lifetime": 1.5, "gravity": 2}]
    spit["layer"] = 2
    save(os.path.join(fx, "SpitterBullet.json"), spit)
    shot = load(os.path.join(fx, "DespotBullet.json"))
    shot["// purpose"] = "The despot's shot: held in the hand, then flying straight at the player; stops on the player or a zombie."
    shot["components"] = [c for c in shot["components"] if c["type"] in ("MeshFilter", "MeshRenderer")] + [
        {"type": "SphereCollider", "IsTrigger": True, "Radius": 0.6},
        {"type": "StraightLineBullet", "canHurtPlayer": True, "canHurtEnemy": True}]
    shot["layer"] = 2
    save(os.path.join(fx, "DespotBullet.json"), shot)
    mark = "Materials/Effects/SpitGlow"
    save(os.path.join(fx, "SlamWarningRect.json"), {
        "// purpose": "Where the boss butcher's rectangle slam lands: a glowing strip 3 m wide, 6 m ahead.",
        "name": "SlamWarningRect", "children": [visual("Mark", "Cube", (3, 0.03, 6), mark, (0, 0.05, 3))]})
    save(os.path.join(fx, "SlamWarningSector.json"), {
        "// purpose": "Where the boss butcher's sector slam lands: a glowing fan ahead of it.",
        "name": "SlamWarningSector", "children": [visual(f"Ray{i}", "Cube", (0.5, 0.03, 8), mark, (0, 0.05, 0), (0, a, 0))
                                                  for i, a in enumerate((-50, -25, 0, 25, 50))]})
    save(os.path.join(fx, "DrumWarning.json"), {
        "// purpose": "Where a thrown drum lands: a burning ring on the ground, scaled by the drum to its blast.",
        "name": "DrumWarning", "children": [visual("Ring", "Cylinder", (8, 0.02, 8), mark, (0, 0.05, 0))]})
    save(os.path.join(ROOT, "Prefabs", "SceneObject", "BossOilDrum.json"), {
        "// purpose": "The fat boss's burning drum: flies a curve to its mark and bursts there; 100 hit points to shoot it down.",
        "name": "BossOilDrum", "layer": 19,
        "components": [{"type": "BoxCollider", "IsTrigger": True, "Size": [0.7, 0.9, 0.7]},
                       {"type": "BossOilDrum", "speed": 8, "rotateSpeed": 180, "hp": 100}],
        "children": [visual("Drum", "Cylinder", (0.6, 0.45, 0.6), DRUM_MAT),
                     {"name": "Fire", "prefab": "Prefabs/Effect/BombParticle", "position": [0, 0.5, 0]}]})


if __name__ == "__main__":
    clips_and_controllers()
    bodies()
    effects()
