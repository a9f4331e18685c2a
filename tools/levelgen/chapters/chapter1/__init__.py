"""Chapter 1: the Town (Town_Street, Town_Mall, Town_Subway, Town_Rooftop, Town_Square), levels 1-12 and 101-108."""
from . import enemies, levels, npcs, scenes, tutorial

build = scenes.build
BUNDLES = {}
SPAWNERS = enemies.SPAWNERS
LEVELS = levels.LEVELS
NPC_SECTIONS = npcs.SECTIONS
NPC_TEMPLATES = npcs.TEMPLATES
TEACH = tutorial.TEACH
