"""The lists outside the generators that name every level scene, kept to the chapter registry.

README.md's `--scene` entry carries the level scenes between two marker comments, written here from the
registry; docs/CONTENT.md's scene table is written by hand and checked here: every scene a chapter builds has
its row, with the chapter, the scene ids and the bundle the chapter gives (rows of scenes still to come stay).
"""
import os
import re

import chapters
from levelkit import Materials

BEGIN = "<!-- level scenes: written by tools/build_content.py from tools/levelgen/chapters -->"
END = "<!-- end of level scenes -->"


def registry():
    """[(chapter, scene name, scene ids, bundle or None)] in chapter order."""
    bundles = chapters.bundles()
    return [(n, s.name, list(s.ids), bundles.get(s.name)) for n, s in chapters.scenes(Materials())]


def readme_lines():
    by_chapter = {}
    for n, name, _, bundle in registry():
        by_chapter.setdefault(n, []).append(f"`{name}`" + (f" (bundle `{bundle}`)" if bundle else ""))
    lines = [f"  chapter {n}: " + ", ".join(names) for n, names in by_chapter.items()]
    return [line + (";" if i < len(lines) - 1 else ".") for i, line in enumerate(lines)]


def write(root):
    path = os.path.join(root, "README.md")
    with open(path, encoding="utf-8") as f:
        text = f.read()
    start, end = text.find(BEGIN), text.find(END)
    if start < 0 or end < start:
        raise SystemExit(f"build_content: README.md lacks the marker lines {BEGIN!r} and {END!r}")
    head = text[:start + len(BEGIN)]
    indent = text[text.rfind("\n", 0, end) + 1:end]
    updated = head + "\n" + "\n".join(readme_lines()) + "\n" + indent + text[end:]
    if updated != text:
        with open(path, "w", encoding="utf-8") as f:
            f.write(updated)


def scene_rows(root):
    """{scene: (chapter, ids, bundle)} from docs/CONTENT.md's "## Scenes" table."""
    with open(os.path.join(root, "docs", "CONTENT.md"), encoding="utf-8") as f:
        text = f.read()
    section = text.split("\n## Scenes\n", 1)[1].split("\n## ", 1)[0]
    rows = {}
    for line in section.splitlines():
        cells = [c.strip() for c in line.strip().strip("|").split("|")]
        if len(cells) >= 5 and cells[0].startswith("`"):
            ids = [int(i) for i in re.findall(r"\d+", cells[2])]
            rows[cells[0].strip("`")] = (cells[1], ids, None if cells[4] == "-" else cells[4])
    return rows


def check(root):
    problems = []
    rows = scene_rows(root)
    for n, name, ids, bundle in registry():
        row = rows.get(name)
        if row is None:
            problems.append(f"docs/CONTENT.md: the scene table has no row for {name} (chapter {n})")
            continue
        chapter, row_ids, row_bundle = row
        if chapter != str(n) or sorted(row_ids) != sorted(ids) or row_bundle != bundle:
            problems.append(f"docs/CONTENT.md: the row of {name} says chapter {chapter}, ids {row_ids}, bundle {row_bundle or '-'}; "
                            f"chapter{n} builds ids {ids}, bundle {bundle or '-'}")
    return problems
