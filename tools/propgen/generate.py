"""Writes the combat prop, pick-up and scene object templates as content data.

Run from the repository root: python3 tools/propgen/generate.py. The output under content/Resources is
committed; edit the shapes here and run again rather than editing the generated files by hand.
"""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources")
LAYER_ENEMY_FREE = 0
LAYER_WOODBOX, LAYER_ITEMS, LAYER_PICKUP = 19, 20, 21


def with_ids(node):
    """Every node made here is referable by its name (names are unique within a file)."""
    if "name" in node and "id" not in node:
        node["id"] = node["name"]
    for child in node.get("children", []):
        with_ids(child)
    return node


def write(rel, data):
    if "components" in data or "children" in data:
        with_ids(data)
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def mat(name, shader, color, **extra):
    props = {"_Color": color}
    props.update(extra)
    write(f"Materials/Props/{name}.mat.json", {"shader": shader, "properties": props})
    return "Materials/Props/" + name


def lit(name, color):
    return mat(name, "Mobile/Diffuse", color, _MainTex="Textures/Noise", _MainTex_ST=[1, 1, 0, 0])


def rim(name, color, rim_color):
    return mat(name, "Custom/RimLight", color, _TextureDiffuse="Textures/Noise", _RimColor=rim_color, _RimPower=26)


def glow(name, color):
    return mat(name, "Unlit/Color", color)


M = {}


def materials():
    M["olive"] = rim("GrenadeOlive", "#4b5a2a", "#b8c890")
    M["steel"] = rim("PropSteel", "#5a6068", "#c0cad8")
    M["dark"] = rim("PropDark", "#26282c", "#7a8496")
    M["white"] = lit("MedkitWhite", "#e8e8e4")
    M["cross"] = glow("MedkitCross", "#e02424")
    M["red_light"] = glow("WarningRed", "#ff2a1a")
    M["green_light"] = glow("ReadyGreen", "#3aff6a")
    M["yellow"] = lit("HazardYellow", "#d9a521")
    M["purple"] = rim("LurePurple", "#6a2a8a", "#e0a0ff")
    M["lure_glow"] = glow("LureGlow", "#ff5af0")
    M["adrenaline"] = glow("AdrenalineGlow", "#ffd23a")
    M["gold"] = mat("CoinGold", "Custom/RimLight", "#e8b428", _TextureDiffuse="Textures/Noise", _RimColor="#fff2a0", _RimPower=12)
    M["dna"] = glow("DnaCyan", "#38e8ff")
    M["blood"] = rim("BloodVial", "#b01818", "#ff8080")
    M["brass"] = rim("AmmoBrass", "#b8892a", "#ffe09a")
    M["ammo_box"] = lit("AmmoBoxGreen", "#3e4a2c")
    M["debris"] = rim("FragmentBlue", "#3a5aa8", "#a8c8ff")
    M["drum"] = "Materials/Levels/OilDrum"
    M["crate_wood"] = "Materials/Levels/Wood"
    M["highlight"] = "Materials/Highlight"
    M["chest"] = lit("ChestWood", "#6a4020")
    M["chest_band"] = rim("ChestBand", "#c89a30", "#fff0a0")
    M["beam"] = glow("TurretBeam", "#ff2020")


def part(name, mesh, pos, scale, material, rot=(0, 0, 0), active=True, collider=None, layer=None):
    node = {"name": name, "position": list(pos), "rotation": list(rot), "scale": list(scale),
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/" + mesh},
                           {"type": "MeshRenderer", "SharedMaterials": [material]}]}
    if not active:
        node["active"] = False
    if collider:
        node["components"].append(collider)
    if layer is not None:
        node["layer"] = layer
    return node


def group(name, children, pos=(0, 0, 0), rot=(0, 0, 0), active=True, components=None, layer=None):
    node = {"name": name, "position": list(pos), "rotation": list(rot), "children": children}
    if components:
        node["components"] = components
    if not active:
        node["active"] = False
    if layer is not None:
        node["layer"] = layer
    return node


def effect(name, prefab, pos=(0, 0, 0)):
    return {"name": name, "prefab": prefab, "position": list(pos), "active": False}


def sphere_trigger(radius, layer=None):
    node = {"name": "Sensor", "components": [{"type": "SphereCollider", "Radius": radius, "IsTrigger": True}]}
    if layer is not None:
        node["layer"] = layer
    return node


def burst(name, material, color, count, size, speed, life, shape="Sphere", radius=0.3, gravity=0.0, duration=1.0, looping=False, rate=0):
    return {"name": name, "components": [{
        "type": "ParticleSystem", "SharedMaterials": [material], "Duration": duration, "Looping": looping,
        "RateOverTime": rate, "SimulationSpace": "World", "StartLifetime": life, "StartSpeed": speed,
        "StartSize": size, "Bursts": [] if looping else [{"Time": 0, "Count": count}], "Shape": shape,
        "ShapeRadius": radius, "GravityModifier": gravity, "StartColor": color,
        "PlayOnAwake": True,
        "ColorOverLifetime": {"Keys": [{"Time": 0, "Color": "#ffffffff"}, {"Time": 1, "Color": "#ffffff00"}]}}]}


def grenade():
    body = group("Body", [
        part("Shell", "Sphere", (0, 0, 0), (0.13, 0.16, 0.13), M["olive"]),
        part("Cap", "Cylinder", (0, 0.09, 0), (0.06, 0.03, 0.06), M["steel"]),
        part("Lever", "Cube", (0.035, 0.05, 0), (0.02, 0.1, 0.035), M["steel"], rot=(0, 0, -12)),
        part("Ring", "Cylinder", (-0.05, 0.1, 0), (0.04, 0.006, 0.04), M["steel"], rot=(0, 0, 90)),
    ])
    write("GameProp/Grenade.json", {
        "// purpose": "The thrown grenade: an olive shell with its lever and ring, a rigid body, an enemy sensor and the blast.",
        "name": "Grenade", "active": False,
        "components": [
            {"type": "GrenadeProp", "ID": 4003, "Type": "GRENADE", "GrenadeBody": "Body", "ExplodeParticle": "Explosion", "Force": 5.5},
            {"type": "RigidBody", "Mass": 0.4, "Drag": 0.05, "AngularDrag": 0.5},
            {"type": "SphereCollider", "Radius": 0.08},
        ],
        "children": [body, sphere_trigger(0.45), effect("Explosion", "Prefabs/Effect/BombParticle")],
    })


def landmine():
    body = group("Body", [
        part("Plate", "Cylinder", (0, 0.04, 0), (0.42, 0.04, 0.42), M["dark"]),
        part("Band", "Cylinder", (0, 0.085, 0), (0.34, 0.012, 0.34), M["yellow"]),
        part("Fuse", "Cylinder", (0, 0.11, 0), (0.1, 0.03, 0.1), M["steel"]),
        part("Light", "Sphere", (0, 0.14, 0), (0.05, 0.05, 0.05), M["red_light"]),
        burst("Blink", "Materials/Effects/Glow", "#ff3020ff", 0, 0.35, 0, 0.25, shape="Point", duration=0.8, looping=True, rate=1.25),
    ])
    write("GameProp/Landmine.json", {
        "// purpose": "The placed landmine: a dark plate with a hazard band and a blinking red light, a sensor that enemies set off.",
        "name": "Landmine", "active": False,
        "components": [
            {"type": "LandmineProp", "ID": 4004, "Type": "LANDMINE", "GrenadeBody": "Body", "ExplodeParticle": "Explosion",
             "WarningSound": "Audio/PropBeep"},
        ],
        "children": [body, {"name": "Sensor", "position": [0, 0.4, 0], "components": [{"type": "SphereCollider", "Radius": 0.9, "IsTrigger": True}]},
                     effect("Explosion", "Prefabs/Effect/BombParticle")],
    })


def sneer_bomb():
    body = group("Body", [
        part("Shell", "Sphere", (0, 0, 0), (0.2, 0.2, 0.2), M["purple"]),
        part("Band", "Cylinder", (0, 0, 0), (0.21, 0.025, 0.21), M["steel"]),
        part("Speaker", "Cylinder", (0, 0.1, 0), (0.09, 0.02, 0.09), M["dark"]),
        part("Glow", "Sphere", (0, 0.13, 0), (0.06, 0.06, 0.06), M["lure_glow"]),
        burst("Pulse", "Materials/Effects/Shockwave", "#ff60f0c0", 0, 1.2, 0, 0.6, shape="Point", duration=1.0, looping=True, rate=1.5),
    ])
    write("GameProp/SneerBomb.json", {
        "// purpose": "The lure bomb: a purple sphere with a loudspeaker and a pulsing glow that draws the zombies, then explodes.",
        "name": "SneerBomb", "active": False,
        "components": [
            {"type": "SneerBomb", "ID": 4006, "Type": "SNEER_BOMB", "BombBody": "Body", "ExplodeParticle": "Explosion",
             "WarningSound": "Audio/LureSiren", "Force": 5.5},
            {"type": "RigidBody", "Mass": 0.6, "Drag": 0.05, "AngularDrag": 2},
            {"type": "SphereCollider", "Radius": 0.1},
        ],
        "children": [body, effect("Explosion", "Prefabs/Effect/BombParticle")],
    })


def medkit():
    write("GameProp/Medkit.json", {
        "// purpose": "The medkit: a green-white glow of healing around the player while the kit is used.",
        "name": "Medkit", "active": False,
        "components": [{"type": "MedkitProp", "ID": 4001, "Type": "MEDKIT", "Particle": "Heal", "Sound": "Audio/PickUp"}],
        "children": [
            burst("Heal", "Materials/Effects/Glow", "#60ff90ff", 26, [0.15, 0.35], [0.6, 1.6], [0.6, 1.1], radius=0.5, gravity=-0.3, duration=1.2),
            group("Kit", [
                part("Case", "Cube", (0, 0, 0), (0.3, 0.2, 0.1), M["white"]),
                part("CrossH", "Cube", (0, 0, -0.052), (0.16, 0.05, 0.01), M["cross"]),
                part("CrossV", "Cube", (0, 0, -0.052), (0.05, 0.16, 0.01), M["cross"]),
            ], pos=(0, 0.3, 0)),
        ],
    })


def adrenaline():
    write("GameProp/Adrenaline.json", {
        "// purpose": "Adrenaline: a golden flash while bullet time runs.",
        "name": "Adrenaline", "active": False,
        "components": [{"type": "AdrenalineProp", "ID": 4002, "Type": "ADRENALINE"}],
        "children": [burst("Flash", "Materials/Effects/Glow", "#ffd23aff", 30, [0.1, 0.3], [1, 3], [0.4, 0.8], radius=0.4, duration=0.8)],
    })


def turret():
    # Turned so its own y axis runs along the body's facing: the barrel spins about its local y.
    barrel = group("Barrel", [
        part(f"Tube{i}", "Cylinder", (dx, 0.35, dz), (0.05, 0.3, 0.05), M["dark"])
        for i, (dx, dz) in enumerate([(0.05, 0), (-0.05, 0), (0, 0.05), (0, -0.05)])
    ] + [part("Hub", "Cylinder", (0, 0.62, 0), (0.16, 0.03, 0.16), M["steel"])], pos=(0, 0.02, 0.15), rot=(90, 0, 0))
    body = group("Body", [
        part("Housing", "Cube", (0, 0, 0), (0.38, 0.28, 0.46), M["olive"]),
        part("Sight", "Cube", (0.12, 0.19, 0.05), (0.06, 0.1, 0.2), M["dark"]),
        part("Lamp", "Sphere", (-0.12, 0.16, 0.1), (0.06, 0.06, 0.06), M["green_light"]),
        part("Ammo", "Cube", (0.26, -0.02, -0.05), (0.14, 0.2, 0.26), M["ammo_box"]),
        barrel,
        {"name": "Muzzle", "position": [0, 0.02, 0.95]},
        {"name": "Beam", "position": [0.12, 0.19, 0.16], "components": [
            {"type": "TurretInfrared"},
            {"type": "LineRenderer", "SharedMaterials": ["Materials/Props/TurretBeam"], "StartColor": "#ff2020c0", "EndColor": "#ff202000",
             "Positions": [[0, 0, 0], [0, 0, 1]]}]},
        {"name": "Fire", "position": [0, 0.02, 1.0], "active": False, "components": [{
            "type": "ParticleSystem", "SharedMaterials": ["Materials/Effects/Fire"], "Duration": 0.2, "Looping": True,
            "RateOverTime": 40, "SimulationSpace": "Local", "StartLifetime": [0.04, 0.08], "StartSpeed": 0,
            "StartSize": [0.25, 0.45], "Shape": "Point", "StartColor": "#ffe0a0ff"}]},
        {"name": "Shells", "position": [-0.2, 0.05, 0.1], "active": False, "components": [{
            "type": "ParticleSystem", "SharedMaterials": ["Materials/Effects/Spark"], "Duration": 0.2, "Looping": True,
            "RateOverTime": 20, "SimulationSpace": "World", "StartLifetime": 0.5, "StartSpeed": [1.5, 2.5],
            "StartSize": 0.04, "Shape": "Cone", "ShapeAngle": 20, "GravityModifier": 1.5, "StartColor": "#ffd070ff"}]},
    ], pos=(0, 0.78, 0))
    stand = group("Stand", [
        part(f"Leg{i}", "Cylinder", (0.22 * x, 0.3, 0.22 * z), (0.05, 0.34, 0.05), M["dark"], rot=(-22 * z, 0, 22 * x))
        for i, (x, z) in enumerate([(1, 0), (-0.5, 0.87), (-0.5, -0.87)])
    ] + [part("Column", "Cylinder", (0, 0.5, 0), (0.12, 0.16, 0.12), M["steel"])])
    write("GameProp/Turret.json", {
        "// purpose": "The automatic turret: a tripod, a turning olive body with four spinning barrels, an aiming beam, muzzle fire and a self-destruct blast.",
        "name": "Turret", "active": False,
        "components": [{"type": "TurretProp", "ID": 4005, "Type": "TURRET", "Value": 30, "Speed": 0.3,
                        "TurretStand": "Stand", "TurretBody": "Body", "Barrel": "Barrel",
                        "BulletParticle": "Shells", "FireParticle": "Fire", "SuicideParticle": "Suicide",
                        "FireClip": "Audio/TurretShot", "SuicideClip": "Audio/ExplosionBomb",
                        "Prefab": "@Prefabs/Effect/TurretTracer", "Muzzle": "Muzzle", "BulletPool": "Tracers"}],
        "children": [stand, body, {"name": "Tracers"}, effect("Suicide", "Prefabs/Effect/BombParticle", pos=(0, 0.7, 0))],
    })
    write("Prefabs/Effect/TurretTracer.json", {
        "// purpose": "A turret tracer: a short bright streak that flies from the muzzle; it hits nothing.",
        "name": "TurretTracer", "active": False,
        "components": [{"type": "TurretBullet", "Speed": 90}],
        "children": [part("Streak", "Capsule", (0, 0, 0), (0.025, 0.35, 0.025), "Materials/Effects/Tracer", rot=(90, 0, 0))],
    })


def pickup(kind, model, force=2.5, rotate=True):
    write(f"DropItem/{kind}.json", {
        "// purpose": f"The {kind} pick-up: a body that is thrown out and lands, and a sensor the player's pick-up sphere meets.",
        "name": kind, "active": False, "layer": LAYER_ITEMS,
        "components": [
            {"type": "DropItem", "Type": kind, "Force": force, "IsRotate": rotate},
            {"type": "RigidBody", "Mass": 0.3, "Drag": 0.4, "AngularDrag": 1.5},
            {"type": "BoxCollider", "Size": [0.22, 0.22, 0.22]},
        ],
        "children": [group("Model", model, pos=(0, 0.02, 0)), sphere_trigger(0.35, layer=LAYER_ITEMS)],
    })


def pickups():
    pickup("GOLD", [part("Coin", "Cylinder", (0, 0.05, 0), (0.22, 0.03, 0.22), M["gold"], rot=(90, 0, 0)),
                    part("Rim", "Cylinder", (0, 0.05, 0), (0.16, 0.035, 0.16), M["adrenaline"], rot=(90, 0, 0))])
    pickup("DNA", [part(f"Strand{i}", "Sphere", (0.05 * (1 if i % 2 else -1), 0.04 * i, 0), (0.06, 0.06, 0.06), M["dna"]) for i in range(5)]
           + [part("Core", "Cylinder", (0, 0.08, 0), (0.02, 0.1, 0.02), M["white"])])
    pickup("BLOOD", [part("Vial", "Capsule", (0, 0.08, 0), (0.1, 0.1, 0.1), M["blood"]),
                     part("Cap", "Cylinder", (0, 0.19, 0), (0.06, 0.02, 0.06), M["white"]),
                     part("CrossH", "Cube", (0, 0.09, -0.051), (0.07, 0.02, 0.005), M["white"]),
                     part("CrossV", "Cube", (0, 0.09, -0.051), (0.02, 0.07, 0.005), M["white"])])
    pickup("BULLET", [part("Box", "Cube", (0, 0.06, 0), (0.24, 0.12, 0.14), M["ammo_box"])]
           + [part(f"Round{i}", "Capsule", (-0.075 + 0.05 * i, 0.15, 0), (0.03, 0.05, 0.03), M["brass"]) for i in range(4)])
    pickup("DEBRIS", [part("Shard", "Cube", (0, 0.08, 0), (0.12, 0.16, 0.05), M["debris"], rot=(0, 0, 30)),
                      part("Shard2", "Cube", (0.05, 0.05, 0.02), (0.08, 0.1, 0.04), M["debris"], rot=(0, 20, -25))])
    pickup("GRENADE", [part("Shell", "Sphere", (0, 0.08, 0), (0.13, 0.16, 0.13), M["olive"]),
                       part("Cap", "Cylinder", (0, 0.17, 0), (0.06, 0.03, 0.06), M["steel"])])


def scene_objects():
    write("Prefabs/SceneObject/OilDrum.json", {
        "// purpose": "An explosive oil drum: red with hazard bands, on the breakable layer guns look for; one hit sets it off.",
        "name": "OilDrum", "layer": LAYER_WOODBOX,
        "components": [{"type": "OilDrum", "radius": 4, "dmg2Normal": 1.0, "dmg2Elite": 0.25, "dmg2Player": 0.2, "force": 50},
                       {"type": "BoxCollider", "Center": [0, 0.55, 0], "Size": [0.62, 1.1, 0.62]}],
        "children": [part("Barrel", "Cylinder", (0, 0.55, 0), (0.6, 0.55, 0.6), M["drum"]),
                     part("BandTop", "Cylinder", (0, 0.85, 0), (0.62, 0.04, 0.62), M["yellow"]),
                     part("BandLow", "Cylinder", (0, 0.25, 0), (0.62, 0.04, 0.62), M["yellow"]),
                     part("Lid", "Cylinder", (0, 1.1, 0), (0.5, 0.01, 0.5), M["dark"])],
    })
    write("Prefabs/SceneObject/ArmorBox.json", {
        "// purpose": "An ammunition crate: a highlighted wooden case of rounds; stand in it and face it to refill every gun.",
        "name": "ArmorBox",
        "components": [{"type": "ArmorBox", "capacityTime": 1, "capacity": 10, "raycastTrigger": "Face", "render": "Case"},
                       {"type": "BoxCollider", "Center": [0, 0.8, 0], "Size": [3.2, 2, 3.2], "IsTrigger": True}],
        "children": [
            {"name": "Case", "position": [0, 0.35, 0], "scale": [1.1, 0.7, 0.7], "layer": 0,
             "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer", "SharedMaterials": [M["highlight"]]},
                            {"type": "BoxCollider"}]},
            part("LidStrip", "Cube", (0, 0.71, 0), (1.12, 0.04, 0.72), M["ammo_box"]),
            part("Label", "Cube", (0, 0.4, -0.355), (0.5, 0.2, 0.01), M["yellow"]),
        ] + [part(f"Round{i}", "Capsule", (-0.3 + 0.15 * i, 0.8, 0), (0.06, 0.1, 0.06), M["brass"]) for i in range(5)] + [
            {"name": "Face", "position": [0, 0.8, 0], "layer": LAYER_ITEMS,
             "components": [{"type": "BoxCollider", "Size": [1.3, 1.4, 0.9], "IsTrigger": True}]},
        ],
    })
    write("Prefabs/SceneObject/TreasureBox.json", {
        "// purpose": "A treasure chest with a golden band; the page's button opens it once for a shower of gold and DNA.",
        "name": "TreasureBox",
        "components": [{"type": "TreasureBox", "collider": "TreasureBox", "Lid": "Lid", "OpenEffect": "Sparkle"},
                       {"type": "BoxCollider", "Center": [0, 0.6, 0], "Size": [2.6, 1.6, 2.6], "IsTrigger": True}],
        "children": [
            part("Chest", "Cube", (0, 0.3, 0), (0.9, 0.6, 0.6), M["chest"], collider={"type": "BoxCollider"}),
            part("Band", "Cube", (0, 0.3, 0), (0.94, 0.08, 0.64), M["chest_band"]),
            group("Lid", [part("Top", "Cube", (0, 0.08, 0.3), (0.92, 0.16, 0.62), M["chest"]),
                          part("Clasp", "Cube", (0, 0.02, 0.62), (0.1, 0.14, 0.04), M["chest_band"])], pos=(0, 0.6, -0.3)),
            dict(burst("Sparkle", "Materials/Effects/Glow", "#ffe060ff", 40, [0.08, 0.2], [1, 3], [0.6, 1.2], radius=0.3, duration=1.2), position=[0, 0.7, 0], active=False),
        ],
    })
    for kind, num, model in [
        ("GOLD", 50, [part("Stack", "Cylinder", (0, 0.06, 0), (0.3, 0.06, 0.3), M["gold"]), part("Top", "Cylinder", (0.05, 0.15, 0), (0.25, 0.03, 0.25), M["gold"])]),
        ("BLOOD", 30, [part("Kit", "Cube", (0, 0.12, 0), (0.36, 0.24, 0.14), M["white"]), part("CrossH", "Cube", (0, 0.12, -0.072), (0.18, 0.06, 0.01), M["cross"]), part("CrossV", "Cube", (0, 0.12, -0.072), (0.06, 0.18, 0.01), M["cross"])]),
        ("BULLET", 0.5, [part("Box", "Cube", (0, 0.1, 0), (0.4, 0.2, 0.24), M["ammo_box"]), part("Label", "Cube", (0, 0.1, -0.121), (0.2, 0.08, 0.01), M["yellow"])]),
        ("GRENADE", 2, [part("Shell", "Sphere", (0, 0.1, 0), (0.15, 0.18, 0.15), M["olive"]), part("Shell2", "Sphere", (0.18, 0.1, 0), (0.15, 0.18, 0.15), M["olive"])]),
    ]:
        write(f"Prefabs/SceneObject/Collect_{kind}.json", {
            "// purpose": f"A {kind} pick-up lying in the level; the player's pick-up sphere takes it.",
            "name": f"Collect_{kind}",
            "components": [{"type": "CollectItem", "DropType": kind, "num": num},
                           {"type": "SphereCollider", "Center": [0, 0.3, 0], "Radius": 0.5, "IsTrigger": True}],
            "children": [group("Model", model)],
        })


def manager(name):
    write(f"{name}.json", {"name": name, "components": [{"type": name}]})


def main():
    materials()
    grenade()
    landmine()
    sneer_bomb()
    medkit()
    adrenaline()
    turret()
    manager("GamePropManager")
    pickups()
    scene_objects()
    manager("DropItemManager")


if __name__ == "__main__":
    main()
