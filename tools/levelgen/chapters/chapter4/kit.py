"""Building blocks of the hospital's interiors: pieces with failing lamps, walls with doorways, beds, glass."""
from levelkit import Piece


class HospitalPiece(Piece):
    """A piece whose lamps may flicker: the lamp's light steps through a pattern and its tube goes dark with it."""

    def __init__(self, name):
        super().__init__(name)
        self.flickers = {}   # light index -> (tube part index, pattern)

    def lamp(self, pos, color, intensity=1.2, rng=10, tube=(2.4, 0.08, 0.3), material=None, pattern=None):
        """A ceiling tube with a point light under it; a pattern makes it a failing one."""
        x, y, z = pos
        if material:
            self.box((x, y + 0.25, z), tube, material, name=f"Tube{len(self.parts)}")
        if pattern:
            self.flickers[len(self.lights)] = (len(self.parts) - 1 if material else None, pattern)
        return self.light(pos, color, intensity, rng)

    def tube_only(self, pos, size, material):
        return self.box(pos, size, material, name=f"Tube{len(self.parts)}")

    def node(self):
        node = super().node()
        lamps = [c for c in node["children"] if c["name"].startswith("Lamp")]
        for index, (tube, pattern) in self.flickers.items():
            light = lamps[index]
            comp = {"type": "FlickeringLight", "pattern": pattern, "stepSeconds": 0.08,
                    "baseIntensity": light["components"][0]["Intensity"]}
            if tube is not None:
                comp["tube"] = f"r{tube}"
            light["components"].append(comp)
        return node


# Failing tubes: long steady stretches broken by short dark stutters, each lamp its own rhythm.
FLICKER_A = "99999999999990909999999999999999039999999999"
FLICKER_B = "9999999990000099999999999999999999990999999"
FLICKER_C = "99999999999999999999990990999999999999999990"


def wall_spans(lo, hi, doors):
    """The stretches (index, start, end) of a wall from lo to hi between its doorways (centre, width)."""
    cuts = sorted((c - w / 2, c + w / 2) for c, w in doors)
    start = lo
    for i, (a, b) in enumerate(cuts + [(hi, hi)]):
        if a - start > 0.05:
            yield i, start, a
        start = b


def walls_x(piece, name, z, x0, x1, height, mat, doors=(), thickness=0.4, y0=0.0):
    """A wall along X at z from x0 to x1, with doorways as (centre x, width)."""
    for i, a, b in wall_spans(x0, x1, doors):
        piece.wall(((a + b) / 2, y0 + height / 2, z), (b - a, height, thickness), mat, name=f"{name}{i}")
    return piece


def walls_z(piece, name, x, z0, z1, height, mat, doors=(), thickness=0.4, y0=0.0):
    """A wall along Z at x from z0 to z1, with doorways as (centre z, width)."""
    for i, a, b in wall_spans(z0, z1, doors):
        piece.wall((x, y0 + height / 2, (a + b) / 2), (thickness, height, b - a), mat, name=f"{name}{i}")
    return piece


def bed(piece, p, name, pos, along_x=False):
    """A ward bed with its frame, sheet and pillow; solid to the player and the zombies."""
    x, y, z = pos
    size = (2.1, 0.6, 1.0) if along_x else (1.0, 0.6, 2.1)
    piece.wall((x, y + 0.3, z), size, p.metal, name=name + "Frame")
    piece.box((x, y + 0.63, z), (size[0] - 0.1, 0.08, size[2] - 0.1), p.bed, name=name + "Sheet")
    head = (x - 0.8, y + 0.72, z) if along_x else (x, y + 0.72, z - 0.8)
    piece.box(head, (0.35, 0.12, 0.7) if along_x else (0.7, 0.12, 0.35), p.bed, name=name + "Pillow")
    return piece


def pane_x(piece, p, name, z, x0, x1, height=2.6, y0=0.0, frame=True):
    """A solid glass partition along X: see-through, but zombies and bullets stop at it."""
    piece.wall(((x0 + x1) / 2, y0 + height / 2, z), (x1 - x0, height, 0.08), p.pane, name=name)
    if frame:
        piece.box(((x0 + x1) / 2, y0 + height, z), (x1 - x0, 0.1, 0.14), p.metal, name=name + "Top")
        for i, x in enumerate((x0, x1)):
            piece.box((x, y0 + height / 2, z), (0.1, height, 0.14), p.metal, name=f"{name}Post{i}")
    return piece


def pane_z(piece, p, name, x, z0, z1, height=2.6, y0=0.0, frame=True):
    piece.wall((x, y0 + height / 2, (z0 + z1) / 2), (0.08, height, z1 - z0), p.pane, name=name)
    if frame:
        piece.box((x, y0 + height, (z0 + z1) / 2), (0.14, 0.1, z1 - z0), p.metal, name=name + "Top")
        for i, z in enumerate((z0, z1)):
            piece.box((x, y0 + height / 2, z), (0.14, height, 0.1), p.metal, name=f"{name}Post{i}")
    return piece
