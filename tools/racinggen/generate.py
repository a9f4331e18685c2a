"""Writes the racing mode's content: the scene "RacingScene", the three race descriptions and their road
pieces, the obstacles, the four roadside zombie templates and the racing page layout.

Run from the repository root: python3 tools/racinggen/generate.py. The output under content/ is committed;
edit here and run again rather than editing the generated files by hand.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "levelgen"))
from levelkit import Materials, write_json  # noqa: E402

sys.path.insert(0, os.path.dirname(__file__))
import racing_content as rc  # noqa: E402
import racing_page  # noqa: E402

CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "content")


def main():
    mats = Materials()
    files = {}
    files.update(rc.obstacles(mats))
    files.update(rc.zombies())
    for theme in rc.THEMES:
        files.update(rc.pieces(mats, theme))
        files.update(rc.description(theme))
    files["Scenes/RacingScene.json"] = rc.scene(mats)
    files["Resources/UI/InRacingPage.json"] = racing_page.layout()
    for path, data in files.items():
        write_json(os.path.join(CONTENT, path), data)
    mats.write(CONTENT)


if __name__ == "__main__":
    main()
