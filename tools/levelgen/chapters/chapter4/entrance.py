"""Demo_YiYuan: the hospital front at night. The car park and the ambulance bay, the emergency ward behind the
front doors, the pharmacy across the car park. Levels 37 (enter the hospital), 39 (escort the nurse to the
pharmacy) and 127 (escort the ambulance crew back to the ambulance)."""
from levelkit import LINK_CLIMB, LINK_JUMP, LevelScene, Piece
from missions import REACH, Level, action, item, plot
from npc_cannon import Section, closing_plot, creator, marker, mission, player_trigger, point
from props import car, crates, drums, street_lamp
from spawners import auto, ground, wave

from .kit import FLICKER_A, FLICKER_B, HospitalPiece, bed, pane_x, walls_x, walls_z
from .roster import ELITES, RED_EYES

NAME, BUNDLE = "Demo_YiYuan", "yiyuan_scene_1_3"
IDS = [37, 39, 127]


def layout(p):
    s = LevelScene(NAME, IDS,
                   "Chapter 4 hospital front: the car park, the ambulance bay, the emergency ward and the pharmacy; delivered as the bundle yiyuan_scene_1_3.",
                   ambient="#46525e", fog="#2a3640", fog_density=0.016, sky="#141c24",
                   sun_rot=(55, 150, 0), sun_color="#c8dcff", sun_intensity=0.5)
    # The ward comes first: its lamps are the ones the renderer's few point lights go to.
    s.add(ward(p))
    lot = (Piece("CarPark")
           .floor((0, -0.25, 0), (44, 0.5, 60), p.car_park, name="Asphalt"))
    for i in range(8):
        lot.box((-16 + i * 4.5, 0.01, -8), (0.15, 0.02, 5), p.white_line, name=f"Bay{i}")
    lot.box((4, 0.01, 8), (6, 0.02, 0.2), p.stripe, name="AmbulanceBayLine")
    s.add(lot)
    s.add(facade(p))
    ambulance = car("Ambulance", p, p.police)
    ambulance.box((0, 1.7, -0.6), (1.95, 1.4, 3.0), p.police, name="Box")
    ambulance.box((0, 1.5, -0.6), (1.98, 0.25, 3.02), p.cross, name="Stripe")
    ambulance.box((-0.35, 2.45, 0.9), (0.5, 0.12, 0.25), p.neon_red, name="BarRed")
    ambulance.box((0.35, 2.45, 0.9), (0.5, 0.12, 0.25), p.neon_blue, name="BarBlue")
    ambulance.light((0, 3, 1), "#ff4040", 1.2, 7)
    s.add(ambulance, pos=(4, 0, 14), rot=(0, 200, 0))
    pharmacy = (Piece("Pharmacy")
                .wall((-18, 2.5, -14), (8, 5, 12), p.hospital, name="Shop")
                .box((-13.98, 2.0, -14), (0.05, 2.6, 8), p.window_warm, name="Window")
                .box((-13.95, 4.3, -14), (0.08, 0.7, 2.0), p.neon_green, name="GreenCross"))
    s.add(pharmacy)
    s.add(car("ParkedRed", p, p.car_red), pos=(-11, 0, -8), rot=(0, 0, 0))
    s.add(car("ParkedBlue", p, p.car_blue), pos=(-2, 0, -8), rot=(0, 180, 0))
    s.add(crates("MedicalCrates", p), pos=(12, 0, 16))
    s.add(drums("OxygenDrums", p, 3), pos=(15, 0, 4))
    for i, x in enumerate((-14, 14)):
        s.add(street_lamp(f"Lamp{i}", p, "#d8e8ff"), pos=(x, 0, 2))
    s.add(Piece("Fence").wall((0, 1, -30), (44, 2, 0.4), p.metal, name="FenceSouth"))
    # Each start faces what the level is about: 4-1 the hospital's front, 4-3 the nurse behind the counter (not the
    # ward's back wall), the convoy the pharmacy and the crew.
    for sid, pos, yaw in ((37, (0, 0, -24), 0), (39, (3, 0, 30), -70), (127, (-8, 0, -22), 0)):
        s.spawn(f"Start_{sid}", pos, yaw, [sid])
    # The car park ends at the hospital's front; its doors join it to the ward, so a path goes in through them.
    s.walkable("CarPark", (0, -0.25, -4), (44, 0.5, 52))
    s.walkable("FrontDoors", (0, -0.25, 22.2), (4, 0.5, 1.2))
    s.walkable("WardFloor", (0, -0.25, 30), (39.2, 0.5, 15.2))
    s.blocked("Ambulance", (4, 1.2, 14), (2.6, 2.4, 5), yaw=200)
    s.blocked("ParkedRed", (-11, 0.7, -8), (1.9, 1.4, 4.3))
    s.blocked("ParkedBlue", (-2, 0.7, -8), (1.9, 1.4, 4.3))
    s.blocked("Pharmacy", (-18, 2.5, -14), (8, 5, 12))
    s.blocked("Counter", (0, 0.55, 30), (8, 1.1, 1.0))
    s.blocked("CrossWall", (-10, 1.5, 30), (12, 3, 0.3))
    s.blocked("CrossWallEast", (10, 1.5, 30), (12, 3, 0.3))
    s.link("ClimbCrates", (10.5, 0, 16), (12, 1.0, 16), LINK_CLIMB)
    s.link("JumpFence", (8, 0, -27), (8, 0, -24), LINK_JUMP)
    # Zombies pouring out of the ward's back rooms vault the reception counter rather than walk round it.
    s.link("VaultCounter", (0, 0, 31.5), (0, 0, 28.5), LINK_JUMP)
    return s


def facade(p):
    """The front of the hospital over the ward: storeys of windows, the red cross and the canopy over the doors."""
    front = Piece("Hospital")
    walls_x(front, "Front", 22.2, -20, 20, 4.4, p.hospital, doors=[(0, 4.0)], thickness=0.4)
    front.wall((0, 10.2, 30), (40, 11.6, 16), p.hospital, name="UpperFloors")
    front.box((0, 4.9, 22.05), (10, 0.8, 0.1), p.cross, name="Sign")
    front.box((0, 12, 21.9), (3.0, 0.9, 0.1), p.cross, name="CrossBar")
    front.box((0, 12, 21.9), (0.9, 3.0, 0.1), p.cross, name="CrossPost")
    front.box((0, 4.4, 19), (12, 0.3, 6), p.police, name="Canopy")
    front.light((0, 3.8, 19), "#dde8ff", 1.5, 14)
    for row in range(3):
        for col in range(8):
            mat = p.window_cold if (row + col) % 3 else p.glass
            front.box((-17.5 + col * 5, 7 + row * 3, 21.95), (2.4, 1.6, 0.05), mat, name=f"Window{row}_{col}")
    return front


def ward(p):
    """The emergency ward: reception counter, a glass screen, beds along the back wall, failing tubes."""
    w = HospitalPiece("EmergencyWard")
    w.floor((0, -0.25, 30), (40, 0.5, 16), p.ward_floor, name="Floor")
    w.box((0, 4.3, 30), (40, 0.2, 16), p.ceiling, name="Ceiling")
    walls_x(w, "Back", 37.8, -20, 20, 4.4, p.ward_wall)
    walls_z(w, "West", -19.8, 22, 38, 4.4, p.ward_wall)
    walls_z(w, "East", 19.8, 22, 38, 4.4, p.ward_wall)
    w.box((0, 0.6, 37.55), (40, 1.2, 0.1), p.ward_trim, name="Dado")
    # A half-height wall with glass above splits the waiting side from the beds; the middle is the counter.
    for side in (-1, 1):
        w.wall((side * 10, 0.6, 30), (12, 1.2, 0.3), p.ward_trim, name=f"Screen{side}Base")
        pane_x(w, p, f"Screen{side}Glass", 30, side * 10 - 6, side * 10 + 6, height=1.8, y0=1.2)
    w.wall((0, 0.55, 30), (8, 1.1, 1.0), p.cabinet, name="Counter")
    w.box((0, 1.15, 30), (8.1, 0.1, 1.1), p.bed, name="CounterTop")
    w.box((-2, 1.45, 30), (0.6, 0.5, 0.05), p.monitor, name="Monitor")
    for i, x in enumerate((-16, -11, -6, 6, 11, 16)):
        bed(w, p, f"Bed{i}", (x, 0, 35.8))
        w.box((x + 1.3, 1.1, 35.5), (0.05, 2.2, 2.6), p.curtain, name=f"Curtain{i}")
    w.lamp((-8, 4.0, 26), "#e8f6ff", 1.3, 12, material=p.tube_light, pattern=FLICKER_A)
    w.lamp((8, 4.0, 34), "#d8fff0", 1.1, 11, material=p.tube_light, pattern=FLICKER_B)
    for i, x in enumerate((-14, 0, 14)):
        w.tube_only((x, 4.2, 34), (2.4, 0.08, 0.3), p.tube_light)
    return w


# Where the car park's zombies come from: the gate gaps and the road beyond the ward's corners.
LOT = [(-20, -26), (20, -26), (-20, 8), (20, -6), (20, 18), (-20, 18), (-10, -28), (12, -28)]


def spawners():
    return [
        auto("Entrance_CarPark", [37], [((0, 1, -24), (16, 2, 8)), ((0, 1, -10), (44, 2, 4))], None, ground(LOT),
             RED_EYES + ELITES, total=36, cap=10, first=4, interval=2.5, elite_points=(4, 5)),
        wave("Entrance_Canopy", [37], (0, 1, 10), (16, 2, 4), [
            ("REDEYE_NORMAL", (-8, 0, 20), 0, "APPEAR", False),
            ("REDEYE_NORMAL", (8, 0, 20), 0.5, "APPEAR", False),
            ("E_BUTCHER", (0, 0, 33), 1.5, "WALK", True),
            ("REDEYE_ARMOR", (-12, 0, 34), 1, "WALK", False),
            ("REDEYE_WEAPON", (12, 0, 34), 1, "WALK", False),
        ]),
        # The escort wakes under the canopy and in the ward where the player starts, so the level comes alive at once.
        auto("Entrance_Escort", [39], [((0, 1, 20), (20, 2, 6)), ((3, 1, 28), (10, 2, 6))], None, ground(LOT + [(-16, 34), (16, 34)]), RED_EYES + ELITES,
             total=40, cap=7, interval=3.5, elite_points=(4, 5)),
        auto("Entrance_Convoy", [127], (-10, 1, -18), (10, 2, 14), ground(LOT), RED_EYES, total=36, cap=8, interval=3.0),
    ]


def levels():
    return [
        Level(37, (0, 0, -24), REACH, "REACH_POSITION", 1,
              ("Cross the car park and get inside the emergency ward ({0}/{1})", "穿过停车场，进入急诊室（{0}/{1}）"),
              items=[item("ReachPoint", (0, 0, 33.5))], dialogue=370),
    ]


# Level 39: the nurse hides behind the ward's counter; the player reaching her starts the escort. She leaves by the
# front doors, waits under the canopy until the player catches up, goes round the ambulance and the parked cars and
# reaches the pharmacy window, which submits.
NURSE_ROUTE = [((0, 0, 24), {}), ((-2, 0, 16), dict(auto=False, wait="npc_wait_39")), ((-7, 0, 4), {}), ((-7, 0, -3), {}),
               ((-12, 0, -14), dict(submit=True))]
# Level 127: the crew carries the drugs from the pharmacy to the ambulance's back doors.
CREW_ROUTE = [((-12, 0, -4), {}), ((-5, 0, 2), dict(auto=False, wait="npc_wait_127")), ((1, 0, 6), {}), ((1.5, 0, 10), dict(submit=True))]

NPC_TEMPLATES = {
    "NPC_Nurse": ("Models/NPC/NPC_Medic", "The nurse of level 39: walks from the emergency ward to the pharmacy; frail.", 2.2, 20),
    "NPC_AmbulanceCrew": ("Models/NPC/NPC_Escort", "The ambulance crew of level 127: carries the drugs from the pharmacy to the ambulance.", 2.0, 30),
}


# Where the player's arrival wakes each NPC and starts its level's opening plot: both reach the level's start, so
# the mission, its text and the guide to the NPC are there from the first second.
NURSE_WAKE = ((-1.5, 0, 32), (11, 3, 6))      # the ward behind the counter, the start at (3, 30) in it
CREW_WAKE = ((-10, 0, -14), (8, 3, 20))       # from the gate where the player starts (-8, -22) to the crew at (-12, -7)


def raised(pos):
    """A trigger's centre at waist height over a floor point."""
    return (pos[0], pos[1] + 1.5, pos[2])


def section():
    nurse = [marker(f"Point{i}", f"npc_point_39_{i}", pos) for i, (pos, _) in enumerate(NURSE_ROUTE)]
    crew = [marker(f"Point{i}", f"npc_point_127_{i}", pos) for i, (pos, _) in enumerate(CREW_ROUTE)]
    objects = {"name": "MissionNPCs", "children": [
        creator("NurseCreater", "npc_creater_39", 39, (-3, 0, 32), 180, "NPC_Nurse", "DEPEND", wake="npc_wake_39"),
        player_trigger("NurseWake", "npc_wake_39", raised(NURSE_WAKE[0]), NURSE_WAKE[1]),
        player_trigger("WaitUnderCanopy", "npc_wait_39", (0, 1.5, 17), (14, 3, 10), active=False),
        {"name": "NurseRoute", "children": nurse},
        creator("CrewCreater", "npc_creater_127", 127, (-12, 0, -7), 0, "NPC_AmbulanceCrew", "DEPEND", wake="npc_wake_127"),
        player_trigger("CrewWake", "npc_wake_127", raised(CREW_WAKE[0]), CREW_WAKE[1]),
        player_trigger("WaitAtCars", "npc_wait_127", (-4, 1.5, 0), (12, 3, 8), active=False),
        {"name": "CrewRoute", "children": crew},
    ]}
    plots = [plot("Plot_390", 390, 39, 3.0, [action("DIALOGUE", 0.3, DialogueTag=390)], mission=39, volume=NURSE_WAKE), closing_plot(39),
             plot("Plot_1270", 1270, 127, 2.5, [], mission=127, volume=CREW_WAKE), closing_plot(127)]
    missions = [mission(39, "PROTECT_NPC", "npc_creater_39", True, route=[point(f"npc_point_39_{i}", **kw) for i, (_, kw) in enumerate(NURSE_ROUTE)]),
                mission(127, "PROTECT_NPC", "npc_creater_127", True, route=[point(f"npc_point_127_{i}", **kw) for i, (_, kw) in enumerate(CREW_ROUTE)])]
    texts = {39: ("Escort the nurse to the pharmacy", "护送护士到药房"),
             127: ("Escort the ambulance crew back to the ambulance", "护送救护队回到救护车")}
    return Section(objects, ["npc_creater_39", "npc_creater_127"], plots, missions, texts)


PLACEMENTS = [
    ("DrumBay", "Prefabs/SceneObject/OilDrum", (9, 0, 8), 0, [37, 39, 127]),
    ("DrumGate", "Prefabs/SceneObject/OilDrum", (-6, 0, -20), 0, [37, 127]),
    ("AmmoCrateCanopy", "Prefabs/SceneObject/ArmorBox", (-6, 0.15, 18), 90, [37, 39, 127]),
    ("ChestWard", "Prefabs/SceneObject/TreasureBox", (16, 0.15, 25), -90, [37, 39]),
    ("MedkitLot", "Prefabs/SceneObject/Collect_BLOOD", (-15, 0, 0), 0, [37, 39, 127]),
    ("AmmoLot", "Prefabs/SceneObject/Collect_BULLET", (14, 0, -16), 0, [37, 127]),
]
