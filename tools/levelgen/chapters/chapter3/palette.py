"""The Iron Base's own materials beside the shared palette: army olive and concrete, hazard yellow and black,
floodlights, the dusk sky and the lab's cold light."""
from props import Palette


class BasePalette(Palette):
    def __init__(self, m):
        super().__init__(m)
        self.concrete = m.lit("BaseConcrete", "#807c72", "Textures/Noise", (3, 3))
        self.parade = m.lit("BaseParade", "#6e6b64", "Textures/Ground", (24, 20))
        self.dust = m.lit("BaseDust", "#7a6748", "Textures/Ground", (20, 20))
        self.apron = m.lit("BaseApron", "#62615c", "Textures/Ground", (36, 30))
        self.runway = m.lit("BaseRunway", "#26282b", "Textures/Ground", (50, 8))
        self.olive = m.lit("BaseOlive", "#4d5536", "Textures/Noise", (4, 2))
        self.olive_dark = m.lit("BaseOliveDark", "#343a26", "Textures/Noise", (4, 2))
        self.sandbag = m.lit("BaseSandbag", "#9a8860", "Textures/Noise", (3, 1))
        self.steel = m.rim("BaseSteel", "#5a636b", "#b8c6d4")
        self.hangar = m.lit("BaseHangarSteel", "#6a7178", "Textures/Noise", (8, 3))
        self.aircraft = m.rim("BaseAircraft", "#7a8478", "#d8e0d8")
        self.radar = m.rim("BaseRadarDish", "#c4c8cc", "#ffffff")
        self.yellow = m.lit("BaseHazardYellow", "#e0aa18")
        self.black = m.lit("BaseHazardBlack", "#18181a")
        self.red = m.lit("BaseSignalRed", "#b8201c")
        self.white = m.lit("BaseMarkWhite", "#dcd8c8")
        self.flood = m.glow("BaseFloodlight", "#fff4d8")
        self.runway_amber = m.glow("BaseRunwayAmber", "#ffc23a")
        self.runway_blue = m.glow("BaseRunwayBlue", "#3a8cff")
        self.warning = m.glow("BaseWarningRed", "#ff2410")
        self.window = m.glow("BaseBarracksWindow", "#ffc680")
        self.screen = m.glow("BaseScreenGreen", "#54ff9a")
        self.dusk_sky = m.glow("BaseDuskBand", "#ff8a48")
        self.dusk_mid = m.glow("BaseDuskMid", "#b85a5a")
        self.dusk_high = m.glow("BaseDuskHigh", "#2e2440")
        # Inside the lab: pale floors and walls under cold strip light, glass that shows the rooms behind it.
        self.lab_floor = m.lit("BaseLabFloor", "#a8b4ba")
        self.lab_wall = m.lit("BaseLabWall", "#c6d0d6")
        self.lab_dark = m.lit("BaseLabPanel", "#46525a", "Textures/Noise", (4, 2))
        self.lab_strip = m.glow("BaseLabStrip", "#e4f4ff")
        self.specimen = m.glow("BaseSampleGlow", "#46e8a0")
        m.defs["BaseLabGlass"] = {"shader": "Unlit/Transparent", "properties": {"_TintColor": "#8fd8ee48"}}
        self.lab_glass = "Materials/Levels/BaseLabGlass"
        # Where a floodlight falls: a faint warm pool laid on the ground under the lamps.
        m.defs["BaseLightPool"] = {"shader": "Unlit/Transparent", "properties": {"_TintColor": "#fff0c828"}}
        self.pool = "Materials/Levels/BaseLightPool"
        self.pipe = m.rim("BasePipe", "#3c6c8c", "#a8d8f0")
