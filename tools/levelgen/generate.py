"""Writes the level scenes of chapter 1 and the hospital bundle scene as content data.

Run from the repository root: python3 tools/levelgen/generate.py. The output under content/ is committed;
edit the scene functions here and run again rather than editing the generated files by hand.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from levelkit import (LINK_CLIMB, LINK_JUMP, LINK_STEP_DOWN, LAYER_WOODBOX, LevelScene, Materials, Piece)  # noqa: E402
import scenes_town  # noqa: E402
import scenes_hospital  # noqa: E402
import combat_objects  # noqa: E402

CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "content")


def main():
    mats = Materials()
    for scene in scenes_town.build(mats):
        combat_objects.place(scene)
        scene.write(CONTENT)
    for scene, bundle in scenes_hospital.build(mats):
        scene.write(CONTENT, bundle=bundle)
    mats.write(CONTENT)


if __name__ == "__main__":
    main()
