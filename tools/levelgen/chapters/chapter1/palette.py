"""Chapter 1's own materials, beside the shared palette."""
from props import Palette


class TownPalette(Palette):
    def __init__(self, m):
        super().__init__(m)
        self.train = m.rim("TrainSteel", "#8d9aa3", "#dfe8ee")
        self.train_stripe = m.lit("TrainStripe", "#c2472b")
        # Large surfaces repeat their texture about once per metre so it does not smear.
        self.mall_floor = m.lit("MallFloor", "#c9c4b6", "Textures/Noise", (30, 64))
        self.mall_ceiling = m.lit("MallCeiling", "#8f8a80", "Textures/Noise", (15, 32))
        self.paving = m.lit("Paving", "#6d6a66", "Textures/Ground", (28, 28))
        self.platform = m.lit("PlatformConcrete", "#8a8a86", "Textures/Noise", (8, 70))
        self.track_bed = m.lit("TrackBed", "#2b2b2f", "Textures/Ground", (12, 70))
        self.subway_tile = m.lit("SubwayTile", "#b9c4bc", "Textures/Noise", (35, 4))
        self.plaza_centre = m.lit("PlazaCentre", "#8a8478", "Textures/Noise", (12, 12))
