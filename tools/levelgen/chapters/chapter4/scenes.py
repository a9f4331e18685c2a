"""Chapter 4's six bundle scenes, one module each, built in scene order with the hospital palette."""
import combat_objects

from . import courtyard, entrance, hall, isolation, lab, stores
from .palette import HospitalPalette

# In the order of the scene-to-bundle table and the chapter's download.
MODULES = [entrance, hall, stores, courtyard, isolation, lab]


def build(m):
    p = HospitalPalette(m)
    built = []
    for module in MODULES:
        scene = module.layout(p)
        combat_objects.place(scene, module.PLACEMENTS)
        for node, ids in getattr(module, "level_objects", lambda: [])():
            scene.level_object(node, ids)
        built.append(scene)
    return built
