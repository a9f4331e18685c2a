"""Writes the Iron Base's scenes and their content into content/ (python3 tools/levelgen/chapters/chapter3/write.py)."""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
LEVELGEN = os.path.dirname(os.path.dirname(HERE))
sys.path.insert(0, LEVELGEN)

from levelkit import Materials  # noqa: E402
import missions  # noqa: E402
import npc_cannon  # noqa: E402
import spawners  # noqa: E402
from chapters.chapter3 import items, levels, objects, scenes, sections, spawns  # noqa: E402

CONTENT = os.path.join(LEVELGEN, "..", "..", "content")


def main():
    mats = Materials()
    for scene in scenes.build(mats):
        objects.place(scene)
        scene.write(CONTENT)
    mats.write(CONTENT)
    for name, build in spawns.SPAWNERS.items():
        spawners.patch(name, build())
    items.write(CONTENT)
    for name, lvls in levels.LEVELS.items():
        missions.write_texts(name, lvls)
        missions.patch(name, lvls)
    for name, section in sections.SECTIONS.items():
        npc_cannon.patch_scene(name, section)


if __name__ == "__main__":
    main()
