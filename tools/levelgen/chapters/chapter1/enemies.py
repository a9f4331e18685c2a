"""Chapter 1's enemy spawners, per scene: sleepers and patrols, waves, automatic streams and the sniper routes."""
from spawners import ORDINARY, auto, ground, group, post, snipe_walkers as walkers, snipe_wanderers as wanderers, wave

CH1 = [("E_TSHIRT", 3), ("E_MAN1", 3), ("E_MAN2", 2), ("E_WOMAN1", 2), ("E_WOMAN2", 2), ("E_FAT1", 1)]
CH1_ARMOUR = CH1 + [("E_TSHIRT_ARMOR", 1), ("E_FAT_ARMOR", 1)]
# Spitters come from level 4 on, boomers from level 9; elites appear only at points marked for them.
CH1_SPITTERS = CH1_ARMOUR + [("E_SPITTER", 1)]
CH1_ELITES = CH1_SPITTERS + [("E_BOMBER", 1)]


def street():
    side = [(-7, -20), (7, -14), (-7, -2), (7, 6), (-7, 14), (7, 22), (-7, 30), (7, 36), (0, 48), (-6.5, -36), (6.5, -36)]
    return [
        group("Street_Sleepers", [1], (0, 1, -14), (16, 2, 6), [
            dict(kind=ORDINARY, pos=(-3, 0, -12), wake=7),
            dict(kind="E_MAN1", pos=(4, 0, -10), wake=7, yaw=200),
            dict(kind="E_WOMAN1", pos=(-4, 0, 6), wake=6, yaw=90),
            dict(kind="E_TSHIRT", pos=(5, 0, 8), action="PATROL", wake=8,
                 path=[(5, 0, 8, 2), (-4, 0, 12, 0), (4, 0, 18, 3)]),
            dict(kind="E_FAT1", pos=(0, 0, -14), action="PATROL", wake=8, radius=3),
        ]),
        wave("Street_PoliceCar", [1], (-2, 1, -8), (10, 2, 4), [
            (ORDINARY, (-6, 0, 4), 0, "WALK", False),
            (ORDINARY, (6, 0, 6), 1.5, "WALK", False),
            (ORDINARY, (0, 0, 12), 1.5, "APPEAR", False),
            ("E_MAN2", (-6, 0, 14), 2, "WALK", True),
            (ORDINARY, (6, 0, 18), 1, "WALK", False),
            ("E_WOMAN2", (-4, 0, 22), 1.5, "WALK", False),
        ]),
        auto("Street_Main", [2, 106], [((0, 1, -6), (16, 2, 8)), ((0, 1, -30), (16, 2, 6))], None, ground(side), CH1,
             total=40, first=4, interval=2.5, always_points=(8,)),
        # The escort's zombies come a few at a time from up the street and from the street's south end behind the start.
        auto("Street_Escort", [3], (1.5, 1, -30), (8, 2, 6), ground([pt for pt in side if pt[1] >= -2 or pt[1] <= -36]), CH1,
             total=24, cap=5, interval=4.0),
        # Points on both sides of the start and one far up the street that may be used in view: a player looking
        # at one group of points does not stop the level's supply.
        auto("Street_Trial", [103], (0, 1, 4), (16, 2, 6),
             ground([(-6, -6), (6, -8), (-6, -14), (6, -16), (-7, 20), (7, 24), (0, 36)]), CH1,
             total=40, cap=10, first=3, interval=2.0, always_points=(6,)),
    ]


def mall():
    hall = [(-9, -22), (9, -18), (-9, -8), (9, -4), (-9, 6), (9, 10), (-9, 20), (9, 22), (0, 28), (-9.5, -31), (9.5, -31)]
    return [
        auto("Mall_Hall", [4, 5, 11, 102, 108], [((0, 1, -26), (30, 2, 10)), ((0, 1, -14), (30, 2, 6))], None,
             ground(hall), CH1_SPITTERS,
             total=40, first=4, interval=2.5, always_points=(8,), elite_points=(6, 7, 8)),
        wave("Mall_Shops", [4], (0, 1, -8), (20, 2, 4), [
            (ORDINARY, (-9, 0, 2), 0, "APPEAR", False),
            (ORDINARY, (9, 0, 4), 1, "APPEAR", False),
            ("E_FAT1", (0, 0, 14), 1.5, "WALK", False),
            (ORDINARY, (-9, 0, 12), 1.5, "WALK", True),
            ("E_TSHIRT_ARMOR", (9, 0, 16), 1, "WALK", False),
            (ORDINARY, (-8, 0, 20), 1, "WALK", False),
            (ORDINARY, (8, 0, 22), 1, "WALK", False),
            ("E_FAT_ARMOR", (0, 0, 24), 2, "WALK", False),
            ("E_SPITTER", (0, 0, 28), 2, "WALK", False),
        ]),
        wave("Mall_Atrium", [6], (0, 2, 6), (6, 2, 4), [
            (ORDINARY, (-10, 0, 24), 1, "WALK", False), (ORDINARY, (10, 0, 24), 1, "WALK", False),
            (ORDINARY, (-10, 0, -20), 2, "WALK", False), (ORDINARY, (10, 0, -20), 1, "WALK", False),
            ("E_FAT1", (0, 0, 26), 2, "WALK", True),
            (ORDINARY, (-10, 0, 22), 2, "WALK", False), (ORDINARY, (10, 0, 22), 1, "WALK", False),
            ("E_TSHIRT_ARMOR", (0, 0, -26), 1, "WALK", False), (ORDINARY, (-8, 0, -24), 1, "WALK", False),
            (ORDINARY, (8, 0, 26), 1, "WALK", False),
        ]),
        group("Mall_Sleepers", [5, 11, 108], (0, 1, -10), (20, 2, 4), [
            dict(kind="E_WOMAN2", pos=(-8, 0, -4), wake=6, yaw=90),
            dict(kind="E_MAN1", pos=(8, 0, 0), wake=6, yaw=270),
            dict(kind="E_TSHIRT", pos=(0, 0, 18), action="PATROL", wake=8,
                 path=[(0, 0, 18, 2), (-8, 0, 18, 0), (-8, 0, 12, 2), (8, 0, 12, 0)]),
        ]),
    ]


def subway():
    # Levels 7 and 107 start at the south end of the platform (z -26 and -16): no point there.
    platform = [(-6, -4), (-6, 6), (-6, 18), (-6, 30)]
    tracks = [(8, -30), (10, -15), (8, 20), (10, 30)]
    return [
        auto("Subway_Platform", [7, 9, 107], (-4, 2, -20), (8, 2, 20), ground(platform, 1.0) + ground(tracks),
             CH1_ARMOUR, total=60, cap=20, first=5, interval=2.0),
        wave("Subway_Boomers", [9], (-4, 2, 14), (8, 2, 4), [
            ("E_BOMBER", (-6, 1.0, 30), 1, "WALK", False), (ORDINARY, (-5, 1.0, 32), 1, "WALK", False),
            ("E_SPITTER", (8, 0, 28), 2, "WALK", False), ("E_BOMBER", (10, 0, 30), 3, "WALK", False),
        ]),
        group("Subway_SignalCrew", [9], (-4, 2, 20), (8, 2, 4), [
            dict(kind="E_MAN2", pos=(-5, 1.0, 26), wake=6),
            dict(kind="E_WOMAN1", pos=(-3, 1.0, 28), wake=6, yaw=180),
            dict(kind="E_FAT1", pos=(-6, 1.0, 12), action="PATROL", wake=8, radius=4),
        ]),
    ]


def rooftop():
    # Sniper levels: zombies walk routes between posts on the street below, waiting and looking about at each;
    # a hit one runs for its escape post and leaves the level at the exit beyond it. Others wander. The groups
    # stand at the origin, as their members are placed relative to them (no player ever reaches the volume).
    west = ([post((-11, 0, 8), 4, "SnipeActions.SnipeLook"), post((-11, 0, 30), 3), post((-5, 0, 30), 5, "SnipeActions.SnipeCrouch"),
             post((-5, 0, 8), 3), post((-12, 0, 44), 1.5, speed=2.5, escape=True)], (-13, 0, 56))
    east = ([post((10, 0, 12), 3), post((10, 0, 36), 5, "SnipeActions.SnipeLook"), post((4, 0, 24), 4),
             post((12, 0, 46), 1.0, speed=2.5, escape=True)], (13, 0, 56))
    middle = ([post((0, 0, 16), 6, "SnipeActions.SnipeCrouch"), post((-2, 0, 40), 4, "SnipeActions.SnipeLook"), post((3, 0, 28), 3),
               post((0, 0, 50), 1.0, speed=2.5, escape=True)], (0, 0, 57))
    hall = ([post((-8, 0, 54), 5, "SnipeActions.SnipeLook"), post((8, 0, 54), 5, "SnipeActions.SnipeLook"),
             post((0, 0, 57), 0.5, escape=True, remove=True)], (0, 0, 58))
    spots = [(-8, 14), (6, 18), (-4, 26), (9, 30), (-10, 34), (2, 38), (-6, 44), (8, 46), (0, 52), (-9, 54), (10, 10), (-2, 20)]
    return [
        group("Rooftop_Street8", [8], (0, 0, 0), (1, 1, 1),
              walkers([(ORDINARY, "West", 0), (ORDINARY, "East", 0), (ORDINARY, "Middle", 0), (ORDINARY, "West", 2)])
              + wanderers([ORDINARY] * 4, spots[::3]), routes={"West": west, "East": east, "Middle": middle}),
        group("Rooftop_Street104", [104], (0, 0, 0), (1, 1, 1),
              walkers([(ORDINARY, "West", 0), (ORDINARY, "West", 2), (ORDINARY, "East", 0), (ORDINARY, "East", 1),
                       (ORDINARY, "Middle", 0), (ORDINARY, "Middle", 1)])
              + wanderers([ORDINARY] * 6, spots[1::2]), routes={"West": west, "East": east, "Middle": middle}),
        group("Rooftop_Hall105", [105], (0, 0, 0), (1, 1, 1),
              walkers([("E_FAT1", "Hall", 0), ("E_MAN2", "Hall", 1), ("E_FAT1", "West", 1), ("E_MAN2", "East", 2)])
              + wanderers(["E_FAT1", "E_MAN2"] * 2, spots[4:8]), routes={"Hall": hall, "West": west, "East": east}),
    ]


def square():
    ring = [(-22, -22), (-12, -26), (22, -22), (-25, 0), (25, 0), (-22, 22), (0, 25), (22, 22)]
    return [
        auto("Square_Streets", [10], (0, 1, -22), (20, 2, 8), ground(ring), CH1_ELITES,
             total=50, cap=15, first=4, interval=2.5, elite_points=(5, 6, 7)),
        wave("Square_Fountain", [10], (0, 1, -10), (20, 2, 4), [
            (ORDINARY, (-12, 0, 8), 0, "APPEAR", False), (ORDINARY, (12, 0, 8), 0.5, "APPEAR", False),
            ("E_FAT1", (0, 0, 14), 1.5, "WALK", False), ("E_TSHIRT_ARMOR", (-14, 0, 11), 1.5, "WALK", True),
            (ORDINARY, (14, 0, 11), 1, "WALK", False), (ORDINARY, (-8, 0, 20), 1, "WALK", False),
        ]),
        auto("Square_Evacuation", [12], (4, 1, -24), (8, 2, 6), ground(ring), CH1_ELITES, elite_points=(5, 6, 7),
             total=80, cap=20, first=6, interval=1.8, last=40, cold=8),
        # A group, not a wave: a group marks its members as the mission's key enemy, a wave only its snipers.
        group("Square_BloatedKing", [101], (0, 1, -16), (10, 2, 6), [
            dict(kind="E_BOSS_FAT", pos=(0, 0, 8), yaw=180, action="PATROL", wake=60, radius=3, key=True)]),
        auto("Square_BossCrowd", [101], (0, 1, -16), (10, 2, 6), ground(ring), CH1, total=30, cap=8, interval=5),
    ]


SPAWNERS = {"Town_Street": street, "Town_Mall": mall, "Town_Subway": subway, "Town_Rooftop": rooftop, "Town_Square": square}
