"""YiYuan_Scene_2: the waiting hall. Rows of seats, the reception island, the pharmacy hatches behind glass,
corridor mouths on every side that the zombies pour out of. Levels 38 (kill 80) and 126 (kill 50 in four
minutes)."""
from levelkit import LINK_JUMP, LevelScene

from missions import KILL, Level
from spawners import auto, ground, wave

from .kit import FLICKER_A, FLICKER_B, FLICKER_C, HospitalPiece, pane_z, walls_x, walls_z
from .roster import ELITES, RED_EYES

NAME, BUNDLE = "YiYuan_Scene_2", "yiyuan_scene_2"
IDS = [38, 126]
DOORS_SIDE = [(-14, 3), (10, 3)]     # doorways in the east and west walls (centre z, width)
DOORS_NORTH = [(-10, 3), (10, 3)]


def layout(p):
    s = LevelScene(NAME, IDS,
                   "Chapter 4 waiting hall: seat rows, the reception island and corridor mouths on four sides; delivered as the bundle yiyuan_scene_2.",
                   ambient="#3c4a50", fog="#1c2628", fog_density=0.022, sky="#0e1416",
                   sun_rot=(70, 30, 0), sun_color="#c8f0ff", sun_intensity=0.3)
    hall = HospitalPiece("WaitingHall")
    hall.floor((0, -0.25, 0), (36, 0.5, 52), p.ward_floor, name="Floor")
    hall.box((0, 0.01, 0), (4, 0.02, 52), p.ward_trim, name="Runner")
    hall.box((0, 6.1, 0), (36, 0.2, 52), p.ceiling, name="Ceiling")
    walls_x(hall, "South", -26, -18, 18, 6, p.ward_wall, doors=[(0, 5)])
    walls_x(hall, "North", 26, -18, 18, 6, p.ward_wall, doors=DOORS_NORTH)
    walls_z(hall, "West", -18, -26, 26, 6, p.ward_wall, doors=DOORS_SIDE)
    walls_z(hall, "East", 18, -26, 26, 6, p.ward_wall, doors=DOORS_SIDE)
    for x in (-17.75, 17.75):
        hall.box((x, 0.6, 0), (0.1, 1.2, 52), p.ward_trim, name=f"Dado{x}")
    # The pharmacy hatches on the east side stand behind a glass screen with two gaps.
    pane_z(hall, p, "HatchGlassS", 14, -6, -1, height=2.4)
    pane_z(hall, p, "HatchGlassN", 14, 1.5, 6, height=2.4)
    hall.wall((16.5, 0.55, 0), (2.6, 1.1, 12), p.cabinet, name="HatchCounter")
    hall.wall((0, 0.6, 14), (10, 1.2, 2), p.cabinet, name="Reception")
    hall.box((0, 1.25, 14), (10.1, 0.1, 2.1), p.bed, name="ReceptionTop")
    hall.box((-2, 1.55, 14), (0.7, 0.5, 0.05), p.monitor, name="ScreenA")
    hall.box((2, 1.55, 14), (0.7, 0.5, 0.05), p.monitor, name="ScreenB")
    hall.box((0, 4.2, 25.75), (8, 1.0, 0.1), p.cross, name="WardsSign")
    for row in range(4):
        z = -16 + row * 6
        for side in (-1, 1):
            hall.wall((side * 7, 0.25, z), (7, 0.5, 0.8), p.curtain, name=f"Seats{row}_{side}")
            hall.box((side * 7, 0.7, z + 0.35), (7, 0.5, 0.1), p.curtain, name=f"Backs{row}_{side}")
    hall.lamp((-8, 5.8, -10), "#e8f6ff", 1.2, 13, material=p.tube_light, pattern=FLICKER_A)
    hall.lamp((8, 5.8, 6), "#e8f6ff", 1.2, 13, material=p.tube_light, pattern=FLICKER_B)
    hall.lamp((0, 5.8, 20), "#d8fff0", 1.0, 11, material=p.tube_light, pattern=FLICKER_C)
    for i, (x, z) in enumerate(((8, -10), (-8, 6), (-8, -22), (8, -22), (8, 20), (-8, 20))):
        hall.tube_only((x, 6.0, z), (2.4, 0.08, 0.3), p.tube_light)
    s.add(hall)
    mouths = HospitalPiece("CorridorMouths")
    for i, (x, z, sx, sz) in enumerate(stubs()):
        mouths.floor((x, -0.25, z), (sx, 0.5, sz), p.ward_floor, name=f"Stub{i}")
        mouths.box((x, 3.1, z), (sx, 0.2, sz), p.ceiling, name=f"StubCeiling{i}")
        if sx < sz:
            for side in (-1, 1):
                mouths.wall((x + side * (sx / 2 - 0.2), 1.5, z), (0.4, 3, sz), p.ward_wall, name=f"StubSide{i}_{side}")
        else:
            for side in (-1, 1):
                mouths.wall((x, 1.5, z + side * (sz / 2 - 0.2)), (sx, 3, 0.4), p.ward_wall, name=f"StubSide{i}_{side}")
    mouths.wall((0, 1.5, 33.8), (30, 3, 0.4), p.ward_wall, name="NorthEnd")
    mouths.wall((-25.8, 1.5, 0), (0.4, 3, 36), p.ward_wall, name="WestEnd")
    mouths.wall((25.8, 1.5, 0), (0.4, 3, 36), p.ward_wall, name="EastEnd")
    s.add(mouths)
    for sid, pos in ((38, (0, 0, -22)), (126, (2, 0, -22))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("Hall", (0, -0.25, 0), (35.6, 0.5, 51.6))
    for i, (x, z, sx, sz) in enumerate(stubs()):
        s.walkable(f"Stub{i}", (x, -0.25, z), (sx, 0.5, sz))
    # The hall's floor stops at the walls' inner faces and the mouths' at their middles: each doorway joins the two.
    for i, (x, _) in enumerate(DOORS_NORTH):
        s.walkable(f"DoorNorth{i}", (x, -0.25, 26), (3, 0.5, 1.2))
    for i, (z, _) in enumerate(DOORS_SIDE):
        for side in (-1, 1):
            s.walkable(f"DoorSide{i}_{side}", (side * 18, -0.25, z), (1.2, 0.5, 3))
    for row in range(4):
        for side in (-1, 1):
            s.blocked(f"Seats{row}_{side}", (side * 7, 0.5, -16 + row * 6), (7, 1.0, 0.9))
    s.blocked("Reception", (0, 0.6, 14), (10, 1.2, 2))
    s.blocked("HatchCounter", (16.5, 0.55, 0), (2.6, 1.1, 12))
    # Down the middle of the seat rows the zombies hop the seats instead of walking round the rows' ends.
    for row in range(3):
        z = -16 + row * 6
        s.link(f"HopSeats{row}", (-7, 0, z + 1.2), (-7, 0, z - 1.2), LINK_JUMP)
    s.link("VaultReception", (0, 0, 15.8), (0, 0, 12.2), LINK_JUMP)
    return s


def stubs():
    """The short corridor lengths beyond each doorway: (x, z, size x, size z)."""
    out = [(x, 30, 4, 8) for x, _ in DOORS_NORTH]
    out += [(-22, z, 8, 4) for z, _ in DOORS_SIDE] + [(22, z, 8, 4) for z, _ in DOORS_SIDE]
    return out


MOUTHS = [(-10, 32), (10, 32), (-24, -14), (-24, 10), (24, -14), (24, 10)]


def spawners():
    return [
        auto("Hall_Mouths", [38], [((0, 1, -22), (12, 2, 6)), ((0, 1, -4), (36, 2, 4))], None, ground(MOUTHS),
             RED_EYES + ELITES, total=90, cap=16, first=6, interval=2.0, elite_points=(0, 1), always_points=(0, 1)),
        wave("Hall_Reception", [38], (0, 1, 4), (36, 2, 4), [
            ("REDEYE_NORMAL", (-4, 0, 18), 0, "APPEAR", False),
            ("REDEYE_ARMOR", (4, 0, 18), 0.5, "APPEAR", False),
            ("E_SPITTER", (0, 0, 22), 1.5, "WALK", True),
            ("REDEYE_WEAPON", (-12, 0, 20), 1, "WALK", False),
            ("E_BOMBER", (12, 0, 20), 1, "WALK", False),
        ]),
        auto("Hall_NightShift", [126], (2, 1, -22), (12, 2, 6), ground(MOUTHS), RED_EYES + ELITES,
             total=70, cap=18, first=6, interval=1.5, elite_points=(0, 1), always_points=(0, 1, 2, 3, 4, 5)),
    ]


def levels():
    return [
        Level(38, (0, 0, -22), KILL, "KILL_ENEMY", 80,
              ("Clear the waiting hall: kill {1} zombies ({0}/{1})", "清理候诊大厅：消灭{1}只僵尸（{0}/{1}）"), dialogue=380),
        Level(126, (2, 0, -22), KILL, "KILL_ENEMY", 50,
              ("Night shift: kill {1} zombies before time runs out ({0}/{1})", "夜班：在时间耗尽前消灭{1}只僵尸（{0}/{1}）"),
              limit=240),
    ]


PLACEMENTS = [
    ("DrumSeats", "Prefabs/SceneObject/OilDrum", (-12, 0, -4), 0, IDS),
    ("DrumHatch", "Prefabs/SceneObject/OilDrum", (12, 0, 10), 0, IDS),
    ("AmmoCrateEntrance", "Prefabs/SceneObject/ArmorBox", (-6, 0.15, -24), 90, IDS),
    ("AmmoCrateReception", "Prefabs/SceneObject/ArmorBox", (6, 0.15, 12), -90, [38]),
    ("ChestHatch", "Prefabs/SceneObject/TreasureBox", (15, 0.15, -10), -90, [38]),
    ("MedkitSeats", "Prefabs/SceneObject/Collect_BLOOD", (0, 0, -4), 0, IDS),
    ("GrenadesDesk", "Prefabs/SceneObject/Collect_GRENADE", (-6, 0, 16), 0, IDS),
]
