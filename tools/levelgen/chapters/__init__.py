"""The registry of chapter modules: each package chapterN in this folder holds everything of chapter N's scenes.

The packages are found by listing the folder (in chapter number order), so adding a chapter edits no shared
file. What a chapter package may give (docs/CONTENT.md, "Adding a chapter", says what each holds):

- build(mats): its LevelScenes, layout, materials, navigation links, spawn points and combat objects placed;
- BUNDLES: {scene: bundle} for the scenes that ship as content bundles;
- SPAWNERS: {scene: function returning the scene's spawner nodes};
- LEVELS: {scene: [missions.Level]}, the levels' missions, plots and mission texts;
- NPC_SECTIONS: {scene: function returning an npc_cannon.Section}; NPC_TEMPLATES: [npc_cannon.Npc];
- TEACH: {scene: function returning the scene's tutorial volumes};
- MISSION_ITEMS: [(name, visual node, trigger volume size)], mission item templates of its own.
"""
import importlib
import os
import re

HERE = os.path.dirname(os.path.abspath(__file__))
TABLES = ("BUNDLES", "SPAWNERS", "LEVELS", "NPC_SECTIONS", "TEACH")


def numbers():
    found = []
    for entry in os.listdir(HERE):
        match = re.fullmatch(r"chapter(\d+)", entry)
        if match and os.path.isfile(os.path.join(HERE, entry, "__init__.py")):
            found.append(int(match.group(1)))
    return sorted(found)


def modules():
    return [importlib.import_module(f"chapters.chapter{n}") for n in numbers()]


def table(name):
    """One table of every chapter merged into {scene: value}, in chapter order; a scene belongs to one chapter."""
    merged, owner = {}, {}
    for n, module in zip(numbers(), modules()):
        for scene, value in getattr(module, name, {}).items():
            if scene in merged:
                raise ValueError(f"chapters: {name} names scene {scene} in chapter{owner[scene]} and chapter{n}")
            merged[scene], owner[scene] = value, n
    return merged


def bundles():
    return table("BUNDLES")


def scenes(mats):
    """[(chapter number, LevelScene)] of every chapter, each chapter's in its own order."""
    built = []
    for n, module in zip(numbers(), modules()):
        built.extend((n, scene) for scene in module.build(mats))
    return built


def npc_templates():
    return [t for module in modules() for t in getattr(module, "NPC_TEMPLATES", [])]


def mission_items():
    return [item for module in modules() for item in getattr(module, "MISSION_ITEMS", [])]
