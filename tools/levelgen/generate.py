"""Writes every chapter's level scenes (layout, materials, navigation, spawn points, combat objects) as content data.

This is the scene writer: it writes each scene whole, and the patchers (spawners.py, missions.py, teach.py) add
their parts after it. Run everything with python3 tools/build_content.py; the scenes come from the chapter
packages under tools/levelgen/chapters/. Edit those and run again rather than editing the generated files.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import chapters  # noqa: E402
from levelkit import Materials  # noqa: E402

CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "content")


def main():
    mats = Materials()
    bundles = chapters.bundles()
    for _, scene in chapters.scenes(mats):
        scene.write(CONTENT, bundle=bundles.get(scene.name))
    mats.write(CONTENT)


if __name__ == "__main__":
    main()
