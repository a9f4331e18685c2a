"""Props of the Iron Base made of primitives: floodlight masts, hazard-striped barriers, the boom gate, sandbags,
barracks, hangars, aircraft, containers, the radar dish, towers and the lab's fittings."""
from levelkit import Piece


def stripes(piece, center, length, height, depth, a, b, along="x", band=0.6, name="Stripe"):
    """Alternating bands of two materials along x or z: hazard yellow and black, or red and white."""
    count = max(2, int(round(length / band)))
    step = length / count
    cx, cy, cz = center
    for i in range(count):
        off = -length / 2 + step * (i + 0.5)
        pos = (cx + off, cy, cz) if along == "x" else (cx, cy, cz + off)
        size = (step, height, depth) if along == "x" else (depth, height, step)
        piece.box(pos, size, a if i % 2 == 0 else b, name=f"{name}{i}")
    return piece


def floodlight(name, b, height=9.0, color="#eaf2ff", intensity=2.2, rng=22):
    """A lattice mast with a bar of four lamp heads tipped down towards the ground it lights."""
    piece = (Piece(name)
             .wall((0, height / 2, 0), (0.3, height, 0.3), b.steel, name="Mast")
             .box((0, height, 0.15), (2.6, 0.15, 0.15), b.steel, name="Bar"))
    for i, x in enumerate((-0.95, -0.32, 0.32, 0.95)):
        piece.box((x, height + 0.25, 0.35), (0.5, 0.4, 0.12), b.flood, rot=(25, 0, 0), name=f"Head{i}")
    piece.box((0, 0.6, 0), (0.6, 1.2, 0.6), b.yellow, name="FootYellow")
    piece.part("Cylinder", (0, 0.03, 7.0), (12.0, 0.01, 12.0), b.pool, name="Pool")
    return piece.light((0, height - 0.5, 2.5), color, intensity, rng)


def hazard_barrier(name, b, length=3.0):
    """A concrete barrier banded yellow and black."""
    piece = Piece(name).wall((0, 0.45, 0), (length, 0.9, 0.6), b.concrete, name="Barrier")
    stripes(piece, (0, 0.62, 0.305), length, 0.22, 0.02, b.yellow, b.black, name="North")
    stripes(piece, (0, 0.62, -0.305), length, 0.22, 0.02, b.yellow, b.black, name="South")
    return piece


def sandbags(name, b, length, rows=2, depth=0.9):
    """A wall of sandbags: staggered flat bags, rows high."""
    piece = Piece(name).wall((0, rows * 0.2, 0), (length, rows * 0.4, depth), b.sandbag, name="Core")
    for r in range(rows):
        n = int(length // 0.9)
        for i in range(n):
            x = -length / 2 + 0.45 + i * 0.9 + (0.22 if r % 2 else 0)
            if x > length / 2 - 0.3:
                continue
            piece.box((x, 0.2 + r * 0.4, depth / 2 + 0.01), (0.82, 0.34, 0.05), b.olive if (i + r) % 3 else b.sandbag, name=f"Bag{r}_{i}")
    return piece


def sandbag_block(name, b, width, depth, height=1.0):
    """A flat-topped bank of sandbags a zombie climbs and walks over."""
    piece = Piece(name).wall((0, height / 2, 0), (width, height, depth), b.sandbag, name="Bank")
    for r in range(int(height / 0.33)):
        piece.box((0, 0.16 + r * 0.33, depth / 2 + 0.01), (width - 0.1, 0.06, 0.03), b.olive_dark, name=f"Seam{r}")
    return piece


def boom_gate(name, b, length=7.5):
    """The checkpoint's boom: a post with its counterweight and a red and white arm lying across the road."""
    piece = (Piece(name)
             .wall((0, 0.6, 0), (0.6, 1.2, 0.6), b.yellow, name="Post")
             .box((-0.8, 1.05, 0), (1.0, 0.35, 0.35), b.black, name="Counterweight")
             .wall((length / 2 + 0.3, 1.05, 0), (length, 0.2, 0.2), b.white, name="Arm"))
    stripes(piece, (length / 2 + 0.3, 1.05, 0), length, 0.21, 0.21, b.red, b.white, band=0.8, name="ArmBand")
    piece.box((length + 0.2, 0.5, 0), (0.15, 1.0, 0.15), b.steel, name="Rest")
    piece.box((0, 1.3, 0), (0.25, 0.12, 0.25), b.warning, name="Lamp")
    return piece.light((0, 1.8, 0), "#ff4020", 1.0, 6)


def gatehouse(name, b):
    piece = (Piece(name)
             .wall((0, 1.6, 0), (3.0, 3.2, 3.6), b.olive, name="Hut")
             .box((0, 3.35, 0), (3.6, 0.3, 4.2), b.concrete, name="Roof")
             .box((1.52, 1.8, 0), (0.05, 1.0, 2.2), b.window, name="Window")
             .box((-1.52, 1.8, 0.6), (0.05, 1.0, 1.2), b.window, name="BackWindow"))
    stripes(piece, (0, 3.1, 2.12), 3.6, 0.2, 0.02, b.yellow, b.black, name="Eave")
    return piece.light((2.2, 2.6, 0), "#ffd9a0", 1.2, 8)


def barracks(name, b, length, side):
    """A long one-storey barracks block along Z; its door and windows face the parade ground (side -1: faces +X)."""
    x_face = -side * 4.02
    piece = (Piece(name)
             .wall((0, 2.0, 0), (8.0, 4.0, length), b.olive, name="Block")
             .box((0, 4.15, 0), (8.8, 0.3, length + 0.8), b.olive_dark, name="Roof")
             .box((x_face, 0.05, 0), (0.1, 0.1, length), b.concrete, name="Kerb"))
    for i in range(int(length // 4)):
        z = -length / 2 + 2 + i * 4
        if i == int(length // 8):
            piece.box((x_face, 1.1, z), (0.06, 2.2, 1.4), b.black, name="Door")
            piece.box((x_face - side * 0.4, 2.5, z), (0.8, 0.1, 2.0), b.concrete, name="Porch")
            piece.light((x_face - side * 1.0, 2.3, z), "#ffcf90", 1.3, 9)
        else:
            piece.box((x_face, 2.0, z), (0.05, 1.0, 1.6), b.window if i % 3 else b.glass, name=f"Window{i}")
    return piece


def perimeter_fence(name, b, length, along="x", height=3.2):
    """A concrete wall topped by a chain-link run on posts; the collider is the wall and the fence together."""
    size = (length, height, 0.5) if along == "x" else (0.5, height, length)
    piece = Piece(name).wall((0, height / 2, 0), size, b.concrete, name="Wall")
    stripes(piece, (0, 0.25, 0) if along == "x" else (0, 0.25, 0), length, 0.5, 0.52, b.yellow, b.black, along=along, band=1.2, name="Band")
    posts = int(length // 3)
    for i in range(posts + 1):
        off = -length / 2 + i * length / posts
        pos = (off, height + 0.8, 0) if along == "x" else (0, height + 0.8, off)
        piece.box(pos, (0.1, 1.6, 0.1), b.steel, name=f"Post{i}")
    wire = (length, 0.04, 0.04) if along == "x" else (0.04, 0.04, length)
    for h in (0.5, 1.1, 1.55):
        piece.box((0, height + h, 0), wire, b.steel, name=f"Wire{h}")
    return piece


def army_truck(name, b, burnt=False):
    """A covered army truck facing +Z."""
    body = b.olive_dark if burnt else b.olive
    piece = (Piece(name)
             .wall((0, 1.0, 1.6), (2.3, 1.4, 1.9), body, name="Cab")
             .box((0, 1.5, 2.56), (2.0, 0.6, 0.04), b.glass, name="Windscreen")
             .wall((0, 1.3, -1.4), (2.4, 2.0, 4.2), b.sandbag if not burnt else b.black, name="Canvas")
             .box((0, 0.45, 0), (2.2, 0.3, 7.0), b.black, name="Chassis"))
    for i, (x, z) in enumerate(((-1.15, 1.9), (1.15, 1.9), (-1.15, -1.0), (1.15, -1.0), (-1.15, -2.4), (1.15, -2.4))):
        piece.part("Cylinder", (x, 0.5, z), (1.0, 0.2, 1.0), b.tyre, rot=(0, 0, 90), name=f"Wheel{i}")
    if not burnt:
        piece.box((-0.7, 0.9, 2.56), (0.3, 0.18, 0.04), b.bulb, name="LampL")
        piece.box((0.7, 0.9, 2.56), (0.3, 0.18, 0.04), b.bulb, name="LampR")
    return piece


def container(name, b, mat, length=6.0):
    piece = Piece(name).wall((0, 1.3, 0), (2.4, 2.6, length), mat, name="Box")
    for i in range(int(length // 0.8)):
        piece.box((1.22, 1.3, -length / 2 + 0.4 + i * 0.8), (0.05, 2.4, 0.12), b.steel, name=f"RibE{i}")
        piece.box((-1.22, 1.3, -length / 2 + 0.4 + i * 0.8), (0.05, 2.4, 0.12), b.steel, name=f"RibW{i}")
    return piece


def ammo_stack(name, b):
    """Olive ammunition cases stacked on a pallet."""
    piece = Piece(name).box((0, 0.07, 0), (1.6, 0.14, 1.2), b.wood, name="Pallet")
    for i, (x, y, z) in enumerate(((-0.4, 0.34, -0.25), (0.4, 0.34, -0.25), (-0.4, 0.34, 0.3), (0.4, 0.34, 0.3), (0, 0.74, 0.0))):
        piece.wall((x, y, z), (0.75, 0.4, 0.5), b.olive, name=f"Case{i}")
        piece.box((x, y + 0.05, z + 0.26), (0.5, 0.08, 0.02), b.yellow, name=f"Label{i}")
    return piece


def hangar(name, b, width, depth, height, door_marking="1"):
    """A hangar open to +X: back wall, two side walls, a ribbed roof, a striped door frame and cold work lights."""
    piece = (Piece(name)
             .wall((-depth / 2, height / 2, 0), (0.6, height, width), b.hangar, name="BackWall")
             .wall((0, height / 2, -width / 2), (depth, height, 0.6), b.hangar, name="SideSouth")
             .wall((0, height / 2, width / 2), (depth, height, 0.6), b.hangar, name="SideNorth")
             .box((0, height + 0.3, 0), (depth + 0.6, 0.6, width + 0.6), b.steel, name="Roof")
             .box((depth / 2, height - 0.6, 0), (0.4, 1.2, width + 0.6), b.olive_dark, name="Lintel")
             .box((0, 0.005, 0), (depth - 1.0, 0.01, width - 1.0), b.concrete, name="Floor"))
    for i in range(5):
        x = -depth / 2 + depth * (i + 0.5) / 5
        piece.box((x, height - 0.1, 0), (0.3, 0.4, width), b.steel, name=f"Rib{i}")
        piece.box((x, height - 0.35, 0), (0.8, 0.08, 3.0), b.lab_strip, name=f"WorkLight{i}")
        piece.light((x, height - 1.5, 0), "#dfeeff", 1.2, 14)
    for side in (-1, 1):
        for k in range(int(height // 1.0)):
            piece.box((depth / 2 + 0.31, 0.5 + k, side * (width / 2)), (0.04, 1.0, 0.62), b.yellow if k % 2 else b.black, name=f"Jamb{side}_{k}")
    piece.box((depth / 2 + 0.21, height - 0.6, 0), (0.04, 0.8, 1.6), b.white, name="Number" + door_marking)
    return piece


def aircraft(name, b, length=16.0, span=18.0, body=None):
    """A twin-engined transport aircraft facing +Z, fuselage on its gear; the wings are high enough to walk under."""
    body = body or b.aircraft
    r = 1.5
    piece = (Piece(name)
             .part("Cylinder", (0, 2.2, 0), (2 * r, length / 2, 2 * r), body, rot=(90, 0, 0), name="Fuselage")
             .part("Sphere", (0, 2.2, length / 2), (2 * r, 2 * r, 3.0), body, name="Nose")
             .box((0, 2.9, length / 2 - 0.2), (1.6, 0.5, 0.8), b.glass, name="Cockpit")
             .box((0, 2.6, -length / 2 - 1.2), (1.4, 1.2, 3.0), body, name="TailCone")
             .box((0, 3.4, 0.6), (span, 0.25, 3.0), body, name="Wing")
             .box((0, 5.0, -length / 2 - 1.6), (0.25, 3.6, 2.2), body, name="Fin")
             .box((0, 3.2, -length / 2 - 1.8), (6.5, 0.2, 1.6), body, name="Stabiliser")
             .box((0, 2.2, length / 2 - 2.5), (3.02, 0.3, 0.5), b.yellow, name="Band"))
    for side in (-1, 1):
        piece.part("Cylinder", (side * 4.0, 3.0, 1.2), (1.2, 1.6, 1.2), b.steel, rot=(90, 0, 0), name=f"Engine{side}")
        piece.part("Cylinder", (side * 4.0, 3.0, 2.85), (1.3, 0.06, 1.3), b.black, rot=(90, 0, 0), name=f"Prop{side}")
        piece.box((side * (span / 2 - 0.1), 3.45, 0.6), (0.2, 0.12, 0.3), b.warning if side < 0 else b.screen, name=f"NavLight{side}")
        piece.part("Cylinder", (side * 1.0, 0.45, -0.5), (0.9, 0.25, 0.9), b.tyre, rot=(0, 0, 90), name=f"Gear{side}")
    piece.part("Cylinder", (0, 0.4, length / 2 - 1.0), (0.7, 0.2, 0.7), b.tyre, rot=(0, 0, 90), name="NoseGear")
    # The collider sits inside the round fuselage, so the box never shows.
    piece.wall((0, 2.2, 0), (1.6 * r, 1.6 * r, length - 0.5), body, name="Hull")
    return piece


def radar_dish(name, b):
    piece = (Piece(name)
             .wall((0, 0.6, 0), (4, 1.2, 4), b.concrete, name="Plinth")
             .part("Cylinder", (0, 4.0, 0), (0.6, 2.8, 0.6), b.steel, name="Mast")
             .part("Cylinder", (0, 8.2, 0.4), (7.0, 0.25, 7.0), b.radar, rot=(-62, 0, 0), name="Dish")
             .part("Cylinder", (0, 9.0, 1.6), (0.2, 1.3, 0.2), b.steel, rot=(-62, 0, 0), name="Feed")
             .box((0, 10.4, 2.5), (0.3, 0.3, 0.3), b.warning, name="Beacon"))
    return piece.light((0, 10.6, 2.5), "#ff3020", 1.2, 10)


def watch_tower(name, b, height=12.0, size=5.0):
    """A lattice tower: four legs, a walkable deck with a railing, a roof and a searchlight."""
    piece = Piece(name)
    for i, (x, z) in enumerate(((-1, -1), (1, -1), (-1, 1), (1, 1))):
        piece.wall((x * (size / 2 - 0.2), height / 2, z * (size / 2 - 0.2)), (0.35, height, 0.35), b.steel, name=f"Leg{i}")
    for k in range(1, int(height // 3)):
        piece.box((0, k * 3, -size / 2 + 0.2), (size, 0.12, 0.12), b.steel, name=f"BraceS{k}")
        piece.box((0, k * 3, size / 2 - 0.2), (size, 0.12, 0.12), b.steel, name=f"BraceN{k}")
    piece.floor((0, height - 0.2, 0), (size + 1, 0.4, size + 1), b.olive_dark, name="Deck")
    for side in (-1, 1):
        piece.box((side * (size / 2 + 0.45), height + 0.5, 0), (0.08, 1.0, size + 1), b.olive, name=f"RailX{side}")
    piece.box((0, height + 0.5, -(size / 2 + 0.45)), (size + 1, 1.0, 0.08), b.olive, name="RailBack")
    stripes(piece, (0, height + 0.95, size / 2 + 0.45), size + 1, 0.12, 0.1, b.yellow, b.black, name="RailFront")
    piece.box((0, height + 3.2, 0), (size + 1.6, 0.25, size + 1.6), b.olive_dark, name="Roof")
    for i, (x, z) in enumerate(((-1, -1), (1, -1))):
        piece.box((x * (size / 2 + 0.6), height + 1.7, z * (size / 2 + 0.6)), (0.15, 3.0, 0.15), b.steel, name=f"Strut{i}")
    piece.box((size / 2 + 0.2, height + 1.6, size / 2 + 0.2), (0.5, 0.4, 0.6), b.flood, rot=(20, 0, 0), name="Searchlight")
    return piece.light((0, height + 2.6, 3), "#fff2d2", 1.8, 24)


def warning_beacon(piece, pos, b, name):
    piece.box(pos, (0.3, 0.3, 0.3), b.warning, name=name)
    piece.light((pos[0], pos[1] - 0.4, pos[2]), "#ff2a18", 1.1, 7)
    return piece


def pump(name, b):
    """A water pump: a housing, a motor drum, a valve wheel and pipes running into the floor and up the wall."""
    return (Piece(name)
            .wall((0, 0.6, 0), (1.6, 1.2, 1.2), b.pipe, name="Housing")
            .part("Cylinder", (0, 1.5, 0), (0.9, 0.35, 0.9), b.steel, name="Motor")
            .part("Cylinder", (0.95, 0.8, 0), (0.7, 0.05, 0.7), b.red, rot=(0, 0, 90), name="ValveWheel")
            .part("Cylinder", (0, 2.6, -0.4), (0.35, 1.2, 0.35), b.pipe, name="Riser")
            .box((0, 1.25, 0.61), (0.6, 0.3, 0.02), b.screen, name="Gauge"))


def generator(name, b):
    """The lab's generator on its raised plinth: a long housing with a radiator grille, exhaust and hazard bands."""
    piece = (Piece(name)
             .wall((0, 1.1, 0), (5.0, 2.2, 2.4), b.olive_dark, name="Housing")
             .part("Cylinder", (-1.6, 2.9, 0.5), (0.35, 0.7, 0.35), b.steel, name="Exhaust")
             .box((2.52, 1.1, 0), (0.05, 1.6, 2.0), b.black, name="Grille")
             .box((-0.6, 1.6, 1.21), (1.4, 0.6, 0.02), b.screen, name="Panel"))
    stripes(piece, (0, 0.3, 1.22), 5.0, 0.3, 0.02, b.yellow, b.black, name="Band")
    return piece.light((0, 3.2, 1.6), "#ffb040", 1.0, 8)

