"""YiYuan_Scene_5: the inner courtyard seen from a third-floor balcony. Hedged beds, a dry fountain, benches and
an abandoned ambulance between three lit wings; zombies walk routes between posts below. Level 42, the sniper
level 4-6."""
from levelkit import LINK_JUMP, LevelScene, Piece

from missions import KILL, Level
from props import car, street_lamp, tree
from spawners import group, post, snipe_walkers as walkers, snipe_wanderers

from .kit import FLICKER_C, HospitalPiece

NAME, BUNDLE = "YiYuan_Scene_5", "yiyuan_scene_5"
IDS = [42]
POST = (0, 10.0, -7.4)


def layout(p):
    s = LevelScene(NAME, IDS,
                   "Chapter 4 courtyard under a sniper balcony: hedged beds, a dry fountain and three lit wings; delivered as the bundle yiyuan_scene_5.",
                   ambient="#38424e", fog="#222a36", fog_density=0.012, sky="#121822",
                   sun_rot=(35, 200, 0), sun_color="#b8c8ff", sun_intensity=0.55)
    yard = (Piece("Courtyard")
            .floor((0, -0.25, 27), (44, 0.5, 68), p.yard_paving, name="Paving")
            .box((0, 0.01, 25), (4, 0.02, 60), p.sidewalk, name="Path")
            .box((0, 0.01, 28), (36, 0.02, 4), p.sidewalk, name="CrossPath")
            .part("Cylinder", (0, 0.4, 28), (6, 0.4, 6), p.concrete, layer=11, collider="box", name="FountainRim")
            .part("Cylinder", (0, 1.6, 28), (0.8, 1.6, 0.8), p.concrete, name="FountainColumn"))
    for i, (x, z, sx, sz) in enumerate(((-11, 14, 12, 1.2), (11, 14, 12, 1.2), (-11, 42, 12, 1.2), (11, 42, 12, 1.2),
                                        (-16, 28, 1.2, 10), (16, 28, 1.2, 10))):
        yard.wall((x, 0.5, z), (sx, 1.0, sz), p.hedge, name=f"Hedge{i}")
    for i, (x, z) in enumerate(((-6, 20), (6, 20), (-6, 36), (6, 36))):
        yard.wall((x, 0.3, z), (2.2, 0.6, 0.6), p.wood, name=f"Bench{i}")
    s.add(yard)
    s.add(wing("SouthWing", p, 44, 12, balcony=True), pos=(0, 0, -13))
    s.add(wing("NorthWing", p, 44, 10), pos=(0, 0, 61), rot=(0, 180, 0))
    s.add(wing("WestWing", p, 64, 12), pos=(-27, 0, 25), rot=(0, 90, 0))
    s.add(wing("EastWing", p, 64, 14), pos=(27, 0, 25), rot=(0, -90, 0))
    s.add(car("Ambulance", p, p.police), pos=(-8, 0, 50), rot=(0, 70, 0))
    for i, (x, z) in enumerate(((-14, 6), (14, 50))):
        s.add(tree(f"Tree{i}", p), pos=(x, 0, z))
    for i, (x, z) in enumerate(((-18, 20), (18, 36))):
        s.add(street_lamp(f"Lamp{i}", p, "#cfe0ff"), pos=(x, 0, z), rot=(0, 180 if x > 0 else 0, 0))
    s.spawn("Post_42", POST, 0, [42], pose="CROUCH",
            post={"snipeCameraAnchor": [0.65, 1.25, 0], "snipeCameraDistances": 1.3, "maxAngelH": 60, "minAngelV": -40, "maxAngelV": 12})
    s.walkable("Courtyard", (0, -0.25, 27), (44, 0.5, 68))
    s.walkable("Balcony", (0, 9.75, -8), (12, 0.5, 3.2))
    s.blocked("Fountain", (0, 0.8, 28), (5.5, 1.6, 5.5))
    for i, (x, z, sx, sz) in enumerate(((-11, 14, 12, 1.2), (11, 14, 12, 1.2), (-11, 42, 12, 1.2), (11, 42, 12, 1.2),
                                        (-16, 28, 1.2, 10), (16, 28, 1.2, 10))):
        s.blocked(f"Hedge{i}", (x, 0.5, z), (sx, 1.0, sz))
    s.blocked("Ambulance", (-8, 0.7, 50), (1.9, 1.4, 4.3), yaw=70)
    s.link("JumpHedgeWest", (-11, 0, 12.8), (-11, 0, 15.2), LINK_JUMP)
    s.link("JumpHedgeEast", (11, 0, 43.2), (11, 0, 40.8), LINK_JUMP)
    return s


def wing(name, p, length, height, balcony=False):
    """A wing of the hospital facing the courtyard (its +Z face looks in): rows of windows, some lit."""
    w = HospitalPiece(name)
    w.wall((0, height / 2, -3), (length, height, 6), p.hospital, name="Block")
    for row in range(int(height // 3)):
        for col in range(int(length // 4)):
            x = -length / 2 + 2 + col * 4
            lit = (row * 7 + col * 3) % 5 == 0
            w.box((x, 1.8 + row * 3, 0.02), (2.0, 1.4, 0.05), p.window_warm if lit else p.glass, name=f"W{row}_{col}")
    if balcony:
        w.floor((0, 9.75, 5.0), (12, 0.5, 3.2), p.concrete, name="Balcony")
        # Low enough for the crouching post to see the courtyard floor over it.
        w.wall((0, 10.25, 6.5), (12, 0.5, 0.2), p.concrete, name="Parapet")
        w.box((-5.8, 11.6, 5), (0.1, 2.6, 3), p.metal, name="Post")
        w.lamp((-4, 12.6, 4.2), "#ffe0b0", 0.9, 8, material=p.tube_light, pattern=FLICKER_C)
    return w


def spawners():
    # Zombies walk routes between posts, waiting and looking about at each; a hit one runs for its escape post and
    # leaves the level past it. Others wander. The group stands at the origin: its members are placed from it.
    def wanderers(kinds, spots):
        return snipe_wanderers(kinds, spots, radius=4)

    west = ([post((-12, 0, 8), 4, "SnipeActions.SnipeLook"), post((-12, 0, 34), 3), post((-5, 0, 36), 5, "SnipeActions.SnipeCrouch"),
             post((-5, 0, 18), 3), post((-18, 0, 52), 1.5, speed=2.5, escape=True)], (-19, 0, 58))
    east = ([post((12, 0, 10), 3), post((12, 0, 38), 5, "SnipeActions.SnipeLook"), post((5, 0, 24), 4),
             post((18, 0, 54), 1.0, speed=2.5, escape=True)], (19, 0, 58))
    middle = ([post((0, 0, 18), 6, "SnipeActions.SnipeCrouch"), post((-3, 0, 46), 4, "SnipeActions.SnipeLook"), post((4, 0, 32), 3),
               post((0, 0, 54), 1.0, speed=2.5, escape=True)], (0, 0, 58))
    spots = [(-8, 10), (7, 16), (-4, 24), (9, 30), (-10, 38), (3, 44), (-6, 48), (9, 50)]
    return [
        group("Courtyard_Patrols", [42], (0, 0, 0), (1, 1, 1),
              walkers([("REDEYE_NORMAL", "West", 0), ("REDEYE_NORMAL", "West", 2), ("REDEYE_ARMOR", "East", 0),
                       ("REDEYE_NORMAL", "East", 1), ("REDEYE_WEAPON", "Middle", 0), ("REDEYE_NORMAL", "Middle", 1)])
              + wanderers(["REDEYE_NORMAL", "E_FAT2", "REDEYE_NORMAL", "E_WOMAN3", "E_BUTCHER"], spots[::2] + spots[1:2]),
              routes={"West": west, "East": east, "Middle": middle}),
    ]


def levels():
    # The player stands at the post, so the opening plot's volume sits on it. The sniper start card opens the level,
    # so the radio's line comes at the end rather than over the card.
    return [Level(42, POST, KILL, "KILL_ENEMY", 8,
                  ("Cover the courtyard: snipe {1} zombies ({0}/{1})", "掩护庭院：狙杀{1}只僵尸（{0}/{1}）"), end_dialogue=420)]


PLACEMENTS = [
    ("DrumFountain", "Prefabs/SceneObject/OilDrum", (3, 0, 33), 0, IDS),
    ("DrumAmbulance", "Prefabs/SceneObject/OilDrum", (-5, 0, 47), 0, IDS),
    ("AmmoCrateBalcony", "Prefabs/SceneObject/ArmorBox", (-4, 10.0, -8.4), 90, IDS),
]
