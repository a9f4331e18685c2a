"""Writes chapter 2's scenes, their spawners, scripts, NPCs and the deck cannon into content/.

Run from the repository root: python3 tools/levelgen/chapters/chapter2/write.py. Running it twice gives the same files.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", ".."))
sys.path.insert(0, HERE)

import layout  # noqa: E402
import enemies  # noqa: E402
import objects  # noqa: E402
import script  # noqa: E402
import missions  # noqa: E402
import npc_cannon  # noqa: E402
import spawners  # noqa: E402
from levelkit import Materials  # noqa: E402

CONTENT = os.path.join(HERE, "..", "..", "..", "..", "content")


def main():
    mats = Materials()
    for scene in layout.build(mats):
        objects.place(scene)
        scene.write(CONTENT)
    mats.write(CONTENT)
    for name, build in enemies.SPAWNERS.items():
        spawners.patch(name, build())
    for name, levels in script.LEVELS.items():
        missions.write_texts(name, levels)
        missions.patch(name, levels)
    script.write_templates()
    for name, section in script.SECTIONS.items():
        npc_cannon.patch_scene(name, section)


if __name__ == "__main__":
    main()
