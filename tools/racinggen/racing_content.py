"""The racing scene, its road pieces, obstacles, roadside zombies and race descriptions, as content data."""
import math

LAYER_FLOOR, LAYER_WALL = 15, 11
PIECE = 100.0          # length of one road piece (m)
ROAD_HALF = 10.0       # the road runs from x -10 to 10; the car keeps to the right lane at x 5
SHOULDER_HALF = 17.0   # the hard shoulder beyond the rails, walled at its edge: a car that jumps a rail lands on it
THEMES = ("Coast", "Desert", "Night")


def prim(name, shape, pos, size, mat, rot=(0, 0, 0), layer=None):
    node = {"name": name, "position": list(pos), "rotation": list(rot), "scale": list(size),
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/" + shape},
                           {"type": "MeshRenderer", "SharedMaterials": [mat]}]}
    if layer is not None:
        node["layer"] = layer
    return node


def solid(name, pos, size, mat, layer, rot=(0, 0, 0)):
    """A box that collides: the collider keeps its object unscaled, the scaled visual is its child."""
    return {"name": name, "layer": layer, "position": list(pos), "rotation": list(rot),
            "components": [{"type": "BoxCollider", "Size": list(size)}],
            "children": [prim("Visual", "Cube", (0, 0, 0), size, mat)]}


def lamp(name, pos, color, intensity=1.4, rng=18):
    return {"name": name, "position": list(pos),
            "components": [{"type": "Light", "Type": "Point", "Color": color, "Intensity": intensity, "Range": rng}]}


# ---------------------------------------------------------------- road pieces

def palette(mats, theme):
    if theme == "Coast":
        return dict(
            road=mats.lit("RacingCoastAsphalt", "#3b3f46", "Textures/Ground", (4, 20)),
            line=mats.glow("RacingCoastLine", "#e9e4d0"),
            rail=mats.lit("RacingCoastRail", "#b8bcc2"),
            verge=mats.lit("RacingCoastGrass", "#5d7f3e"),
            sea=mats.lit("RacingCoastSea", "#2f6f9a"),
            foam=mats.glow("RacingCoastFoam", "#d8eef5"),
            rock=mats.lit("RacingCoastRock", "#7b746a"),
            sand=mats.lit("RacingCoastSand", "#d7c48f"),
            post=mats.lit("RacingCoastPost", "#e6e6e6"),
            accent=mats.lit("RacingCoastHut", "#b4553c"),
        )
    if theme == "Desert":
        return dict(
            road=mats.lit("RacingDesertAsphalt", "#6b5d4b", "Textures/Ground", (4, 20)),
            line=mats.glow("RacingDesertLine", "#f2d36b"),
            rail=mats.lit("RacingDesertRail", "#8c7b62"),
            verge=mats.lit("RacingDesertSand", "#d9a25f"),
            dune=mats.lit("RacingDesertDune", "#c98a45"),
            rock=mats.lit("RacingDesertMesa", "#a45a35"),
            sign=mats.lit("RacingDesertSign", "#c23b2b"),
            target=mats.lit("RacingDesertTarget", "#efe8d8"),
            tank=mats.lit("RacingDesertTank", "#56603f"),
            post=mats.lit("RacingDesertPost", "#4d4a42"),
        )
    return dict(
        road=mats.lit("RacingNightAsphalt", "#1f2128", "Textures/Ground", (4, 20)),
        line=mats.glow("RacingNightLine", "#f4f0c0"),
        rail=mats.lit("RacingNightRail", "#4a4e58"),
        verge=mats.lit("RacingNightPavement", "#34363d"),
        wall=mats.lit("RacingNightBuilding", "#262a36"),
        wall2=mats.lit("RacingNightBuildingB", "#352b2e"),
        window=mats.glow("RacingNightWindow", "#f3c969"),
        window2=mats.glow("RacingNightWindowCold", "#8fd0ff"),
        neon=mats.glow("RacingNightNeon", "#ff3f7a"),
        post=mats.lit("RacingNightPole", "#55585f"),
        bulb=mats.glow("RacingNightBulb", "#fff2c4"),
    )


def road_base(p, variant):
    """The road every piece shares: surface at y 0 out to the shoulders, lane marks, a rail on each side and a
    wall at each shoulder's edge, every one the piece's full length, so pieces laid end to end leave no gap."""
    parts = [solid("Road", (0, -0.25, PIECE / 2), (2 * SHOULDER_HALF, 0.5, PIECE), p["road"], LAYER_FLOOR)]
    for i in range(10):
        z = i * 10 + 2.5
        parts.append(prim(f"Mark{i}", "Cube", (0, 0.01, z), (0.25, 0.02, 5), p["line"]))
    parts.append(prim("EdgeL", "Cube", (-ROAD_HALF + 0.4, 0.01, PIECE / 2), (0.2, 0.02, PIECE), p["line"]))
    parts.append(prim("EdgeR", "Cube", (ROAD_HALF - 0.4, 0.01, PIECE / 2), (0.2, 0.02, PIECE), p["line"]))
    for side, x in (("L", -ROAD_HALF - 0.5), ("R", ROAD_HALF + 0.5)):
        parts.append(solid("Rail" + side, (x, 0.5, PIECE / 2), (0.4, 1.0, PIECE), p["rail"], LAYER_WALL))
    for side, x in (("L", -SHOULDER_HALF + 0.5), ("R", SHOULDER_HALF - 0.5)):
        parts.append(solid("Wall" + side, (x, 1.0, PIECE / 2), (1.0, 2.0, PIECE), p["rail"], LAYER_WALL))
    return parts


def coast_dressing(p, variant):
    parts = [prim("VergeR", "Cube", (ROAD_HALF + 9, -0.3, PIECE / 2), (16, 0.5, PIECE), p["verge"]),
             prim("Beach", "Cube", (-ROAD_HALF - 10, -0.6, PIECE / 2), (18, 0.5, PIECE), p["sand"]),
             prim("Sea", "Cube", (-ROAD_HALF - 90, -1.2, PIECE / 2), (140, 0.5, PIECE), p["sea"])]
    for i in range(5):
        z = i * 20 + (5 if variant % 2 else 12)
        parts.append(prim(f"Foam{i}", "Cube", (-ROAD_HALF - 19.5 - (i % 2) * 2, -0.9, z), (3, 0.1, 9), p["foam"]))
    for i in range(4):
        z = i * 25 + 8 + variant * 3
        h = 4 + (i * 7 + variant * 3) % 6
        parts.append(prim(f"Cliff{i}", "Cube", (ROAD_HALF + 14 + (i % 2) * 5, h / 2 - 0.3, z), (7, h, 14), p["rock"], rot=(0, 12 * i, 0)))
    for i in range(10):
        parts.append(prim(f"Post{i}", "Cube", (-ROAD_HALF - 1.2, 0.6, i * 10 + 5), (0.2, 1.2, 0.2), p["post"]))
    if variant == 1:
        parts.append(prim("Hut", "Cube", (-ROAD_HALF - 8, 1.2, 40), (5, 2.4, 4), p["accent"]))
        parts.append(prim("HutRoof", "Cube", (-ROAD_HALF - 8, 2.6, 40), (5.6, 0.3, 4.6), p["rock"], rot=(0, 0, 8)))
    if variant == 2:
        for i in range(3):
            parts.append(prim(f"Boulder{i}", "Sphere", (-ROAD_HALF - 4 - i * 3, 0.4, 30 + i * 18), (2.4, 1.6, 2.2), p["rock"]))
    return parts


def desert_dressing(p, variant):
    parts = [prim("SandL", "Cube", (-ROAD_HALF - 30, -0.3, PIECE / 2), (56, 0.5, PIECE), p["verge"]),
             prim("SandR", "Cube", (ROAD_HALF + 30, -0.3, PIECE / 2), (56, 0.5, PIECE), p["verge"])]
    for i in range(4):
        z = i * 25 + 10
        parts.append(prim(f"Dune{i}", "Sphere", (-ROAD_HALF - 18 - (i % 2) * 10, 0, z + variant * 4), (22, 5 + i % 3, 18), p["dune"]))
        parts.append(prim(f"DuneR{i}", "Sphere", (ROAD_HALF + 20 + (i % 2) * 8, 0, z + 12), (18, 4 + (i + variant) % 3, 16), p["dune"]))
    for i in range(2):
        h = 14 + variant * 3 + i * 5
        parts.append(prim(f"Mesa{i}", "Cube", ((-1) ** i * 60, h / 2 - 0.3, 30 + i * 45), (24, h, 18), p["rock"]))
    for i in range(5):
        parts.append(prim(f"Post{i}", "Cube", (ROAD_HALF + 1.3, 0.7, i * 20 + 6), (0.25, 1.4, 0.25), p["post"]))
        parts.append(prim(f"Band{i}", "Cube", (ROAD_HALF + 1.3, 1.2, i * 20 + 6), (0.3, 0.2, 0.3), p["sign"]))
    if variant == 0:
        for i in range(3):
            parts.append(prim(f"Target{i}", "Cylinder", (-ROAD_HALF - 6, 1.6, 25 + i * 25), (2.4, 0.1, 2.4), p["target"], rot=(90, 0, 0)))
            parts.append(prim(f"Bull{i}", "Cylinder", (-ROAD_HALF - 6, 1.6, 25 + i * 25 - 0.07), (1.0, 0.1, 1.0), p["sign"], rot=(90, 0, 0)))
    if variant == 1:
        parts.append(prim("TankHull", "Cube", (ROAD_HALF + 9, 1.0, 50), (4, 1.6, 7), p["tank"], rot=(0, 25, 0)))
        parts.append(prim("TankTurret", "Cube", (ROAD_HALF + 9, 2.2, 50), (2.4, 1.0, 2.8), p["tank"], rot=(0, 40, 0)))
        parts.append(prim("TankGun", "Cylinder", (ROAD_HALF + 7.6, 2.3, 52.2), (0.3, 2.4, 0.3), p["post"], rot=(90, 40, 0)))
    if variant == 2:
        parts.append(prim("WatchPost", "Cube", (-ROAD_HALF - 7, 3, 60), (0.4, 6, 0.4), p["post"]))
        parts.append(prim("WatchHut", "Cube", (-ROAD_HALF - 7, 6.5, 60), (3, 2, 3), p["tank"]))
    return parts


def night_dressing(p, variant):
    parts = [prim("PavementL", "Cube", (-ROAD_HALF - 4, 0.1, PIECE / 2), (7, 0.3, PIECE), p["verge"]),
             prim("PavementR", "Cube", (ROAD_HALF + 4, 0.1, PIECE / 2), (7, 0.3, PIECE), p["verge"])]
    for side, sx in (("L", -1), ("R", 1)):
        for i in range(4):
            z = i * 25 + 12.5
            h = 14 + ((i * 5 + variant * 7 + (3 if sx > 0 else 0)) % 4) * 6
            mat = p["wall"] if (i + variant) % 2 else p["wall2"]
            x = sx * (ROAD_HALF + 14)
            parts.append(prim(f"Block{side}{i}", "Cube", (x, h / 2, z), (14, h, 22), mat))
            for row in range(2, int(h / 3)):
                for col in range(3):
                    if (row * 3 + col + i + variant) % 4 == 0:
                        continue
                    win = p["window"] if (row + col + i) % 3 else p["window2"]
                    wz = z - 6 + col * 6
                    parts.append(prim(f"Win{side}{i}_{row}_{col}", "Cube", (x - sx * 7.02, row * 3, wz), (0.05, 1.2, 1.6), win))
        for i in range(3):
            z = i * 33 + 10
            x = sx * (ROAD_HALF + 1.6)
            parts.append(prim(f"Pole{side}{i}", "Cylinder", (x, 3, z), (0.2, 3, 0.2), p["post"]))
            parts.append(prim(f"Arm{side}{i}", "Cube", (x - sx * 1.2, 6, z), (2.4, 0.15, 0.25), p["post"]))
            parts.append(prim(f"Bulb{side}{i}", "Cube", (x - sx * 2.2, 5.85, z), (0.6, 0.12, 0.4), p["bulb"]))
            parts.append(lamp(f"Lamp{side}{i}", (x - sx * 2.2, 5.2, z), "#ffd9a0", 1.6, 16))
    if variant == 1:
        parts.append(prim("Neon", "Cube", (-ROAD_HALF - 6.9, 5, 50), (0.1, 1.2, 6), p["neon"]))
        parts.append(lamp("NeonGlow", (-ROAD_HALF - 5, 5, 50), "#ff3f7a", 1.2, 10))
    if variant == 2:
        parts.append(prim("Billboard", "Cube", (ROAD_HALF + 6.9, 6, 60), (0.1, 3, 8), p["window2"]))
    return parts


def pieces(mats, theme):
    p = palette(mats, theme)
    dress = {"Coast": coast_dressing, "Desert": desert_dressing, "Night": night_dressing}[theme]
    files = {}
    for variant in range(3):
        name = f"{theme}_Road_{'ABC'[variant]}"
        children = road_base(p, variant) + dress(p, variant)
        children += [{"name": "Start", "id": "start", "position": [0, 0, 0]},
                     {"name": "End", "id": "end", "position": [0, 0, PIECE]}]
        files[f"Resources/Racing/Pieces/{name}.json"] = {
            "// purpose": f"One 100 m piece of the {theme.lower()} road: the road at y 0 with its rails, the shoulders walled at their edges, and the scenery beside it.",
            "name": name,
            "components": [{"type": "RacingTrackInfo", "StartPoint": "start", "EndPoint": "end"}],
            "children": children,
        }
    return files


# ---------------------------------------------------------------- obstacles

def obstacles(mats):
    wood = mats.lit("RacingBarrierWood", "#c9a04a")
    stripe = mats.lit("RacingBarrierStripe", "#d8332a")
    white = mats.lit("RacingBarrierWhite", "#efefef")
    metal = mats.lit("RacingRampMetal", "#8a8f96")
    arrow = mats.glow("RacingRampArrow", "#ffd23a")
    barrel = mats.lit("RacingOilBarrel", "#2f6b3a")
    flag = mats.glow("RacingFinishWhite", "#f4f4f4")
    check = mats.lit("RacingFinishBlack", "#151515")
    banner = mats.glow("RacingFinishBanner", "#e23b2c")

    def block(name, purpose, mass, size, visuals):
        return {"// purpose": purpose, "name": name, "tag": "RacingObstacle",
                "components": [{"type": "RigidBody", "Mass": mass, "Drag": 0.4, "AngularDrag": 0.6},
                               {"type": "BoxCollider", "IsTrigger": True, "Size": [size[0] + 0.4, size[1] + 0.6, size[2] + 0.6],
                                "Center": [0, size[1] / 2, 0]},
                               {"type": "RacingObstacleInfo", "Type": "Block", "ExplosionPartical": "fx"}],
                "children": [{"name": "Solid", "position": [0, size[1] / 2, 0],
                              "components": [{"type": "BoxCollider", "Size": list(size)}]}]
                + visuals + [{"name": "Sparks", "id": "fx", "active": False, "position": [0, 1, 0], "prefab": "Prefabs/Effect/WoodExplode"}]}

    roadblock = block("Roadblock", "A striped wooden roadblock across a lane: it hurts and slows the car and flies off when hit.", 60,
                      (3.6, 1.2, 0.4),
                      [prim("LegL", "Cube", (-1.5, 0.45, 0), (0.2, 0.9, 0.8), wood),
                       prim("LegR", "Cube", (1.5, 0.45, 0), (0.2, 0.9, 0.8), wood)]
                      + [prim(f"Board{i}", "Cube", (-1.35 + i * 0.9, 1.0, 0), (0.9, 0.35, 0.12), stripe if i % 2 == 0 else white) for i in range(4)])
    barrels = block("Barrels", "Two oil barrels strapped together: a lighter roadblock.", 30, (2.0, 1.3, 1.0),
                    [prim("BarrelA", "Cylinder", (-0.5, 0.65, 0), (0.9, 0.65, 0.9), barrel),
                     prim("BarrelB", "Cylinder", (0.5, 0.65, 0), (0.9, 0.65, 0.9), barrel),
                     prim("Strap", "Cube", (0, 0.9, 0), (2.0, 0.12, 0.95), white)])
    ramp = {"// purpose": "A steel ramp that launches the car along its jump curve.", "name": "Springboard", "tag": "RacingObstacle",
            "components": [{"type": "RigidBody", "IsKinematic": True, "UseGravity": False},
                           {"type": "BoxCollider", "IsTrigger": True, "Size": [5.0, 1.4, 1.5], "Center": [0, 0.7, -1.5]},
                           {"type": "RacingObstacleInfo", "Type": "Springboard"}],
            "children": [prim("Deck", "Cube", (0, 0.55, 0), (5, 0.2, 5.2), metal, rot=(-12, 0, 0)),
                         prim("Back", "Cube", (0, 0.55, 2.45), (5, 1.1, 0.2), metal),
                         prim("SideL", "Cube", (-2.45, 0.45, 0.4), (0.15, 0.9, 4.4), metal),
                         prim("SideR", "Cube", (2.45, 0.45, 0.4), (0.15, 0.9, 4.4), metal)]
            + [prim(f"Arrow{i}", "Cube", (0, 0.2 + i * 0.38, -1.6 + i * 1.6), (1.2, 0.05, 0.35), arrow, rot=(-12, 0, 0)) for i in range(3)]}
    banner_children = [prim("PoleL", "Cylinder", (-ROAD_HALF - 0.6, 3, 0), (0.35, 3, 0.35), check),
                       prim("PoleR", "Cylinder", (ROAD_HALF + 0.6, 3, 0), (0.35, 3, 0.35), check),
                       prim("Banner", "Cube", (0, 5.6, 0), (2 * ROAD_HALF + 1.6, 1.2, 0.2), banner)]
    for i in range(20):
        for row in range(2):
            mat = flag if (i + row) % 2 == 0 else check
            banner_children.append(prim(f"Check{row}_{i}", "Cube", (-ROAD_HALF + 0.5 + i, 0.01, row * 1.0 - 0.5), (1, 0.02, 1), mat))
    finish = {"// purpose": "The finish line across the whole road: touching it ends the race.", "name": "FinishLine", "tag": "RacingObstacle",
              "components": [{"type": "RigidBody", "IsKinematic": True, "UseGravity": False},
                             {"type": "BoxCollider", "IsTrigger": True, "Size": [2 * ROAD_HALF + 4, 4, 1.5], "Center": [0, 2, 0]},
                             {"type": "RacingObstacleInfo", "Type": "Complete"}],
              "children": banner_children}
    return {"Resources/Racing/Obstacles/Roadblock.json": roadblock, "Resources/Racing/Obstacles/Barrels.json": barrels,
            "Resources/Racing/Obstacles/Springboard.json": ramp, "Resources/Racing/Obstacles/FinishLine.json": finish}


# ---------------------------------------------------------------- zombies

ZOMBIE_MODELS = ("E_MAN1", "E_WOMAN1", "E_TSHIRT", "E_FAT1")


def zombies():
    files = {}
    for i, model in enumerate(ZOMBIE_MODELS, start=1):
        name = f"Zombie_{i:02d}"
        files[f"Resources/Models/Racing/{name}.model.json"] = {
            "// purpose": f"The {model} body with the roadside actions of the racing mode.",
            "Base": f"Models/Zombies/{model}", "Controller": "Animation/Controllers/RacingZombie"}
        files[f"Resources/{name}.json"] = {
            "// purpose": "A roadside zombie of the racing mode: its body, the capsule the car runs into, and its racing behaviour.",
            "name": name, "prefab": f"Models/Racing/{name}", "tag": "RacingZombie",
            # The body description the race merges into one skinned mesh; its hit zones stay on the default layer.
            "components": [{"type": "CapsuleCollider", "IsTrigger": True, "Radius": 0.5, "Height": 1.9, "Center": [0, 0.95, 0]},
                           {"type": "EnemyAttr", "id": "attr", "boneLayer": 0},
                           {"type": "RacingZombieInfo", "Attr": "attr"}]}
    return files


# ---------------------------------------------------------------- race descriptions

JUMP = [[0, 0], [0.45, 1.25], [0.95, 0.6], [1.15, 0.02], [1.3, 0]]
RISE = [[0, 1], [0.45, 0], [0.95, -0.8], [1.3, 0]]

RACES = {
    # theme: (length in pieces, obstacle rows, zombie rows, chase chance, hurt, dialogue tag, sun)
    "Coast": dict(pieces=12, seed=18, tag=180, sun=((40, -30, 0), "#fff1d6", 1.0), hp=(20, 35), hurt=4, chance=99),
    "Desert": dict(pieces=14, seed=30, tag=300, sun=((55, 40, 0), "#ffc27a", 1.1), hp=(25, 45), hurt=6, chance=99),
    "Night": dict(pieces=15, seed=44, tag=440, sun=((50, -60, 0), "#6d7fb8", 0.35), hp=(30, 55), hurt=8, chance=99),
}


class Rand:
    """A small fixed generator so the descriptions come out the same at every run."""

    def __init__(self, seed):
        self.state = seed * 2654435761 % 2 ** 32 or 1

    def next(self):
        self.state = (1103515245 * self.state + 12345) % 2 ** 31
        return self.state / 2 ** 31

    def range(self, a, b):
        return a + (b - a) * self.next()

    def pick(self, items):
        return items[int(self.next() * len(items)) % len(items)]


def quat_y(deg):
    r = math.radians(deg) / 2
    return [0, round(math.sin(r), 5), 0, round(math.cos(r), 5)]


def description(theme):
    race = RACES[theme]
    rnd = Rand(race["seed"])
    tracks = []
    count = race["pieces"]
    for i in range(-1, count + 2):
        z = i * PIECE
        tracks.append({"Name": f"Racing/Pieces/{theme}_Road_{'ABC'[(i + 1) % 3]}", "Position": [0, 0, z],
                       "StartPoint": [0, 0, z], "EndPoint": [0, 0, z + PIECE]})
    finish_z = count * PIECE + 40
    obstacles = []
    zombies = []
    z = 80.0
    row = 0
    while z < finish_z - 60:
        kind = row % 5
        if kind in (0, 2, 3):
            # A roadblock in one lane, sometimes barrels in the other: the car must steer through.
            lane = rnd.pick([-5, 5])
            obstacles.append(block("Racing/Obstacles/Roadblock", lane, z, hurt=12, slow=12))
            if rnd.next() < 0.4:
                obstacles.append(block("Racing/Obstacles/Barrels", -lane + rnd.range(-1.5, 1.5), z + 25, hurt=6, slow=6))
        elif kind == 1:
            obstacles.append({"Name": "Racing/Obstacles/Springboard", "Position": [5, 0, z], "Type": "Springboard",
                              "JumpCuver": JUMP, "RiseCuver": RISE, "JumpAngle": -14, "LandingIndex": 3})
            obstacles.append({"Name": "Racing/Obstacles/Springboard", "Position": [-5, 0, z], "Type": "Springboard",
                              "JumpCuver": JUMP, "RiseCuver": RISE, "JumpAngle": -14, "LandingIndex": 3})
        for k in range(3 if row % 2 else 2):
            side = rnd.pick([-1, 1])
            kind_z = rnd.pick(["Idle", "Walk", "Walk", "Run", "Recline", "Biting"])
            on_road = kind_z in ("Recline", "Biting")
            x = rnd.range(-8, 8) if on_road else side * rnd.range(11, 15)
            zz = z + rnd.range(10, 45)
            yaw = 90 if x < 0 else 270
            zombies.append({"Name": f"Zombie_{1 + int(rnd.next() * 4) % 4:02d}", "Position": [round(x, 2), 0, round(zz, 1)],
                            "Rotation": quat_y(yaw + rnd.range(-30, 30)), "Type": kind_z,
                            "MaxHp": int(rnd.range(*race["hp"])), "WalkSpeed": round(rnd.range(0.6, 1.2), 2),
                            "RunSpeed": round(rnd.range(2.5, 4), 2), "ChaseProbability": race["chance"], "ChaseSpeed": 50,
                            "JumpDistance": 6, "HurtRate": 3, "HurtValue": race["hurt"]})
        z += rnd.range(65, 95)
        row += 1
    obstacles.append({"Name": "Racing/Obstacles/FinishLine", "Position": [0, 0, finish_z], "Type": "Complete"})
    sun_rot, sun_color, sun_intensity = race["sun"]
    intro = intro_plot(theme, race["tag"])
    return {f"Resources/Racing/Track_{theme}.json": {
        "// purpose": f"The {theme.lower()} race: its road pieces, the zombies beside it, the obstacles on it, the light it is driven in and its intro.",
        "name": f"Track_{theme}",
        "components": [{"type": "RacingSceneInfo", "Tracks": tracks, "Zombies": zombies, "Obstacles": obstacles}],
        "children": [{"name": "Sun", "rotation": list(sun_rot),
                      "components": [{"type": "Light", "Type": "Directional", "Color": sun_color, "Intensity": sun_intensity}]},
                     intro]}}


def block(name, x, z, hurt, slow):
    return {"Name": name, "Position": [round(x, 2), 0, round(z, 1)], "Type": "Block", "HurtValue": hurt, "SlowDownValue": slow,
            "HitPower": 9000, "MassForceProportion": 900, "ExplosionDirection": [1.5, -0.8, -1.2]}


def intro_plot(theme, tag):
    """A 3 s look at the car from the road ahead, with the driver's line as a caption."""
    return {"name": "Intro", "id": "intro", "active": False,
            "components": [{"type": "RacingPlot", "PlotCamera": "plotcam", "TotalTime": 3.2,
                            "Actions": ["intro/Caption", "intro/Push"]}],
            "children": [
                {"name": "PlotCamera", "id": "plotcam", "active": False, "position": [9, 4.2, -17], "rotation": [14, -160, 0],
                 "components": [{"type": "Camera", "FieldOfView": 50, "ClearColor": "#53657d", "Depth": 1},
                                {"type": "Animator", "Controller": "Animation/Controllers/RacingPlotCamera"}]},
                {"name": "Caption", "active": False,
                 "components": [{"type": "RacingPlotAction", "Type": "Dialogue", "StartTime": 0.2, "EndTime": 3, "DialogueTag": tag}]},
                {"name": "Push", "active": False,
                 "components": [{"type": "RacingPlotAction", "Type": "Action", "StartTime": 0.1, "EndTime": 3.1,
                                 "PlotAnimator": "plotcam", "ActionName": "Push", "isCamera": True}]},
            ]}


# ---------------------------------------------------------------- the scene

def car(mats):
    body = mats.lit("RacingCarBody", "#c9c3b5")
    stripe = mats.lit("RacingCarStripe", "#c2362b")
    glass = mats.lit("RacingCarGlass", "#26323d")
    tyre = mats.lit("RacingCarTyre", "#1a1a1a")
    rim = mats.lit("RacingCarRim", "#9aa0a6")
    lamp_m = mats.glow("RacingCarLamp", "#fff6d8")
    tail = mats.glow("RacingCarTail", "#ff3b2f")
    grille = mats.lit("RacingCarGrille", "#2b2b2b")
    shadow = mats.glow("RacingCarShadow", "#0c0c0c")
    wheels = []
    for n, (x, z) in enumerate(((-1.05, 1.45), (1.05, 1.45), (-1.05, -1.4), (1.05, -1.4))):
        wheels.append({"name": f"Wheel{n}", "id": f"wheel{n}", "position": [x, 0.45, z],
                       "children": [prim("Tyre", "Cylinder", (0, 0, 0), (0.9, 0.16, 0.9), tyre, rot=(0, 0, 90)),
                                    prim("Rim", "Cylinder", (0.01 if x > 0 else -0.01, 0, 0), (0.5, 0.17, 0.5), rim, rot=(0, 0, 90)),
                                    prim("Spoke", "Cube", (0.18 if x > 0 else -0.18, 0, 0), (0.05, 0.7, 0.12), rim)]})
    attach = []
    for n in range(6):
        side = -1 if n < 3 else 1
        z = (1.1, -0.1, -1.3)[n % 3]
        attach.append({"name": f"Attach{n}", "id": f"attach{n}", "position": [side * 1.25, 0.35, z], "rotation": [0, -90 * side, 0]})
    smoke = [{"name": f"Smoke{n}", "id": f"smoke{n}", "active": False, "position": [0, 1.3, 1.8], "prefab": "Prefabs/Effect/Dust"}
             for n in range(3)]
    root_children = [
        {"name": "CarRoot", "id": "carroot", "children": [
            prim("Chassis", "Cube", (0, 0.75, 0), (2.1, 0.6, 4.4), body),
            prim("Hood", "Cube", (0, 1.08, 1.35), (2.0, 0.12, 1.6), body),
            prim("Cabin", "Cube", (0, 1.45, -0.35), (1.85, 0.75, 2.2), body),
            prim("Windscreen", "Cube", (0, 1.45, 0.78), (1.7, 0.62, 0.08), glass, rot=(-28, 0, 0)),
            prim("RearWindow", "Cube", (0, 1.45, -1.47), (1.7, 0.58, 0.08), glass, rot=(24, 0, 0)),
            prim("SideWindowL", "Cube", (-0.93, 1.5, -0.35), (0.04, 0.45, 1.9), glass),
            prim("SideWindowR", "Cube", (0.93, 1.5, -0.35), (0.04, 0.45, 1.9), glass),
            prim("Stripe", "Cube", (0, 1.15, 0.1), (0.5, 0.02, 4.42), stripe),
            prim("StripeRoof", "Cube", (0, 1.83, -0.35), (0.5, 0.02, 2.2), stripe),
            prim("Bumper", "Cube", (0, 0.5, 2.25), (2.15, 0.3, 0.2), grille),
            prim("RearBumper", "Cube", (0, 0.5, -2.25), (2.15, 0.3, 0.2), grille),
            prim("Grille", "Cube", (0, 0.82, 2.21), (1.2, 0.25, 0.05), grille),
            prim("LampL", "Cube", (-0.75, 0.85, 2.21), (0.4, 0.18, 0.06), lamp_m),
            prim("LampR", "Cube", (0.75, 0.85, 2.21), (0.4, 0.18, 0.06), lamp_m),
            prim("TailL", "Cube", (-0.8, 0.85, -2.21), (0.35, 0.15, 0.06), tail),
            prim("TailR", "Cube", (0.8, 0.85, -2.21), (0.35, 0.15, 0.06), tail),
            prim("RoofBar", "Cube", (0, 1.9, -0.35), (1.6, 0.08, 0.2), grille),
        ] + wheels + attach},
        {"name": "CarCenter", "id": "carcenter", "position": [0, 0.8, 0]},
        {"name": "Shadow", "id": "shadow", "position": [0, 0.05, 0], "children": [prim("Quad", "Cube", (0, 0, 0), (2.6, 0.01, 4.8), shadow)]},
        {"name": "Body", "position": [0, 0.6, 0], "components": [{"type": "BoxCollider", "Size": [2.1, 1.2, 4.4]}]},
        {"name": "Headlight", "position": [0, 1.2, 3.0], "rotation": [8, 0, 0],
         "components": [{"type": "Light", "Type": "Point", "Color": "#fff1cf", "Intensity": 1.2, "Range": 14}]},
        {"name": "Engine", "components": [{"type": "AudioSource", "Clip": "Audio/RacingEngine", "Loop": True, "PlayOnEnable": True, "Volume": 0.5}]},
        {"name": "Electric", "id": "electric", "active": True, "position": [0, 1.2, 0], "prefab": "Prefabs/Effect/HitSparks"},
        {"name": "Landing", "id": "landing", "position": [0, 0.1, -1.5], "prefab": "Prefabs/Effect/Dust"},
    ] + smoke
    return {"name": "Car", "id": "car", "position": [5, 0, -30],
            "components": [
                {"type": "RigidBody", "id": "carbody", "Mass": 1200, "Drag": 1.5, "AngularDrag": 2},
                {"type": "BoxCollider", "IsTrigger": True, "Size": [2.3, 1.6, 4.6], "Center": [0, 0.8, 0]},
                {"type": "RacingCarInfo", "MaxHp": 100, "MaxSpeed": 40, "HorizontalSpeed": 14, "Acceleration": 30, "MaxRotateAngle": 14,
                 "RotateCuver": [[-1, -1], [-0.3, -0.55], [0, 0], [0.3, 0.55], [1, 1]],
                 "CarRoot": "carroot", "CarCenter": "carcenter", "CarShadow": "shadow",
                 "HurtParticles": ["smoke0", "smoke1", "smoke2"], "LandingClip": "Audio/RacingLanding", "LandingParticle": "landing",
                 "ElectricDuration": 2.0, "ElectricRate": 0.5, "ElectricHurt": 30, "ElectricClip": "Audio/RacingElectric",
                 "ElectricParticle": "electric", "ElectricShakeTime": 0.7, "ElectricShake": [0.25, 0.25, 0],
                 "Wheels": ["wheel0", "wheel1", "wheel2", "wheel3"],
                 "AttachPoints": [f"attach{n}" for n in range(6)], "m_car": "carbody"}],
            "children": root_children}


def scene(mats):
    rig = {"name": "CameraRig", "id": "rig", "active": False, "position": [5, 0, -30], "children": [
        {"name": "Pivot", "id": "pivot", "components": [{"type": "Animator", "Controller": "Animation/Controllers/RacingCamera"}],
         "children": [
             {"name": "CameraRunPosition", "id": "runpos", "position": [0, 4.2, -9.5], "rotation": [14, 0, 0]},
             # The opening swing turns the pivot from 70 degrees to 0: from the open road beside the car round to behind
             # its start, looking at the pivot all the way, so the car stays in view as it drives off and no rail
             # stands between the camera and the car.
             {"name": "Main Camera", "id": "cam", "tag": "MainCamera", "position": [-2.5, 2.8, -10], "rotation": [8, 14, 0],
              "components": [{"type": "Camera", "id": "camera", "FieldOfView": 58, "FarClip": 700, "ClearColor": "#53657d"},
                             {"type": "AudioListener"}]},
         ]}]}
    manager = {"name": "RacingSceneManager", "components": [{
        "type": "RacingSceneManager", "Car": "car", "CameraRoot": "rig", "SceneCamera": "cam", "CameraAnimator": "pivot",
        "CameraRunPosition": "runpos", "SmoothTime": 3, "CameraShakePosition": [0.35, 0.35, 0], "ShakePositionTime": 0.7,
        "CameraShakeRotation": [5, 5, 3], "ShakeRotationTime": 0.7, "ZombieDeadParticle": "deadfx",
        "ZombieDieSound": ["Audio/ZombieDeath", "Audio/ZombieHurt"], "HitCarSound": ["Audio/RacingCrash", "Audio/RacingCrashMetal"],
        "CarExplosionSound": ["Audio/ExplosionLarge"]}],
        "children": [{"name": "ZombieDeadParticle", "id": "deadfx", "active": False, "prefab": "Prefabs/Effect/DeadBlood"}]}
    return {"// purpose": "The racing mode: the race manager, the car, the camera rig; the race itself comes from the checkpoint's description.",
            "settings": {"AmbientColor": "#5d6472", "Fog": True, "FogColor": "#53657d", "FogDensity": 0.004},
            "objects": [manager, car(mats), rig]}
