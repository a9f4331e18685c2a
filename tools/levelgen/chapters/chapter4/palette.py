"""Chapter 4's own materials, beside the shared palette."""
from props import Palette


class HospitalPalette(Palette):
    def __init__(self, m):
        super().__init__(m)
        self.hospital = m.lit("HospitalWhite", "#dfe3e4", "Textures/Noise", (3, 3))
        self.cross = m.glow("RedCross", "#ff2a2a")
        self.car_park = m.lit("CarParkAsphalt", "#30343c", "Textures/Ground", (22, 30))
