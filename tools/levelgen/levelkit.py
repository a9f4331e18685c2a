"""Building blocks for the level scenes: materials, primitive parts, pieces and the scene file.

A level scene is written as content data (JSON under content/Scenes and content/Resources/Levels, or
content/Bundles for a bundle scene). This kit only spells out that data; nothing here runs in the game.
"""
import json
import os

LAYER_DEFAULT, LAYER_WALL, LAYER_FLOOR, LAYER_WOODBOX = 0, 11, 15, 19
AREA_WALKABLE, AREA_BLOCKED = 0, 1
LINK_CLIMB, LINK_STEP_DOWN, LINK_JUMP = 9, 10, 12
NPC_LINKS = (6, 7, 8)
# The top-level objects LevelScene.scene writes, in its order; the patchers add theirs after these.
BASE_OBJECTS = ("TPSCamera", "Sun", "GameScript", "SceneLoader", "LevelPieces", "SceneObjects", "SceneColliders",
                "PlayerSpawn", "GamePlots", "SceneMissions", "EnemySpawnManager", "Navigation")


def mask(ids):
    """The eight mask words enabling the scene ids."""
    words = [0] * 8
    for i in ids:
        words[i // 32] |= 1 << (i % 32)
    return words


def write_json(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


class Materials:
    """Level materials under Materials/Levels/<name>."""

    def __init__(self):
        self.defs = {}

    def lit(self, name, color, texture=None, tiling=(1, 1)):
        props = {"_Color": color}
        if texture:
            props["_MainTex"] = texture
            props["_MainTex_ST"] = [tiling[0], tiling[1], 0, 0]
        self.defs[name] = {"shader": "Mobile/Diffuse", "properties": props}
        return "Materials/Levels/" + name

    def glow(self, name, color):
        self.defs[name] = {"shader": "Unlit/Color", "properties": {"_Color": color}}
        return "Materials/Levels/" + name

    def rim(self, name, color, rim):
        self.defs[name] = {"shader": "Custom/RimLight", "properties": {"_Color": color, "_TextureDiffuse": "Textures/Noise", "_RimColor": rim, "_RimPower": 28}}
        return "Materials/Levels/" + name

    def write(self, root):
        for name, data in self.defs.items():
            write_json(os.path.join(root, "Resources/Materials/Levels", name + ".mat.json"), data)


class Piece:
    """One streamed piece of level geometry: primitive parts under a root that lists its renderers."""

    def __init__(self, name):
        self.name = name
        self.parts = []
        self.lights = []

    def part(self, shape, pos, size, material, rot=(0, 0, 0), layer=LAYER_DEFAULT, collider=None, name=None):
        """A primitive; collider "box" adds a box of the part's size on its layer."""
        self.parts.append(dict(shape=shape, pos=pos, size=size, mat=material, rot=rot, layer=layer, collider=collider,
                               name=name or f"{shape}{len(self.parts)}"))
        return self

    def box(self, pos, size, material, **kw):
        return self.part("Cube", pos, size, material, **kw)

    def wall(self, pos, size, material, **kw):
        return self.part("Cube", pos, size, material, layer=LAYER_WALL, collider="box", **kw)

    def floor(self, pos, size, material, **kw):
        return self.part("Cube", pos, size, material, layer=LAYER_FLOOR, collider="box", **kw)

    def light(self, pos, color, intensity=1.2, rng=9):
        self.lights.append(dict(pos=pos, color=color, intensity=intensity, range=rng))
        return self

    def node(self):
        children, ids = [], []
        for i, p in enumerate(self.parts):
            pid = f"r{i}"
            ids.append(pid)
            visual = {"name": p["name"], "id": pid, "scale": list(p["size"]),
                      "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/" + p["shape"]},
                                     {"type": "MeshRenderer", "SharedMaterials": [p["mat"]]}]}
            if p["collider"] == "box":
                # The collider keeps its object unscaled; the scaled visual is its child.
                visual["name"] = "Visual"
                # Drawn on its collider's layer too, so the minimap's camera (walls and markers only) shows walls.
                if p["layer"] == LAYER_WALL:
                    visual["layer"] = LAYER_WALL
                children.append({"name": p["name"], "layer": p["layer"], "position": list(p["pos"]), "rotation": list(p["rot"]),
                                 "components": [{"type": "BoxCollider", "Size": list(p["size"])}], "children": [visual]})
            else:
                visual.update({"position": list(p["pos"]), "rotation": list(p["rot"])})
                if p["layer"]:
                    visual["layer"] = p["layer"]
                children.append(visual)
        for i, l in enumerate(self.lights):
            children.append({"name": f"Lamp{i}", "position": list(l["pos"]),
                             "components": [{"type": "Light", "Type": "Point", "Color": l["color"],
                                             "Intensity": l["intensity"], "Range": l["range"]}]})
        return {"name": self.name, "components": [{"type": "BakedLightGroup", "renders": ids}], "children": children}


class LevelScene:
    """A level scene shared by several scene ids: its pieces, spawn points, navigation and set-up objects."""

    def __init__(self, name, scene_ids, purpose, ambient, fog, fog_density, sky, sun_rot, sun_color, sun_intensity=0.9):
        self.name, self.ids, self.purpose = name, scene_ids, purpose
        self.settings = {"AmbientColor": ambient, "Fog": True, "FogColor": fog, "FogDensity": fog_density}
        self.sky, self.sun = sky, dict(rot=sun_rot, color=sun_color, intensity=sun_intensity)
        self.pieces = []      # (Piece, ids, pos, rot)
        self.spawns = []      # (name, pos, yaw, ids, pose)
        self.nav = []         # (name, center, size, area, yaw)
        self.links = []       # (name, start, end, area)
        self.level_objects = []  # (node, ids)
        self.snipe_points = []

    def add(self, piece, ids=None, pos=(0, 0, 0), rot=(0, 0, 0)):
        self.pieces.append((piece, ids or self.ids, pos, rot))

    def spawn(self, name, pos, yaw, ids, pose=None, post=None):
        """A player spawn point; pose makes it a sniper post, whose camera and limits post gives (a dict of fields)."""
        self.spawns.append((name, pos, yaw, ids, pose, post or {}))

    def walkable(self, name, center, size, yaw=0):
        self.nav.append((name, center, size, AREA_WALKABLE, yaw))

    def blocked(self, name, center, size, yaw=0):
        """A box zombies path round: the footprint of something solid standing on a walkable floor."""
        self.nav.append((name, center, size, AREA_BLOCKED, yaw))

    def link(self, name, start, end, area):
        self.links.append((name, start, end, area))

    def level_object(self, node, ids):
        self.level_objects.append((node, ids))

    def piece_folder(self):
        return "Levels/" + self.name

    def write(self, content_root, bundle=None):
        """Writes the pieces and the scene; a bundle scene goes to content/Bundles/<bundle>/ instead."""
        if bundle:
            base = os.path.join(content_root, "Bundles", bundle)
            piece_dir, scene_path = os.path.join(base, "assets"), os.path.join(base, "scenes", self.name + ".json")
        else:
            piece_dir = os.path.join(content_root, "Resources", self.piece_folder())
            scene_path = os.path.join(content_root, "Scenes", self.name + ".json")
        written = set()
        for piece, _, _, _ in self.pieces:
            if piece.name not in written:
                write_json(os.path.join(piece_dir, piece.name + ".json"), piece.node())
                written.add(piece.name)
        write_json(scene_path, self.scene(bundle is not None))

    def scene(self, from_bundle):
        objects = [
            {"name": "TPSCamera", "prefab": "Prefabs/Camera/TPSCamera", "position": [0, 3, -6]},
            {"name": "Sun", "rotation": list(self.sun["rot"]),
             "components": [{"type": "Light", "Type": "Directional", "Color": self.sun["color"], "Intensity": self.sun["intensity"]}]},
            {"name": "GameScript", "components": [{"type": "GameScript"}]},
            {"name": "SceneLoader", "components": [{
                "type": "SceneLoader", "curLevelIndex": self.ids[0], "scenePrefab": "pieces",
                "allLoaders": ["pieces", "objects", "colliders"], "allEnemySpawns": [], "allSceneBindAble": []}]},
            {"name": "LevelPieces", "id": "pieces", "components": [{
                "type": "ScenePrefabs",
                # A bundle scene keeps the resources path as well; the loader takes the bundle route by the flag.
                "scenePrefabPath": "Assets/Resources/" + self.piece_folder(),
                "lightInfos": [{"childname": p.name, "position": list(pos), "rotation": list(rot), "bindLevel": mask(ids)}
                               for p, ids, pos, rot in self.pieces]}]},
            self.level_object_batch(),
            {"name": "SceneColliders", "id": "colliders", "components": [{"type": "SceneColliders", "allColliders": []}]},
            self.spawn_points(),
            {"name": "GamePlots", "components": [{"type": "GamePlotManager"}]},
            {"name": "SceneMissions", "components": [{"type": "SceneMissions"}]},
            {"name": "EnemySpawnManager", "components": [{"type": "EnemySpawnManager"}]},
            self.navigation(),
        ]
        return {"// purpose": self.purpose, "settings": self.settings, "objects": objects}

    def level_object_batch(self):
        children, infos = [], []
        for i, (node, ids) in enumerate(self.level_objects):
            node = dict(node, id=f"lo{i}")
            children.append(node)
            infos.append({"obj": f"lo{i}", "bindLevel": mask(ids)})
        return {"name": "SceneObjects", "id": "objects", "components": [{"type": "SceneObjects", "allObjects": infos}],
                "children": children}

    def spawn_points(self):
        children, entries = [], []
        for i, (name, pos, yaw, ids, pose, post) in enumerate(self.spawns):
            comps = [{"type": "PlayerSnipePoint", "playerPose": pose, **post}] if pose else []
            children.append({"name": name, "id": f"sp{i}", "position": list(pos), "rotation": [0, yaw, 0], "components": comps})
            entries.append({"bindObject": f"sp{i}", "bindLevel": mask(ids)})
        return {"name": "PlayerSpawn", "components": [{"type": "PlayerSpawnScript", "allPlayerSpawn": entries}],
                "children": children}

    def navigation(self):
        children = []
        for name, center, size, area, yaw in self.nav:
            node = {"name": name, "position": list(center)}
            if yaw:
                node["rotation"] = [0, yaw, 0]
            node["components"] = [{"type": "NavMeshSource", "Size": list(size), "Area": area}]
            children.append(node)
        for i, (name, start, end, area) in enumerate(self.links):
            children.append({"name": name, "id": f"link{i}", "components": [
                {"type": "NavLinkComponent", "StartPoint": f"link{i}/Start", "EndPoint": f"link{i}/End",
                 "Bidirectional": area in NPC_LINKS, "Area": area}],
                "children": [{"name": "Start", "position": list(start)}, {"name": "End", "position": list(end)}]})
        return {"name": "Navigation", "components": [{"type": "NavMeshBaker"}], "children": children}
