"""YiYuan_Scene_7: the research laboratory under the hospital, the underground tram beneath it and Patient Zero's
arena. Levels 46 (reach the laboratory), 47 (survive in the tram), 48 (hold the lab until the cure is ready) and
the boss level 125. The three parts lie apart from each other; each level switches on its own."""
from levelkit import LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, LevelScene, Piece

from missions import HOLD, KILL, REACH, Level, item
from spawners import auto, ground, group, wave

from .kit import FLICKER_A, FLICKER_B, FLICKER_C, HospitalPiece, pane_z, walls_x, walls_z
from .roster import ELITES, RED_EYES

NAME, BUNDLE = "YiYuan_Scene_7", "yiyuan_scene_7"
IDS = [46, 47, 48, 125]
LAB, TRAM, ARENA = [46, 48], [47], [125]
TRAM_X, ARENA_X = 70, -70


def layout(p):
    s = LevelScene(NAME, IDS,
                   "Chapter 4 laboratory, the underground tram (subway section, level 47) and Patient Zero's arena; delivered as the bundle yiyuan_scene_7.",
                   ambient="#303a44", fog="#101820", fog_density=0.026, sky="#080c10",
                   sun_rot=(70, -20, 0), sun_color="#c0e0ff", sun_intensity=0.3)
    s.add(laboratory(p), ids=LAB)
    s.add(tram(p), ids=TRAM)
    s.add(arena(p), ids=ARENA)
    for sid, pos in ((46, (0, 0, -33)), (48, (0, 0, 6)), (47, (TRAM_X, 1.0, -6)), (125, (ARENA_X, 0, -15))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    # The laboratory.
    s.walkable("LabCorridor", (0, -0.25, -22), (5.6, 0.5, 28))
    s.walkable("LabHall", (0, -0.25, 8), (29.6, 0.5, 31.6))
    for side in (-1, 1):
        s.walkable(f"LabStub{side}", (side * 18, -0.25, 8), (6, 0.5, 3.2))
    s.walkable("LabNorthStub", (0, -0.25, 27), (3.2, 0.5, 6))
    # Each doorway joins the hall's floor to the corridor's and the stubs' across the wall.
    s.walkable("LabSouthDoor", (0, -0.25, -8), (5.6, 0.5, 1.2))
    s.walkable("LabNorthDoor", (0, -0.25, 24), (3, 0.5, 1.2))
    for side in (-1, 1):
        s.walkable(f"LabSideDoor{side}", (side * 15, -0.25, 8), (1.2, 0.5, 3))
    s.walkable("DaisTop", (0, 0.5, 18), (8, 1.0, 5))
    for i, x in enumerate((-6, 6)):
        s.blocked(f"Bench{i}", (x, 0.5, 4), (6, 1.0, 1.4))
    s.link("ClimbDais", (0, 0, 22.3), (0, 1.0, 20.0), LINK_CLIMB)
    s.link("StepOffDais", (0, 1.0, 16.0), (0, 0, 14.0), LINK_STEP_DOWN)
    s.link("JumpBenchWest", (-6, 0, 5.6), (-6, 0, 2.4), LINK_JUMP)
    # The tram: one carriage; its side doors open on the deadly track bed.
    s.walkable("Carriage", (TRAM_X, 0.75, 0), (3.0, 0.5, 47.6))
    s.walkable("TrackBed", (TRAM_X, -0.25, 0), (12, 0.5, 60))
    # Patient Zero's arena.
    s.walkable("Arena", (ARENA_X, -0.25, 0), (39.6, 0.5, 39.6))
    for i, (x, z) in enumerate(TANKS):
        s.blocked(f"Tank{i}", (ARENA_X + x, 1.6, z), (2.2, 3.2, 2.2))
    s.walkable("GantryTop", (ARENA_X, 0.6, 14), (10, 1.2, 3))
    s.link("ClimbGantry", (ARENA_X - 6.6, 0, 14), (ARENA_X - 4.4, 1.2, 14), LINK_CLIMB)
    # Both ends within reach of the walkable surfaces, which stop half a metre short of the gantry's edge.
    s.link("DropGantry", (ARENA_X, 1.2, 13.3), (ARENA_X, 0, 11.0), LINK_STEP_DOWN)
    return s


def laboratory(p):
    lab = HospitalPiece("Laboratory")
    lab.floor((0, -0.25, -22), (6, 0.5, 28), p.lab_floor, name="CorridorFloor")
    lab.box((0, 3.6, -22), (6, 0.2, 28), p.ceiling, name="CorridorCeiling")
    lab.wall((-3, 1.8, -22), (0.4, 3.6, 28), p.lab_steel, name="CorridorWest")
    lab.wall((3, 1.8, -22), (0.4, 3.6, 28), p.lab_steel, name="CorridorEast")
    lab.wall((0, 1.8, -36.2), (6, 3.6, 0.4), p.lab_steel, name="CorridorEnd")
    for z in (-30, -14):
        lab.box((2.75, 1.6, z), (0.05, 1.0, 3), p.pane, name=f"CorridorWindow{z}")
    lab.floor((0, -0.25, 8), (30, 0.5, 32), p.lab_floor, name="HallFloor")
    lab.box((0, 5.1, 8), (30, 0.2, 32), p.ceiling, name="HallCeiling")
    walls_x(lab, "South", -8, -15, 15, 5, p.lab_steel, doors=[(0, 6)])
    walls_x(lab, "North", 24, -15, 15, 5, p.lab_steel, doors=[(0, 3)])
    walls_z(lab, "West", -15, -8, 24, 5, p.lab_steel, doors=[(8, 3)])
    walls_z(lab, "East", 15, -8, 24, 5, p.lab_steel, doors=[(8, 3)])
    for side in (-1, 1):
        lab.floor((side * 18, -0.25, 8), (6, 0.5, 3.6), p.lab_floor, name=f"Stub{side}")
        lab.wall((side * 18, 1.5, 9.9), (6, 3, 0.3), p.lab_steel, name=f"StubN{side}")
        lab.wall((side * 18, 1.5, 6.1), (6, 3, 0.3), p.lab_steel, name=f"StubS{side}")
        lab.wall((side * 21.1, 1.5, 8), (0.3, 3, 3.6), p.lab_steel, name=f"StubEnd{side}")
        # Clean rooms behind glass along both walls, their doors open.
        pane_z(lab, p, f"Clean{side}a", side * 10, -7, 5, height=3.0)
        pane_z(lab, p, f"Clean{side}b", side * 10, 11, 23, height=3.0)
        for k, z in enumerate((-2, 17)):
            lab.wall((side * 13, 0.5, z), (2.6, 1.0, 5), p.lab_steel, name=f"CleanBench{side}_{k}")
            lab.box((side * 13, 1.3, z), (0.4, 0.6, 0.4), p.bio_green, name=f"Sample{side}_{k}")
    lab.floor((0, -0.25, 27), (3.6, 0.5, 6), p.lab_floor, name="NorthStub")
    lab.wall((-1.9, 1.5, 27), (0.3, 3, 6), p.lab_steel, name="NorthStubW")
    lab.wall((1.9, 1.5, 27), (0.3, 3, 6), p.lab_steel, name="NorthStubE")
    lab.wall((0, 1.5, 30.1), (3.6, 3, 0.3), p.lab_steel, name="NorthStubEnd")
    for i, x in enumerate((-6, 6)):
        lab.wall((x, 0.5, 4), (6, 1.0, 1.4), p.lab_steel, name=f"Bench{i}")
        lab.box((x - 1.5, 1.2, 4), (0.5, 0.4, 0.5), p.monitor, name=f"Analyser{i}")
        lab.box((x + 1.5, 1.15, 4), (0.3, 0.3, 0.3), p.bio_green, name=f"Flask{i}")
    # The cure station stands on a dais at the far end.
    lab.floor((0, 0.5, 18), (8, 1.0, 5), p.metal, name="Dais")
    lab.wall((0, 2.0, 19.5), (3, 2.0, 1.2), p.lab_steel, name="Synthesiser")
    lab.box((0, 2.4, 18.88), (2.2, 0.9, 0.05), p.bio_green, name="SynthesiserScreen")
    lab.part("Cylinder", (0, 3.6, 19.5), (1.0, 0.8, 1.0), p.pane, name="Vessel")
    lab.lamp((0, 4.8, 0), "#d8f0ff", 1.3, 15, material=p.tube_light, pattern=FLICKER_A)
    lab.lamp((0, 4.4, 17), "#80ffa0", 1.0, 9)
    lab.lamp((0, 3.4, -24), "#d8f0ff", 1.0, 10, material=p.tube_light, pattern=FLICKER_B)
    for z in (-6, 10):
        lab.tube_only((-8, 5.0, z), (2.4, 0.08, 0.3), p.tube_light)
        lab.tube_only((8, 5.0, z), (2.4, 0.08, 0.3), p.tube_light)
    return lab


def tram(p):
    t = HospitalPiece("UndergroundTram")
    x = TRAM_X
    t.floor((x, -0.25, 0), (14, 0.5, 60), p.tram_bed, name="TrackBed")
    for rail in (-0.75, 0.75):
        t.box((x + rail, 0.08, 0), (0.12, 0.16, 60), p.metal, name=f"Rail{rail}")
    t.floor((x, 0.75, 0), (3.2, 0.5, 48), p.tram_floor, name="CarriageFloor")
    t.box((x, 0.3, 0), (2.6, 0.6, 46), p.tyre, name="Underframe")
    t.box((x, 3.5, 0), (3.4, 0.2, 48), p.tram, name="Roof")
    for side in (-1, 1):
        # Side walls with windows; the doors stand open over the track bed.
        walls_z(t, f"Side{side}", x + side * 1.6, -24, 24, 2.4, p.tram, doors=[(-12, 1.4), (12, 1.4)], thickness=0.16, y0=1.0)
        for k in range(8):
            z = -21 + k * 6
            if abs(abs(z) - 12) < 2:
                continue
            t.box((x + side * 1.69, 2.4, z), (0.02, 0.8, 2.4), p.window_warm if (k + side) % 3 else p.window_cold, name=f"Window{side}_{k}")
        t.box((x + side * 1.62, 1.7, 0), (0.05, 0.12, 48), p.tram_stripe, name=f"Stripe{side}")
    t.wall((x, 2.2, 24.1), (3.4, 2.4, 0.2), p.tram, name="FrontWall")
    t.wall((x, 2.2, -24.1), (3.4, 2.4, 0.2), p.tram, name="RearWall")
    for k, z in enumerate((-18, -6, 6, 18)):
        t.wall((x - 1.15, 1.25, z), (0.6, 0.5, 3.5), p.curtain, name=f"SeatW{k}")
        t.wall((x + 1.15, 1.25, z), (0.6, 0.5, 3.5), p.curtain, name=f"SeatE{k}")
    t.lamp((x, 3.3, -8), "#fff0c8", 0.5, 6, material=p.tube_light, pattern=FLICKER_C)
    t.lamp((x, 3.3, 8), "#fff0c8", 0.5, 6, material=p.tube_light)
    return t


TANKS = [(-12, -6), (12, -6), (-14, 6), (14, 6), (-8, -14), (8, -14)]


def arena(p):
    a = HospitalPiece("PatientZeroArena")
    x = ARENA_X
    a.floor((x, -0.25, 0), (40, 0.5, 40), p.lab_floor, name="Floor")
    a.box((x, 0.01, 0), (12, 0.02, 12), p.hazard, name="Containment")
    a.box((x, 0.02, 0), (11, 0.02, 11), p.lab_floor, name="ContainmentInner")
    walls_x(a, "South", -20, x - 20, x + 20, 7, p.lab_steel)
    walls_x(a, "North", 20, x - 20, x + 20, 7, p.lab_steel)
    walls_z(a, "West", x - 20, -20, 20, 7, p.lab_steel)
    walls_z(a, "East", x + 20, -20, 20, 7, p.lab_steel)
    a.box((x, 7.1, 0), (40, 0.2, 40), p.ceiling, name="Ceiling")
    for i, (tx, tz) in enumerate(TANKS):
        a.part("Cylinder", (x + tx, 1.6, tz), (2.2, 1.6, 2.2), p.pane, layer=11, collider="box", name=f"Tank{i}")
        a.part("Cylinder", (x + tx, 0.15, tz), (2.4, 0.15, 2.4), p.lab_steel, name=f"TankBase{i}")
        a.part("Capsule", (x + tx, 1.6, tz), (0.6, 0.9, 0.6), p.bio_green if i % 2 else p.monitor, name=f"Specimen{i}")
    # The observation gantry across the north end: zombies climb up from the west and drop off the front.
    a.floor((x, 0.6, 14), (10, 1.2, 3), p.metal, name="Gantry")
    a.box((x, 1.8, 15.4), (10, 0.1, 0.1), p.stripe, name="GantryRail")
    a.lamp((x, 6.8, 0), "#b0ffb0", 1.4, 22, material=p.bio_green, tube=(4, 0.1, 0.4), pattern=FLICKER_B)
    a.lamp((x - 12, 6.0, -12), "#ff5040", 0.9, 12)
    a.lamp((x + 12, 6.0, 12), "#ff5040", 0.9, 12)
    return a


def tram_rig():
    """The tunnel sliding past both sides of the tram and the deadly track bed, for level 47 only."""
    strip, wrap_at, count = 441.12, -550.0, 30
    spacing = strip / count
    pieces, refs = [], []
    for side in (-1, 1):
        for i in range(count):
            ref = f"tunnel{side}_{i}"
            refs.append(ref)
            pieces.append({
                # Turned so the piece's own -z runs along the rig's -x; the rig's z is the distance across.
                "name": f"Tunnel{side}_{i}", "id": ref,
                "position": [wrap_at + spacing * (i + 0.5), 0, side * 5.5], "rotation": [0, 90, 0],
                "children": [
                    {"name": "Wall", "position": [0, 3, 0], "scale": [0.4, 6, spacing * 0.98],
                     "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"},
                                    {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/TunnelConcrete"]}]},
                    {"name": "Lamp", "position": [-side * 0.25, 3.8, 0], "scale": [0.12, 0.3, 2.0],
                     "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"},
                                    {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/LampBulb" if i % 3 else "Materials/Levels/HazardAmber"]}]},
                    {"name": "Cable", "position": [-side * 0.25, 5.0, 0], "scale": [0.1, 0.1, spacing],
                     "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"},
                                    {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/Metal"]}]},
                ],
            })
    outside = {"name": "TunnelOutside", "position": [TRAM_X, 0, -330], "rotation": [0, 90, 0],
               "components": [{"type": "SubwayOutSight", "allTransforms": refs, "backSpeed": 22, "lightmapIndex": -1}],
               "children": pieces}
    # Two strips of bed beside the carriage, under its open side doors; the carriage's own floor is left out.
    track_beds = [{"name": f"TrackBedKillZone{side}", "layer": 31, "position": [TRAM_X + side * 4.0, 0.3, 3.5],
                   "components": [{"type": "SceneSubway"}, {"type": "BoxCollider", "Size": [4.2, 0.6, 53], "IsTrigger": True}]}
                  for side in (-1, 1)]
    return {"name": "MovingTram", "components": [{
        "type": "SubwayCameraShaker",
        "xPositionOffset": [[0, 0], [0.6, 0.04], [1.2, 0], [1.8, -0.04], [2.4, 0]],
        "zRotationOffset": [[0, 0], [0.8, 0.8], [1.6, 0], [2.4, -0.8], [3.2, 0]]}],
        "children": [outside, *track_beds]}


LAB_POINTS = [(-18, 8), (18, 8), (0, 28)]
CORRIDOR = [(0, -10)]
ARENA_RING = [(ARENA_X + x, z) for x, z in ((-17, -17), (17, -17), (-17, 17), (17, 17), (0, 17), (-17, 0), (17, 0))]


def spawners():
    return [
        wave("Lab_Corridor", [46], (0, 1, -31), (6, 2, 6), [
            ("REDEYE_NORMAL", (0, 0, -12), 0, "APPEAR", False), ("REDEYE_ARMOR", (0, 0, -10), 1, "WALK", False),
            ("E_SPITTER", (0, 0, -6), 1.5, "WALK", True), ("REDEYE_WEAPON", (-6, 0, 0), 1, "WALK", False),
            ("REDEYE_NORMAL", (6, 0, 0), 1, "WALK", False),
        ]),
        auto("Lab_Approach", [46], (0, 1, -22), (6, 2, 6), ground(LAB_POINTS), RED_EYES + ELITES,
             total=30, cap=10, interval=2.5, elite_points=(0, 1)),
        auto("Lab_Cure", [48], (0, 1, 6), (12, 2, 6), ground(LAB_POINTS + CORRIDOR), RED_EYES + ELITES,
             total=150, cap=20, first=6, interval=1.6, elite_points=(0, 1, 2), always_points=(0, 1, 2, 3)),
        wave("Lab_Despot", [48], (0, 1, 11), (6, 2, 4), [("E_DESPOT", (0, 0, 28), 20, "WALK", False),
                                                          ("E_BOMBER2", (-18, 0, 8), 2, "WALK", False)]),
        # The tram: zombies come through from the car in front, one gangway wide.
        # One gangway, one aisle: a few at a time, so the player shooting down the aisle meets each before the next and
        # a reload does not cost him the carriage (red-eyed kinds only; an elite in the aisle killed a full-health player).
        auto("Tram_Boarders", TRAM, (TRAM_X, 2, -6), (3, 2, 6), [(TRAM_X, 1.0, 22.5), (TRAM_X, 1.0, 21)], RED_EYES,
             total=40, cap=3, first=1, interval=4.5, always_points=(0, 1)),
        # The pair are group members: a group marks its members as the mission's key enemies (a wave marks only its snipers).
        group("Arena_PatientZero", ARENA, (ARENA_X, 1, -15), (12, 2, 6), [
            dict(kind="E_BOSS_BUTCHER", pos=(ARENA_X, 0, 12), yaw=180, action="PATROL", wake=60, radius=3, key=True),
            dict(kind="E_BOSS_FAT", pos=(ARENA_X + 10, 0, 16), yaw=180, action="PATROL", wake=60, radius=3, key=True)]),
        auto("Arena_Crowd", ARENA, (ARENA_X, 1, -15), (12, 2, 6), ground(ARENA_RING), RED_EYES,
             total=40, cap=8, interval=4.0),
    ]


def levels():
    return [
        Level(46, (0, 0, -33), REACH, "REACH_POSITION", 1,
              ("Fight your way into the laboratory ({0}/{1})", "杀进实验室（{0}/{1}）"),
              items=[item("ReachPoint", (0, 0, 10))], end_dialogue=460),
        Level(47, (TRAM_X, 1.0, -6), HOLD, "TIME_ACTION", 1,
              ("Hold the tram carriage until it reaches the lab platform", "守住电车车厢，直到抵达实验室站台"),
              items=[item("HoldArea", (TRAM_X, 1.0, 0), stay=60)], dialogue=470),
        Level(48, (0, 0, 6), HOLD, "TIME_ACTION", 1,
              ("Hold the laboratory until the cure is ready", "守住实验室，直到解药完成"),
              items=[item("HoldArea", (0, 0, 11), stay=120)], dialogue=480),
        Level(125, (ARENA_X, 0, -15), KILL, "KILL_ENEMY", 2,
              ("Kill Patient Zero and his bloated guard ({0}/{1})", "击杀零号病人和他的肥胖守卫（{0}/{1}）"),
              dialogue=1250, key_only=True),
    ]


PLACEMENTS = [
    ("DrumLabBench", "Prefabs/SceneObject/OilDrum", (-10.5, 0, 1), 0, LAB),
    ("DrumLabDais", "Prefabs/SceneObject/OilDrum", (5.5, 0, 15), 0, [48]),
    ("AmmoCrateCorridor", "Prefabs/SceneObject/ArmorBox", (-2, 0.15, -30), 90, [46]),
    ("AmmoCrateLab", "Prefabs/SceneObject/ArmorBox", (-4, 0.15, 13), 90, [48]),
    ("ChestCleanRoom", "Prefabs/SceneObject/TreasureBox", (12.5, 0.15, 22), 180, [46]),
    ("MedkitLab", "Prefabs/SceneObject/Collect_BLOOD", (8, 0, 12), 0, [48]),
    ("GrenadesLab", "Prefabs/SceneObject/Collect_GRENADE", (-8, 0, 12), 0, [48]),
    ("AmmoTram", "Prefabs/SceneObject/Collect_BULLET", (TRAM_X + 0.6, 1.0, 4), 0, TRAM),
    # A minute in the aisle outlasts what one gun carries: a crate against the seats behind the hold.
    ("AmmoCrateTram", "Prefabs/SceneObject/ArmorBox", (TRAM_X + 0.95, 1.15, -3), -90, TRAM),
    ("MedkitTram", "Prefabs/SceneObject/Collect_BLOOD", (TRAM_X - 0.6, 1.0, -10), 0, TRAM),
    ("DrumArenaA", "Prefabs/SceneObject/OilDrum", (ARENA_X - 5, 0, -4), 0, ARENA),
    ("DrumArenaB", "Prefabs/SceneObject/OilDrum", (ARENA_X + 5, 0, -4), 0, ARENA),
    ("DrumArenaC", "Prefabs/SceneObject/OilDrum", (ARENA_X, 0, 6), 0, ARENA),
    ("AmmoCrateArena", "Prefabs/SceneObject/ArmorBox", (ARENA_X - 16, 0.15, -16), 45, ARENA),
    ("MedkitArena", "Prefabs/SceneObject/Collect_BLOOD", (ARENA_X + 16, 0, -16), 0, ARENA),
]


def level_objects():
    return [(tram_rig(), TRAM)]
