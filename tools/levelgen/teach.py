"""Places every chapter's in-level tutorial volumes (the chapters' TEACH tables) into their scenes.

A patcher run by tools/build_content.py after generate.py: it rewrites only its own part of each scene (the
"TeachTriggers" object and its entries in the loader's bindable list), so it gives the same files in any order
with the other patchers, and running it twice gives the same files.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import chapters  # noqa: E402
import scenefile  # noqa: E402
from levelkit import mask  # noqa: E402

LAYER_PLAYER_TRIGGER = 31
PREFIX = scenefile.TEACH_PREFIX


def trigger(name, level, step, pos, size):
    """A volume on the player-trigger layer that asks for one step, switched on only for its level."""
    return {"name": name, "id": PREFIX + name, "layer": LAYER_PLAYER_TRIGGER, "position": list(pos), "active": False,
            "components": [{"type": "BoxCollider", "IsTrigger": True, "Size": list(size)},
                           {"type": "TeachTrigger", "teachType": step, "bindLevelInfo": {"bindLevel": mask([level])}}]}


def patch(scene_name, triggers):
    scene = scenefile.load(scene_name)
    for comp in scenefile.components(scene, "SceneLoader"):
        kept = [b for b in comp.get("allSceneBindAble", []) if not b.startswith(PREFIX)]
        comp["allSceneBindAble"] = kept + [t["id"] for t in triggers]
    scenefile.replace_objects(scene, ("TeachTriggers",), [{"name": "TeachTriggers", "children": triggers}])
    scenefile.save(scene_name, scene)


def main():
    for name, build in chapters.table("TEACH").items():
        patch(name, build())


if __name__ == "__main__":
    main()
