"""Chapter 2: the harbour at night. The four level scenes' geometry, lights, spawn points and navigation.

Every scene has its own light: the docks under orange sodium lamps with the cranes' red warning lights, the
warehouse row in cold mercury light with the burning warehouse glowing, the ship under its deck floods and
green and red running lights, and the crane yard in moonlight with the lighthouse beam.
"""
import math

from levelkit import LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, LevelScene, Piece
from props import Palette, barricade, crate_wall, crates, drums, jersey_barrier

from . import objects


class HarborPalette(Palette):
    """The materials of the harbour scenes on top of the shared ones."""

    def __init__(self, m):
        super().__init__(m)
        self.quay = m.lit("HarborQuay", "#5a5c5e", "Textures/Ground", (16, 50))
        self.planks = m.lit("HarborPlanks", "#5e4630", "Textures/Noise", (2, 12))
        self.sea = m.glow("HarborSea", "#0b1c26")
        self.sea_wall = m.lit("HarborSeaWall", "#3a3c3a", "Textures/Noise", (20, 1))
        self.kerb = m.lit("HarborKerb", "#c9a227")
        self.bollard = m.lit("HarborBollard", "#1f2326")
        self.crane = m.rim("HarborCrane", "#c89a1c", "#ffd980")
        self.crane_dark = m.lit("HarborCraneDark", "#6b5514")
        self.hull = m.lit("HarborHull", "#2a1c1c", "Textures/Noise", (8, 2))
        self.hull_red = m.lit("HarborHullRed", "#7a1e18", "Textures/Noise", (8, 1))
        self.deck = m.lit("HarborDeck", "#54483a", "Textures/Noise", (6, 30))
        self.bridge = m.lit("HarborBridge", "#c8c4b8", "Textures/Noise", (3, 3))
        self.warehouse = m.lit("HarborWarehouse", "#4e5a5e", "Textures/Noise", (6, 2))
        self.warehouse_rust = m.lit("HarborWarehouseRust", "#6e4630", "Textures/Noise", (6, 2))
        self.roller = m.lit("HarborRollerDoor", "#7f8a8c", "Textures/Noise", (1, 8))
        self.yard = m.lit("HarborYard", "#3b3d40", "Textures/Ground", (18, 55))
        self.engine = m.rim("HarborEngine", "#3c4a44", "#8fd0b0")
        self.pipe = m.lit("HarborPipe", "#8a6a3a")
        self.lighthouse = m.lit("HarborLighthouse", "#e4e0d8", "Textures/Noise", (2, 4))
        self.lighthouse_band = m.lit("HarborLighthouseBand", "#a82020")
        self.containers = [m.lit(f"HarborContainer{i}", c, "Textures/Noise", (1, 4)) for i, c in
                           enumerate(("#8c2a1e", "#1e4a7a", "#2e6a3a", "#b06a1a", "#6a6e72", "#7a2a5a"))]
        self.sodium = m.glow("HarborSodium", "#ffa040")
        self.mercury = m.glow("HarborMercury", "#c8e8ff")
        self.nav_red = m.glow("HarborNavRed", "#ff2a1a")
        self.nav_green = m.glow("HarborNavGreen", "#2aff6a")
        self.beam = m.glow("HarborBeam", "#fff4c8")
        self.porthole = m.glow("HarborPorthole", "#ffd890")


CONTAINER = (2.5, 2.6, 6.1)


def container_stack(name, hp, levels, colour=0, yaw_offsets=()):
    """Containers stacked `levels` high, long side along Z, with ribs and doors on the south end."""
    w, h, l = CONTAINER
    piece = Piece(name)
    for k in range(levels):
        mat = hp.containers[(colour + k * 2) % len(hp.containers)]
        dx = yaw_offsets[k] if k < len(yaw_offsets) else 0
        piece.wall((dx, h / 2 + k * h, 0), (w, h, l), mat, name=f"Box{k}")
        for r in range(5):
            piece.box((dx + w / 2 + 0.01, h / 2 + k * h, -l / 2 + 0.6 + r * 1.2), (0.03, h - 0.2, 0.12), hp.crane_dark, name=f"Rib{k}_{r}")
        piece.box((dx, h / 2 + k * h, -l / 2 - 0.02), (w - 0.2, h - 0.2, 0.03), hp.bollard, name=f"Doors{k}")
    return piece


def sodium_lamp(name, hp, height=8.0, colour="#ffa040"):
    """A tall quay mast with a sodium head: orange pools of light on the concrete."""
    return (Piece(name)
            .wall((0, height / 2, 0), (0.22, height, 0.22), hp.metal, name="Mast")
            .box((0, height, 0.5), (0.5, 0.18, 1.2), hp.metal, name="Head")
            .box((0, height - 0.1, 0.6), (0.4, 0.05, 0.9), hp.sodium, name="Lens")
            .light((0, height - 0.6, 0.6), colour, 1.7, 15))


def bollards(name, hp, count, spacing):
    piece = Piece(name)
    for i in range(count):
        piece.part("Cylinder", (0, 0.35, i * spacing), (0.45, 0.35, 0.45), hp.bollard, name=f"Bollard{i}")
    return piece


def gantry_crane(name, hp, height=18.0, reach=26.0, light=True):
    """A quay crane: four legs astride the rail, a portal beam, a boom reaching out over the water (+X) and a cab."""
    piece = Piece(name)
    for i, (x, z) in enumerate(((-2.5, -3), (2.5, -3), (-2.5, 3), (2.5, 3))):
        piece.wall((x, height / 2, z), (0.7, height, 0.7), hp.crane, name=f"Leg{i}")
    piece.box((-2.5, 1.2, 0), (0.5, 0.5, 6.6), hp.crane_dark, name="SillW")
    piece.box((2.5, 1.2, 0), (0.5, 0.5, 6.6), hp.crane_dark, name="SillE")
    piece.box((0, height, 0), (6.0, 1.2, 7.4), hp.crane, name="Portal")
    piece.box((reach / 2 - 6, height + 1.5, 0), (reach + 12, 0.9, 1.6), hp.crane, name="Boom")
    piece.box((-5, height + 4, 0), (1.0, 7, 1.0), hp.crane, name="Apex")
    piece.box((-7.5, height + 1, 0), (3.5, 2.4, 2.4), hp.concrete, name="Counterweight")
    piece.box((3.2, height - 1.6, 1.8), (2.2, 2.0, 2.2), hp.bridge, name="Cab")
    piece.box((4.31, height - 1.5, 1.8), (0.02, 1.0, 1.8), hp.window_warm, name="CabWindow")
    piece.box((reach - 4, height - 3, 0), (0.1, 6, 0.1), hp.metal, name="Cable")
    piece.box((reach - 4, height - 6.3, 0), (1.6, 0.5, 2.6), hp.crane_dark, name="Spreader")
    if light:
        piece.box((-5, height + 7.6, 0), (0.4, 0.4, 0.4), hp.nav_red, name="Warning")
        piece.light((-5, height + 7, 0), "#ff3020", 1.0, 10)
        piece.light((0, height - 1.5, 0), "#ffb060", 1.3, 18)
    return piece


def boat(name, hp, length=12.0, colour=None):
    """A small moored work boat, bow to +Z, floating with its deck a little under the quay."""
    colour = colour or hp.hull_red
    return (Piece(name)
            .box((0, -0.9, 0), (3.6, 1.4, length), colour, name="Hull")
            .box((0, -0.1, 0), (3.7, 0.2, length + 0.1), hp.police, name="Gunwale")
            .box((0, 0.9, -length / 6), (2.6, 1.8, length / 3), hp.bridge, name="Wheelhouse")
            .box((0, 1.2, -length / 6 + length / 6 + 0.01), (2.2, 0.6, 0.02), hp.porthole, name="Windows")
            .box((-1.85, 0.2, length / 3), (0.1, 0.2, 0.3), hp.nav_red, name="PortLight")
            .box((1.85, 0.2, length / 3), (0.1, 0.2, 0.3), hp.nav_green, name="StarboardLight")
            .box((0, 3.0, -length / 6), (0.12, 2.4, 0.12), hp.metal, name="Mast")
            .box((0, 4.25, -length / 6), (0.2, 0.2, 0.2), hp.bulb, name="MastLight")
            .light((0, 3.8, -length / 6), "#fff0d0", 0.9, 8))


def sea(name, hp, center, size, y=-1.4):
    return Piece(name).box((center[0], y, center[1]), (size[0], 0.1, size[1]), hp.sea, name="Water")


# ------------------------------------------------------------------------------------------------------ the docks

DOCKS_CONTAINERS = [  # (x, z, stacked, colour)
    (-12.5, -32, 3, 0), (-12.5, -24, 2, 1), (-12.5, -12, 3, 2), (-12.5, -4, 1, 3), (-12.5, 8, 2, 4), (-12.5, 16, 3, 5),
    (-7.5, -28, 2, 2), (-7.5, -16, 1, 0), (-7.5, 0, 2, 5), (-7.5, 12, 3, 1), (-7.5, 24, 1, 3),
]


def docks(hp):
    s = LevelScene("Harbor_Docks", [13, 14, 17, 24, 111, 114, 116],
                   "Chapter 2 docks at night: the quay under sodium lamps, a cargo yard of stacked containers, two gantry "
                   "cranes, moored boats and the pier; the convoy road (116) and the cargo run to the boat (114).",
                   ambient="#3a2c24", fog="#2a2420", fog_density=0.022, sky="#120e0c",
                   sun_rot=(35, 60, 0), sun_color="#9fb4d8", sun_intensity=0.35)
    quay = (Piece("Quay")
            .floor((0, -0.25, 5), (32, 0.5, 100), hp.quay, name="Concrete")
            .box((16.1, 0.02, 5), (0.3, 0.04, 100), hp.kerb, name="EdgeStripe")
            .box((16.5, -0.9, 5), (1.0, 1.4, 100), hp.sea_wall, name="SeaWall"))
    for i in range(9):
        quay.box((3, 0.01, -40 + i * 10), (0.2, 0.02, 4), hp.white_line, name=f"RoadLine{i}")
    quay.box((0.2, 0.01, 5), (0.15, 0.02, 100), hp.kerb, name="RoadEdgeW")
    quay.box((5.8, 0.01, 5), (0.15, 0.02, 100), hp.kerb, name="RoadEdgeE")
    s.add(quay)
    s.add(sea("Sea", hp, (42, 5), (52, 150)))
    pier = (Piece("Pier")
            .floor((24, -0.25, 38), (16, 0.5, 6), hp.planks, name="Deck")
            .box((24, 0.45, 35.1), (16, 0.1, 0.1), hp.metal, name="RailSouth")
            .box((24, 0.45, 40.9), (16, 0.1, 0.1), hp.metal, name="RailNorth"))
    for i in range(5):
        x = 17.5 + i * 3.2
        pier.part("Cylinder", (x, -1.0, 35.2), (0.4, 1.2, 0.4), hp.wood, name=f"PileS{i}")
        pier.part("Cylinder", (x, -1.0, 40.8), (0.4, 1.2, 0.4), hp.wood, name=f"PileN{i}")
    pier.box((31.6, 1.5, 38), (0.2, 3.0, 0.2), hp.metal, name="EndPost")
    pier.box((31.6, 3.1, 38), (0.4, 0.3, 0.4), hp.nav_green, name="EndLight")
    pier.light((31, 3, 38), "#60ff90", 1.0, 9)
    s.add(pier)
    s.add(boat("CargoBoat", hp, 12), pos=(27, 0, 45))
    s.add(boat("Tug", hp, 9, hp.containers[1]), pos=(21, 0, 22), rot=(0, 180, 0))
    s.add(boat("Trawler", hp, 14, hp.hull), pos=(22, 0, -14), rot=(0, 10, 0))
    for i, (x, z, n, c) in enumerate(DOCKS_CONTAINERS):
        s.add(container_stack(f"Containers{i}", hp, n, c), pos=(x, 0, z))
    s.add(gantry_crane("CraneSouth", hp), pos=(12, 0, -22))
    s.add(gantry_crane("CraneNorth", hp, 20, 28), pos=(12, 0, 12))
    office = (Piece("HarbourOffice")
              .wall((-8, 3.5, 50), (14, 7, 8), hp.bridge, name="Building")
              .box((-8, 7.2, 50), (14.4, 0.4, 8.4), hp.metal, name="Eaves")
              .box((-8, 1.3, 45.97), (2.0, 2.6, 0.05), hp.window_warm, name="Door")
              .box((-8, 5.0, 45.9), (6.0, 0.8, 0.1), hp.neon_blue, name="Sign"))
    for i in range(4):
        office.box((-13 + i * 3.3, 4.5, 45.97), (1.6, 1.2, 0.05), hp.window_warm if i % 2 else hp.glass, name=f"Window{i}")
    office.light((-8, 3.2, 44.5), "#ffd7a0", 1.4, 10)
    s.add(office)
    ends = (Piece("YardFence")
            .wall((-16.5, 2, 5), (1, 4, 100), hp.brick_dark, name="WestWall")
            .wall((0, 2, -45.5), (34, 4, 1), hp.brick_dark, name="SouthWall")
            .wall((4, 2, 55.5), (26, 4, 1), hp.brick_dark, name="NorthWall"))
    s.add(ends)
    s.add(bollards("BollardsQuay", hp, 10, 10), pos=(15.3, 0, -40))
    for i, z in enumerate((-38, -20, -2, 16, 34)):
        s.add(sodium_lamp(f"Sodium{i}", hp), pos=(7.2, 0, z))
    for i, z in enumerate((-30, 2, 28)):
        s.add(sodium_lamp(f"QuayLamp{i}", hp, 9, "#ff9a38"), pos=(14.6, 0, z), rot=(0, 180, 0))
    # The convoy road runs up the middle of the quay: pallets and a barrier half close it, so zombies climb the
    # pallets or jump the barrier, and the truck of 116 keeps to the open half.
    s.add(crate_wall("PalletsRoad", hp), pos=(-1.8, 0, 6))
    s.add(barricade("BarrierRoad", hp, 4.0), pos=(9.0, 0, -8))
    s.add(jersey_barrier("BlockSouth", hp, 3.0), pos=(10.5, 0, 30))
    s.add(crates("CratesQuay", hp), pos=(13, 0, 40))
    s.add(drums("DrumsYard", hp), pos=(-4.5, 0, -36))
    s.add(drums("DrumsPier", hp, 2), pos=(14.0, 0, 33))

    for sid, pos, yaw in ((13, (3, 0, -40), 0), (14, (3, 0, -12), 0), (17, (3, 0, -38), 0), (24, (10, 0, 38), 90),
                          (111, (3, 0, 0), 0), (114, (3, 0, -36), 0), (116, (1.5, 0, -41), 0)):
        s.spawn(f"Start_{sid}", pos, yaw, [sid])

    s.walkable("Quay", (0, -0.25, 5), (32, 0.5, 100))
    s.walkable("Pier", (24, -0.25, 38), (16, 0.5, 6))
    for i, (x, z, n, _) in enumerate(DOCKS_CONTAINERS):
        s.blocked(f"Containers{i}", (x, 1.3 * n, z), (2.5, 2.6 * n, 6.1))
    for name, z in (("CraneSouth", -22), ("CraneNorth", 12)):
        for i, (x, dz) in enumerate(((-2.5, -3), (2.5, -3), (-2.5, 3), (2.5, 3))):
            s.blocked(f"{name}Leg{i}", (12 + x, 1, z + dz), (0.9, 2, 0.9))
    s.blocked("Office", (-8, 3.5, 50), (14, 7, 8))
    s.blocked("BarrierRoad", (9.0, 0.6, -8), (4.0, 1.2, 0.6))
    s.blocked("BlockSouth", (10.5, 0.45, 30), (3.0, 0.9, 0.6))
    s.blocked("CratesQuay", (13.55, 1, 40.1), (2.1, 2, 1.2))
    s.blocked("DrumsYard", (-3.75, 0.55, -35.8), (2.2, 1.1, 1.2))
    s.walkable("PalletsTop", (-1.8, 0.5, 6), (3, 1, 3))
    # Zombies coming down the road from the north climb the pallets and step down their south face; those on the
    # quay side jump the barrier.
    s.link("ClimbPallets", (-1.8, 0, 8.3), (-1.8, 1.0, 6.6), LINK_CLIMB)
    s.link("StepDownPallets", (-1.8, 1.0, 5.4), (-1.8, 0, 3.7), LINK_STEP_DOWN)
    s.link("JumpBarrier", (9.0, 0, -6.5), (9.0, 0, -9.5), LINK_JUMP)
    return s


# -------------------------------------------------------------------------------------------------- the warehouses

def warehouse_block(name, hp, length, rust=False, side=-1, doors=2):
    """A closed warehouse along Z, its roller doors facing the lane (side -1 stands west of it, faces +X)."""
    mat = hp.warehouse_rust if rust else hp.warehouse
    piece = Piece(name).wall((0, 4, 0), (10, 8, length), mat, name="Shed")
    piece.box((0, 8.6, 0), (10.4, 1.2, length + 0.4), hp.metal, name="Roof")
    face = -side * 5.02
    for i in range(doors):
        z = -length / 2 + (i + 0.5) * length / doors
        piece.box((face, 2.5, z), (0.05, 5, 4.5), hp.roller, name=f"Door{i}")
        piece.box((face - side * 0.05, 5.4, z), (0.08, 0.3, 4.8), hp.kerb, name=f"Lintel{i}")
        piece.box((face - side * 0.4, 6.4, z), (0.3, 0.2, 0.6), hp.mercury, name=f"Lamp{i}")
        piece.light((face - side * 1.0, 6.0, z), "#c8e4ff", 1.2, 10)
    return piece


def warehouse(hp):
    s = LevelScene("Harbor_Warehouse", [15, 16, 23, 110, 115],
                   "Chapter 2 warehouse row: closed sheds along a lane, one open hall, the radio room with its mast, "
                   "the burning warehouse (23) and the far pier at the lane's north end (115); gold (110).",
                   ambient="#26303a", fog="#18222c", fog_density=0.026, sky="#0c1218",
                   sun_rot=(55, -40, 0), sun_color="#a8c4e8", sun_intensity=0.4)
    lane = (Piece("Lane")
            .floor((0, -0.25, 10), (36, 0.5, 100), hp.yard, name="Yard"))
    for i in range(10):
        lane.box((0, 0.01, -36 + i * 9), (0.2, 0.02, 4), hp.white_line, name=f"Line{i}")
    lane.box((-6.2, 0.01, 10), (0.2, 0.02, 100), hp.kerb, name="KerbW")
    s.add(lane)
    s.add(warehouse_block("ShedWest0", hp, 22), pos=(-13, 0, -28))
    s.add(warehouse_block("ShedWest1", hp, 20, rust=True, doors=1), pos=(-13, 0, -3))
    s.add(warehouse_block("ShedWest2", hp, 18), pos=(-13, 0, 22))
    s.add(warehouse_block("ShedEast0", hp, 22, rust=True, side=1), pos=(13, 0, -28))
    s.add(warehouse_block("ShedEast2", hp, 18, side=1), pos=(13, 0, 32))
    # The open hall: walls with a wide door on the lane, racks inside, lamps under the roof.
    hall = (Piece("OpenHall")
            .wall((8.25, 4, -13.5), (0.5, 8, 5), hp.warehouse, name="FrontS")
            .wall((8.25, 4, 4.5), (0.5, 8, 5), hp.warehouse, name="FrontN")
            .box((8.25, 6.5, -4.5), (0.5, 3, 13), hp.warehouse, name="FrontTop")
            .wall((18.25, 4, -4.5), (0.5, 8, 23), hp.warehouse, name="Back")
            .wall((13.25, 4, -16.25), (10.5, 8, 0.5), hp.warehouse, name="South")
            .wall((13.25, 4, 7.25), (10.5, 8, 0.5), hp.warehouse, name="North")
            .box((13.25, 8.2, -4.5), (10.5, 0.4, 24), hp.metal, name="Roof"))
    for i, z in enumerate((-12, -4.5, 3)):
        hall.wall((16.5, 2, z), (2.2, 4, 4.5), hp.wood, name=f"Rack{i}")
        hall.box((16.5, 4.1, z), (2.3, 0.1, 4.6), hp.metal, name=f"RackTop{i}")
        hall.light((13, 7, z), "#d8ecff", 1.2, 10)
        hall.box((13, 7.9, z), (1.6, 0.1, 0.4), hp.mercury, name=f"Tube{i}")
    s.add(hall)
    s.add(crates("HallCrates", hp), pos=(11, 0, -14))
    radio = (Piece("RadioRoom")
             .wall((-10, 2, 44), (6, 4, 6), hp.bridge, name="Hut")
             .box((-10, 4.1, 44), (6.4, 0.3, 6.4), hp.metal, name="HutRoof")
             .box((-6.98, 2.0, 44), (0.05, 1.2, 2.4), hp.window_warm, name="Window")
             .box((-10, 9.5, 45), (0.2, 11, 0.2), hp.metal, name="Mast")
             .box((-10, 15.1, 45), (0.35, 0.35, 0.35), hp.nav_red, name="MastLight")
             .box((-10, 12, 45), (2.0, 0.08, 0.08), hp.metal, name="Spar")
             .wall((-6.2, 0.45, 41.5), (1.2, 0.9, 0.7), hp.wood, name="RadioTable")
             .box((-6.2, 1.1, 41.5), (0.7, 0.4, 0.4), hp.tile_dark, name="Radio")
             .box((-6.2, 1.15, 41.28), (0.4, 0.15, 0.02), hp.nav_green, name="RadioDial")
             .light((-10, 14.5, 45), "#ff3020", 1.0, 10)
             .light((-5.5, 3, 42), "#ffd090", 1.2, 8))
    s.add(radio)
    burning = warehouse_block("BurningShed", hp, 16, rust=True, side=1, doors=1)
    s.add(burning, pos=(13, 0, 52))
    s.add(warehouse_block("ShedWest3", hp, 12, doors=1), pos=(-13, 0, 56))
    quay = (Piece("FarQuay")
            .box((0, -0.9, 60.5), (36, 1.4, 1.0), hp.sea_wall, name="SeaWall")
            .box((0, 0.02, 59.9), (36, 0.04, 0.3), hp.kerb, name="Edge")
            .floor((0, -0.25, 69.5), (5, 0.5, 19), hp.planks, name="Pier")
            .box((-2.45, 0.5, 69.5), (0.1, 0.1, 19), hp.metal, name="RailW")
            .box((2.45, 0.5, 69.5), (0.1, 0.1, 19), hp.metal, name="RailE")
            .box((0, 1.5, 78.8), (0.25, 3, 0.25), hp.metal, name="EndPost")
            .box((0, 3.1, 78.8), (0.4, 0.3, 0.4), hp.nav_red, name="EndLight")
            .light((0, 3, 78), "#ff4030", 1.2, 10))
    for i in range(6):
        quay.part("Cylinder", (-2.3, -1.0, 62 + i * 3.2), (0.4, 1.2, 0.4), hp.wood, name=f"PileW{i}")
        quay.part("Cylinder", (2.3, -1.0, 62 + i * 3.2), (0.4, 1.2, 0.4), hp.wood, name=f"PileE{i}")
    s.add(quay)
    s.add(sea("Sea", hp, (0, 90), (120, 60)))
    s.add(boat("MooredBoat", hp, 12), pos=(6, 0, 70))
    s.add(Piece("LaneEnd").wall((0, 2, -40.5), (36, 4, 1), hp.brick_dark, name="SouthWall"))
    s.add(crate_wall("PalletsLane", hp), pos=(2.5, 0, 12))
    s.add(barricade("ForkliftBarrier", hp, 4.0), pos=(-3.5, 0, -12))
    s.add(drums("DrumsLane", hp), pos=(-6.5, 0, 30))
    s.add(drums("DrumsHall", hp, 2), pos=(10, 0, 4))
    for i, z in enumerate((-30, -10, 10, 30)):
        s.add(sodium_lamp(f"Mercury{i}", hp, 7, "#d0e8ff"), pos=(-7.2, 0, z))

    for sid, pos in ((15, (0, 0, -36)), (16, (-3, 0, 36)), (23, (0, 0, 22)), (110, (0, 0, -20)), (115, (0, 0, -38))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])

    s.walkable("Yard", (0, -0.25, 10), (36, 0.5, 100))
    s.walkable("Pier", (0, -0.25, 69.5), (5, 0.5, 19))
    for name, x, z, length in (("ShedWest0", -13, -28, 22), ("ShedWest1", -13, -3, 20), ("ShedWest2", -13, 22, 18),
                               ("ShedEast0", 13, -28, 22), ("ShedEast2", 13, 32, 18), ("BurningShed", 13, 52, 16),
                               ("ShedWest3", -13, 56, 12)):
        s.blocked(name, (x, 4, z), (10, 8, length))
    for name, center, size in (("FrontS", (8.25, 4, -13.5), (0.5, 8, 5)), ("FrontN", (8.25, 4, 4.5), (0.5, 8, 5)),
                               ("Back", (18.25, 4, -4.5), (0.5, 8, 23)), ("South", (13.25, 4, -16.25), (10.5, 8, 0.5)),
                               ("North", (13.25, 4, 7.25), (10.5, 8, 0.5))):
        s.blocked("Hall" + name, center, size)
    for i, z in enumerate((-12, -4.5, 3)):
        s.blocked(f"Rack{i}", (16.5, 2, z), (2.2, 4, 4.5))
    s.blocked("HallCrates", (11.55, 1, -13.9), (2.1, 2, 1.2))
    s.blocked("RadioRoom", (-10, 2, 44), (6, 4, 6))
    s.blocked("RadioTable", (-6.2, 0.45, 41.5), (1.2, 0.9, 0.7))
    s.blocked("ForkliftBarrier", (-3.5, 0.6, -12), (4.0, 1.2, 0.6))
    s.blocked("DrumsLane", (-5.75, 0.55, 30.2), (2.2, 1.1, 1.2))
    s.walkable("PalletsTop", (2.5, 0.5, 12), (3, 1, 3))
    s.link("ClimbPallets", (2.5, 0, 14.3), (2.5, 1.0, 12.6), LINK_CLIMB)
    s.link("StepDownPallets", (2.5, 1.0, 11.4), (2.5, 0, 9.7), LINK_STEP_DOWN)
    s.link("JumpForklift", (-3.5, 0, -10.5), (-3.5, 0, -13.5), LINK_JUMP)
    return s


# ------------------------------------------------------------------------------------------------------- the ship

DECK_Y = 3.0
ENGINE_Y = -2.5


def ship(hp):
    s = LevelScene("Harbor_Ship", [19, 20, 22, 109],
                   "Chapter 2 cargo ship at the quay: the deck with its hatches and the deck cannon at the bow (22), the "
                   "engine room below deck (20), and the quay beside it where the Harbor Butcher waits (109).",
                   ambient="#22303a", fog="#142028", fog_density=0.02, sky="#0a1016",
                   sun_rot=(40, -120, 0), sun_color="#b8c8e8", sun_intensity=0.45)
    quay = (Piece("ShipQuay")
            .floor((-22, -0.25, 0), (28, 0.5, 80), hp.quay, name="Concrete")
            .box((-8.2, 0.02, 0), (0.3, 0.04, 80), hp.kerb, name="EdgeStripe")
            .wall((-36.5, 2, 0), (1, 4, 80), hp.brick_dark, name="WestWall")
            .wall((-22, 2, -40.5), (30, 4, 1), hp.brick_dark, name="SouthWall")
            .wall((-22, 2, 40.5), (30, 4, 1), hp.brick_dark, name="NorthWall"))
    s.add(quay)
    s.add(sea("Sea", hp, (20, 0), (60, 120), y=-1.6))
    hull = (Piece("Hull")
            .wall((-7.25, 0.2, 0), (0.5, 7.4, 72), hp.hull, name="PortSide")
            .wall((7.25, 0.2, 0), (0.5, 7.4, 72), hp.hull, name="StarboardSide")
            .box((-7.52, -1.2, 0), (0.05, 0.6, 72), hp.hull_red, name="WaterlinePort")
            .box((-7.52, 2.4, 0), (0.05, 0.25, 72), hp.police, name="StripePort")
            .wall((0, 0.2, 36.25), (14, 7.4, 0.5), hp.hull, name="Bow")
            .wall((0, 0.2, -36.25), (14, 7.4, 0.5), hp.hull, name="Stern")
            .floor((0, DECK_Y - 0.25, 0), (14, 0.5, 72), hp.deck, name="Deck")
            .box((0, 4.5, 37.4), (2, 6, 2), hp.hull, name="Stem"))
    for side in (-1, 1):
        for k in range(3):
            hull.wall((side * 6.85, DECK_Y + 0.55, -24 + k * 24), (0.1, 1.1, 20), hp.metal, name=f"Rail{side}_{k}")
        for k in range(12):
            hull.box((side * 7.52, 1.2, -30 + k * 5.5), (0.05, 0.45, 0.45), hp.porthole, name=f"Porthole{side}_{k}")
    hull.box((-6.9, DECK_Y + 0.4, 34), (0.15, 0.3, 0.3), hp.nav_red, name="PortRunning")
    hull.box((6.9, DECK_Y + 0.4, 34), (0.15, 0.3, 0.3), hp.nav_green, name="StarboardRunning")
    hull.light((-6.5, DECK_Y + 1, 34), "#ff3020", 1.0, 8)
    hull.light((6.5, DECK_Y + 1, 34), "#30ff60", 1.0, 8)
    s.add(hull)
    bridge = (Piece("Bridge")
              .wall((0, DECK_Y + 4, -30), (12, 8, 10), hp.bridge, name="House")
              .box((0, DECK_Y + 8.4, -30), (13, 0.8, 11), hp.bridge, name="BridgeDeck")
              .box((0, DECK_Y + 6.5, -24.97), (10, 1.2, 0.05), hp.window_warm, name="BridgeWindows")
              .box((0, DECK_Y + 1.2, -24.97), (1.6, 2.4, 0.05), hp.porthole, name="Door")
              .wall((0, DECK_Y + 11, -32), (3, 6, 3), hp.hull_red, name="Funnel")
              .box((0, DECK_Y + 14.1, -32), (3.1, 0.4, 3.1), hp.hull, name="FunnelTop")
              .box((0, DECK_Y + 12, -26), (0.2, 6, 0.2), hp.metal, name="Mast")
              .box((0, DECK_Y + 15.1, -26), (0.3, 0.3, 0.3), hp.bulb, name="MastHead")
              .light((0, DECK_Y + 3, -23), "#ffe0b0", 1.5, 14)
              .light((0, DECK_Y + 14.5, -26), "#ffffff", 1.0, 12))
    s.add(bridge)
    for i, z in enumerate((-12, 2, 16)):
        hatch = (Piece(f"Hatch{i}")
                 .floor((0, 0.6, 0), (5, 1.2, 6), hp.containers[(i + 1) % 6], name="Cover")
                 .box((0, 1.22, 0), (5.1, 0.04, 0.2), hp.kerb, name="Seam"))
        s.add(hatch, pos=(0, DECK_Y, z))
    s.add(container_stack("DeckCargo", hp, 1, 3), pos=(-4.4, DECK_Y, -18))
    for i, z in enumerate((-18, 9, 24)):
        s.add(sodium_lamp(f"DeckFlood{i}", hp, 6, "#ffd8a0"), pos=(5.8, DECK_Y, z), rot=(0, -90, 0))
    # The deck cannon's platform at the bow, under the cannon that level 22 places on it.
    bow = (Piece("CannonPlatform")
           .floor((0, DECK_Y + 0.4, 31.5), (5, 0.8, 4), hp.metal, name="Platform")
           .box((0, DECK_Y + 0.82, 31.5), (5.1, 0.04, 4.1), hp.kerb, name="Edge"))
    s.add(bow)
    # The engine room in the hull under the deck: its own floor, bulkheads, two engines and the control panel.
    engine = (Piece("EngineRoom")
              .floor((0, ENGINE_Y - 0.25, 0), (13.5, 0.5, 30), hp.tile_dark, name="Floor")
              .wall((0, 0, -15.25), (14, 6, 0.5), hp.engine, name="BulkheadAft")
              .wall((0, 0, 15.25), (14, 6, 0.5), hp.engine, name="BulkheadFore")
              .wall((-6.6, 0, 0), (0.3, 6, 30), hp.engine, name="InnerPort")
              .wall((6.6, 0, 0), (0.3, 6, 30), hp.engine, name="InnerStarboard")
              .wall((0, DECK_Y - 0.9, 0), (13.5, 0.1, 30), hp.metal, name="Ceiling")
              .wall((-2.8, ENGINE_Y + 1.4, -2), (2.6, 2.8, 10), hp.engine, name="EnginePort")
              .wall((2.8, ENGINE_Y + 1.4, -2), (2.6, 2.8, 10), hp.engine, name="EngineStarboard")
              .part("Cylinder", (-2.8, ENGINE_Y + 3.3, -2), (0.5, 5, 0.5), hp.pipe, rot=(90, 0, 0), name="ManifoldPort")
              .part("Cylinder", (2.8, ENGINE_Y + 3.3, -2), (0.5, 5, 0.5), hp.pipe, rot=(90, 0, 0), name="ManifoldStarboard")
              .wall((0, ENGINE_Y + 0.8, 12.5), (4, 1.6, 1.0), hp.tile_dark, name="ControlPanel")
              .box((0, ENGINE_Y + 1.5, 11.98), (3.2, 0.5, 0.02), hp.nav_green, name="Gauges")
              .box((-1.3, ENGINE_Y + 1.2, 11.97), (0.3, 0.3, 0.02), hp.nav_red, name="AlarmLamp")
              .light((0, ENGINE_Y + 3, 10), "#80ffb0", 1.2, 10)
              .light((0, ENGINE_Y + 3.5, -8), "#ffb060", 1.3, 12)
              .light((0, ENGINE_Y + 3.5, 2), "#ff6040", 1.0, 10))
    for i in range(4):
        engine.part("Cylinder", (-5.6 + i * 3.7, ENGINE_Y + 3.6, 6), (0.25, 12, 0.25), hp.pipe, rot=(0, 0, 90) if i % 2 else (90, 0, 0), name=f"Pipe{i}")
    s.add(engine)
    # On the quay: crates stacked against the hull as a way aboard, bollards and drums; the Butcher's arena.
    steps = (Piece("BoardingCrates")
             .wall((0, 0.75, 0), (2.4, 1.5, 3), hp.wood, name="Lower")
             .box((0, 1.51, 0), (2.45, 0.04, 3.05), hp.metal, name="Straps"))
    s.add(steps, pos=(-9.4, 0, 4))
    gangway = (Piece("Gangway")
               .box((-9.5, 1.5, -8), (4.2, 0.15, 1.4), hp.metal, rot=(0, 0, -38), name="Ramp")
               .box((-9.5, 2.0, -8.7), (4.2, 0.08, 0.08), hp.metal, rot=(0, 0, -38), name="Handrail"))
    s.add(gangway)
    s.add(bollards("ShipBollards", hp, 8, 10), pos=(-9.2, 0, -35))
    s.add(container_stack("QuayBoxes0", hp, 2, 1), pos=(-31, 0, -22))
    s.add(container_stack("QuayBoxes1", hp, 1, 4), pos=(-31, 0, 22))
    s.add(container_stack("QuayBoxes2", hp, 3, 2), pos=(-31, 0, 2))
    s.add(drums("QuayDrums", hp), pos=(-18, 0, 30))
    s.add(crates("QuayCrates", hp), pos=(-25, 0, -32))
    for i, z in enumerate((-28, -8, 12, 32)):
        s.add(sodium_lamp(f"QuaySodium{i}", hp), pos=(-12, 0, z), rot=(0, 90, 0))
    s.add(gantry_crane("ShipCrane", hp, 20, 22), pos=(-14, 0, 22))
    arena = Piece("ButcherArena")
    for i in range(10):
        a = i * math.pi / 5
        arena.part("Cylinder", (-22 + math.cos(a) * 11, 0.4, math.sin(a) * 11), (0.5, 0.4, 0.5), hp.bollard, name=f"Bollard{i}")
    arena.light((-22, 6, 0), "#ff5030", 1.4, 18)
    arena.box((-22, 0.01, 0), (6, 0.02, 6), hp.hull_red, name="Stain")
    s.add(arena, ids=[109])

    for sid, pos, yaw in ((19, (0, DECK_Y, -20), 0), (20, (0, ENGINE_Y, -12), 0), (22, (0, DECK_Y + 0.8, 30), 180),
                          (109, (-22, 0, -20), 0)):
        s.spawn(f"Start_{sid}", pos, yaw, [sid])

    s.walkable("Quay", (-22, -0.25, 0), (28, 0.5, 80))
    s.walkable("Deck", (0, DECK_Y - 0.25, 0), (13.5, 0.5, 72))
    s.walkable("EngineRoom", (0, ENGINE_Y - 0.25, 0), (12.9, 0.5, 30))
    s.blocked("Bridge", (0, DECK_Y + 4, -30), (12, 8, 10))
    for i, z in enumerate((-12, 2, 16)):
        s.walkable(f"Hatch{i}", (0, DECK_Y + 0.6, z), (5, 1.2, 6))
    s.blocked("DeckCargo", (-4.4, DECK_Y + 1.3, -18), (2.5, 2.6, 6.1))
    s.walkable("CannonPlatform", (0, DECK_Y + 0.4, 31.5), (5, 0.8, 4))
    s.blocked("EnginePort", (-2.8, ENGINE_Y + 1.4, -2), (2.6, 2.8, 10))
    s.blocked("EngineStarboard", (2.8, ENGINE_Y + 1.4, -2), (2.6, 2.8, 10))
    s.blocked("ControlPanel", (0, ENGINE_Y + 0.8, 12.5), (4, 1.6, 1.0))
    s.walkable("BoardingCrates", (-9.4, 0.75, 4), (2.4, 1.5, 3))
    for i, z in enumerate((-22, 2, 22)):
        n = (2, 3, 1)[i]
        s.blocked(f"QuayBoxes{i}", (-31, 1.3 * n, z), (2.5, 2.6 * n, 6.1))
    s.blocked("QuayDrums", (-17.25, 0.55, 30.2), (2.2, 1.1, 1.2))
    s.blocked("QuayCrates", (-24.45, 1, -31.9), (2.1, 2, 1.2))
    for i, (x, dz) in enumerate(((-2.5, -3), (2.5, -3), (-2.5, 3), (2.5, 3))):
        s.blocked(f"ShipCraneLeg{i}", (-14 + x, 1, 22 + dz), (0.9, 2, 0.9))
    # Zombies board by the crates piled against the hull: onto the crates, then over the rail gap onto the deck;
    # the gangway takes them back down to the quay; on deck they climb the hatch covers and step off them.
    s.link("ClimbCrates", (-11.6, 0, 4), (-9.8, 1.5, 4), LINK_CLIMB)
    s.link("ClimbAboard", (-8.8, 1.5, 4), (-6.2, DECK_Y, 4), LINK_CLIMB)
    s.link("StepDownGangway", (-6.2, DECK_Y, -8), (-12.2, 0, -8), LINK_STEP_DOWN)
    # Zombies coming aft from the bow climb the middle hatch cover, jump to the aft one and step off it.
    s.link("ClimbHatch", (0, DECK_Y, 6.8), (0, DECK_Y + 1.2, 4.3), LINK_CLIMB)
    s.link("JumpHatches", (0, DECK_Y + 1.2, -0.4), (0, DECK_Y + 1.2, -9.6), LINK_JUMP)
    s.link("StepOffHatch", (0, DECK_Y + 1.2, -14.3), (0, DECK_Y, -16.3), LINK_STEP_DOWN)
    s.link("ClimbCannonPlatform", (3.4, DECK_Y, 31.5), (2.0, DECK_Y + 0.8, 31.5), LINK_CLIMB)
    s.link("StepOffCannonPlatform", (-2.0, DECK_Y + 0.8, 31.5), (-3.4, DECK_Y, 31.5), LINK_STEP_DOWN)
    return s


# ----------------------------------------------------------------------------------------------------- the crane yard

CRANE_YARD = [  # (x, z, stacked, colour)
    (-18, 14, 2, 0), (-18, 30, 1, 1), (-18, 46, 3, 2), (-10, 22, 1, 3), (-10, 38, 2, 4), (4, 18, 1, 5), (4, 34, 2, 0),
    (4, 50, 1, 2), (12, 26, 3, 1), (12, 44, 1, 3),
]
CRANE_PORTAL_Y = 18.0
CRANE_POST_Y = CRANE_PORTAL_Y + 0.9
STACK_TOP_Y = 5.2
GALLERY_Y = 14.0


def crane(hp):
    s = LevelScene("Harbor_Crane", [21, 112, 113],
                   "Chapter 2 crane yard by moonlight: sniper posts in the crane's cab (21), on a container stack (112) and "
                   "on the lighthouse gallery (113) over the yard and the quay; patrol routes between the containers.",
                   ambient="#2a3448", fog="#2a3650", fog_density=0.012, sky="#141c30",
                   sun_rot=(25, 150, 0), sun_color="#b8c8ff", sun_intensity=0.7)
    ground = (Piece("CraneYard")
              .floor((0, -0.25, 32), (56, 0.5, 84), hp.quay, name="Concrete")
              .box((28.1, 0.02, 32), (0.3, 0.04, 84), hp.kerb, name="EdgeStripe")
              .box((28.5, -0.9, 32), (1.0, 1.4, 84), hp.sea_wall, name="SeaWall")
              .wall((-28.5, 2, 32), (1, 4, 84), hp.brick_dark, name="WestWall")
              .wall((0, 2, 74.5), (56, 4, 1), hp.brick_dark, name="NorthWall"))
    for i in range(8):
        ground.box((-4, 0.01, 0 + i * 9), (0.2, 0.02, 4), hp.white_line, name=f"Line{i}")
    s.add(ground)
    s.add(sea("Sea", hp, (55, 40), (54, 160)))
    for i, (x, z, n, c) in enumerate(CRANE_YARD):
        s.add(container_stack(f"Yard{i}", hp, n, c), pos=(x, 0, z))
    # The crane at the yard's south end, boom out over the water; the post of 21 is on its portal beam, looking
    # north down the yard.
    big = gantry_crane("YardCrane", hp, CRANE_PORTAL_Y, 30)
    big.floor((0, CRANE_PORTAL_Y + 0.75, 0), (6, 0.3, 7.4), hp.metal, name="Walkway")
    s.add(big, pos=(-4, 0, -6))
    # The post of 112: a stack of two with a ladder.
    s.add(container_stack("PostStack", hp, 2, 4), pos=(-12, 0, 0))
    s.add(Piece("Ladder").box((-10.7, 2.6, -2.5), (0.1, 5.2, 0.5), hp.metal, name="Rails"))
    lighthouse = (Piece("Lighthouse")
                  .part("Cylinder", (0, GALLERY_Y / 2, 0), (4.0, GALLERY_Y / 2, 4.0), hp.lighthouse, name="Tower")
                  .part("Cylinder", (0, 5, 0), (4.05, 0.8, 4.05), hp.lighthouse_band, name="Band")
                  .part("Cylinder", (0, 10, 0), (4.05, 0.8, 4.05), hp.lighthouse_band, name="Band2")
                  .floor((0, GALLERY_Y - 0.15, 0), (6, 0.3, 6), hp.metal, name="Gallery")
                  .box((0, GALLERY_Y + 0.6, -2.95), (6, 0.1, 0.1), hp.metal, name="RailS")
                  .part("Cylinder", (0, GALLERY_Y + 2.0, 0.6), (2.2, 1.6, 2.2), hp.glass, name="Lantern")
                  .part("Sphere", (0, GALLERY_Y + 2.0, 0.6), (1.2, 1.2, 1.2), hp.beam, name="Lamp")
                  .box((5.5, GALLERY_Y + 2.1, 6.2), (0.9, 0.5, 14), hp.beam, rot=(2, 42, 0), name="Beam")
                  .part("Sphere", (0, GALLERY_Y + 3.9, 0.6), (2.6, 1.0, 2.6), hp.lighthouse_band, name="Cap")
                  .light((0, GALLERY_Y + 2.0, 0.6), "#fff4c0", 2.0, 30))
    s.add(lighthouse, pos=(20, 0, 70))
    for i, z in enumerate((6, 26, 46, 66)):
        s.add(sodium_lamp(f"YardSodium{i}", hp), pos=(-2, 0, z))
    s.add(bollards("CraneBollards", hp, 7, 10), pos=(27.3, 0, 4))
    s.add(boat("NightBoat", hp, 14, hp.hull), pos=(34, 0, 30))
    s.add(drums("YardDrums", hp), pos=(-4, 0, 40))
    s.add(crates("YardCrates", hp), pos=(18, 0, 12))

    # The sniper camera sits over the right shoulder at the pose's eye height and may turn within these limits.
    def post(eye, h=55):
        return {"snipeCameraAnchor": [0.65, eye, 0], "snipeCameraDistances": 1.3, "maxAngelH": h, "minAngelV": -40, "maxAngelV": 15}
    s.spawn("Post_21", (-4, CRANE_POST_Y, -3.2), 0, [21], pose="CROUCH", post=post(1.25))
    s.spawn("Post_112", (-12, STACK_TOP_Y, 2), 10, [112], pose="GROVEL", post=post(0.65))
    s.spawn("Post_113", (20, GALLERY_Y, 67.8), 195, [113], pose="STAND", post=post(1.75, 60))
    s.walkable("Yard", (0, -0.25, 32), (56, 0.5, 84))
    s.walkable("CraneWalkway", (-4, CRANE_POST_Y - 0.15, -6), (6, 0.3, 7.4))
    s.walkable("StackTop", (-12, STACK_TOP_Y - 0.25, 0), (2.5, 0.5, 6.1))
    s.walkable("Gallery", (20, GALLERY_Y - 0.15, 70), (6, 0.3, 6))
    for i, (x, z, n, _) in enumerate(CRANE_YARD):
        s.blocked(f"Yard{i}", (x, 1.3 * n, z), (2.5, 2.6 * n, 6.1))
    s.blocked("PostStack", (-12, 2.6, 0), (2.5, 5.2, 6.1))
    s.blocked("Lighthouse", (20, GALLERY_Y / 2, 70), (4.2, GALLERY_Y, 4.2))
    s.blocked("YardDrums", (-3.25, 0.55, 40.2), (2.2, 1.1, 1.2))
    s.link("JumpDrums", (-3.2, 0, 38.6), (-3.2, 0, 41.8), LINK_JUMP)
    return s


def build(m):
    hp = HarborPalette(m)
    built = [docks(hp), warehouse(hp), ship(hp), crane(hp)]
    for scene in built:
        objects.place(scene)
    return built

