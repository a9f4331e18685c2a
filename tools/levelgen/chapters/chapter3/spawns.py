"""The enemy spawners of the Iron Base: mostly armoured and armed zombies, butchers and toxic boomers, the despot
as a mid-level elite from 3-8, the despot and the bloated boss together in 117, and the sniper patrols of the tower."""
from spawners import ORDINARY, auto, ground, group, post, snipe_walkers as walkers, snipe_wanderers as wanderers, wave

# Every ordinary kind, E_WOMAN4 among them; most come armoured or armed.
CH3 = [("E_TSHIRT", 1), ("E_MAN1", 1), ("E_MAN2", 1), ("E_WOMAN1", 1), ("E_WOMAN2", 1), ("E_WOMAN3", 1), ("E_WOMAN4", 2),
       ("E_FAT1", 1), ("E_FAT2", 1), ("ARMORS_RAMDOM", 4), ("WEAPONS_RANDOM", 4), ("E_TSHIRT_ARMOR", 2),
       ("E_FAT_ARMOR", 2), ("E_TSHIRT_WEAPON", 2), ("E_FAT_WEAPON", 1)]
# Toxic boomers are ordinary in rank and may come from any point; butchers only from the points marked for elites.
CH3_TOXIC = CH3 + [("E_BOMBER2", 2)]
CH3_ELITES = CH3_TOXIC + [("E_BUTCHER", 1)]
# The levels the map hands to players of earlier chapters (gold 118 and the trial 119 are drawn across chapters, the
# sniper button offers 120 right after the harbour's 113) send only what chapter 2 has shown them.
EARLIER = [(kind, weight) for kind, weight in CH3 if kind != "E_WOMAN4"]


def key_group(*args, **kw):
    """A scene group whose members all count for a key-enemy mission."""
    node = group(*args, **kw)
    for comp in node["components"]:
        if comp["type"] == "SceneEnemySpawnTrigger":
            for info in comp["infos"]:
                info["keyEnemy"] = True
    return node


GATE_INSIDE = [(-13, 12), (-13, 24), (-13, 34), (13, 14), (13, 28), (-6, 40), (6, 40), (20, 39), (-20, 39), (0, 40)]
GATE_OUTSIDE = [(-20, -12), (20, -10), (-12, -40), (12, -40)]


def gate():
    return [
        group("Gate_Sentries", [25], (0, 1, -34), (10, 2, 6), [
            dict(kind="E_TSHIRT_ARMOR", pos=(-4, 0, -14), wake=8, yaw=180),
            dict(kind="E_WOMAN4", pos=(5, 0, -20), wake=7, yaw=200),
            dict(kind="E_FAT_ARMOR", pos=(-1, 0, -6), wake=9, yaw=180),
            dict(kind="E_TSHIRT_WEAPON", pos=(5, 0, -8), action="PATROL", wake=8,
                 path=[(5, 0, -8, 2), (-3, 0, -4, 0), (4, 0, -2, 2)]),
        ]),
        wave("Gate_Checkpoint", [25], (5.5, 1, -3), (6, 2, 4), [
            ("E_TSHIRT_ARMOR", (-13, 0, 12), 0, "WALK", False),
            ("WEAPONS_RANDOM", (13, 0, 14), 1, "WALK", False),
            ("E_BOMBER2", (-6, 0, 40), 2, "WALK", False),
            ("ARMORS_RAMDOM", (13, 0, 28), 1.5, "WALK", False),
            ("E_WOMAN4", (-13, 0, 24), 1, "WALK", False),
            ("E_FAT_WEAPON", (6, 0, 40), 2, "WALK", False),
        ]),
        auto("Gate_Approach", [25], (0, 1, -28), (16, 2, 8), ground(GATE_INSIDE[:5] + GATE_OUTSIDE[:2]), CH3,
             total=30, cap=10, first=2, interval=3.5),
        auto("Gate_Barracks", [26], (4, 1, 16), (12, 2, 8), ground(GATE_INSIDE + GATE_OUTSIDE[:2]), CH3_ELITES,
             total=70, cap=16, first=5, interval=2.2, elite_points=(5, 6, 7, 8, 9), always_points=(9,)),
        wave("Gate_BarracksDoors", [26], (4, 1, 16), (12, 2, 8), [
            ("E_TSHIRT_ARMOR", (-13, 0, 24), 2, "WALK", False), ("E_FAT_ARMOR", (13, 0, 28), 1, "WALK", False),
            ("E_BUTCHER", (0, 0, 40), 6, "WALK", False), ("WEAPONS_RANDOM", (-13, 0, 34), 1, "WALK", False),
        ]),
        # 3-11: the gate cannon covers the engineer at the gate controls; the base's dead come at her from the
        # barracks, the north fence and back in through the gate.
        wave("Gate_CannonWave", [35], (-1, 1.5, 5.6), (6, 2, 4), [
            ("ARMORS_RAMDOM", (-13, 0, 24), 1, "WALK", False), ("WEAPONS_RANDOM", (13, 0, 28), 1, "WALK", False),
            ("E_TSHIRT_ARMOR", (-6, 0, 40), 1.5, "WALK", False), ("E_FAT_WEAPON", (6, 0, 40), 1, "WALK", False),
            ("E_BOMBER2", (0, 0, 40), 2, "WALK", False), ("E_WOMAN4", (-13, 0, 34), 1, "WALK", False),
            ("E_FAT_ARMOR", (13, 0, 14), 2, "WALK", True), ("ARMORS_RAMDOM", (20, 0, 39), 1, "WALK", False),
            ("E_BUTCHER", (-20, 0, 39), 2, "WALK", False), ("WEAPONS_RANDOM", (-13, 0, 12), 1, "WALK", False),
            ("E_TSHIRT_WEAPON", (13, 0, 28), 1, "WALK", False), ("E_BOMBER2", (6, 0, 40), 2, "WALK", False),
            ("ARMORS_RAMDOM", (-6, 0, 40), 1, "WALK", False), ("E_WOMAN3", (0, 0, 40), 1, "WALK", False),
        ]),
        auto("Gate_Paymaster", [118], (0, 1, -30), (16, 2, 8), ground(GATE_INSIDE + GATE_OUTSIDE), EARLIER,
             total=36, cap=9, first=3, interval=3.0),
        # 3-7's defence: the battery charges for a minute while the base's dead keep coming for the technician.
        # They come from the north fence and the barracks' far ends, so the cannon sees them cross the parade ground.
        auto("Gate_Battery", [123], (6, 1, 12), (6, 2, 4), ground([(-6, 40), (6, 40), (20, 39), (-20, 39), (0, 40), (-13, 34)]),
             CH3_TOXIC, total=36, cap=7, first=2, interval=3.4, always_points=(0, 1, 4)),
    ]


HANGAR_POINTS = [(-28, -14), (-36, -28), (-20, 6), (22, 4), (30, -28), (-30, 40), (0, 46), (30, 44), (-20, 58),
                 (20, 58), (36, 20), (-22, 28)]


def hangar():
    return [
        # 3-3: the pilot's escort draws a few at a time from the runway, the hangars and the armoury.
        auto("Hangar_Escort", [27], (0, 1, -26), (10, 2, 6), ground(HANGAR_POINTS), CH3, total=26, cap=6, interval=3.5),
        auto("Hangar_Armoury", [28], (2, 1, -26), (12, 2, 6), ground(HANGAR_POINTS), CH3_TOXIC,
             total=44, cap=12, first=3, interval=2.8),
        auto("Hangar_Siege", [32], (-2, 1, -24), (16, 2, 8), ground(HANGAR_POINTS), CH3_ELITES,
             total=92, cap=18, first=6, interval=2.0, elite_points=(5, 6, 7, 8, 9)),
        # From 3-8 the despot walks with the crowd as an elite: it opens the boss bar when it comes.
        wave("Hangar_Despot", [32], (-2, 1, -24), (16, 2, 8), [("E_DESPOT", (0, 0, 46), 20.0, "WALK", False)]),
        auto("Hangar_Runway", [36], (0, 1, -6), (10, 2, 6), ground(HANGAR_POINTS), CH3_ELITES,
             total=110, cap=20, first=6, interval=1.6, last=62, cold=6, elite_points=(5, 6, 7, 8, 9)),
        # 117: the despot and the bloated boss come together; both are key enemies, the despot drives the boss bar.
        key_group("Hangar_BossPair", [117], (0, 1, -20), (10, 2, 6), [
            dict(kind="E_DESPOT", pos=(6, 0, 22), wake=60, yaw=180),
            dict(kind="E_BOSS_FAT", pos=(14, 0, 18), wake=60, yaw=200),
        ]),
        auto("Hangar_BossCrowd", [117], (0, 1, -20), (10, 2, 6), ground(HANGAR_POINTS), CH3, total=30, cap=8, interval=5),
        auto("Hangar_Trial", [119], (0, 1, -20), (16, 2, 6), ground([(-20, -28), (20, -28), (-30, 40), (0, 46), (30, 44), (22, 4)]),
             EARLIER, total=40, cap=10, first=3, interval=2.0, always_points=(3,)),
        wave("Hangar_Sweep", [124], (0, 1, -26), (10, 2, 6), [
            (kind, (x, 0, z), delay, "WALK", False)
            for i, ((x, z), kind, delay) in enumerate(zip(HANGAR_POINTS * 3,
                                                          ["ARMORS_RAMDOM", "WEAPONS_RANDOM", "E_WOMAN4", "E_TSHIRT_ARMOR", "E_BOMBER2"] * 6,
                                                          [1.5, 1.0, 1.0, 2.0, 1.0, 1.5] * 5))], cap=12),
    ]


LAB_POINTS = [(-15, -16), (-10, 0), (15, -16), (15, 0), (-15, 20), (-5, 6), (15, 20), (5, 6), (-12, 38), (12, 38),
              (0, 38), (0, 18)]


def lab():
    return [
        auto("Lab_Corridor", [29], (0, 1, -32), (10, 2, 6), ground(LAB_POINTS), CH3_TOXIC, total=40, cap=12, first=3, interval=2.6),
        group("Lab_Sleepers", [29, 34], (0, 1, -16), (6, 2, 4), [
            dict(kind="E_WOMAN4", pos=(-1, 0, -4), wake=6, yaw=180),
            dict(kind="E_TSHIRT_ARMOR", pos=(1.5, 0, 8), wake=6, yaw=180),
            dict(kind="E_FAT_ARMOR", pos=(0, 0, 18), action="PATROL", wake=8, path=[(0, 0, 18, 2), (0, 0, 10, 0), (-1, 0, 2, 2)]),
        ]),
        auto("Lab_Generator", [31], (0, 1, -30), (10, 2, 6), ground(LAB_POINTS), CH3_ELITES,
             total=48, cap=12, first=3, interval=2.4, elite_points=(8, 9, 10), always_points=(0, 2)),
        auto("Lab_Sample", [34], (2, 1, -30), (10, 2, 6), ground(LAB_POINTS), CH3_ELITES,
             total=50, cap=12, first=3, interval=2.4, elite_points=(0, 2, 4, 6)),
        # The pump station's own doorway and the generator room's: seen through the glass, they still send zombies.
        auto("Lab_Pumps", [122], (-1, 1, -30), (10, 2, 6), ground(LAB_POINTS), CH3_TOXIC, total=44, cap=11, first=3, interval=2.6,
             always_points=(0, 2)),
    ]


def tower():
    # Sniper levels: zombies walk routes between posts in the yard, waiting and looking about at each; a hit one
    # runs for its escape post and leaves the level at the exit beyond it.
    west = ([post((-18, 0, 14), 4, "SnipeActions.SnipeLook"), post((-18, 0, 40), 3), post((-6, 0, 36), 5, "SnipeActions.SnipeCrouch"),
             post((-6, 0, 14), 3), post((-30, 0, 52), 1.5, speed=2.5, escape=True)], (-33, 0, 60))
    east = ([post((14, 0, 10), 3), post((26, 0, 24), 5, "SnipeActions.SnipeLook"), post((12, 0, 40), 4),
             post((30, 0, 50), 1.0, speed=2.5, escape=True)], (33, 0, 60))
    road = ([post((2, 0, 12), 6, "SnipeActions.SnipeCrouch"), post((-2, 0, 36), 4, "SnipeActions.SnipeLook"), post((3, 0, 26), 3),
             post((0, 0, 58), 1.0, speed=2.5, escape=True)], (0, 0, 64))
    radar = ([post((14, 0, 30), 5, "SnipeActions.SnipeLook"), post((20, 0, 40), 4), post((27, 0, 30), 5, "SnipeActions.SnipeCrouch"),
              post((28, 0, 56), 1.0, speed=2.5, escape=True)], (33, 0, 62))
    spots = [(-14, 10), (8, 12), (-4, 24), (16, 22), (-20, 30), (4, 44), (-14, 50), (16, 42), (0, 52), (-22, 46), (22, 14),
             (-2, 18), (10, 30), (-16, 20), (24, 46), (6, 56)]
    armoured = ["E_TSHIRT_ARMOR", "E_FAT_ARMOR", "E_TSHIRT_WEAPON", "E_FAT_WEAPON"]
    return [
        group("Tower_Yard33", [33], (0, 0, 0), (1, 1, 1),
              walkers([(ORDINARY, "West", 0), ("E_TSHIRT_ARMOR", "East", 0), (ORDINARY, "Road", 0), ("E_WOMAN4", "West", 2),
                       ("E_FAT_ARMOR", "Radar", 0)])
              + wanderers([ORDINARY, "E_WOMAN4", "E_TSHIRT_WEAPON", ORDINARY, "E_FAT2"], spots[::3]),
              routes={"West": west, "East": east, "Road": road, "Radar": radar}),
        group("Tower_Yard120", [120], (0, 0, 0), (1, 1, 1),
              walkers([(ORDINARY, "West", 0), (ORDINARY, "West", 2), ("E_TSHIRT_ARMOR", "East", 0), (ORDINARY, "East", 1),
                       ("E_WOMAN3", "Road", 0), (ORDINARY, "Road", 1), ("E_FAT_ARMOR", "Radar", 0), (ORDINARY, "Radar", 2)])
              + wanderers([ORDINARY, "E_FAT_WEAPON", ORDINARY, "E_FAT2", ORDINARY, "E_WOMAN3", ORDINARY, "E_MAN2"], spots[1::2]),
              routes={"West": west, "East": east, "Road": road, "Radar": radar}),
        group("Tower_Radar121", [121], (0, 0, 0), (1, 1, 1),
              walkers([(armoured[0], "Radar", 0), (armoured[1], "Radar", 1), (armoured[2], "East", 1), (armoured[3], "Road", 2)])
              + wanderers(armoured, spots[4:8]), routes={"Radar": radar, "East": east, "Road": road}),
    ]


SPAWNERS = {"Base_Gate": gate, "Base_Hangar": hangar, "Base_Lab": lab, "Base_Tower": tower}
