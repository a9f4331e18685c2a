"""Chapter 3, the Iron Base (Base_Gate, Base_Hangar, Base_Lab, Base_Tower): the army base where the infection began;
levels 25-36 but the race (30), and 117-124. Its scenes ship with the game."""
from . import items, levels, scenes, sections, spawns

build = scenes.build
BUNDLES = {}
SPAWNERS = spawns.SPAWNERS
LEVELS = levels.LEVELS
NPC_SECTIONS = sections.SECTIONS
NPC_TEMPLATES = items.TEMPLATES
