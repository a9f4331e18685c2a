"""Chapter 1: the small town on the night of the outbreak."""
from levelkit import LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, NPC_LINKS, LevelScene, Piece
from props import (Palette, barricade, car, crates, drums, jersey_barrier, police_car, shop_row, street_lamp, tree)


def build(m):
    p = Palette(m)
    return [street(p)]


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
    s.add(barricade("BarricadeNorth", p, 4.0), pos=(-1.5, 0, 2))
    s.add(jersey_barrier("BarrierSouth", p, 3.5), pos=(3.2, 0, -16), rot=(0, 12, 0))
    s.add(crates("CratesWest", p), pos=(-6.8, 0, 16))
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
    s.walkable("Sidewalks", (0, -0.1, 7), (16, 0.5, 88))
    s.blocked("ShopsWest", (-10, 4, -4), (4, 8, 56))
    s.blocked("ShopsEast", (10, 4, -4), (4, 8, 56))
    s.blocked("PoliceCar", (-2.2, 0.7, -8), (2.2, 1.4, 4.6))
    s.blocked("Pumps", (0, 0.8, 44), (4, 1.6, 1.2))
    # Enemies climb the crates and jump the barricade; the escort NPC of level 3 walks three marked legs.
    s.link("ClimbCrates", (-5.2, 0, 16), (-6.8, 1.0, 16), LINK_CLIMB)
    s.link("StepDownCrates", (-6.8, 1.0, 16.6), (-5.2, 0, 17.2), LINK_STEP_DOWN)
    s.link("JumpBarricade", (-1.5, 0, 0.5), (-1.5, 0, 3.5), LINK_JUMP)
    for leg, area in enumerate(NPC_LINKS):
        s.link(f"EscortLeg{leg + 1}", (1.5, 0, -26 + leg * 14), (1.5, 0, -20 + leg * 14), area)
    return s
