"""Chapter 3, the Iron Base: the checkpoint and barracks, the hangars and runway, the research wing and the watch
tower, all at dusk outside and under cold strip light inside the lab."""
from levelkit import LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, LevelScene, Piece
from props import crate_wall, drums

from . import items, objects
from .kit import (aircraft, ammo_stack, army_truck, barracks, boom_gate, container, floodlight, gatehouse, generator,
                  hangar, hazard_barrier, perimeter_fence, pump, radar_dish, sandbag_block, sandbags, stripes,
                  warning_beacon, watch_tower)
from .palette import BasePalette

# Outdoor scenes share the low evening sun and warm haze; the lab has its own cold light.
DUSK = dict(ambient="#4a3e48", fog="#6e4e4c", fog_density=0.009, sky="#3c2a34", sun_rot=(10, -35, 0),
            sun_color="#ff9a58", sun_intensity=1.0)


def build(m):
    b = BasePalette(m)
    built = [gate(b, b), hangar_scene(b, b), lab(b, b), tower(b, b)]
    for scene in built:
        objects.place(scene)
    # The chapter's own mission templates (crates, sample, pumps) and the pilot's model go out with its scenes.
    items.write()
    return built


def dusk_sky(b, center, half_x, half_z, name="DuskSky"):
    """The evening sky round an outdoor scene: walls of banded glow well beyond the fences, a dark treeline at
    their foot, orange low down fading to violet overhead; the haze softens them into the distance."""
    cx, cz = center
    piece = Piece(name)
    bands = ((3, 6, b.olive_dark), (9, 6, b.dusk_sky), (16, 8, b.dusk_mid), (40, 40, b.dusk_high))
    for side, (pos, size) in enumerate((((cx, 0, cz + half_z), (2 * half_x, 0, 0.5)), ((cx, 0, cz - half_z), (2 * half_x, 0, 0.5)),
                                        ((cx + half_x, 0, cz), (0.5, 0, 2 * half_z)), ((cx - half_x, 0, cz), (0.5, 0, 2 * half_z)))):
        for i, (y, h, mat) in enumerate(bands):
            piece.box((pos[0], y, pos[2]), (size[0], h, size[2]), mat, name=f"Side{side}Band{i}")
    piece.box((cx, 60, cz), (2 * half_x, 0.5, 2 * half_z), b.dusk_high, name="Overhead")
    return piece


def cannon_mount(name, pos, material):
    """The pedestal the manned cannon stands on."""
    return {"name": name, "position": list(pos), "components": [],
            "children": [{"name": "Mount", "scale": [1.2, 0.8, 1.2],
                          "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cylinder"},
                                         {"type": "MeshRenderer", "SharedMaterials": [material]}]}]}


# ------------------------------------------------------------------------------------------------------ the gate

def gate(b, p):
    s = LevelScene("Base_Gate", [25, 26, 35, 118, 123],
                   "Chapter 3 base gate at dusk: the checkpoint with its barriers and boom gate, the parade ground between two "
                   "barracks, the gate cannon (35) and the battery emplacement (123).", **DUSK)
    ground = (Piece("GateGround")
              .floor((0, -0.25, -21), (50, 0.5, 42), b.dust, name="Approach")
              .floor((0, -0.23, -21), (8, 0.5, 42), b.concrete, name="Road")
              .floor((0, -0.25, 21), (50, 0.5, 42), b.parade, name="Parade"))
    for i in range(8):
        ground.box((0, 0.04, -38 + i * 5), (0.25, 0.02, 2.2), b.white, name=f"RoadLine{i}")
    for i in range(6):
        ground.box((-12 + i * 4.8, 0.02, 20), (3.6, 0.02, 0.2), b.white, name=f"ParadeLine{i}")
    stripes(ground, (0, 0.04, -1.5), 8, 0.02, 0.8, b.yellow, b.black, band=0.8, name="StopLine")
    s.add(ground)
    s.add(perimeter_fence("GateWallWest", b, 18), pos=(-16, 0, 0))
    s.add(perimeter_fence("GateWallEast", b, 18), pos=(16, 0, 0))
    s.add(perimeter_fence("FenceWest", b, 84, along="z"), pos=(-25.25, 0, 0))
    s.add(perimeter_fence("FenceEast", b, 84, along="z"), pos=(25.25, 0, 0))
    s.add(perimeter_fence("FenceNorth", b, 50), pos=(0, 0, 42.25))
    s.add(perimeter_fence("FenceSouth", b, 50), pos=(0, 0, -42.25))
    s.add(dusk_sky(b, (0, 0), 90, 100))
    s.add(gatehouse("Gatehouse", b), pos=(-5.5, 0, -0.5))
    s.add(boom_gate("BoomGate", b), pos=(-3.7, 0, 0))
    s.add(hazard_barrier("ChicaneWest", b, 4.0), pos=(-2.5, 0, -10))
    s.add(hazard_barrier("ChicaneEast", b, 4.0), pos=(2.5, 0, -17))
    s.add(sandbags("SandbagsWest", b, 5.0), pos=(-9, 0, -5))
    s.add(sandbags("SandbagsEast", b, 5.0), pos=(9, 0, -5))
    # The approach's obstacle line: sandbags banked against the west fence, a barrier beside them, the east half
    # open. Zombies coming down the west side climb the bank or jump the barrier.
    s.add(sandbag_block("SandbagBank", b, 10, 2), pos=(-20, 0, -26))
    s.add(hazard_barrier("BarrierLine", b, 10.0), pos=(-10, 0, -26))
    s.add(army_truck("BurntTruck", b, burnt=True), pos=(14, 0, -30), rot=(0, 20, 0))
    s.add(army_truck("GateTruck", b), pos=(-15, 0, -14), rot=(0, -10, 0))
    for name, pos, yaw in (("FloodGateW", (-8, 0, -1.5), 180), ("FloodGateE", (8, 0, -1.5), 180),
                           ("FloodParadeW", (-12, 0, 40), 180), ("FloodParadeE", (12, 0, 40), 180),
                           ("FloodSouth", (-20, 0, -40), 0)):
        s.add(floodlight(name, b), pos=pos, rot=(0, yaw, 0))
    s.add(barracks("BarracksWest", b, 24, -1), pos=(-19, 0, 22))
    s.add(barracks("BarracksEast", b, 24, 1), pos=(19, 0, 22))
    flag = (Piece("Flagpole")
            .wall((0, 4, 0), (0.2, 8, 0.2), b.steel, name="Pole")
            .box((0.9, 7.3, 0), (1.6, 1.0, 0.05), b.red, name="Flag")
            .part("Cylinder", (0, 0.2, 0), (2.4, 0.2, 2.4), b.concrete, name="Plinth"))
    s.add(flag, pos=(0, 0, 33))
    # The gate bunker: a raised sandbagged platform inside the gate, where the gate cannon of 3-11 stands.
    bunker = (Piece("GateBunker")
              .floor((0, 0.5, 0), (8, 1.0, 5), b.concrete, name="Platform")
              .box((0, 1.2, 2.4), (8, 0.4, 0.3), b.sandbag, name="LipNorth")
              .box((-3.9, 1.2, 0), (0.3, 0.4, 5), b.sandbag, name="LipWest"))
    stripes(bunker, (0, 0.7, 2.52), 8, 0.4, 0.02, b.yellow, b.black, name="Face")
    s.add(bunker, pos=(-1, 0, 6.5))
    s.level_object(cannon_mount("GateCannonPost", (-1, 1.0, 8.6), p.metal), [35])
    # The battery of 3-7's defence: a charging trailer on the parade ground and the sandbagged cannon pit before it.
    battery = (Piece("BatteryTrailer")
               .wall((0, 1.1, 0), (2.6, 1.6, 4.2), b.olive_dark, name="Case")
               .box((0, 1.4, 2.11), (1.8, 0.9, 0.02), b.screen, name="Charge")
               .part("Cylinder", (-0.9, 0.35, 1.3), (0.7, 0.2, 0.7), p.tyre, rot=(0, 0, 90), name="WheelL")
               .part("Cylinder", (0.9, 0.35, 1.3), (0.7, 0.2, 0.7), p.tyre, rot=(0, 0, 90), name="WheelR")
               .light((0, 2.8, 2.6), "#60ff9a", 1.2, 8))
    stripes(battery, (0, 0.5, 2.12), 2.6, 0.3, 0.02, b.yellow, b.black, name="Band")
    s.add(battery, ids=[123], pos=(6.5, 0, 24))
    pit = sandbags("CannonPit", b, 4.0)
    s.add(pit, ids=[123], pos=(6, 0, 11.8))
    s.level_object(cannon_mount("BatteryCannonPost", (6, 0, 14.0), p.metal), [123])
    s.add(drums("DrumsBarracks", p, 3), pos=(-13.5, 0, 28))
    s.add(crate_wall("CratesParade", p, 2, 2), pos=(13, 0, 8))

    s.spawn("Start_25", (0, 0, -36), 0, [25])
    s.spawn("Start_26", (4, 0, 16), 0, [26])
    s.spawn("Start_35", (-1, 1.0, 5.6), 0, [35])
    s.spawn("Start_118", (0, 0, -30), 0, [118])
    s.spawn("Start_123", (6, 0, 12.0), 0, [123])

    s.walkable("Approach", (0, -0.25, -21), (50, 0.5, 42))
    s.walkable("Parade", (0, -0.25, 21), (50, 0.5, 42))
    s.walkable("BunkerTop", (-1, 0.5, 6.5), (8, 1.0, 5))
    s.walkable("SandbagBankTop", (-20, 0.5, -26), (10, 1.0, 2))
    s.blocked("GateWallWest", (-16, 1.6, 0), (18, 3.2, 0.5))
    s.blocked("GateWallEast", (16, 1.6, 0), (18, 3.2, 0.5))
    s.blocked("Gatehouse", (-5.5, 1.6, -0.5), (3.0, 3.2, 3.6))
    s.blocked("BoomArm", (0.35, 0.6, 0), (8.2, 1.2, 0.6))
    s.blocked("ChicaneWest", (-2.5, 0.45, -10), (4, 0.9, 0.6))
    s.blocked("ChicaneEast", (2.5, 0.45, -17), (4, 0.9, 0.6))
    s.blocked("SandbagsWest", (-9, 0.4, -5), (5, 0.8, 0.9))
    s.blocked("SandbagsEast", (9, 0.4, -5), (5, 0.8, 0.9))
    s.blocked("BarrierLine", (-10, 0.45, -26), (10, 0.9, 0.6))
    s.blocked("BurntTruck", (14, 1.2, -30), (2.6, 2.4, 7.2), yaw=20)
    s.blocked("GateTruck", (-15, 1.2, -14), (2.6, 2.4, 7.2), yaw=-10)
    s.blocked("BarracksWest", (-19, 2, 22), (8, 4, 24))
    s.blocked("BarracksEast", (19, 2, 22), (8, 4, 24))
    s.blocked("Flagpole", (0, 1, 33), (0.6, 2, 0.6))
    s.blocked("CratesParade", (13, 0.5, 8), (2, 1, 2))
    s.blocked("DrumsBarracks", (-12.75, 0.55, 28.2), (2.4, 1.1, 1.2))
    # The battery's trailer and pit stand only in 3-7's defence; elsewhere zombies walk where they are.
    s.blocked("FloodFeet", (-8, 0.6, -1.5), (0.6, 1.2, 0.6))
    s.blocked("FloodFeetE", (8, 0.6, -1.5), (0.6, 1.2, 0.6))
    # Up onto the bunker from the west and down its east side; over the boom; over the approach's bank and barrier.
    s.link("ClimbBunker", (-6.4, 0, 6.5), (-3.9, 1.0, 6.5), LINK_CLIMB)
    s.link("StepDownBunker", (1.9, 1.0, 6.5), (4.4, 0, 6.5), LINK_STEP_DOWN)
    s.link("JumpBoom", (-1.5, 0, 1.6), (-1.5, 0, -1.6), LINK_JUMP)
    s.link("ClimbBank", (-20, 0, -24.3), (-20, 1.0, -25.4), LINK_CLIMB)
    s.link("StepDownBank", (-20, 1.0, -26.6), (-20, 0, -27.7), LINK_STEP_DOWN)
    s.link("JumpBarrierLine", (-10, 0, -24.5), (-10, 0, -27.5), LINK_JUMP)
    return s


# ---------------------------------------------------------------------------------------------------- the hangar

def hangar_scene(b, p):
    s = LevelScene("Base_Hangar", [27, 28, 32, 36, 117, 119, 124],
                   "Chapter 3 airfield at dusk: two hangars (one with the pilot's aircraft), the armoury bunker, the apron "
                   "with a parked transport, the runway with its lights; the Despot's arena (117).", **DUSK)
    ground = (Piece("Airfield")
              .floor((0, -0.25, 0), (80, 0.5, 64), b.apron, name="Apron")
              .floor((0, -0.23, 42), (80, 0.5, 18), b.runway, name="Runway")
              .floor((0, -0.25, 57), (80, 0.5, 12), b.dust, name="Verge"))
    for i in range(10):
        ground.box((-36 + i * 8, 0.04, 42), (4.0, 0.02, 0.5), b.white, name=f"Centreline{i}")
    for i in range(16):
        x = -37.5 + i * 5
        ground.box((x, 0.1, 33.6), (0.4, 0.2, 0.4), b.runway_amber if i % 2 else b.runway_blue, name=f"EdgeSouth{i}")
        ground.box((x, 0.1, 50.4), (0.4, 0.2, 0.4), b.runway_amber if i % 2 == 0 else b.runway_blue, name=f"EdgeNorth{i}")
    for i in range(6):
        ground.box((-30 + i * 2.2, 0.04, 36), (1.2, 0.02, 3.0), b.white, name=f"Threshold{i}")
    stripes(ground, (-17, 0.03, 0), 50, 0.02, 0.5, b.yellow, b.black, along="z", band=1.5, name="HangarLine")
    ground.box((0, 0.03, -10), (0.3, 0.02, 40), b.yellow, name="TaxiLine")
    s.add(ground)
    s.add(perimeter_fence("FenceSouth", b, 80), pos=(0, 0, -32.25))
    s.add(perimeter_fence("FenceNorth", b, 80), pos=(0, 0, 63.25))
    s.add(perimeter_fence("FenceWest", b, 96, along="z"), pos=(-40.25, 0, 15.5))
    s.add(perimeter_fence("FenceEast", b, 96, along="z"), pos=(40.25, 0, 15.5))
    s.add(dusk_sky(b, (0, 15), 110, 110))
    s.add(hangar("HangarA", b, 18, 22, 10, "1"), pos=(-28, 0, -14))
    s.add(hangar("HangarB", b, 18, 22, 10, "2"), pos=(-28, 0, 12))
    s.add(aircraft("PilotPlane", b, 13, 15), pos=(-30, 0, 12), rot=(0, 90, 0))
    # The parked transport stands east of the Despot's arena (117 has no transport), so the cut-out of its hull in
    # the walkable mesh, which every level of the scene shares, leaves the arena open.
    s.add(aircraft("Transport", b, 16, 20, b.olive), pos=(27, 0, 24), rot=(0, 90, 0), ids=[27, 28, 32, 36, 119, 124])
    armoury = (Piece("Armoury")
               .wall((0, 2.2, 0), (12, 4.4, 16), b.concrete, name="Bunker")
               .box((0, 4.7, 0), (13, 0.6, 17), b.olive_dark, name="Roof")
               .box((-6.02, 1.7, 0), (0.06, 3.2, 4.0), b.steel, name="BlastDoor")
               .box((-6.05, 3.8, 0), (0.06, 0.5, 3.0), b.warning, name="Sign")
               .light((-8, 3.5, 0), "#ff5030", 1.2, 9))
    for side in (-1, 1):
        for k in range(4):
            armoury.box((-6.04, 0.4 + k * 0.8, side * 2.3), (0.05, 0.8, 0.6), b.yellow if k % 2 else b.black, name=f"Jamb{side}_{k}")
    s.add(armoury, pos=(30, 0, 4))
    s.add(ammo_stack("AmmoStackDoor", b), pos=(22, 0, -1))
    s.add(ammo_stack("AmmoStackYard", b), pos=(22, 0, 10), rot=(0, 30, 0))
    # The apron's obstacle line south of the armoury: a bank of cargo pallets by the taxi line, barriers to the
    # east fence. Zombies coming south on the east side climb the pallets or jump the barriers.
    s.add(crate_wall("CargoPallets", p, 6, 2), pos=(11, 0, -14))
    for i in range(4):
        s.add(hazard_barrier(f"ApronBarrier{i}", b, 6.5), pos=(17.25 + i * 6.5, 0, -14))
    s.add(army_truck("FuelTruck", b), pos=(-8, 0, -22), rot=(0, 75, 0))
    s.add(container("ContainerNorth", b, b.red), pos=(-10, 0, 26), rot=(0, 90, 0))
    s.add(container("ContainerEast", b, b.olive), pos=(35, 0, -25))
    s.add(drums("DrumsHangar", p, 3), pos=(-20, 0, -26))
    for name, pos, yaw in (("FloodSouthW", (-12, 0, -30), 0), ("FloodSouthE", (14, 0, -30), 0),
                           ("FloodRunwayW", (-20, 0, 31), 180), ("FloodRunwayE", (24, 0, 31), 180)):
        s.add(floodlight(name, b), pos=pos, rot=(0, yaw, 0))
    # The Despot's arena: a ring of barriers and drums on the open apron where the transport stands otherwise.
    arena = Piece("DespotArena")
    import math
    for i in range(10):
        a = i * math.pi / 5
        arena.wall((math.cos(a) * 15, 0.45, math.sin(a) * 15), (4.0, 0.9, 0.6), b.concrete, rot=(0, -math.degrees(a) + 90, 0), name=f"Barrier{i}")
        arena.box((math.cos(a) * 15, 0.62, math.sin(a) * 15), (4.02, 0.22, 0.62), b.yellow, rot=(0, -math.degrees(a) + 90, 0), name=f"Band{i}")
    s.add(arena, ids=[117], pos=(6, 0, 14))
    trial = {"name": "TrialFence", "position": [0, 0, 2], "components": [],
             "children": [{"name": "Bar", "position": [0, 0.6, 0], "scale": [30, 1.2, 0.2],
                           "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"},
                                          {"type": "MeshRenderer", "SharedMaterials": [b.yellow]}]}]}
    s.level_object(trial, [119])

    for sid, pos in ((27, (0, 0, -26)), (28, (2, 0, -26)), (32, (-2, 0, -24)), (36, (0, 0, -6)), (117, (0, 0, -20)),
                     (119, (0, 0, -20)), (124, (0, 0, -26))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])

    s.walkable("Apron", (0, -0.25, 0), (80, 0.5, 64))
    s.walkable("Runway", (0, -0.25, 47.5), (80, 0.5, 31))
    s.walkable("PalletsTop", (11, 0.5, -14), (6, 1.0, 2))
    for name, z in (("HangarA", -14), ("HangarB", 12)):
        s.blocked(name + "Back", (-39, 5, z), (0.6, 10, 18))
        s.blocked(name + "South", (-28, 5, z - 9), (22, 10, 0.6))
        s.blocked(name + "North", (-28, 5, z + 9), (22, 10, 0.6))
    s.blocked("PilotPlane", (-30, 2.2, 12), (3, 4.4, 13), yaw=90)
    s.blocked("PilotPlaneTail", (-23.4, 2.6, 12), (3.0, 4, 1.4), yaw=90)
    s.blocked("Transport", (27, 2.2, 24), (3, 4.4, 16), yaw=90)
    s.blocked("Armoury", (30, 2.2, 4), (12, 4.4, 16))
    s.blocked("AmmoStackDoor", (22, 0.5, -1), (1.6, 1, 1.2))
    s.blocked("AmmoStackYard", (22, 0.5, 10), (1.6, 1, 1.2), yaw=30)
    # The four barriers stand centred at 17.25 + 6.5 i: together x 14-40, up to the east fence.
    s.blocked("ApronBarriers", (27.0, 0.45, -14), (26, 0.9, 0.6))
    s.blocked("FuelTruck", (-8, 1.2, -22), (2.6, 2.4, 7.2), yaw=75)
    s.blocked("ContainerNorth", (-10, 1.3, 26), (2.4, 2.6, 6), yaw=90)
    s.blocked("ContainerEast", (35, 1.3, -25), (2.4, 2.6, 6))
    s.blocked("DrumsHangar", (-19.25, 0.55, -25.8), (2.4, 1.1, 1.2))
    s.link("ClimbPallets", (11, 0, -11.7), (11, 1.0, -13.4), LINK_CLIMB)
    s.link("StepDownPallets", (11, 1.0, -14.6), (11, 0, -16.3), LINK_STEP_DOWN)
    s.link("JumpApronBarrier", (24, 0, -12.5), (24, 0, -15.5), LINK_JUMP)
    return s


# ------------------------------------------------------------------------------------------------------- the lab

def lab(b, p):
    s = LevelScene("Base_Lab", [29, 31, 34, 122],
                   "Chapter 3 research wing, inside: the entry hall and its airlock, a glass-walled corridor between the "
                   "pump station, the generator room, the specimen lab and the server room, and the sealed research wing.",
                   ambient="#3a4a58", fog="#101c26", fog_density=0.02, sky="#05080c", sun_rot=(80, 30, 0),
                   sun_color="#b8d8ff", sun_intensity=0.35)
    H = 4.6
    shell = (Piece("LabShell")
             .floor((0, -0.25, 2.5), (34, 0.5, 75), b.lab_floor, name="Floor")
             .box((0, H + 0.2, 2.5), (34, 0.4, 75), b.lab_dark, name="Ceiling")
             .wall((-12.15, H / 2, -26.5), (0.3, H, 17), b.lab_wall, name="HallWest")
             .wall((12.15, H / 2, -26.5), (0.3, H, 17), b.lab_wall, name="HallEast")
             .wall((-7.5, H / 2, -35.15), (9, H, 0.3), b.lab_wall, name="HallSouthW")
             .wall((7.5, H / 2, -35.15), (9, H, 0.3), b.lab_wall, name="HallSouthE")
             .wall((0, H / 2, -35.4), (6, H, 0.3), b.lab_dark, name="Airlock")
             .box((0, 2.0, -35.2), (3.0, 3.0, 0.05), b.lab_strip, name="AirlockDoor")
             .wall((-10, H / 2, -18), (14, H, 0.3), b.lab_wall, name="HallNorthW")
             .wall((10, H / 2, -18), (14, H, 0.3), b.lab_wall, name="HallNorthE")
             .wall((-17.15, H / 2, 2), (0.3, H, 40), b.lab_wall, name="RoomsWest")
             .wall((17.15, H / 2, 2), (0.3, H, 40), b.lab_wall, name="RoomsEast")
             .wall((-10, H / 2, 2), (14, H, 0.3), b.lab_wall, name="DividerWest")
             .wall((10, H / 2, 2), (14, H, 0.3), b.lab_wall, name="DividerEast")
             .wall((-10, H / 2, 22), (14, H, 0.3), b.lab_wall, name="WingSouthW")
             .wall((10, H / 2, 22), (14, H, 0.3), b.lab_wall, name="WingSouthE")
             .wall((-14.15, H / 2, 31), (0.3, H, 18), b.lab_wall, name="WingWest")
             .wall((14.15, H / 2, 31), (0.3, H, 18), b.lab_wall, name="WingEast")
             .wall((0, H / 2, 40.15), (28, H, 0.3), b.lab_wall, name="WingNorth"))
    # Floor tiles: dark joints every two metres down the hall and the corridor; skirting along the walls.
    for i in range(-17, 21, 2):
        shell.box((0, 0.005, i * 2.0 - 1), (5.9, 0.01, 0.05), b.lab_dark, name=f"Joint{i}")
    for x in (-11.9, 11.9):
        shell.box((x, 0.15, -26.5), (0.2, 0.3, 17), b.lab_dark, name=f"Skirting{x}")
    for x in (-16.9, 16.9):
        shell.box((x, 0.15, 2), (0.2, 0.3, 40), b.lab_dark, name=f"RoomSkirting{x}")
    for i, z in enumerate((-30, -22)):
        shell.box((-12.0, 2.6, z), (0.05, 1.2, 3.0), b.warning if i else b.screen, name=f"Sign{i}")
    s.add(shell)
    # The corridor's glass walls: panes between posts, two doorways each side; the rooms show through them.
    corridor = Piece("GlassCorridor")
    for side, x in ((-1, -3.0), (1, 3.0)):
        for z0, z1 in ((-18, -10), (-6, 10), (14, 22)):
            corridor.wall((x, H / 2, (z0 + z1) / 2), (0.12, H, z1 - z0), b.lab_glass, name=f"Glass{side}_{z0}")
            corridor.box((x, 0.15, (z0 + z1) / 2), (0.2, 0.3, z1 - z0), b.lab_dark, name=f"Sill{side}_{z0}")
            corridor.box((x, H - 0.15, (z0 + z1) / 2), (0.2, 0.3, z1 - z0), b.lab_dark, name=f"Head{side}_{z0}")
            for z in range(z0, z1 + 1, 4):
                corridor.box((x, H / 2, z), (0.25, H, 0.25), b.lab_dark, name=f"Post{side}_{z}")
        for z in (-8, 12):
            warning_beacon(corridor, (x - side * 0.3, H - 0.5, z - 2.3), b, f"Beacon{side}_{z}")
            stripes(corridor, (x, 0.02, z), 4, 0.02, 0.8, b.yellow, b.black, along="z", band=0.5, name=f"Sill{side}_{z}Mark")
    for i in range(10):
        z = -16 + i * 4.2
        corridor.box((0, H - 0.05, z), (0.6, 0.08, 2.6), b.lab_strip, name=f"Strip{i}")
    corridor.light((0, H - 0.6, -6), "#d8ecff", 1.4, 14).light((0, H - 0.6, 12), "#d8ecff", 1.4, 14)
    s.add(corridor)
    hall = Piece("EntryHall")
    for i, x in enumerate((-8, -4, 4, 8)):
        for j, z in enumerate((-32, -26, -21)):
            hall.box((x, H - 0.05, z), (0.6, 0.08, 2.6), b.lab_strip, name=f"Strip{i}_{j}")
    for i in range(5):
        hall.wall((-11.4, 1.0, -32 + i * 1.0), (1.0, 2.0, 0.9), b.steel, name=f"Locker{i}")
    stripes(hall, (0, 0.02, -33.4), 6, 0.02, 1.2, b.yellow, b.black, band=0.6, name="AirlockLine")
    hall.light((0, H - 0.6, -28), "#cfe6ff", 1.5, 16)
    warning_beacon(hall, (0, H - 0.4, -35.0), b, "AirlockBeacon")
    s.add(hall)
    # The hall's obstacle line: a crate stack against the west wall and a barrier beside it, the rest open.
    s.add(crate_wall("HallCrates", p, 4, 2), pos=(-10, 0, -24))
    s.add(hazard_barrier("HallBarrier", b, 5.0), pos=(-5.5, 0, -24))
    pumps = Piece("PumpStation")
    for i in range(3):
        pumps.box((-10, H - 0.6, -16 + i * 8), (13, 0.35, 0.35), b.pipe, name=f"Pipe{i}")
    pumps.box((-10, 0.02, -8), (13.5, 0.02, 19.5), b.lab_dark, name="Grating")
    pumps.box((-10, H - 0.05, -8), (0.6, 0.08, 6), b.lab_strip, name="Strip")
    pumps.light((-10, H - 0.7, -8), "#b8e0ff", 1.2, 12)
    s.add(pumps)
    for name, pos in (("PumpA", (-14.5, 0, -14)), ("PumpB", (-14.5, 0, -4)), ("PumpC", (-7, 0, -15.5))):
        s.add(pump(name, b), pos=pos)
    # The generator's plinth runs to the room's east wall.
    plinth = Piece("GeneratorPlinth").floor((0, 0.5, 0), (8.3, 1.0, 6), b.concrete, name="Plinth")
    stripes(plinth, (0, 0.5, 3.02), 8.3, 0.5, 0.02, b.yellow, b.black, name="Edge")
    plinth.box((0, H - 0.05, 0), (0.6, 0.08, 5), b.lab_strip, name="Strip")
    s.add(plinth, pos=(12.85, 0, -8))
    s.add(generator("Generator", b), pos=(11, 1.0, -8.5))
    specimen = Piece("SampleLab")
    for i, (x, z) in enumerate(((-14, 6), (-14, 11), (-14, 17), (-8, 19))):
        specimen.part("Cylinder", (x, 1.3, z), (1.2, 1.1, 1.2), b.specimen, name=f"Tank{i}")
        specimen.part("Cylinder", (x, 0.15, z), (1.5, 0.15, 1.5), b.lab_dark, name=f"TankBase{i}")
        specimen.part("Cylinder", (x, 2.5, z), (1.5, 0.12, 1.5), b.lab_dark, name=f"TankCap{i}")
    specimen.wall((-8, 0.5, 8), (4.0, 1.0, 1.2), b.lab_wall, name="Bench")
    specimen.box((-8, 1.05, 8), (3.6, 0.1, 1.0), b.screen, name="BenchScreen")
    specimen.light((-10, H - 0.7, 12), "#70ffc0", 1.1, 10)
    s.add(specimen)
    servers = Piece("ServerRoom")
    for i in range(4):
        servers.wall((8 + i * 2.4, 1.1, 16), (1.2, 2.2, 3.0), b.lab_dark, name=f"Rack{i}")
        servers.box((8 + i * 2.4, 1.6, 14.48), (0.8, 0.06, 0.02), b.screen, name=f"Led{i}")
        servers.box((8 + i * 2.4, 1.3, 14.48), (0.5, 0.06, 0.02), b.warning, name=f"LedRed{i}")
    servers.light((10, H - 0.7, 10), "#9fc8ff", 1.0, 10)
    s.add(servers)
    wing = (Piece("ResearchWing")
            .wall((0, 1.6, 33), (6, 3.2, 6), b.lab_glass, name="Containment")
            .part("Cylinder", (0, 1.2, 33), (1.6, 1.2, 1.6), b.specimen, name="Specimen")
            .box((0, 3.25, 33), (6.2, 0.1, 6.2), b.lab_dark, name="CellCap")
            .wall((-9, 0.6, 37), (4, 1.2, 1.2), b.lab_wall, name="ConsoleW")
            .box((-9, 1.25, 37), (3.6, 0.1, 1.0), b.screen, name="ConsoleWScreen")
            .wall((9, 0.6, 37), (4, 1.2, 1.2), b.lab_wall, name="ConsoleE")
            .box((9, 1.25, 37), (3.6, 0.1, 1.0), b.warning, name="ConsoleEScreen")
            .light((0, H - 0.5, 30), "#a0f0ff", 1.6, 14))
    stripes(wing, (0, 0.02, 22.3), 6, 0.02, 0.6, b.yellow, b.black, band=0.5, name="Threshold")
    for x in (-2.6, 2.6):
        warning_beacon(wing, (x, H - 0.4, 22.6), b, f"WingBeacon{x}")
    for i, (x, z) in enumerate(((-8, 26), (8, 26), (-8, 32), (8, 32))):
        wing.box((x, H - 0.05, z), (0.6, 0.08, 3), b.lab_strip, name=f"Strip{i}")
    s.add(wing)

    for sid, pos in ((29, (0, 0, -32)), (31, (0, 0, -30)), (34, (2, 0, -30)), (122, (-1, 0, -30))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("Hall", (0, -0.25, -26.5), (24, 0.5, 17))
    s.walkable("Corridor", (0, -0.25, 2), (6, 0.5, 40))
    for name, x, z in (("PumpStation", -10, -8), ("GeneratorRoom", 10, -8), ("SampleLab", -10, 12), ("ServerRoom", 10, 12)):
        s.walkable(name, (x, -0.25, z), (14, 0.5, 20))
    s.walkable("Wing", (0, -0.25, 31), (28, 0.5, 18))
    s.blocked("Plinth", (12.85, 0.5, -8), (8.3, 1.0, 6))
    s.walkable("HallCratesTop", (-10, 0.5, -24), (4, 1.0, 2))
    # The glass walls and the walls between rooms cut the floor: only the doorways join them.
    for side, x in ((-1, -3.0), (1, 3.0)):
        for z0, z1 in ((-18, -10), (-6, 10), (14, 22)):
            s.blocked(f"Glass{side}_{z0}", (x, H / 2, (z0 + z1) / 2), (0.4, H, z1 - z0))
    for name, center, size in (("HallNorthW", (-10, 2.3, -18), (14, H, 0.4)), ("HallNorthE", (10, 2.3, -18), (14, H, 0.4)),
                               ("DividerWest", (-10, 2.3, 2), (14, H, 0.4)), ("DividerEast", (10, 2.3, 2), (14, H, 0.4)),
                               ("WingSouthW", (-10, 2.3, 22), (14, H, 0.4)), ("WingSouthE", (10, 2.3, 22), (14, H, 0.4)),
                               ("Containment", (0, 1.6, 33), (6, 3.2, 6)), ("ConsoleW", (-9, 0.6, 37), (4, 1.2, 1.2)),
                               ("ConsoleE", (9, 0.6, 37), (4, 1.2, 1.2)), ("Bench", (-8, 0.5, 8), (4, 1, 1.2)),
                               ("Racks", (11.6, 1.1, 16), (10.8, 2.2, 3)), ("HallBarrier", (-5.5, 0.45, -24), (5, 0.9, 0.6)),
                               ("Lockers", (-11.4, 1, -30), (1.0, 2, 5)),
                               ("PumpA", (-14.5, 0.6, -14), (1.6, 1.2, 1.2)), ("PumpB", (-14.5, 0.6, -4), (1.6, 1.2, 1.2)),
                               ("PumpC", (-7, 0.6, -15.5), (1.6, 1.2, 1.2))):
        s.blocked(name, center, size)
    for i, (x, z) in enumerate(((-14, 6), (-14, 11), (-14, 17), (-8, 19))):
        s.blocked(f"Tank{i}", (x, 1.2, z), (1.5, 2.4, 1.5))
    s.blocked("Generator", (11, 2.1, -8.5), (5, 2.2, 2.4))
    s.link("ClimbHallCrates", (-10, 0, -21.7), (-10, 1.0, -23.4), LINK_CLIMB)
    s.link("StepDownHallCrates", (-10, 1.0, -24.6), (-10, 0, -26.3), LINK_STEP_DOWN)
    s.link("JumpHallBarrier", (-5.5, 0, -22.5), (-5.5, 0, -25.5), LINK_JUMP)
    return s


# ----------------------------------------------------------------------------------------------------- the tower

def tower(b, p):
    s = LevelScene("Base_Tower", [33, 120, 121],
                   "Chapter 3 perimeter at dusk seen from above: the watch tower's posts (33, 120) and the radar station's "
                   "roof post (121) over the vehicle yard, the radar dish and the north gate; patrol routes below.", **DUSK)
    yard = (Piece("Yard")
            .floor((0, -0.25, 25), (70, 0.5, 80), b.dust, name="Dust")
            .floor((0, -0.23, 30), (8, 0.5, 70), b.concrete, name="Road"))
    for i in range(10):
        yard.box((0, 0.04, -4 + i * 7), (0.25, 0.02, 3), b.white, name=f"RoadLine{i}")
    s.add(yard)
    s.add(perimeter_fence("FenceWest", b, 80, along="z"), pos=(-35.25, 0, 25))
    s.add(perimeter_fence("FenceEast", b, 80, along="z"), pos=(35.25, 0, 25))
    s.add(perimeter_fence("FenceNorthW", b, 30), pos=(-20, 0, 65.25))
    s.add(perimeter_fence("FenceNorthE", b, 30), pos=(20, 0, 65.25))
    s.add(perimeter_fence("FenceSouth", b, 70), pos=(0, 0, -15.25))
    s.add(boom_gate("NorthGate", b, 6.5), pos=(-3.5, 0, 65.0))
    s.add(dusk_sky(b, (0, 25), 100, 100))
    s.add(watch_tower("WatchTower", b, 12.0, 5.0), pos=(0, 0, -8))
    station = (Piece("RadarStation")
               .wall((0, 4, 0), (8, 8, 8), b.olive, name="Block")
               .floor((0, 8.1, 0), (8.4, 0.2, 8.4), b.olive_dark, name="Roof")
               # A low kerb, so the lying post on the roof sees over it.
               .box((0, 8.35, 4.15), (8.4, 0.3, 0.1), b.olive, name="Kerb")
               .box((2.5, 9.0, -2.5), (1.6, 1.6, 1.6), b.steel, name="Cabinet")
               .part("Cylinder", (-2.5, 10.0, -2.5), (0.3, 2.0, 0.3), b.steel, name="Aerial")
               .box((-2.5, 12.1, -2.5), (0.2, 0.2, 0.2), b.warning, name="AerialLamp"))
    for row in range(2):
        for col in range(3):
            station.box((-2.6 + col * 2.6, 2.5 + row * 3, 4.02), (1.6, 1.1, 0.05), b.window if (row + col) % 2 else b.glass, name=f"W{row}{col}")
    s.add(station, pos=(-18, 0, -6))
    s.add(radar_dish("RadarDish", b), pos=(20, 0, 32))
    s.add(barracks("YardBarracks", b, 20, -1), pos=(-27, 0, 32))
    s.add(container("ContainerA", b, b.red), pos=(9, 0, 18), rot=(0, 15, 0))
    s.add(container("ContainerB", b, b.olive), pos=(-8, 0, 44), rot=(0, 90, 0))
    s.add(container("ContainerC", b, b.steel), pos=(-12, 0, 22))
    s.add(army_truck("TruckA", b), pos=(-10, 0, 8), rot=(0, 10, 0))
    s.add(army_truck("TruckB", b, burnt=True), pos=(12, 0, 50), rot=(0, 200, 0))
    tanks = Piece("FuelTanks")
    for i, x in enumerate((0, 5)):
        tanks.part("Cylinder", (x, 2.5, 0), (4, 2.5, 4), b.white, name=f"Tank{i}")
        tanks.box((x, 2.5, 2.01), (4, 0.4, 0.05), b.red, name=f"Band{i}")
    s.add(tanks, pos=(24, 0, 54))
    s.add(sandbags("SandbagsYard", b, 6.0), pos=(4, 0, 34), rot=(0, 90, 0))
    s.add(hazard_barrier("YardBarrier", b, 4.0), pos=(-4, 0, 28))
    for name, pos, yaw in (("FloodYardW", (-28, 0, 4), 0), ("FloodYardE", (14, 0, 2), 0),
                           ("FloodGateW", (-10, 0, 62), 180), ("FloodGateE", (10, 0, 62), 180)):
        s.add(floodlight(name, b), pos=pos, rot=(0, yaw, 0))

    # The posts look north over the yard. The sniper camera sits over the right shoulder at the pose's eye height.
    def post(eye, h=55):
        return {"snipeCameraAnchor": [0.65, eye, 0], "snipeCameraDistances": 1.3, "maxAngelH": h, "minAngelV": -40, "maxAngelV": 12}
    s.spawn("Post_33", (0.8, 12.0, -6.2), 0, [33], pose="CROUCH", post=post(1.25))
    s.spawn("Post_120", (-1.2, 12.0, -6.2), 4, [120], pose="STAND", post=post(1.75))
    s.spawn("Post_121", (-18, 8.2, -3.0), 20, [121], pose="GROVEL", post=post(0.65, 60))
    s.walkable("Yard", (0, -0.25, 25), (70, 0.5, 80))
    s.walkable("TowerDeck", (0, 11.8, -8), (6, 0.4, 6))
    s.walkable("StationRoof", (-18, 8.1, -6), (8.4, 0.2, 8.4))
    for name, center, size, yaw in (("RadarStation", (-18, 4, -6), (8, 8, 8), 0), ("RadarPlinth", (20, 0.6, 32), (4, 1.2, 4), 0),
                                    ("Barracks", (-27, 2, 32), (8, 4, 20), 0), ("ContainerA", (9, 1.3, 18), (2.4, 2.6, 6), 15),
                                    ("ContainerB", (-8, 1.3, 44), (2.4, 2.6, 6), 90), ("ContainerC", (-12, 1.3, 22), (2.4, 2.6, 6), 0),
                                    ("TruckA", (-10, 1.2, 8), (2.6, 2.4, 7.2), 10), ("TruckB", (12, 1.2, 50), (2.6, 2.4, 7.2), 200),
                                    ("FuelTanks", (26.5, 2.5, 54), (9, 5, 4), 0), ("SandbagsYard", (4, 0.4, 34), (6, 0.8, 0.9), 90),
                                    ("YardBarrier", (-4, 0.45, 28), (4, 0.9, 0.6), 0)):
        s.blocked(name, center, size, yaw=yaw)
    s.link("JumpYardBarrier", (-4, 0, 29.5), (-4, 0, 26.5), LINK_JUMP)
    return s
