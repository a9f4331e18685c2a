"""YiYuan_Scene_4: the medical stores and the service lift. A basement corridor with storerooms of shelving off
both sides and the lift lobby at its north end. Levels 40 (collect 8 medical kits) and 41 (repair the lift)."""
from levelkit import LINK_CLIMB, LINK_STEP_DOWN, LevelScene

from missions import COLLECT, HOLD, Level, item
from spawners import auto, ground, wave

from .kit import FLICKER_A, FLICKER_B, HospitalPiece, pane_x, wall_spans, walls_x, walls_z
from .roster import ELITES, RED_EYES

NAME, BUNDLE = "YiYuan_Scene_4", "yiyuan_scene_4"
IDS = [40, 41]
ROOMS_Z = [(-18, 10), (-2, 10), (14, 10)]   # storeroom centre z and length, on both sides of the corridor
SHELF_CENTRE, SHELF_SIZE = (-0.9, 0.45, 6), (3.8, 0.9, 2.0)   # from the west wall's face (x -2.8) to x 1.0


def layout(p):
    s = LevelScene(NAME, IDS,
                   "Chapter 4 basement: the medical stores off a long corridor and the service lift at its end; delivered as the bundle yiyuan_scene_4.",
                   ambient="#3a4038", fog="#161a14", fog_density=0.03, sky="#0a0c0a",
                   sun_rot=(80, 0, 0), sun_color="#e0ffd0", sun_intensity=0.25)
    c = HospitalPiece("StoresCorridor")
    c.floor((0, -0.25, 0), (6, 0.5, 62), p.lab_floor, name="Floor")
    c.box((0, 0.01, 0), (0.2, 0.02, 62), p.stripe, name="CentreLine")
    c.box((0, 3.6, 0), (6, 0.2, 62), p.ceiling, name="Ceiling")
    doors = [(z, 2.6) for z, _ in ROOMS_Z]
    walls_z(c, "West", -3, -31, 31, 3.6, p.ward_wall, doors=doors)
    walls_z(c, "East", 3, -31, 31, 3.6, p.ward_wall, doors=doors)
    c.wall((0, 1.8, -31.2), (6, 3.6, 0.4), p.ward_wall, name="SouthEnd")
    # A shelf unit toppled across the corridor: zombies climb over it, the player goes past its end by the east
    # wall. The gap is 1.8 m because the player's guide is a path on the walkable mesh, which keeps half a metre
    # (the agent's radius) off every wall; a narrower gap is closed there and the guide stops at the shelf.
    c.wall(SHELF_CENTRE, SHELF_SIZE, p.cabinet, name="ToppledShelf")
    c.lamp((0, 3.4, -24), "#f0ffe0", 1.0, 10, material=p.tube_light, pattern=FLICKER_A)
    c.lamp((0, 3.4, 8), "#f0ffe0", 1.0, 10, material=p.tube_light, pattern=FLICKER_B)
    for z in (-8, 24):
        c.tube_only((0, 3.5, z), (0.3, 0.08, 2.4), p.tube_light)
    s.add(c)
    rooms = HospitalPiece("Storerooms")
    for side in (-1, 1):
        x = side * 8
        for i, (z, length) in enumerate(ROOMS_Z):
            rooms.floor((x, -0.25, z), (10, 0.5, length), p.ward_floor, name=f"Floor{side}_{i}")
            rooms.box((x, 3.6, z), (10, 0.2, length), p.ceiling, name=f"Ceiling{side}_{i}")
            walls_x(rooms, f"Wall{side}_{i}S", z - length / 2, x - 5, x + 5, 3.6, p.ward_wall)
            walls_x(rooms, f"Wall{side}_{i}N", z + length / 2, x - 5, x + 5, 3.6, p.ward_wall)
            rooms.wall((side * 13, 1.8, z), (0.4, 3.6, length), p.ward_wall, name=f"Back{side}_{i}")
            for k, dz in enumerate((-3, 3)):
                rooms.wall((side * 9.5, 1.1, z + dz), (3.5, 2.2, 0.8), p.cabinet, name=f"Shelf{side}_{i}_{k}")
                rooms.box((side * 9.5, 1.3, z + dz), (3.4, 0.06, 0.85), p.bed, name=f"Boxes{side}_{i}_{k}")
    s.add(rooms)
    lift = HospitalPiece("LiftLobby")
    lift.floor((0, -0.25, 35), (12, 0.5, 8), p.lab_floor, name="Floor")
    lift.box((0, 3.6, 35), (12, 0.2, 8), p.ceiling, name="Ceiling")
    walls_x(lift, "Front", 31, -6, 6, 3.6, p.ward_wall, doors=[(0, 6)])
    lift.wall((-6, 1.8, 35), (0.4, 3.6, 8), p.ward_wall, name="West")
    lift.wall((6, 1.8, 35), (0.4, 3.6, 8), p.ward_wall, name="East")
    lift.wall((0, 1.8, 39), (12, 3.6, 0.4), p.lab_steel, name="Shaft")
    lift.box((-1.1, 1.3, 38.75), (2.1, 2.6, 0.1), p.metal, name="DoorL")
    lift.box((1.1, 1.3, 38.75), (2.1, 2.6, 0.1), p.metal, name="DoorR")
    lift.box((0, 2.9, 38.7), (1.2, 0.3, 0.05), p.hazard, name="FloorLamp")
    lift.wall((4, 0.7, 37.5), (1.2, 1.4, 0.8), p.lab_steel, name="ControlBox")
    lift.box((4, 1.2, 37.08), (0.8, 0.4, 0.05), p.neon_red, name="Fault")
    pane_x(lift, p, "WatchWindow", 31.2, 3.5, 5.8, height=1.2, y0=1.2, frame=False)
    lift.lamp((0, 3.4, 35), "#ffd080", 1.2, 10, material=p.hazard, pattern=FLICKER_B)
    s.add(lift)
    for sid, pos in ((40, (0, 0, -28)), (41, (1, 0, -28))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("Corridor", (0, -0.25, 0), (5.6, 0.5, 62))
    s.walkable("Lobby", (0, -0.25, 35), (11.6, 0.5, 7.6))
    for side in (-1, 1):
        for i, (z, length) in enumerate(ROOMS_Z):
            s.walkable(f"Room{side}_{i}", (side * 8, -0.25, z), (10, 0.5, length - 0.4))
            for k, dz in enumerate((-3, 3)):
                s.blocked(f"Shelf{side}_{i}_{k}", (side * 9.5, 1.1, z + dz), (3.5, 2.2, 0.8))
    # Each doorway joins the corridor's floor to the room's (or the lobby's) across the wall.
    for side in (-1, 1):
        for i, (z, _) in enumerate(ROOMS_Z):
            s.walkable(f"Door{side}_{i}", (side * 3, -0.25, z), (1.2, 0.5, 2.6))
    s.walkable("LobbyDoor", (0, -0.25, 31), (5.6, 0.5, 1.2))
    # The corridor's walls stand on the gap between its floor and the rooms': blocked, so the mesh joins the two only
    # at the doorways (else it runs under the walls and the guide leads through them).
    for side in (-1, 1):
        for i, a, b in wall_spans(-31, 31, doors):
            s.blocked(f"CorridorWall{side}_{i}", (side * 3, 1.8, (a + b) / 2), (0.4, 3.6, b - a))
    # The top is walkable (the climb links land on it); it stands 0.9 m over the floor, above the mesh's 0.4 m
    # climb, so the floor's mesh is cut round the shelf.
    s.walkable("ToppledShelfTop", SHELF_CENTRE, SHELF_SIZE)
    s.blocked("ControlBox", (4, 0.7, 37.5), (1.2, 1.4, 0.8))
    s.link("ClimbShelf", (-1.5, 0, 8.2), (-1.5, 0.9, 6.4), LINK_CLIMB)
    s.link("DropShelf", (-1.5, 0.9, 5.6), (-1.5, 0, 3.8), LINK_STEP_DOWN)
    return s


ROOM_POINTS = [(x * 11, z) for x in (-1, 1) for z, _ in ROOMS_Z]
KITS = [(-6, -18), (6, -20), (-6, -2), (6, 0), (-6, 14), (6, 12), (1.5, 20), (-3.5, 34)]


# The storerooms' points lie behind the corridor's walls, where the camera's view reaches but the player's does not.
ROOMS_UNSEEN = tuple(range(len(ROOM_POINTS)))


def spawners():
    return [
        auto("Stores_Rooms", [40], (0, 1, -26), (6, 2, 6), ground(ROOM_POINTS + [(0, 29)]), RED_EYES + ELITES,
             total=50, cap=12, first=3, interval=2.5, elite_points=(6,), always_points=ROOMS_UNSEEN),
        auto("Stores_Lift", [41], (1, 1, -26), (6, 2, 6), ground(ROOM_POINTS + [(0, 29)]), RED_EYES + ELITES,
             total=80, cap=16, first=4, interval=2.0, elite_points=(2, 5, 6), always_points=ROOMS_UNSEEN),
        wave("Stores_LiftLobby", [41], (0, 1, 30), (6, 2, 3), [
            ("E_BUTCHER", (11, 0, 14), 2, "WALK", True),
            ("REDEYE_ARMOR", (-11, 0, 14), 1, "WALK", False),
            ("E_BOMBER2", (11, 0, -2), 2, "WALK", False),
            ("E_SPITTER", (-11, 0, -2), 2, "WALK", False),
        ]),
    ]


def levels():
    return [
        Level(40, (0, 0, -28), COLLECT, "COLLECTION_ITEM", 8,
              ("Collect the medical kits from the stores ({0}/{1})", "从库房收集医疗包（{0}/{1}）"),
              items=[item("MedicineBox", (x, 0, z), always=True) for x, z in KITS], dialogue=400),
        Level(41, (1, 0, -28), HOLD, "TIME_ACTION", 1,
              ("Repair the service lift: stay at its controls", "修理货运电梯：留在控制箱旁"),
              items=[item("HoldArea", (2.5, 0, 35.5), stay=40)]),
    ]


PLACEMENTS = [
    ("DrumCorridor", "Prefabs/SceneObject/OilDrum", (2, 0, -14), 0, IDS),
    ("DrumLobby", "Prefabs/SceneObject/OilDrum", (-4.5, 0, 33), 0, [41]),
    ("AmmoCrateStart", "Prefabs/SceneObject/ArmorBox", (-2, 0.15, -26), 90, IDS),
    ("AmmoCrateLobby", "Prefabs/SceneObject/ArmorBox", (-4.5, 0.15, 37), 90, [41]),
    ("ChestStores", "Prefabs/SceneObject/TreasureBox", (-11, 0.15, 17), 90, [40]),
    ("MedkitRoom", "Prefabs/SceneObject/Collect_BLOOD", (8, 0, -20), 0, IDS),
    ("AmmoRoom", "Prefabs/SceneObject/Collect_BULLET", (-8, 0, 0), 0, IDS),
]
