"""Chapter 4's scene layouts (downloadable): the city hospital; its scenes come as content bundles."""
from levelkit import LINK_CLIMB, LINK_JUMP, LevelScene, Piece
from props import car, crates, drums, street_lamp

from .palette import HospitalPalette


def build(m):
    p = HospitalPalette(m)
    return [entrance(p)]


def entrance(p):
    s = LevelScene("Demo_YiYuan", [37, 39, 127],
                   "Chapter 4 hospital entrance: the car park, the ambulance bay and the pharmacy; delivered as the bundle yiyuan_scene_1_3.",
                   ambient="#46525e", fog="#2a3640", fog_density=0.016, sky="#141c24",
                   sun_rot=(55, 150, 0), sun_color="#c8dcff", sun_intensity=0.5)
    lot = (Piece("CarPark")
           .floor((0, -0.25, 0), (44, 0.5, 60), p.car_park, name="Asphalt"))
    for i in range(8):
        lot.box((-16 + i * 4.5, 0.01, -8), (0.15, 0.02, 5), p.white_line, name=f"Bay{i}")
    s.add(lot)
    hospital = (Piece("Hospital")
                .wall((0, 8, 26), (40, 16, 8), p.hospital, name="Block")
                .box((0, 2.0, 21.95), (8, 4, 0.05), p.window_cold, name="Doors")
                .box((0, 5.2, 21.9), (10, 0.8, 0.1), p.cross, name="Sign")
                .box((0, 12, 21.9), (3.0, 0.9, 0.1), p.cross, name="CrossBar")
                .box((0, 12, 21.9), (0.9, 3.0, 0.1), p.cross, name="CrossPost")
                .box((0, 4.4, 19), (12, 0.3, 6), p.police, name="Canopy")
                .light((0, 3.8, 19), "#dde8ff", 1.5, 14)
                .light((0, 12, 20), "#ff3030", 1.0, 9))
    for row in range(3):
        for col in range(8):
            mat = p.window_cold if (row + col) % 3 else p.glass
            hospital.box((-17.5 + col * 5, 7 + row * 3, 21.95), (2.4, 1.6, 0.05), mat, name=f"Window{row}_{col}")
    s.add(hospital)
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
                .box((-13.95, 4.3, -14), (0.08, 0.7, 2.0), p.neon_green, name="GreenCross")
                .light((-12.5, 3, -14), "#80ff9a", 1.0, 8))
    s.add(pharmacy, ids=[39, 127])
    s.add(car("ParkedRed", p, p.car_red), pos=(-11, 0, -8), rot=(0, 0, 0))
    s.add(car("ParkedBlue", p, p.car_blue), pos=(-2, 0, -8), rot=(0, 180, 0))
    s.add(crates("MedicalCrates", p), pos=(12, 0, 16))
    s.add(drums("OxygenDrums", p, 3), pos=(15, 0, 4))
    for i, x in enumerate((-14, 0, 14)):
        s.add(street_lamp(f"Lamp{i}", p, "#d8e8ff"), pos=(x, 0, 2))
    s.add(Piece("Fence").wall((0, 1, -30), (44, 2, 0.4), p.metal, name="FenceSouth"))
    for sid, pos in ((37, (0, 0, -24)), (39, (-8, 0, -22)), (127, (6, 0, -20))):
        s.spawn(f"Start_{sid}", pos, 0, [sid])
    s.walkable("CarPark", (0, -0.25, 0), (44, 0.5, 60))
    s.blocked("Ambulance", (4, 1.2, 14), (2.6, 2.4, 5))
    s.link("ClimbCrates", (10.5, 0, 16), (12, 1.0, 16), LINK_CLIMB)
    s.link("JumpFence", (8, 0, -27), (8, 0, -24), LINK_JUMP)
    return s
