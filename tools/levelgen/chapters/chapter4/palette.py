"""The hospital's own materials on top of the shared palette: ward floors and walls, glass, lamps, lab steel."""
from props import Palette


class HospitalPalette(Palette):
    def __init__(self, m):
        super().__init__(m)
        self.ward_floor = m.lit("WardFloor", "#a9b4b0", "Textures/Noise", (12, 12))
        self.ward_wall = m.lit("WardWall", "#c7d3cf", "Textures/Noise", (6, 2))
        self.ward_trim = m.lit("WardTrim", "#3f6f6a")
        self.ceiling = m.lit("HospitalCeiling", "#7d8684", "Textures/Noise", (10, 10))
        self.bed = m.lit("BedSheet", "#e6ece9")
        self.curtain = m.lit("Curtain", "#6f9a93")
        self.cabinet = m.lit("Cabinet", "#8e9aa0")
        self.lab_steel = m.rim("LabSteel", "#6b7680", "#c8e8ff")
        self.lab_floor = m.lit("LabFloor", "#3d464c", "Textures/Noise", (14, 14))
        self.hazard = m.glow("HazardAmber", "#ffae30")
        self.tube_light = m.glow("TubeLight", "#e8fbff")
        self.monitor = m.glow("Monitor", "#4dffc4")
        self.bio_green = m.glow("BioGreen", "#7dff5a")
        self.tram = m.rim("TramBody", "#c9c2a0", "#fff6d0")
        self.tram_floor = m.lit("TramFloor", "#4a4238", "Textures/Noise", (3, 20))
        self.tunnel = m.lit("TunnelConcrete", "#3a3c3e", "Textures/Noise", (20, 4))
        self.hedge = m.lit("Hedge", "#2d4a2a", "Textures/Noise", (4, 1))
        # See-through panes: partitions, isolation cells and the lab's windows.
        m.defs["GlassPane"] = {"shader": "Unlit/Transparent", "properties": {"_TintColor": "#9fd6ff40"}}
        self.pane = "Materials/Levels/GlassPane"
