"""Reusable props made of primitives: cars, barricades, drums, lamps, crates, shop fronts."""
from levelkit import LAYER_WALL, LAYER_WOODBOX, Piece


class Palette:
    """The materials every chapter shares; a chapter adds its own in a subclass in its package."""

    def __init__(self, m):
        self.asphalt = m.lit("Asphalt", "#30343c", "Textures/Ground", (8, 30))
        self.sidewalk = m.lit("Sidewalk", "#6d6a66", "Textures/Noise", (4, 20))
        self.concrete = m.lit("Concrete", "#8a8a86", "Textures/Noise", (2, 2))
        self.brick = m.lit("Brick", "#7a3b2e", "Textures/Noise", (6, 3))
        self.brick_dark = m.lit("BrickDark", "#4d2a26", "Textures/Noise", (6, 3))
        self.plaster = m.lit("Plaster", "#b9ad94", "Textures/Noise", (3, 3))
        self.wood = m.lit("Wood", "#8c6239", "Textures/Noise", (1, 4))
        self.metal = m.rim("Metal", "#4a5058", "#9fb0c4")
        self.drum = m.lit("OilDrum", "#a3341f", "Textures/Noise", (2, 1))
        self.stripe = m.lit("HazardStripe", "#d9a521")
        self.white_line = m.lit("RoadLine", "#d8d2b8")
        self.tyre = m.lit("Tyre", "#17181b")
        self.car_red = m.lit("CarRed", "#7d2320")
        self.car_blue = m.lit("CarBlue", "#23406d")
        self.police = m.lit("PoliceWhite", "#b4b8c0")
        self.glass = m.lit("Glass", "#1d2a36")
        self.window_warm = m.glow("WindowWarm", "#ffb872")
        self.window_cold = m.glow("WindowCold", "#9fd6ff")
        self.neon_red = m.glow("NeonRed", "#ff3b3b")
        self.neon_blue = m.glow("NeonBlue", "#3b7bff")
        self.neon_green = m.glow("NeonGreen", "#4dff8a")
        self.bulb = m.glow("LampBulb", "#ffe0a8")
        self.grass = m.lit("Grass", "#3f5a2c", "Textures/Ground", (6, 6))
        self.tile = m.lit("Tile", "#c9c4b6", "Textures/Noise", (10, 10))
        self.tile_dark = m.lit("TileDark", "#5a6068", "Textures/Noise", (10, 10))
        self.tar = m.lit("RoofTar", "#2b2b2f", "Textures/Ground", (6, 6))
        self.water = m.glow("Water", "#2d5a6e")
        self.leaf = m.lit("Leaves", "#2f4a25", "Textures/Noise", (2, 2))
        self.bark = m.lit("Bark", "#4a3526")


def car(name, p, body):
    """A saloon car facing +Z."""
    return (Piece(name)
            .wall((0, 0.7, 0), (1.9, 0.8, 4.3), body, name="Body")
            .box((0, 1.35, -0.2), (1.7, 0.6, 2.2), p.glass, name="Cabin")
            .part("Cylinder", (-0.95, 0.35, 1.35), (0.7, 0.15, 0.7), p.tyre, rot=(0, 0, 90), name="WheelFL")
            .part("Cylinder", (0.95, 0.35, 1.35), (0.7, 0.15, 0.7), p.tyre, rot=(0, 0, 90), name="WheelFR")
            .part("Cylinder", (-0.95, 0.35, -1.35), (0.7, 0.15, 0.7), p.tyre, rot=(0, 0, 90), name="WheelBL")
            .part("Cylinder", (0.95, 0.35, -1.35), (0.7, 0.15, 0.7), p.tyre, rot=(0, 0, 90), name="WheelBR")
            .box((-0.6, 0.75, 2.16), (0.35, 0.18, 0.05), p.bulb, name="HeadlightL")
            .box((0.6, 0.75, 2.16), (0.35, 0.18, 0.05), p.bulb, name="HeadlightR"))


def police_car(p):
    piece = car("PoliceCar", p, p.police)
    piece.box((0, 1.02, 0.6), (1.92, 0.12, 1.0), p.tyre, name="Stripe")
    piece.box((-0.35, 1.72, -0.2), (0.6, 0.14, 0.3), p.neon_red, name="BarRed")
    piece.box((0.35, 1.72, -0.2), (0.6, 0.14, 0.3), p.neon_blue, name="BarBlue")
    # The bar's lights colour the street around the car; strong enough to blow its own roof out to a white glare
    # they would cover a camera parked beside it (level 2 starts there).
    piece.light((0.35, 2.2, -0.2), "#3b6bff", 0.8, 5)
    piece.light((-0.35, 2.2, -0.2), "#ff3030", 0.6, 4)
    return piece


def barricade(name, p, length=3.0):
    """A wooden sawhorse barricade with a striped board."""
    return (Piece(name)
            .wall((0, 0.9, 0), (length, 0.3, 0.12), p.stripe, name="Board")
            .box((-length / 2 + 0.2, 0.5, 0), (0.12, 1.0, 0.6), p.wood, name="LegL")
            .box((length / 2 - 0.2, 0.5, 0), (0.12, 1.0, 0.6), p.wood, name="LegR"))


def jersey_barrier(name, p, length=3.0):
    return Piece(name).wall((0, 0.45, 0), (length, 0.9, 0.6), p.concrete, name="Barrier")


def crates(name, p):
    return (Piece(name)
            .wall((0, 0.5, 0), (1.0, 1.0, 1.0), p.wood, name="Crate0")
            .wall((1.1, 0.5, 0.2), (1.0, 1.0, 1.0), p.wood, name="Crate1")
            .wall((0.5, 1.5, 0.1), (1.0, 1.0, 1.0), p.wood, rot=(0, 18, 0), name="Crate2"))


def crates_footprint(pos):
    """The box a `crates` stack at `pos` stands in, for the walkable mesh to go round: the bottom pair and the turned
    top crate, whose corners stand out past them to z -0.53 and 0.73."""
    x, y, z = pos
    return (x + 0.55, y + 1.0, z + 0.1), (2.1, 2.0, 1.3)


def crate_wall(name, p, columns=3, rows=3):
    """Crates packed edge to edge into a flat-topped block one crate high, centred on the piece: a step a zombie
    climbs and walks over."""
    piece = Piece(name)
    for c in range(columns):
        for r in range(rows):
            x, z = c - (columns - 1) / 2, r - (rows - 1) / 2
            piece.wall((x, 0.5, z), (1.0, 1.0, 1.0), p.wood, name=f"Crate{c}{r}")
    return piece


def drums(name, p, count=3):
    piece = Piece(name)
    for i in range(count):
        piece.part("Cylinder", (i * 0.75, 0.55, (i % 2) * 0.4), (0.65, 0.55, 0.65), p.drum, layer=LAYER_WOODBOX,
                   collider="box", name=f"Drum{i}")
    return piece


def street_lamp(name, p, color="#ffd28a"):
    return (Piece(name)
            .wall((0, 2.5, 0), (0.16, 5.0, 0.16), p.metal, name="Pole")
            .box((0.45, 5.0, 0), (1.0, 0.1, 0.12), p.metal, name="Arm")
            .box((0.9, 4.9, 0), (0.4, 0.14, 0.3), p.bulb, name="Bulb")
            .light((0.9, 4.6, 0), color, 1.4, 11))


def shop_row(name, p, side, length, wall_mat, signs):
    """A row of two-storey shop fronts along Z on one side of a street; side -1 is west (faces +X)."""
    piece = Piece(name)
    x = side * 10.0
    piece.wall((x, 4.0, 0), (4.0, 8.0, length), wall_mat, name="Block")
    face = x - side * 2.02
    for i, (sign, window) in enumerate(signs):
        z = -length / 2 + (i + 0.5) * length / len(signs)
        piece.box((face, 1.5, z), (0.05, 2.2, 4.0), window, name=f"Window{i}")
        piece.box((face - side * 0.02, 3.2, z), (0.08, 0.5, 3.0), sign, name=f"Sign{i}")
        piece.box((face, 5.6, z - 1.2), (0.05, 1.2, 1.2), p.window_warm if i % 2 else p.glass, name=f"Upper{i}a")
        piece.box((face, 5.6, z + 1.2), (0.05, 1.2, 1.2), p.glass if i % 2 else p.window_cold, name=f"Upper{i}b")
        piece.box((face - side * 0.6, 2.7, z), (1.2, 0.08, 3.6), p.metal, name=f"Awning{i}")
    return piece


def tree(name, p):
    return (Piece(name)
            .wall((0, 1.5, 0), (0.35, 3.0, 0.35), p.bark, name="Trunk")
            .part("Sphere", (0, 3.8, 0), (2.6, 2.2, 2.6), p.leaf, name="Crown"))
