"""Chapter 2: the Harbor (Harbor_Docks, Harbor_Warehouse, Harbor_Ship, Harbor_Crane), levels 13-24 and 109-116; the
race 2-6 is the coast track of the racing mode."""
from . import enemies, layout, script

build = layout.build
BUNDLES = {}
SPAWNERS = enemies.SPAWNERS
LEVELS = script.LEVELS
NPC_SECTIONS = script.SECTIONS
NPC_TEMPLATES = script.TEMPLATES
MISSION_ITEMS = script.ITEMS
