"""The enemy spawners of the harbour scenes.

Chapter 2 brings chapter 1's kinds with the fat and the woman of the docks (E_FAT2, E_WOMAN3), red eyes, armour and
weapons; spitters and boomers come at the points marked for elites, butchers from 2-5 (level 17) on. The gold level
110 and the weapon trial 111 are drawn by chapter 1 players too, and the sniper button offers 112 to a chapter 1
player once 104 and 105 are passed, so these three keep chapter 1's ordinary kinds.
"""
from spawners import ORDINARY, auto, ground, group, post, wave

CH1 = [("E_TSHIRT", 3), ("E_MAN1", 3), ("E_MAN2", 2), ("E_WOMAN1", 2), ("E_WOMAN2", 2), ("E_FAT1", 1)]
CH2 = CH1 + [("E_FAT2", 2), ("E_WOMAN3", 2)]
CH2_HARD = CH2 + [("REDEYE_NORMAL", 2), ("E_TSHIRT_ARMOR", 1), ("E_FAT_ARMOR", 1), ("E_TSHIRT_WEAPON", 1), ("E_FAT_WEAPON", 1)]
CH2_ELITES = CH2_HARD + [("E_SPITTER", 1), ("E_BOMBER", 1)]
CH2_BUTCHERS = CH2_ELITES + [("E_BUTCHER", 1)]

# Free ground of the docks: the aisle between the container rows, the strip west of them, the road and the quay edge.
DOCKS_POINTS = [(-10, -36), (-10, -20), (-10, -6), (-10, 6), (-10, 20), (-10, 34), (-15, -40), (-15, 30), (-14, 42),
                (3, 22), (3, 44), (9, 48), (14.5, 20), (14.5, -34), (9, -40), (-3, 40)]


def docks():
    pts = ground(DOCKS_POINTS)
    # Those far from the south end, where 13, 17, 114 and 116 start.
    north = ground([p for p in DOCKS_POINTS if p[1] >= -8])
    return [
        group("Docks_Sleepers", [13, 116], (3, 1, -32), (14, 2, 6), [
            dict(kind="E_FAT2", pos=(-2, 0, -24), wake=7, yaw=90),
            dict(kind="E_WOMAN3", pos=(8, 0, -18), wake=7, yaw=200),
            dict(kind=ORDINARY, pos=(4, 0, -2), wake=7),
            dict(kind="E_MAN1", pos=(-10, 0, 14), action="PATROL", wake=8, path=[(-10, 0, 14, 2), (-10, 0, 28, 1), (-3, 0, 30, 2)]),
            dict(kind=ORDINARY, pos=(10, 0, 24), action="PATROL", wake=8, radius=3),
            dict(kind="E_FAT1", pos=(-4, 0, 42), wake=6, yaw=180),
        ]),
        auto("Docks_Road", [13], (3, 1, -20), (20, 2, 8), north, CH2, total=30, cap=8, interval=3.0, always_points=(10,)),
        auto("Docks_Yard", [14], [((3, 1, -12), (20, 2, 8)), ((3, 1, 10), (20, 2, 8))], None, pts, CH2_HARD,
             total=48, cap=15, first=4, interval=2.5, always_points=(10,)),
        wave("Docks_Cranes", [14], (3, 1, -4), (20, 2, 4), [
            (ORDINARY, (14, 0, 18), 0, "APPEAR", False), ("E_FAT2", (-10, 0, 20), 1, "WALK", False),
            ("REDEYE_NORMAL", (3, 0, 30), 1.5, "WALK", True), ("E_TSHIRT_ARMOR", (14, 0, -30), 1, "WALK", False),
            ("E_SPITTER", (3, 0, 44), 2, "WALK", False), (ORDINARY, (-10, 0, -20), 1, "WALK", False),
        ]),
        auto("Docks_Fuel", [17], [((3, 1, -34), (20, 2, 8)), ((-5, 1, 0), (24, 2, 20))], None, pts, CH2_BUTCHERS,
             total=60, cap=14, first=3, interval=2.5, always_points=(10,), elite_points=(1, 3, 10, 12)),
        auto("Docks_Pier", [24], (10, 1, 38), (12, 2, 8), pts, CH2_BUTCHERS,
             total=90, cap=20, first=6, interval=1.8, last=55, cold=8, elite_points=(3, 4, 9, 10)),
        wave("Docks_LastStand", [24], (16, 1, 38), (6, 2, 6), [
            ("E_BUTCHER", (-10, 0, 20), 4, "WALK", False), ("E_BOMBER", (3, 0, 22), 2, "WALK", False),
            ("REDEYE_NORMAL", (9, 0, 48), 2, "WALK", False), ("E_FAT_ARMOR", (14.5, 0, 20), 3, "WALK", True),
            ("E_SPITTER", (-3, 0, 40), 2, "WALK", False),
        ]),
        # The trial and the random levels send a steady stream from both ends of the quay.
        auto("Docks_Trial", [111], (3, 1, 0), (20, 2, 8), pts, CH1, total=40, cap=10, first=3, interval=2.0, always_points=(6, 10)),
        auto("Docks_Cargo", [114], [((3, 1, -36), (20, 2, 8)), ((0, 1, 10), (30, 2, 30))], None, pts, CH2,
             total=50, cap=10, first=2, interval=3.5, always_points=(10,)),
        auto("Docks_Convoy", [116], (1.5, 1, -36), (14, 2, 10), north, CH2, total=45, cap=9, interval=3.0, always_points=(10,)),
    ]


# The lane of the warehouse row, the gaps between the sheds, the open hall and the lane's north end.
WAREHOUSE_POINTS = [(-7, -36), (6, -34), (-6, -20), (6, -20), (-6, 0), (6, 12), (-6, 20), (6, 22), (-6, 34), (6, 46),
                    (0, 56), (-12, 10), (-12, -15), (13, -4), (13, 4), (-12, 35), (12, 42.5)]


def warehouse():
    pts = ground(WAREHOUSE_POINTS)
    north = ground([p for p in WAREHOUSE_POINTS if p[1] >= -2])
    return [
        group("Warehouse_Hall", [15], (0, 1, -24), (16, 2, 6), [
            dict(kind="E_WOMAN3", pos=(12, 0, -12), wake=6, yaw=90),
            dict(kind="E_FAT2", pos=(14, 0, 2), wake=6, yaw=180),
            dict(kind=ORDINARY, pos=(-5, 0, -10), action="PATROL", wake=8, path=[(-5, 0, -10, 2), (5, 0, -6, 1), (-2, 0, 4, 2)]),
            dict(kind="E_MAN2", pos=(4, 0, -26), wake=7, yaw=200),
        ]),
        auto("Warehouse_Lane", [15], (0, 1, -30), (16, 2, 10), pts, CH2_HARD, total=36, cap=6, interval=3.5, always_points=(10,)),
        auto("Warehouse_Radio", [16], (-3, 1, 36), (16, 2, 10), pts, CH2_HARD,
             total=60, cap=12, first=4, interval=2.2, always_points=(0, 10), elite_points=(0, 10, 11)),
        wave("Warehouse_RadioRush", [16], (-3, 1, 38), (14, 2, 8), [
            ("E_FAT2", (0, 0, 56), 4, "WALK", False), ("REDEYE_NORMAL", (-7, 0, -36), 2, "WALK", False),
            ("E_SPITTER", (12, 0, 42.5), 3, "WALK", False), ("E_WOMAN3", (-12, 0, 10), 2, "WALK", True),
            ("E_FAT_WEAPON", (6, 0, 46), 3, "WALK", False),
        ]),
        auto("Warehouse_Fire", [23], [((0, 1, 22), (16, 2, 10)), ((0, 1, 0), (36, 2, 40))], None, pts, CH2_ELITES,
             total=72, cap=12, first=4, interval=2.8, always_points=(10,), elite_points=(2, 10)),
        wave("Warehouse_Butchers", [23], (0, 1, 14), (16, 2, 4), [
            ("E_BUTCHER", (0, 0, 56), 2, "WALK", False), ("E_FAT_ARMOR", (-12, 0, -15), 1, "WALK", False),
            ("E_BOMBER", (12, 0, 42.5), 2, "WALK", True), ("E_TSHIRT_WEAPON", (-6, 0, -20), 1, "WALK", False),
        ]),
        auto("Warehouse_Gold", [110], (0, 1, -20), (16, 2, 10), pts, CH1, total=40, cap=8, first=2, interval=3.0, always_points=(10,)),
        auto("Warehouse_Arrive", [115], [((0, 1, -36), (16, 2, 8)), ((0, 1, 20), (36, 2, 40))], None, north, CH2,
             total=40, cap=10, first=2, interval=2.8, always_points=(6,)),
        group("Warehouse_PierGuard", [115], (0, 1, 40), (16, 2, 6), [
            dict(kind="E_FAT2", pos=(0, 0, 64), wake=8, yaw=180), dict(kind=ORDINARY, pos=(0, 0, 72), wake=8, yaw=180),
            dict(kind="E_WOMAN3", pos=(-5, 0, 54), action="PATROL", wake=8, radius=3),
        ]),
    ]


DECK, ENGINE = 3.0, -2.5


def ship():
    deck = [(-5.5, DECK, -11), (5, DECK, -20), (5, DECK, 26), (-5, DECK, 10), (5, DECK, -6), (-5, DECK, -4), (5, DECK, 10),
            (-12, 0, 10), (-20, 0, 4), (-15, 0, -20), (-5.5, DECK, 34)]
    engine = [(-5.5, ENGINE, 12), (5.5, ENGINE, 12), (-5.5, ENGINE, -6), (5.5, ENGINE, -6), (-5.5, ENGINE, -14),
              (5.5, ENGINE, -14), (0, ENGINE, 5)]
    stern = [(-5.5, DECK, -11), (5, DECK, -20), (-12, 0, 10), (-20, 0, 4), (-15, 0, -20), (5, DECK, -6)]
    quay = ground([(-22, 30), (-30, 12), (-30, -10), (-14, -30), (-22, 36), (-14, 12)])
    return [
        auto("Ship_Deck", [19], (0, DECK + 1, -20), (13, 2, 8), deck, CH2_ELITES,
             total=42, cap=14, first=4, interval=2.4, always_points=(7, 8, 9), elite_points=(2, 7, 9)),
        wave("Ship_Boarders", [19], (0, DECK + 1, -10), (13, 2, 4), [
            ("E_FAT2", (-12, 0, 10), 0, "WALK", False), ("REDEYE_NORMAL", (-20, 0, 4), 1, "WALK", False),
            ("E_FAT_ARMOR", (5, DECK, 26), 1.5, "APPEAR", True), ("E_WOMAN3", (-15, 0, -20), 1, "WALK", False),
        ]),
        auto("Ship_Engine", [20], (0, ENGINE + 1, -12), (12, 2, 6), engine, CH2_HARD,
             total=60, cap=12, first=3, interval=2.2, always_points=(0, 1, 6)),
        # 22: the zombies come from the stern and over the crates from the quay, well away from the winch.
        wave("Ship_Cannon", [22], (0, DECK + 1, 28), (6, 2, 6), [
            (ORDINARY, (-5.5, DECK, -11), 1, "WALK", False), (ORDINARY, (5, DECK, -20), 1, "WALK", False),
            ("E_FAT2", (-12, 0, 10), 2, "WALK", False), ("REDEYE_NORMAL", (-20, 0, 4), 1, "WALK", False),
            ("E_TSHIRT_ARMOR", (5, DECK, -6), 2, "WALK", True), (ORDINARY, (-5, DECK, -4), 2, "WALK", False),
            ("E_WOMAN3", (-15, 0, -20), 1, "WALK", False), ("E_FAT_WEAPON", (-12, 0, 10), 2, "WALK", False),
            (ORDINARY, (5, DECK, -20), 2, "WALK", False), ("E_BOMBER", (-5.5, DECK, -11), 3, "WALK", False),
            ("REDEYE_NORMAL", (5, DECK, -20), 2, "WALK", False), ("E_FAT2", (-20, 0, 4), 2, "WALK", False),
            (ORDINARY, (-12, 0, 10), 2, "WALK", False), ("E_SPITTER", (-5, DECK, -4), 3, "WALK", False),
        ]),
        auto("Ship_CannonStream", [22], (0, DECK + 1, 28), (6, 2, 6), stern, CH2, total=40, cap=6, interval=3.0,
             always_points=(2, 3, 4)),
        # The boss is a group member: a group marks its members as the mission's key enemy, a wave only its snipers.
        group("Ship_HarborButcher", [109], (-22, 1, -20), (12, 2, 6), [
            dict(kind="E_BOSS_BUTCHER", pos=(-22, 0, 20), yaw=180, action="PATROL", wake=60, radius=3, key=True)]),
        auto("Ship_BossCrowd", [109], (-22, 1, -20), (12, 2, 6), quay, CH2, total=30, cap=6, interval=5),
    ]


def crane():
    # Sniper levels: zombies walk routes between posts in the yard below, waiting and looking about at each; a hit
    # one runs for its escape post and leaves the level at the exit beyond it. Others wander.
    def wanderers(kinds, spots):
        return [dict(kind=k, pos=(x, 0, z), action="SNIPE_PATROL", radius=5, wake=0) for k, (x, z) in zip(kinds, spots)]

    def walkers(kind_routes):
        return [dict(kind=k, pos=(0, 0, 0), action="SNIPE_PATROL", wake=0, route=r, start=s) for k, r, s in kind_routes]

    west = ([post((-14, 0, 10), 4, "SnipeActions.SnipeLook"), post((-14, 0, 40), 3), post((-6, 0, 44), 5, "SnipeActions.SnipeCrouch"),
             post((-6, 0, 14), 3), post((-14, 0, 56), 1.5, speed=2.5, escape=True)], (-22, 0, 70))
    middle = ([post((-4, 0, 20), 6, "SnipeActions.SnipeCrouch"), post((-2, 0, 52), 4, "SnipeActions.SnipeLook"), post((0, 0, 30), 3),
               post((-2, 0, 62), 1.0, speed=2.5, escape=True)], (-4, 0, 72))
    east = ([post((8, 0, 12), 3), post((8, 0, 40), 5, "SnipeActions.SnipeLook"), post((20, 0, 28), 4),
             post((22, 0, 56), 1.0, speed=2.5, escape=True)], (24, 0, 64))
    quay = ([post((24, 0, 30), 4, "SnipeActions.SnipeLook"), post((16, 0, 52), 5), post((24, 0, 44), 3),
             post((26, 0, 10), 1.0, speed=2.5, escape=True)], (26, 0, 2))
    spots = [(-14, 24), (-6, 28), (0, 10), (8, 20), (16, 36), (-22, 20), (-22, 38), (0, 44), (8, 56), (16, 60), (-10, 56), (20, 20)]
    routes = {"West": west, "Middle": middle, "East": east, "Quay": quay}
    return [
        group("Crane_Nest21", [21], (0, 0, 0), (1, 1, 1),
              walkers([("E_FAT_ARMOR", "West", 0), ("REDEYE_NORMAL", "Middle", 0), ("E_TSHIRT_ARMOR", "East", 0),
                       ("E_FAT2", "West", 2)])
              + wanderers(["E_FAT_ARMOR", "REDEYE_NORMAL", "E_TSHIRT_ARMOR", "E_WOMAN3"], spots[::3]), routes=routes),
        group("Crane_Containers112", [112], (0, 0, 0), (1, 1, 1),
              walkers([("E_TSHIRT", "West", 0), ("E_MAN1", "West", 2), ("E_FAT1", "Middle", 0), ("E_MAN2", "Middle", 1),
                       ("E_WOMAN2", "East", 0), ("E_WOMAN1", "East", 1)])
              + wanderers(["E_TSHIRT", "E_FAT1", "E_MAN1", "E_WOMAN2", "E_MAN2", "E_WOMAN1", "E_FAT1", "E_TSHIRT"], spots[:8]),
              routes=routes),
        group("Crane_Lighthouse113", [113], (0, 0, 0), (1, 1, 1),
              walkers([("E_FAT_ARMOR", "Quay", 0), ("REDEYE_NORMAL", "Quay", 2), ("E_TSHIRT_ARMOR", "East", 1),
                       ("E_FAT2", "East", 2)])
              + wanderers(["E_FAT_ARMOR", "REDEYE_NORMAL", "E_FAT2", "E_TSHIRT_ARMOR"], [spots[4], spots[8], spots[9], spots[11]]),
              routes=routes),
    ]


SPAWNERS = {"Harbor_Docks": docks, "Harbor_Warehouse": warehouse, "Harbor_Ship": ship, "Harbor_Crane": crane}
