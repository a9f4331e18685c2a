"""Chapter 4 (downloadable): the Hospital. Six scenes, each shipped as its content bundle; scenes.MODULES holds
one module per scene with its layout, combat objects, spawners, levels and mission NPCs."""
from npc_cannon import Npc

from . import scenes

build = scenes.build
BUNDLES = {m.NAME: m.BUNDLE for m in scenes.MODULES}
SPAWNERS = {m.NAME: m.spawners for m in scenes.MODULES}
LEVELS = {m.NAME: m.levels() for m in scenes.MODULES}
NPC_SECTIONS = {m.NAME: m.section for m in scenes.MODULES if hasattr(m, "section")}
NPC_TEMPLATES = [Npc(name, *fields) for m in scenes.MODULES for name, fields in getattr(m, "NPC_TEMPLATES", {}).items()]
