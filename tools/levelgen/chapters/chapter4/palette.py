"""Chapter 4's own materials, beside the shared palette: the hospital front, ward floors and walls, glass, lamps,
lab steel, the tram."""
from props import Palette


class HospitalPalette(Palette):
    def __init__(self, m):
        super().__init__(m)
        self.hospital = m.lit("HospitalWhite", "#dfe3e4", "Textures/Noise", (3, 3))
        self.cross = m.glow("RedCross", "#ff2a2a")
        self.car_park = m.lit("CarParkAsphalt", "#30343c", "Textures/Ground", (22, 30))
        self.ward_floor = m.lit("WardFloor", "#a9b4b0", "Textures/Noise", (24, 24))
        self.ward_wall = m.lit("WardWall", "#b9c7c3")
        self.ward_trim = m.lit("WardTrim", "#3f6f6a")
        self.ceiling = m.lit("HospitalCeiling", "#8a9492")
        self.bed = m.lit("BedSheet", "#e6ece9")
        self.curtain = m.lit("Curtain", "#5f8a83")
        self.cabinet = m.lit("Cabinet", "#8e9aa0")
        self.lab_steel = m.lit("LabSteel", "#5d6872", "Textures/Noise", (4, 2))
        self.lab_floor = m.lit("LabFloor", "#3d464c", "Textures/Noise", (24, 24))
        self.hazard = m.glow("HazardAmber", "#ffae30")
        self.quarantine = m.lit("QuarantineLine", "#b88a2a")
        self.tube_light = m.glow("TubeLight", "#e8fbff")
        self.monitor = m.glow("Monitor", "#4dffc4")
        self.bio_green = m.glow("BioGreen", "#7dff5a")
        self.tram = m.lit("TramBody", "#a8a286")
        self.tram_stripe = m.lit("TramStripe", "#2f6f8a")
        self.tram_floor = m.lit("TramFloor", "#4a4238", "Textures/Noise", (3, 20))
        self.tram_bed = m.lit("TramBed", "#26282b", "Textures/Ground", (10, 40))
        self.tunnel = m.lit("TunnelConcrete", "#3a3c3e", "Textures/Noise", (20, 4))
        self.yard_paving = m.lit("YardPaving", "#6a6763", "Textures/Ground", (28, 40))
        self.hedge = m.lit("Hedge", "#2d4a2a", "Textures/Noise", (4, 1))
        # See-through panes: partitions, isolation cells and the lab's windows; zombies and bullets still stop at them.
        m.defs["GlassPane"] = {"shader": "Unlit/Transparent", "properties": {"_TintColor": "#9fd6ff40"}}
        self.pane = "Materials/Levels/GlassPane"
