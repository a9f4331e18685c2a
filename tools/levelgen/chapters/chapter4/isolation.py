"""YiYuan_Scene_6: the isolation wing and the backup generator. A corridor between glass-fronted isolation cells
whose doors hang open, a nurse station, and the generator hall at its end with the cannon post. Levels 43 (kill
100), 45 (protect the doctor) and 128 (man the cannon while the engineer charges the generator)."""
from levelkit import LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, LevelScene, mask
from missions import KILL, Level, plot
from npc_cannon import Section, closing_plot, creator, mission
from spawners import auto, ground, wave

from .kit import FLICKER_A, FLICKER_B, FLICKER_C, HospitalPiece, bed, pane_z, walls_x, walls_z
from .roster import ELITES, RED_EYES

NAME, BUNDLE = "YiYuan_Scene_6", "yiyuan_scene_6"
IDS = [43, 45, 128]
CELLS_Z = [-25, -15, -5, 5, 15]


def layout(p):
    s = LevelScene(NAME, IDS,
                   "Chapter 4 isolation wing: glass cells off a corridor, the nurse station and the generator hall with its cannon post; delivered as the bundle yiyuan_scene_6.",
                   ambient="#34403c", fog="#141c1a", fog_density=0.028, sky="#0a100e",
                   sun_rot=(75, 10, 0), sun_color="#d0ffe8", sun_intensity=0.3)
    c = HospitalPiece("IsolationCorridor")
    c.floor((0, -0.25, -5), (8, 0.5, 50), p.ward_floor, name="Floor")
    c.box((0, 0.01, -5), (1.2, 0.02, 50), p.quarantine, name="QuarantineLine")
    c.box((0, 3.8, -5), (8, 0.2, 50), p.ceiling, name="Ceiling")
    c.wall((0, 1.9, -30.2), (8, 3.8, 0.4), p.ward_wall, name="SouthEnd")
    for side in (-1, 1):
        for i, z in enumerate(CELLS_Z):
            # Glass fronts with the cell door standing open in the middle.
            pane_z(c, p, f"Front{side}_{i}a", side * 4, z - 5, z - 0.9, height=3.0)
            pane_z(c, p, f"Front{side}_{i}b", side * 4, z + 0.9, z + 5, height=3.0)
            c.box((side * 4, 3.4, z), (0.2, 0.8, 10), p.ward_wall, name=f"Lintel{side}_{i}")
    # A gurney pushed across the west half at the nurse station: zombies vault it.
    c.wall((-2, 0.5, 2), (4, 1.0, 0.9), p.metal, name="Gurney")
    c.box((-2, 1.05, 2), (3.8, 0.1, 0.85), p.bed, name="GurneySheet")
    # Between two cell doors, so that neither cell is shut in behind it.
    c.wall((3, 0.55, -10), (1.6, 1.1, 4), p.cabinet, name="NurseStation")
    c.box((3, 1.2, -10), (1.7, 0.1, 4.1), p.bed, name="StationTop")
    c.box((2.3, 1.5, -10), (0.05, 0.45, 0.7), p.monitor, name="StationScreen")
    c.lamp((0, 3.6, -20), "#e0fff0", 1.1, 11, material=p.tube_light, pattern=FLICKER_A)
    c.lamp((0, 3.6, 0), "#e0fff0", 1.1, 11, material=p.tube_light, pattern=FLICKER_C)
    for z in (-28, -10, 10):
        c.tube_only((0, 3.7, z), (0.3, 0.08, 2.4), p.tube_light)
    s.add(c)
    cells = HospitalPiece("IsolationCells")
    for side in (-1, 1):
        x = side * 7
        for i, z in enumerate(CELLS_Z):
            cells.floor((x, -0.25, z), (6, 0.5, 10), p.ward_floor, name=f"Floor{side}_{i}")
            cells.box((x, 3.8, z), (6, 0.2, 10), p.ceiling, name=f"Ceiling{side}_{i}")
            cells.wall((x, 1.9, z + 5), (6, 3.8, 0.3), p.ward_wall, name=f"Divider{side}_{i}")
            bed(cells, p, f"Bed{side}_{i}", (side * 8.6, 0, z - 2))
            cells.box((side * 9.95, 2.2, z), (0.05, 1.0, 2.0), p.monitor if i % 2 else p.neon_red, name=f"Readout{side}_{i}")
        cells.wall((side * 10.2, 1.9, -5), (0.4, 3.8, 50), p.ward_wall, name=f"Back{side}")
        cells.wall((x, 1.9, -30.15), (6, 3.8, 0.3), p.ward_wall, name=f"SouthCap{side}")
    s.add(cells)
    s.add(generator_hall(p))
    for sid, pos in ((43, (0, 0, -27)), (45, (0, 0, -18)), (128, (0, 1.5, 23))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("Corridor", (0, -0.25, -5), (7.6, 0.5, 50))
    for side in (-1, 1):
        for i, z in enumerate(CELLS_Z):
            s.walkable(f"Cell{side}_{i}", (side * 7, -0.25, z), (5.6, 0.5, 9.4))
            s.blocked(f"Bed{side}_{i}", (side * 8.6, 0.4, z - 2), (1.0, 0.8, 2.1))
    s.walkable("Hall", (0, -0.25, 32), (23.6, 0.5, 24))
    for side in (-1, 1):
        s.walkable(f"HallStub{side}", (side * 15, -0.25, 36), (6, 0.5, 3.2))
    # Each doorway (the cells' open doors, the hall's) joins the floors on its two sides across the wall.
    for side in (-1, 1):
        for i, z in enumerate(CELLS_Z):
            s.walkable(f"CellDoor{side}_{i}", (side * 4, -0.25, z), (1.2, 0.5, 1.8))
        s.walkable(f"HallStubDoor{side}", (side * 12, -0.25, 36), (1.2, 0.5, 3))
    s.walkable("HallDoor", (0, -0.25, 20), (7.6, 0.5, 1.2))
    s.walkable("Platform", (0, 0.75, 23.5), (6, 1.5, 4))
    s.blocked("Gurney", (-2, 0.5, 2), (4, 1.0, 0.9))
    s.blocked("NurseStation", (3, 0.55, -10), (1.6, 1.1, 4))
    s.blocked("Generator", (0, 1.5, 39), (6, 3, 3))
    s.link("VaultGurney", (-2, 0, 3.6), (-2, 0, 0.4), LINK_JUMP)
    s.link("ClimbPlatformW", (-4.3, 0, 24), (-2.4, 1.5, 24), LINK_CLIMB)
    s.link("ClimbPlatformE", (4.3, 0, 24), (2.4, 1.5, 24), LINK_CLIMB)
    s.link("DropPlatform", (0, 1.5, 21.8), (0, 0, 19.6), LINK_STEP_DOWN)
    return s


def generator_hall(p):
    h = HospitalPiece("GeneratorHall")
    h.floor((0, -0.25, 32), (24, 0.5, 24), p.lab_floor, name="Floor")
    h.box((0, 6.1, 32), (24, 0.2, 24), p.ceiling, name="Ceiling")
    walls_x(h, "South", 20, -12, 12, 6, p.ward_wall, doors=[(0, 8)])
    h.box((0, 4.9, 20), (8, 2.2, 0.4), p.ward_wall, name="SouthLintel")
    walls_x(h, "North", 44, -12, 12, 6, p.lab_steel)
    walls_z(h, "West", -12, 20, 44, 6, p.ward_wall, doors=[(36, 3)])
    walls_z(h, "East", 12, 20, 44, 6, p.ward_wall, doors=[(36, 3)])
    for side in (-1, 1):
        h.floor((side * 15, -0.25, 36), (6, 0.5, 3.6), p.lab_floor, name=f"Stub{side}")
        h.wall((side * 15, 1.5, 37.9), (6, 3, 0.3), p.ward_wall, name=f"StubN{side}")
        h.wall((side * 15, 1.5, 34.1), (6, 3, 0.3), p.ward_wall, name=f"StubS{side}")
        h.wall((side * 18.1, 1.5, 36), (0.3, 3, 3.6), p.ward_wall, name=f"StubEnd{side}")
    h.wall((0, 1.5, 39), (6, 3, 3), p.lab_steel, name="Generator")
    h.box((0, 1.6, 37.48), (4, 1.2, 0.05), p.monitor, name="ChargePanel")
    h.box((0, 3.2, 39), (6.2, 0.2, 3.2), p.hazard, name="GeneratorTrim")
    for i, x in enumerate((-7, 7)):
        h.part("Cylinder", (x, 1.4, 41), (1.6, 1.4, 1.6), p.drum, layer=11, collider="box", name=f"FuelTank{i}")
    h.floor((0, 0.75, 23.5), (6, 1.5, 4), p.metal, name="Platform")
    h.box((0, 1.55, 25.45), (6, 0.1, 0.1), p.stripe, name="PlatformEdge")
    h.lamp((0, 5.8, 32), "#ffe6b0", 1.4, 16, material=p.hazard, pattern=FLICKER_B)
    h.lamp((0, 3.4, 37.3), "#60ffc0", 0.8, 6)
    return h


HALL = [(-16, 36), (16, 36), (-9, 42), (9, 42)]
CELLS = [(side * 8, z + 2) for side in (-1, 1) for z in CELLS_Z]
FAR_CELLS = [(x, z) for x, z in CELLS if z > CELLS_Z[0] + 2]


def spawners():
    return [
        # Not the two cells beside the start (nine metres off: a first wave from them killed a player standing there
        # within four seconds). The cells further up are in the camera's view down the corridor: they send even so.
        auto("Isolation_Cells", [43], [((0, 1, -27), (8, 2, 6)), ((0, 1, -12), (8, 2, 4))], None, ground(FAR_CELLS + HALL),
             RED_EYES + ELITES, total=110, cap=18, first=6, interval=1.8, elite_points=(8, 9, 10, 11),
             always_points=tuple(range(len(FAR_CELLS)))),
        wave("Isolation_Breakout", [43], (0, 1, 6), (8, 2, 4), [
            ("E_BUTCHER", (0, 0, 28), 1, "WALK", True), ("REDEYE_ARMOR", (-8, 0, 17), 0.5, "APPEAR", False),
            ("REDEYE_ARMOR", (8, 0, 17), 0.5, "APPEAR", False), ("E_DESPOT", (0, 0, 42.5), 3, "WALK", False),
        ]),
        # The doctor works at the nurse station while both ends of the wing send zombies at her.
        auto("Isolation_Doctor", [45], (0, 1, -18), (8, 2, 6), ground(CELLS + HALL[:2]), RED_EYES + ELITES,
             total=60, cap=10, first=4, interval=2.5, elite_points=(10, 11)),
        wave("Isolation_Generator", [128], (0, 2, 23), (6, 2, 4), [
            ("REDEYE_NORMAL", (-16, 0, 36), 1, "WALK", False), ("REDEYE_NORMAL", (16, 0, 36), 1, "WALK", False),
            ("REDEYE_ARMOR", (-9, 0, 42), 2, "WALK", False), ("REDEYE_WEAPON", (9, 0, 42), 1, "WALK", False),
            ("E_BOMBER", (-16, 0, 36), 2, "WALK", True),
            ("REDEYE_NORMAL", (16, 0, 36), 2, "WALK", False), ("REDEYE_NORMAL", (-16, 0, 36), 1, "WALK", False),
            ("E_BUTCHER", (9, 0, 42), 2, "WALK", False), ("REDEYE_ARMOR", (-9, 0, 42), 1, "WALK", False),
            ("E_SPITTER", (16, 0, 36), 1, "WALK", False), ("REDEYE_NORMAL", (-16, 0, 36), 1, "WALK", False),
            ("REDEYE_WEAPON", (16, 0, 36), 1, "WALK", False),
        ], cap=14),
    ]


def levels():
    return [
        Level(43, (0, 0, -27), KILL, "KILL_ENEMY", 100,
              ("Clear the isolation wing: kill {1} zombies ({0}/{1})", "清理隔离区：消灭{1}只僵尸（{0}/{1}）"), dialogue=430),
    ]


NPC_TEMPLATES = {
    "NPC_Doctor": ("Models/NPC/NPC_Medic", "Dr. Chen in level 45: works at the nurse station for a minute while the player holds both ends of the wing.", 2.0, 45),
    "NPC_Engineer": ("Models/NPC/NPC_Tech", "The engineer of level 128: charges the backup generator while the player covers him from the cannon.", 2.0, 40),
}


def section():
    objects = {"name": "CannonSection", "children": [
        creator("DoctorCreater", "npc_creater_45", 45, (3.2, 0, -7.4), 180, "NPC_Doctor", "IDLE"),
        creator("EngineerCreater", "npc_creater_128", 128, (0.5, 0, 36.2), 0, "NPC_Engineer", "IDLE"),
        {"name": "CannonCreater", "id": "cannon_creater_128", "position": [0, 2.3, 25.0], "rotation": [0, 0, 0],
         "components": [{"type": "CannonCreater", "bindLevelInfo": {"bindLevel": mask([128])}, "controllCannon": True,
                         "npcCreater": "npc_creater_128", "minXAxisValue": -30, "maxXAxisValue": 10,
                         "minYAxisValue": -110, "maxYAxisValue": 110, "startX": -10, "startY": 0}]},
    ]}
    plots = [plot("Plot_450", 450, 45, 3.0, [], mission=45, volume=((0, 0, -18), (8, 3, 6))), closing_plot(45),
             plot("Plot_1280", 1280, 128, 2.5, [], mission=128, volume=((0, 1.5, 23), (6, 3, 4))), closing_plot(128)]
    missions = [mission(45, "TIME_ACTION", "npc_creater_45", False, limit=60, loop="OPERATE"),
                mission(128, "TIME_ACTION", "npc_creater_128", False, limit=50, loop="OPERATE")]
    texts = {45: ("Protect Dr. Chen while she works at the nurse station", "在陈博士操作护士站时保护她"),
             128: ("Man the cannon until the engineer has charged the generator", "操作机枪，直到工程师为发电机充好电")}
    return Section(objects, ["npc_creater_45", "npc_creater_128", "cannon_creater_128"], plots, missions, texts)


PLACEMENTS = [
    ("DrumCorridor", "Prefabs/SceneObject/OilDrum", (2.6, 0, -16), 0, [43, 45]),
    ("DrumHall", "Prefabs/SceneObject/OilDrum", (-8, 0, 30), 0, IDS),
    ("DrumHallB", "Prefabs/SceneObject/OilDrum", (8, 0, 31), 0, [128]),
    ("AmmoCrateStart", "Prefabs/SceneObject/ArmorBox", (-2.8, 0.15, -26), 90, [43, 45]),
    ("ChestCell", "Prefabs/SceneObject/TreasureBox", (-8.5, 0.15, 7), 90, [43]),
    ("MedkitStation", "Prefabs/SceneObject/Collect_BLOOD", (2.6, 0, -13), 0, [43, 45]),
    ("GrenadesHall", "Prefabs/SceneObject/Collect_GRENADE", (-6, 0, 28), 0, [43]),
]
