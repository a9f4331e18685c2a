"""Chapter 1's scene layouts: the small town on the night of the outbreak."""
from levelkit import LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, NPC_LINKS, LevelScene, Piece
from props import barricade, car, crate_wall, crates, crates_footprint, drums, jersey_barrier, police_car, shop_row, street_lamp, tree

from . import objects
from .palette import TownPalette


def build(m):
    p = TownPalette(m)
    built = [street(p), mall(p), subway(p), rooftop(p), square(p)]
    for scene in built:
        objects.place(scene)
    return built


def street(p):
    s = LevelScene("Town_Street", [1, 2, 3, 103, 106],
                   "Chapter 1 night street: shop fronts, a police car and a gas station; levels 1-3, the weapon trial (103) and the street sweep (106).",
                   ambient="#2a3147", fog="#1b2233", fog_density=0.03, sky="#131a29",
                   sun_rot=(50, -30, 0), sun_color="#8fa6d6", sun_intensity=0.55)
    road = (Piece("Road")
            .floor((0, -0.25, 5), (16, 0.5, 84), p.asphalt, name="Asphalt")
            .floor((-6.5, -0.1, 5), (3, 0.5, 84), p.sidewalk, name="SidewalkWest")
            .floor((6.5, -0.1, 5), (3, 0.5, 84), p.sidewalk, name="SidewalkEast"))
    for i in range(10):
        road.box((0, 0.01, -32 + i * 8), (0.2, 0.02, 3), p.white_line, name=f"Line{i}")
    s.add(road)
    s.add(shop_row("ShopsWest", p, -1, 56, p.brick, [(p.neon_red, p.window_warm), (p.neon_green, p.window_cold),
                                                      (p.neon_blue, p.window_warm), (p.neon_red, p.glass)]), pos=(0, 0, -4))
    s.add(shop_row("ShopsEast", p, 1, 56, p.plaster, [(p.neon_blue, p.window_cold), (p.neon_red, p.window_warm),
                                                       (p.neon_green, p.glass), (p.neon_blue, p.window_warm)]), pos=(0, 0, -4))
    station = (Piece("GasStation")
               .floor((0, -0.2, 0), (14, 0.4, 12), p.concrete, name="Apron")
               .box((0, 5.2, 0), (10, 0.5, 7), p.police, name="Canopy")
               .box((0, 5.0, 3.52), (10, 0.5, 0.05), p.neon_red, name="CanopyStripe")
               .wall((-3.5, 2.5, 0), (0.4, 5, 0.4), p.metal, name="PillarW")
               .wall((3.5, 2.5, 0), (0.4, 5, 0.4), p.metal, name="PillarE")
               .wall((-1.5, 0.8, 0), (0.7, 1.6, 1.0), p.car_red, name="PumpW")
               .wall((1.5, 0.8, 0), (0.7, 1.6, 1.0), p.car_red, name="PumpE")
               .box((-1.5, 1.3, 0.51), (0.5, 0.3, 0.02), p.window_cold, name="PumpScreenW")
               .box((1.5, 1.3, 0.51), (0.5, 0.3, 0.02), p.window_cold, name="PumpScreenE")
               .light((0, 4.6, 0), "#fff2d0", 1.6, 14))
    s.add(station, pos=(0, 0, 44))
    s.add(police_car(p), pos=(-2.2, 0, -8), rot=(0, 28, 0))
    s.add(car("WreckRed", p, p.car_red), pos=(2.8, 0, 10), rot=(0, -70, 0))
    s.add(car("WreckBlue", p, p.car_blue), pos=(-3.0, 0, 24), rot=(0, 160, 0))
    # Crates on the west sidewalk and a barricade close the west half of the street north of the start: zombies
    # coming down that side climb the crates or jump the barricade; the east half stays open.
    s.add(crate_wall("CratesWest", p), pos=(-6.5, 0, 2))
    s.add(barricade("BarricadeNorth", p, 5.0), pos=(-2.5, 0, 2))
    s.add(jersey_barrier("BarrierSouth", p, 3.5), pos=(3.2, 0, -16), rot=(0, 12, 0))
    s.add(crates("CratesEast", p), pos=(5.8, 0, -24))
    s.add(drums("DrumsStation", p), pos=(4.5, 0, 38))
    s.add(drums("DrumsAlley", p, 2), pos=(-6.9, 0, -2))
    for i, z in enumerate((-28, -12, 4, 20, 34)):
        s.add(street_lamp(f"LampWest{i}", p), pos=(-5.6, 0, z))
        s.add(street_lamp(f"LampEast{i}", p, "#ffc070"), pos=(5.6, 0, z + 8), rot=(0, 180, 0))
    ends = (Piece("StreetEnds")
            .wall((0, 2, -37.5), (24, 4, 1), p.brick_dark, name="SouthWall")
            .wall((0, 2.5, 51.5), (24, 5, 1), p.brick_dark, name="NorthWall"))
    s.add(ends)

    # The weapon trial fences off a short arena; the street sweep keeps the whole street.
    trial_fence = {"name": "TrialFence", "position": [0, 0, 18], "components": [],
                   "children": [{"name": "Bar", "position": [0, 0.6, 0], "scale": [16, 1.2, 0.2],
                                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"},
                                                {"type": "MeshRenderer", "SharedMaterials": [p.stripe]}]}]}
    s.level_object(trial_fence, [103])

    s.spawn("Start_1", (0, 0, -30), 0, [1, 106])
    s.spawn("Start_2", (0, 0, -6), 0, [2])
    s.spawn("Start_3", (1.5, 0, -30), 0, [3])
    s.spawn("Start_103", (0, 0, 4), 0, [103])

    s.walkable("Street", (0, -0.25, 7), (16, 0.5, 88))
    s.walkable("SidewalkWest", (-6.5, -0.1, 5), (3, 0.5, 84))
    s.walkable("SidewalkEast", (6.5, -0.1, 5), (3, 0.5, 84))
    s.blocked("ShopsWest", (-10, 4, -4), (4, 8, 56))
    s.blocked("ShopsEast", (10, 4, -4), (4, 8, 56))
    s.blocked("PoliceCar", (-2.2, 0.7, -8), (1.9, 1.4, 4.3), yaw=28)
    s.blocked("WreckRed", (2.8, 0.7, 10), (1.9, 1.4, 4.3), yaw=-70)
    s.blocked("WreckBlue", (-3.0, 0.7, 24), (1.9, 1.4, 4.3), yaw=160)
    s.blocked("BarricadeNorth", (-2.5, 0.6, 2), (5, 1.2, 0.6))
    s.blocked("BarrierSouth", (3.2, 0.45, -16), (3.5, 0.9, 0.6), yaw=12)
    s.blocked("CratesEast", (6.35, 1, -23.9), (2.1, 2, 1.2))
    s.blocked("Pumps", (0, 0.8, 44), (4, 1.6, 1.2))
    s.walkable("CratesWestTop", (-6.5, 0.5, 2), (3, 1, 3))
    # Two flatbed trailers parked nose to tail: the escort NPC of level 3 climbs onto the first, jumps the gap to the
    # second and steps down its far end; zombies have no way up.
    trailers = Piece("FlatbedTrailers")
    for name, z, length in (("TrailerSouth", 20, 8), ("TrailerNorth", 29, 6)):
        trailers.floor((2.8, 0.45, z), (3, 0.9, length), p.car_blue, name=name)
        trailers.box((2.8, 0.95, z), (3.1, 0.1, length + 0.1), p.wood, name=name + "Deck")
        for i, dz in enumerate((-length / 2 + 0.8, length / 2 - 0.8)):
            trailers.part("Cylinder", (2.8, 0.35, z + dz), (0.7, 1.6, 0.7), p.tyre, rot=(0, 0, 90), name=f"{name}Axle{i}")
    s.add(trailers)
    s.walkable("TrailerSouth", (2.8, 0.5, 20), (3, 1.0, 8))
    s.walkable("TrailerNorth", (2.8, 0.5, 29), (3, 1.0, 6))
    # Zombies coming south climb the crates' north face and step down the south face, or jump the barricade.
    s.link("ClimbCrates", (-6.5, 0, 4.3), (-6.5, 1.0, 2.6), LINK_CLIMB)
    s.link("StepDownCrates", (-6.5, 1.0, 1.4), (-6.5, 0, -0.3), LINK_STEP_DOWN)
    s.link("JumpBarricade", (-2.5, 0, 3.5), (-2.5, 0, 0.5), LINK_JUMP)
    climb, jump, step_out = NPC_LINKS[1], NPC_LINKS[0], NPC_LINKS[2]
    s.link("EscortClimb", (2.8, 0, 14.6), (2.8, 1.0, 16.4), climb)
    s.link("EscortJump", (2.8, 1.0, 23.6), (2.8, 1.0, 26.4), jump)
    s.link("EscortStepOut", (2.8, 1.0, 32.4), (2.8, 0, 34.2), step_out)
    return s


SUPPLY_BOXES = (-8, 0, -14)


def mall(p):
    s = LevelScene("Town_Mall", [4, 5, 6, 11, 102, 108],
                   "Chapter 1 shopping mall: entrance hall, shop fronts, the atrium with the cannon platform (level 6), supply boxes and gold.",
                   ambient="#4a4238", fog="#2a2420", fog_density=0.025, sky="#1a1612",
                   sun_rot=(70, 20, 0), sun_color="#ffe6c0", sun_intensity=0.45)
    hall = (Piece("MallFloor")
            .floor((0, -0.25, 0), (30, 0.5, 64), p.mall_floor, name="Tiles")
            .box((0, 0.01, 0), (6, 0.02, 64), p.tile_dark, name="Runner")
            .box((0, 9.0, 0), (30, 0.4, 64), p.mall_ceiling, name="Ceiling")
            .wall((-15.25, 4.5, 0), (0.5, 9, 64), p.plaster, name="WallWest")
            .wall((15.25, 4.5, 0), (0.5, 9, 64), p.plaster, name="WallEast")
            .wall((0, 4.5, 32.25), (30, 9, 0.5), p.plaster, name="WallNorth")
            .wall((-9, 4.5, -32.25), (12, 9, 0.5), p.plaster, name="WallSouthW")
            .wall((9, 4.5, -32.25), (12, 9, 0.5), p.plaster, name="WallSouthE")
            .box((0, 7.0, -32.3), (6, 1.2, 0.2), p.neon_blue, name="EntranceSign"))
    for i in range(6):
        z = -26 + i * 10
        hall.box((0, 8.75, z), (4, 0.1, 1.2), p.window_cold, name=f"CeilingLight{i}")
        hall.light((0, 7.5, z), "#e8f0ff", 1.1, 12)
    s.add(hall)
    names = [(p.neon_red, p.window_warm), (p.neon_green, p.window_cold), (p.neon_blue, p.window_warm),
             (p.neon_red, p.window_cold), (p.neon_green, p.window_warm)]
    for side, name in ((-1, "ShopsWest"), (1, "ShopsEast")):
        shops = Piece(name)
        for i, (sign, window) in enumerate(names):
            z = -24 + i * 11
            x = side * 13.0
            shops.wall((x, 2.0, z), (4.0, 4.0, 9.0), p.brick if i % 2 else p.concrete, name=f"Shop{i}")
            shops.box((x - side * 2.02, 1.6, z), (0.05, 2.6, 7.0), window, name=f"Glass{i}")
            shops.box((x - side * 2.05, 3.5, z), (0.08, 0.6, 5.0), sign, name=f"Sign{i}")
            shops.wall((x - side * 3.2, 0.5, z - 2.5), (1.2, 1.0, 0.6), p.wood, name=f"Bench{i}")
        s.add(shops)
    atrium = (Piece("Atrium")
              .floor((0, 0.75, 8), (10, 1.5, 10), p.tile_dark, name="Platform")
              .box((0, 1.6, 3.0), (10, 0.2, 0.1), p.metal, name="RailSouth")
              .box((-5, 1.6, 8), (0.1, 0.2, 10), p.metal, name="RailWest")
              .box((5, 1.6, 8), (0.1, 0.2, 10), p.metal, name="RailEast")
              .floor((0, 0.75, 0.5), (3, 0.3, 5), p.metal, rot=(-17, 0, 0), name="Ramp")
              .part("Cylinder", (0, 4.5, 8), (1.2, 3.0, 1.2), p.concrete, name="Column")
              .part("Cylinder", (0, 2.2, 12), (3.0, 0.2, 3.0), p.water, name="PlanterWater")
              .light((0, 5, 8), "#ffd090", 1.3, 10))
    s.add(atrium)
    s.add(crates("SupplyBoxes", p), pos=SUPPLY_BOXES)
    s.add(crates("Storeroom", p), pos=(7, 0, 22))
    s.add(drums("CleaningDrums", p, 2), pos=(9, 0, -6))
    s.add(barricade("ShutterBarricade", p, 5.0), pos=(0, 0, 26), ids=[4, 5, 11, 108])
    s.add(car("ShowroomCar", p, p.car_red), pos=(-7, 0, 16), rot=(0, 35, 0))
    cannon_post = {"name": "CannonPost", "position": [0, 1.5, 11.2], "components": [],
                   "children": [{"name": "Mount", "scale": [1.2, 0.8, 1.2],
                                 "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cylinder"},
                                                {"type": "MeshRenderer", "SharedMaterials": [p.metal]}]}]}
    s.level_object(cannon_post, [6])
    for sid, pos in ((4, (0, 0, -28)), (5, (2, 0, -26)), (6, (0, 1.5, 6)), (11, (-2, 0, -28)), (102, (0, 0, -12)), (108, (4, 0, -20))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("HallFloor", (0, -0.25, 0), (30, 0.5, 64))
    s.walkable("Platform", (0, 0.75, 8), (10, 1.5, 10))
    for side in (-1, 1):
        s.blocked(f"Shops{side}", (side * 13, 2, 0), (4, 4, 64))
    # The supply crates stand 2 m high by the goals of 5, 102 and 108: the guide from there goes round them.
    s.blocked("SupplyBoxes", *crates_footprint(SUPPLY_BOXES))
    s.link("ClimbPlatform", (-5.8, 0, 8), (-4.4, 1.5, 8), LINK_CLIMB)
    s.link("DropPlatform", (4.4, 1.5, 8), (5.8, 0, 8), LINK_STEP_DOWN)
    s.link("JumpShutter", (0, 0, 24.5), (0, 0, 27.5), LINK_JUMP)
    return s


def subway(p):
    s = LevelScene("Town_Subway", [7, 9, 107],
                   "Chapter 1 subway station: platform, track bed and a stopped train (level 7), the signal box (level 9), rush hour (107).",
                   ambient="#2c3a34", fog="#14201b", fog_density=0.035, sky="#0c1210",
                   sun_rot=(80, 0, 0), sun_color="#b8ffd8", sun_intensity=0.35)
    station = (Piece("Station")
               .floor((-4, 0.5, 0), (8, 1.0, 70), p.platform, name="Platform")
               .box((-0.3, 1.01, 0), (0.5, 0.02, 70), p.stripe, name="Edge")
               .floor((6, -0.25, 0), (12, 0.5, 70), p.track_bed, name="TrackBed")
               .wall((-8.25, 4, 0), (0.5, 8, 70), p.subway_tile, name="TiledWall")
               .wall((12.25, 4, 0), (0.5, 8, 70), p.tile_dark, name="TunnelWall")
               .box((2, 8.2, 0), (21, 0.4, 70), p.concrete, name="Ceiling")
               .wall((2, 4, -35.25), (21, 8, 0.5), p.tile_dark, name="TunnelEndS")
               .wall((2, 4, 35.25), (21, 8, 0.5), p.tile_dark, name="TunnelEndN"))
    for rail_x in (3.5, 5.0, 8.0, 9.5):
        station.box((rail_x, 0.08, 0), (0.12, 0.16, 70), p.metal, name=f"Rail{rail_x}")
    for i in range(7):
        z = -30 + i * 10
        station.wall((-3, 4.5, z), (0.6, 7, 0.6), p.tile, name=f"Pillar{i}")
        station.box((-3, 7.9, z + 5), (3, 0.1, 0.4), p.neon_green, name=f"Tube{i}")
        station.light((-3, 6.5, z + 5), "#b0ffd0", 1.0, 11)
        station.box((-8.0, 2.2, z + 5), (0.05, 1.4, 3.0), p.window_cold, name=f"Poster{i}")
    s.add(station)
    train = Piece("Train")
    for car_i in range(3):
        z = -18 + car_i * 13
        train.wall((4.25, 1.9, z), (3.0, 3.4, 12.4), p.train, name=f"Car{car_i}")
        train.box((4.25, 1.2, z), (3.04, 0.35, 12.4), p.train_stripe, name=f"Stripe{car_i}")
        for w in range(4):
            train.box((2.73, 2.4, z - 4.5 + w * 3), (0.05, 1.0, 1.8), p.window_warm if (w + car_i) % 2 else p.window_cold, name=f"Window{car_i}_{w}")
    train.box((4.25, 2.2, 21.3), (2.6, 1.2, 0.05), p.bulb, name="Headlights")
    train.light((4.25, 2.4, 23), "#fff0c8", 1.4, 12)
    s.add(train, ids=[7, 107])
    signal = (Piece("SignalBox")
              .wall((-6, 1.0 + 1.5, 28), (3, 3, 3), p.metal, name="Box")
              .box((-4.48, 2.8, 28), (0.05, 0.8, 1.8), p.neon_red, name="Panel")
              .light((-4, 3, 28), "#ff6040", 1.0, 6))
    s.add(signal, ids=[9])
    s.add(crates("Luggage", p), pos=(-6.5, 1.0, -12))
    s.add(drums("MaintenanceDrums", p, 2), pos=(10, 0, 14))
    s.add(jersey_barrier("TrackBlock", p, 4.0), pos=(8.5, 0, -28))
    for sid, pos in ((7, (-5.5, 1.0, -26)), (9, (-5.5, 1.0, 4)), (107, (-5.5, 1.0, -16))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("Platform", (-4, 0.5, 0), (8, 1.0, 70))
    s.walkable("Tracks", (6, -0.25, 0), (12, 0.5, 70))
    s.blocked("Train", (4.25, 1.9, -5), (3, 3.4, 40))
    s.link("ClimbPlatform", (1.0, 0, 20), (-0.8, 1.0, 20), LINK_CLIMB)
    s.link("DropToTracks", (-0.8, 1.0, -22), (1.0, 0, -22), LINK_STEP_DOWN)
    s.link("JumpTracks", (7.0, 0, -25), (7.0, 0, -31), LINK_JUMP)
    return s


def rooftop(p):
    s = LevelScene("Town_Rooftop", [8, 104, 105],
                   "Chapter 1 rooftops at dusk: sniper posts over the streets and the town hall, patrol routes below.",
                   ambient="#4a3448", fog="#6a4a58", fog_density=0.012, sky="#3a2a40",
                   sun_rot=(12, -60, 0), sun_color="#ff9a5a", sun_intensity=1.0)
    roof = (Piece("SniperRoof")
            .floor((0, 11.75, 0), (14, 0.5, 12), p.tar, name="Roof")
            .wall((-7.1, 12.5, 0), (0.2, 1.0, 12), p.brick, name="ParapetWest")
            .wall((7.1, 12.5, 0), (0.2, 1.0, 12), p.brick, name="ParapetEast")
            .wall((0, 6, 0), (14, 12, 12), p.brick_dark, name="Building")
            .wall((-4, 12.8, -3), (2.0, 1.6, 1.6), p.metal, name="AcUnit")
            .part("Cylinder", (4.5, 14.5, -3.5), (2.2, 1.6, 2.2), p.wood, name="WaterTower")
            .box((4.5, 13.2, -3.5), (0.2, 1.6, 0.2), p.metal, name="TowerLeg")
            .light((0, 13.5, 0), "#ffb080", 0.8, 8))
    s.add(roof, pos=(0, 0, -20))
    street = (Piece("StreetBelow")
              .floor((0, -0.25, 25), (20, 0.5, 70), p.asphalt, name="Road")
              .floor((-12, -0.1, 25), (4, 0.5, 70), p.sidewalk, name="WalkWest")
              .floor((12, -0.1, 25), (4, 0.5, 70), p.sidewalk, name="WalkEast"))
    s.add(street)
    s.add(shop_row("BlockWest", p, -1, 60, p.brick, [(p.neon_red, p.window_warm), (p.neon_blue, p.glass), (p.neon_green, p.window_cold)]), pos=(-6, 0, 28))
    s.add(shop_row("BlockEast", p, 1, 60, p.plaster, [(p.neon_blue, p.window_cold), (p.neon_red, p.window_warm), (p.neon_green, p.glass)]), pos=(6, 0, 28))
    hall = (Piece("TownHall")
            .wall((0, 7, 62), (24, 14, 8), p.plaster, name="Facade")
            .box((0, 14.5, 62), (10, 3, 6), p.plaster, name="Clocktower")
            .box((0, 15, 58.95), (2.2, 2.2, 0.05), p.window_warm, name="Clock"))
    for i in range(6):
        hall.wall((-10 + i * 4, 3.5, 57.4), (0.9, 7, 0.9), p.concrete, name=f"Column{i}")
    s.add(hall, ids=[105])
    # Behind the shop rows: taller blocks whose lit windows and roofs fill the sides of the view from the posts,
    # leaving the street itself open to the scope.
    for i, (x, z, height, wall) in enumerate(((-24, 14, 15, p.plaster), (24, 24, 13, p.brick), (-24, 40, 17, p.brick_dark))):
        block = Piece(f"TallBlock{i}").wall((0, height / 2, 0), (10, height, 8), wall, name="Block")
        for row in range(int(height // 3)):
            for col in range(3):
                lit = (row + col + i) % 3 == 0
                block.box((-3 + col * 3, 2 + row * 3, -4.02), (1.4, 1.2, 0.05), p.window_warm if lit else p.glass, name=f"W{row}_{col}")
        block.floor((0, height + 0.1, 0), (10, 0.2, 8), p.tar, name="Roof")
        block.wall((2.5, height + 0.9, 1.5), (2, 1.6, 1.6), p.metal, name="AcUnit")
        block.light((0, height + 2, -3), "#ffb070", 0.9, 10)
        s.add(block, pos=(x, 0, z))
    s.add(car("ParkedRed", p, p.car_red), pos=(-5, 0, 18), rot=(0, 10, 0))
    s.add(car("ParkedBlue", p, p.car_blue), pos=(4, 0, 34), rot=(0, 190, 0))
    s.add(police_car(p), pos=(0, 0, 46), rot=(0, 80, 0))
    s.add(drums("StreetDrums", p), pos=(7, 0, 24))
    for i, z in enumerate((8, 26, 44)):
        s.add(street_lamp(f"LampBelow{i}", p), pos=(-9.6, 0, z))
    # The posts stand at the roof's north edge, looking over the parapet down the street.
    # The sniper camera sits over the right shoulder at the pose's eye height and may turn within these limits.
    def post(eye):
        return {"snipeCameraAnchor": [0.65, eye, 0], "snipeCameraDistances": 1.3, "maxAngelH": 55, "minAngelV": -35, "maxAngelV": 15}
    s.spawn("Post_8", (0, 12.0, -14.6), 0, [8], pose="CROUCH", post=post(1.25))
    s.spawn("Post_104", (-3, 12.0, -14.6), 8, [104], pose="STAND", post=post(1.75))
    s.spawn("Post_105", (3, 12.0, -14.6), -6, [105], pose="GROVEL", post=post(0.65))
    s.walkable("Road", (0, -0.25, 25), (28, 0.5, 70))
    s.walkable("Roof", (0, 11.75, -20), (14, 0.5, 12))
    s.link("JumpCars", (-5, 0, 14), (-5, 0, 22), LINK_JUMP)
    return s


def square(p):
    s = LevelScene("Town_Square", [10, 12, 101],
                   "Chapter 1 town square: fountain, statue and the helicopter pad; the Bloated King's arena ringed by oil drums (101).",
                   ambient="#2d3a3a", fog="#1f2c2e", fog_density=0.028, sky="#101a1c",
                   sun_rot=(40, 120, 0), sun_color="#a8d8d0", sun_intensity=0.6)
    plaza = (Piece("Plaza")
             .floor((0, -0.25, 0), (56, 0.5, 56), p.paving, name="Paving")
             .box((0, 0.01, 0), (20, 0.02, 20), p.plaza_centre, name="Centre")
             .part("Cylinder", (0, 0.4, 0), (7, 0.4, 7), p.concrete, layer=11, collider="box", name="FountainRim")
             .part("Cylinder", (0, 0.7, 0), (6.2, 0.05, 6.2), p.water, name="FountainWater")
             .part("Cylinder", (0, 1.8, 0), (0.8, 1.6, 0.8), p.concrete, name="Pedestal")
             .part("Capsule", (0, 3.9, 0), (0.9, 1.2, 0.9), p.metal, name="Statue")
             .light((0, 2.5, 0), "#80ffe0", 1.2, 10))
    s.add(plaza)
    # Flush with the paving, so zombies crossing it walk on it rather than in it.
    pad = (Piece("HelicopterPad")
           .floor((0, -0.15, 0), (12, 0.4, 12), p.concrete, name="Pad")
           .box((-2, 0.06, 0), (0.6, 0.02, 5), p.police, name="H_Left")
           .box((2, 0.06, 0), (0.6, 0.02, 5), p.police, name="H_Right")
           .box((0, 0.06, 0), (4, 0.02, 0.6), p.police, name="H_Bar"))
    for i, (x, z) in enumerate(((-5.8, -5.8), (5.8, -5.8), (-5.8, 5.8), (5.8, 5.8))):
        pad.box((x, 0.1, z), (0.3, 0.1, 0.3), p.neon_red, name=f"Beacon{i}")
    pad.light((0, 3, 0), "#ff5050", 0.8, 9)
    s.add(pad, pos=(0, 0, 18), ids=[10, 12])
    for i, (x, z) in enumerate(((-14, -14), (14, -14), (-14, 14), (14, 14), (-20, 0), (20, 0))):
        s.add(tree(f"Tree{i}", p), pos=(x, 0, z))
    hall = (Piece("TownHall")
            .wall((0, 6, 30), (30, 12, 4), p.plaster, name="Facade")
            .box((0, 13.5, 30), (8, 3, 3), p.plaster, name="Pediment")
            .box((0, 3.5, 27.95), (4, 5, 0.05), p.window_warm, name="Doors"))
    s.add(hall)
    s.add(shop_row("ShopsWest", p, -1, 50, p.brick, [(p.neon_red, p.window_warm), (p.neon_green, p.window_cold), (p.neon_blue, p.glass)]), pos=(-20, 0, 0))
    s.add(shop_row("ShopsEast", p, 1, 50, p.brick_dark, [(p.neon_blue, p.window_cold), (p.neon_red, p.glass), (p.neon_green, p.window_warm)]), pos=(20, 0, 0))
    s.add(Piece("SouthWall").wall((0, 2, -28.5), (56, 4, 1), p.brick_dark, name="Wall"))
    arena = Piece("BossArena")
    for i in range(8):
        import math
        a = i * math.pi / 4
        arena.part("Cylinder", (math.cos(a) * 11, 0.55, math.sin(a) * 11), (0.65, 0.55, 0.65), p.drum, layer=19, collider="box", name=f"Drum{i}")
    s.add(arena, ids=[101])
    s.add(barricade("BarricadeSouth", p, 5.0), pos=(0, 0, -20), ids=[10, 12])
    s.add(police_car(p), pos=(-9, 0, -18), rot=(0, -30, 0))
    for i, (x, z) in enumerate(((-10, -10), (10, -10), (-10, 10), (10, 10))):
        s.add(street_lamp(f"Lamp{i}", p, "#ffd9a0" if i % 2 else "#c8fff0"), pos=(x, 0, z))
    for sid, pos in ((10, (0, 0, -24)), (12, (4, 0, -24)), (101, (0, 0, -16))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("Paving", (0, -0.25, 0), (56, 0.5, 56))
    # The fountain is waded: its rim top is walkable (an octagon inside the round rim), round the statue's
    # pedestal. Zombies climb in from the east and step out to the west.
    s.walkable("FountainTop", (0, 0.4, 0), (4.9, 0.8, 4.9))
    s.walkable("FountainTopTurned", (0, 0.4, 0), (4.9, 0.8, 4.9), yaw=45)
    s.blocked("Pedestal", (0, 1.8, 0), (1.0, 3.6, 1.0))
    s.blocked("BarricadeSouth", (0, 0.6, -20), (5, 1.2, 0.6))
    s.blocked("PoliceCar", (-9, 0.7, -18), (1.9, 1.4, 4.3), yaw=-30)
    for i, (x, z) in enumerate(((-14, -14), (14, -14), (-14, 14), (14, 14), (-20, 0), (20, 0))):
        s.blocked(f"Tree{i}", (x, 1.5, z), (0.4, 3, 0.4))
    s.link("ClimbFountain", (4.3, 0, 0), (3.2, 0.8, 0), LINK_CLIMB)
    s.link("StepFountain", (-3.2, 0.8, 0), (-4.3, 0, 0), LINK_STEP_DOWN)
    # Zombies coming south at the start jump the barricade.
    s.link("JumpBarricade", (0, 0, -18.5), (0, 0, -21.5), LINK_JUMP)
    return s
