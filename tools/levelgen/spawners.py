"""Places every chapter's enemy spawners (the chapters' SPAWNERS tables) into their scenes, and holds the
spawner building blocks the chapters use.

A patcher run by tools/build_content.py after generate.py: it rewrites only its own part of each scene (the
"EnemySpawners" object, the spawn manager's object and the loader's spawner list), so it gives the same files in
any order with the other patchers, and running it twice gives the same files.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import chapters  # noqa: E402
import scenefile  # noqa: E402
from levelkit import mask  # noqa: E402
LAYER_PLAYER_TRIGGER, LAYER_SPAWNPOINT = 31, 12
MANAGER_RADIUS = 35
ALL_LEVELS = [0xFFFFFFFF] * 8
ORDINARY = "NORMAL_RANDOM"


def volume(name, pos, size):
    """A trigger volume on the player-trigger layer, off until the level-enable pass."""
    return {"name": name, "layer": LAYER_PLAYER_TRIGGER, "position": list(pos),
            "components": [{"type": "BoxCollider", "enabled": False, "IsTrigger": True, "Size": list(size)},
                           {"type": "EnemySpawnCollider"}]}


def marker(name, pos, yaw=0, origin=(0, 0, 0)):
    """A marker at a level position, stored relative to its parent's origin (children move with their parent)."""
    local = [p - o for p, o in zip(pos, origin)]
    return {"name": name, "position": local, "rotation": [0, yaw, 0]}


def auto(name, ids, vol_pos, vol_size, points, kinds, total, cap=15, first=0, interval=3.0,
         last=9999.0, cold=0.0, elite_points=(), always_points=()):
    """An automatic trigger: its volumes (one, or a list of (pos, size)), points, weighted kinds (kind, weight)."""
    node_id = "spw_" + name
    volumes = vol_pos if vol_size is None else [(vol_pos, vol_size)]
    children = [volume(f"{name}_Volume{i}", p, z) for i, (p, z) in enumerate(volumes)]
    infos = []
    for i, (x, y, z) in enumerate(points):
        pname = f"{name}_P{i}"
        children.append({"name": pname, "layer": LAYER_SPAWNPOINT, "position": [x, y, z],
                         "components": [{"type": "SphereCollider", "enabled": False, "IsTrigger": True, "Radius": 0.5}]})
        infos.append({"pt_name": pname, "trans": f"{node_id}/{pname}", "collider": f"{node_id}/{pname}",
                      "alwaysSpawn": i in always_points, "enableElite": i in elite_points})
    comp = {"type": "AutoEnemySpawnTrigger", "bindLevelInfo": {"bindLevel": mask(ids)},
            "allPoints": infos, "allColliders": [f"{node_id}/{name}_Volume{i}" for i in range(len(volumes))],
            "allEnemyInfos": [{"type": k, "wi": w} for k, w in kinds],
            "maxEnemyInScene": cap, "totalCreateNum": total, "firstWaveNum": first, "spawnInterval": interval,
            "spawnLastTime": last, "spawnColdDown": cold}
    return {"name": name, "id": node_id, "components": [comp], "children": children}


def wave(name, ids, vol_pos, vol_size, entries, cap=15):
    """A wave spawner; entries are (kind, (x, y, z), delay, action, is_break[, key_enemy])."""
    node_id = "spw_" + name
    children, infos = [], []
    for i, (kind, pos, delay, action, brk, *key) in enumerate(entries):
        mname = f"{name}_S{i}"
        children.append(marker(mname, pos, 180, vol_pos))
        info = {"type": kind, "bAction": action, "trans": f"{node_id}/{mname}", "delay": delay, "isBreak": brk}
        if key and key[0]:
            info["keyEnemy"] = True
        infos.append(info)
    return {"name": name, "id": node_id, "layer": LAYER_PLAYER_TRIGGER, "position": list(vol_pos),
            "components": [{"type": "BoxCollider", "enabled": False, "IsTrigger": True, "Size": list(vol_size)},
                           {"type": "EnemySpawnCollider"},
                           {"type": "WaveEnemySpawnTrigger", "bindLevelInfo": {"bindLevel": mask(ids)}, "infos": infos,
                            "maxEnemyInScene": cap}],
            "children": children}


def post(pos, wait=0.0, action="SnipeActions.SnipeStand", walk="SnipeActions.SnipeWalk", speed=1.0, escape=False, remove=False):
    """A post of a sniper patrol route: the wait and its action here, then the walk to the next post."""
    return dict(pos=pos, wait=wait, action=action, walk=walk, speed=speed, escape=escape, remove=remove)


def snipe_walkers(kind_routes):
    """Sniper-patrol members that walk a named route of the group, each from the post given (kind, route, start)."""
    return [dict(kind=k, pos=(0, 0, 0), action="SNIPE_PATROL", wake=0, route=r, start=s) for k, r, s in kind_routes]


def snipe_wanderers(kinds, spots, radius=5):
    """Sniper-patrol members that wander within radius of their spot (x, z), one kind per spot."""
    return [dict(kind=k, pos=(x, 0, z), action="SNIPE_PATROL", radius=radius, wake=0) for k, (x, z) in zip(kinds, spots)]


def route_nodes(node_id, route_name, posts, exit_pos, origin):
    """The posts of one route as marker nodes: each leads to the next (the last back to the first); the escape
    post leads to the exit, where the enemy leaves the level."""
    base = f"{node_id}_{route_name}"
    loop = [i for i, p in enumerate(posts) if not p["escape"]]
    nodes, ids = [], []
    exit_id = base + "_Exit"
    for i, p in enumerate(posts):
        pid = f"{base}_P{i}"
        if p["escape"]:
            nxt = exit_id
        else:
            nxt = f"{base}_P{loop[(loop.index(i) + 1) % len(loop)]}"
        nodes.append({"name": f"{route_name}_P{i}", "id": pid, "position": [a - o for a, o in zip(p["pos"], origin)], "components": [
            {"type": "SnipePatrolPointInfo", "waitAction": p["action"], "waitTime": p["wait"], "patrolAnimationName": p["walk"],
             "speed": p["speed"], "nextPoint": nxt, "isEscape": p["escape"], "removeAndDetectMission": p["remove"]}]})
        ids.append(pid)
    nodes.append({"name": f"{route_name}_Exit", "id": exit_id, "position": [a - o for a, o in zip(exit_pos, origin)]})
    return nodes, ids


def group(name, ids, vol_pos, vol_size, members, routes=None):
    """A scene group; members are dicts: kind, pos, action (WAIT/PATROL/SNIPE_PATROL), wake, radius, key (a mission's key enemy),
    path [(x,y,z,rest)], or route (a name of routes, {name: (posts, exit)}) with start (the post it begins at)."""
    node_id = "spw_" + name
    children, infos = [], []
    route_ids = {}
    for route_name, (posts, exit_pos) in (routes or {}).items():
        nodes, post_ids = route_nodes(node_id, route_name, posts, exit_pos, vol_pos)
        children.extend(nodes)
        route_ids[route_name] = (post_ids, [p["escape"] for p in posts])
    for i, m in enumerate(members):
        mname = f"{name}_M{i}"
        children.append(marker(mname, m["pos"], m.get("yaw", 0), vol_pos))
        patrol = {"patrolRadius": m.get("radius", 3)}
        if m.get("path"):
            points = []
            for j, (x, y, z, rest) in enumerate(m["path"]):
                pname = f"{mname}_Path{j}"
                children.append(marker(pname, (x, y, z), origin=vol_pos))
                points.append({"trans": f"{node_id}/{pname}", "resetTime": rest})
            patrol.update(patrolInPath=True, patrolPath=points)
        info = {"type": m["kind"], "bornAction": m.get("action", "WAIT"), "trans": f"{node_id}/{mname}",
                "startAniID": m.get("ani", 0), "wakeupRadius": m.get("wake", 6), "patrolInfo": patrol,
                "snipePatrolRadius": m.get("radius", 3)}
        if m.get("key"):
            info["keyEnemy"] = True
        if m.get("route"):
            post_ids, escapes = route_ids[m["route"]]
            walk = [pid for pid, esc in zip(post_ids, escapes) if not esc]
            k = m.get("start", 0) % max(len(walk), 1)
            # Members of one route begin at different posts: the list turns, the escape post stays last.
            info["snipePatrolInfos"] = walk[k:] + walk[:k] + [pid for pid, esc in zip(post_ids, escapes) if esc]
        infos.append(info)
    return {"name": name, "id": node_id, "layer": LAYER_PLAYER_TRIGGER, "position": list(vol_pos),
            "components": [{"type": "BoxCollider", "enabled": False, "IsTrigger": True, "Size": list(vol_size)},
                           {"type": "EnemySpawnCollider"},
                           {"type": "SceneEnemySpawnTrigger", "bindLevelInfo": {"bindLevel": mask(ids)}, "infos": infos}],
            "children": children}


def ground(points, y=0):
    return [(x, y, z) for x, z in points]



def patch(scene_name, spawners):
    scene = scenefile.load(scene_name)
    manager_id = "spawn_manager"
    for obj in scene["objects"]:
        if obj.get("name") == "EnemySpawnManager":
            obj.update({"id": manager_id, "layer": LAYER_SPAWNPOINT, "components": [
                {"type": "SphereCollider", "IsTrigger": True, "Radius": MANAGER_RADIUS},
                {"type": "EnemySpawnManager", "bindLevelInfo": {"bindLevel": ALL_LEVELS}}]})
    for comp in scenefile.components(scene, "SceneLoader"):
        comp["allEnemySpawns"] = [manager_id] + [s["id"] for s in spawners]
    scenefile.replace_objects(scene, ("EnemySpawners",), [{"name": "EnemySpawners", "children": spawners}])
    scenefile.save(scene_name, scene)


def main():
    for name, build in chapters.table("SPAWNERS").items():
        patch(name, build())


if __name__ == "__main__":
    main()
