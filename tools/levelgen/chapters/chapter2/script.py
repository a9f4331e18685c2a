"""The harbour levels' scripts: missions, plots and texts, the mission NPCs (the harbour master, the radio operator,
the convoy's truck), the deck cannon of 2-10 and the mission items of the chapter (fuel barrels, cargo crates).

Each level: an opening plot started by standing at the spawn (its captions, then the mission), the mission, and a
closing plot started by the submission whose level end wins.
"""
from levelkit import mask
from missions import COLLECT, HOLD, KILL, REACH, TRANSPORT, Level, item, plot
from npc_cannon import Npc, Section, closing_plot, creator, marker, mission, player_trigger, point, visual

DECK, ENGINE = 3.0, -2.5

LEVELS = {
    "Harbor_Docks": [
        Level(13, (3, 0, -40), REACH, "REACH_POSITION", 1,
              ("Reach the harbour office before they close in: {0}/{1}", "在被包围之前赶到港务办公室：{0}/{1}"),
              items=[item("ReachPoint", (-8, 0, 43))], limit=100, dialogue=130),
        Level(14, (3, 0, -12), KILL, "KILL_ENEMY", 40,
              ("Clear the cargo yard: kill {1} zombies ({0}/{1})", "清理货场：消灭{1}只僵尸（{0}/{1}）")),
        Level(17, (3, 0, -38), COLLECT, "COLLECTION_ITEM", 6,
              ("Collect the fuel barrels for the ship ({0}/{1})", "为船收集燃料桶（{0}/{1}）"),
              items=[item("FuelBarrel", p, always=True) for p in
                     ((-10, 0, -28), (-15, 0, -10), (13, 0, -8), (-10, 0, 12), (3, 0, 30), (-14, 0, 36))]),
        Level(24, (10, 0, 38), HOLD, "TIME_ACTION", 1,
              ("Hold the pier until the ship casts off", "守住码头，直到船只启航"),
              items=[item("HoldArea", (25, 0, 38), stay=60)], dialogue=240),
        Level(111, (3, 0, 0), KILL, "KILL_ENEMY", 20,
              ("Try the lent gun: kill {1} zombies ({0}/{1})", "试用借来的枪：消灭{1}只僵尸（{0}/{1}）")),
        Level(114, (3, 0, -36), TRANSPORT, "TRANSPORT_ITEM", 3,
              ("Carry the crates to the boat ({0}/{1})", "把货箱运到船上（{0}/{1}）"),
              items=[item("CargoCrate", p, need_submit=True) for p in ((-10, 0, -14), (-15, 0, 20), (-10, 0, 28))]
              + [item("SubmitPoint", (28, 0, 38))]),
    ],
    "Harbor_Warehouse": [
        Level(23, (0, 0, 22), KILL, "KILL_ENEMY", 60,
              ("The warehouse is burning: kill {1} zombies ({0}/{1})", "仓库着火了：消灭{1}只僵尸（{0}/{1}）")),
        Level(110, (0, 0, -20), COLLECT, "COLLECTION_ITEM", 6,
              ("Grab the smugglers' gold before time runs out ({0}/{1})", "在时间耗尽前抢到走私黄金（{0}/{1}）"),
              items=[item("GoldBag", p, always=True) for p in ((-6, 0, -30), (5, 0, -12), (13, 0, -10), (-12, 0, 10), (5, 0, 20), (-4, 0, 30))],
              limit=90),
        Level(115, (0, 0, -38), REACH, "REACH_POSITION", 1,
              ("Reach the far pier: {0}/{1}", "赶到远端码头：{0}/{1}"), items=[item("ReachPoint", (0, 0, 75))]),
    ],
    "Harbor_Ship": [
        Level(19, (0, DECK, -20), KILL, "KILL_ENEMY", 35,
              ("Clear the ship's deck: kill {1} zombies ({0}/{1})", "清理甲板：消灭{1}只僵尸（{0}/{1}）")),
        Level(20, (0, ENGINE, -12), HOLD, "TIME_ACTION", 1,
              ("Repair the engine: stay at the control panel", "修理引擎：留在控制台旁"),
              items=[item("HoldArea", (0, ENGINE, 10.2), stay=30)]),
        Level(109, (-22, 0, -20), KILL, "KILL_ENEMY", 1,
              ("Kill the Harbor Butcher ({0}/{1})", "击杀港口屠夫（{0}/{1}）"), key_only=True, dialogue=1090),
    ],
    # Sniper levels: the player stands at the post, so the opening plot's volume sits on it.
    "Harbor_Crane": [
        Level(21, (-4, 18.9, -3.2), KILL, "KILL_ENEMY", 6,
              ("Snipe {1} of the elite zombies from the crane ({0}/{1})", "从吊车上狙杀{1}只精英僵尸（{0}/{1}）")),
        Level(112, (-12, 5.2, 2), KILL, "KILL_ENEMY", 12,
              ("Snipe {1} zombies among the containers ({0}/{1})", "狙杀集装箱间的{1}只僵尸（{0}/{1}）")),
        Level(113, (20, 14.0, 67.8), KILL, "KILL_ENEMY", 6,
              ("Snipe {1} elites from the lighthouse ({0}/{1})", "从灯塔上狙杀{1}只精英僵尸（{0}/{1}）")),
    ],
}


# ---------------------------------------------------------------------------------------------------- templates

def dress_truck(t):
    """The convoy's truck: a mission NPC whose driver sits in a flatbed's cab, so the route, the hit points and the
    zombies' attention are the NPC's while what the player sees is the truck."""
    for c in t["components"]:
        if c["type"] == "CapsuleCollider":
            c.update({"Center": [0, 1.2, 0], "Radius": 1.2, "Height": 2.4})
        if c["type"] == "SceneNPC":
            c["attackRadius"] = 4
    body, dark, glass, lamp = "Materials/Levels/HarborContainer1", "Materials/Levels/Tyre", "Materials/Levels/Glass", "Materials/Levels/LampBulb"
    t["children"].append({"name": "TruckBody", "children": [
        visual("Cab", "Cube", (0, 1.35, 1.6), (2.3, 1.9, 1.9), body),
        visual("Windscreen", "Cube", (0, 1.75, 2.56), (2.0, 0.7, 0.04), glass),
        visual("Bed", "Cube", (0, 0.9, -1.6), (2.4, 0.3, 4.4), "Materials/Levels/HarborPlanks"),
        visual("Load", "Cube", (0, 1.7, -1.8), (2.0, 1.3, 3.2), "Materials/Levels/HarborContainer3"),
        visual("Chassis", "Cube", (0, 0.55, 0), (1.6, 0.3, 7.0), dark),
        visual("LampL", "Cube", (-0.8, 0.95, 2.56), (0.35, 0.2, 0.04), lamp),
        visual("LampR", "Cube", (0.8, 0.95, 2.56), (0.35, 0.2, 0.04), lamp),
        {"name": "Headlights", "position": [0, 1.2, 3.6], "components": [{"type": "Light", "Type": "Point", "Color": "#fff0c0", "Intensity": 1.5, "Range": 12}]},
    ] + [visual(f"Wheel{i}", "Cylinder", (x, 0.45, z), (0.9, 0.2, 0.9), dark, rot=(0, 0, 90))
         for i, (x, z) in enumerate(((-1.15, 1.9), (1.15, 1.9), (-1.15, -2.2), (1.15, -2.2)))]})


def barrel_visual():
    return {"name": "Model", "position": [0, 0.45, 0], "scale": [0.6, 0.45, 0.6],
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cylinder"}, {"type": "MeshRenderer", "SharedMaterials": ["Materials/Missions/Fuel"]}]}


def crate_visual():
    return {"name": "Model", "position": [0, 0.35, 0], "scale": [0.8, 0.7, 0.8],
            "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer", "SharedMaterials": ["Materials/Levels/Wood"]}]}


TEMPLATES = [
    Npc("NPC_HarbourMaster", "Models/NPC/NPC_HarbourMaster",
        "The harbour master: hides in the open hall of the warehouse row until found (15), then walks to the radio room; "
        "on the ship (22) he casts off at the winch while the deck cannon covers him.", 2.2, 40),
    Npc("NPC_RadioOperator", "Models/NPC/NPC_RadioOperator",
        "The radio operator of 16: works the radio at the radio room's table for a minute while the zombies of the row come "
        "for her.", 2.2, 40),
    Npc("NPC_Truck", "Models/NPC/NPC_Truck",
        "The convoy truck of 116: a mission NPC (layer 30, what the zombies' attack boxes hit) driving the road of the docks "
        "from the yard gate to the harbour office; its loss loses the level.", 2.6, 40, dress_truck),
]
ITEMS = [("FuelBarrel", barrel_visual(), (2, 2, 2)), ("CargoCrate", crate_visual(), (2, 2, 2))]


# ------------------------------------------------------------------------------------------------------- scenes

def route(sid, points):
    """Route markers and their path points: points are (pos, point keywords)."""
    nodes = [marker(f"Point{i}", f"npc_point_{sid}_{i}", pos) for i, (pos, _) in enumerate(points)]
    return nodes, [point(f"npc_point_{sid}_{i}", **kw) for i, (_, kw) in enumerate(points)]


# 15: the harbour master hides at the back of the open hall, out of sight of the start. The opening plot at the spawn
# sends the player to find him (a reach goal in front of him, with its arrow and minimap mark; the zombies come for
# the player meanwhile, not for a man nobody has found). The goal lies inside his wake volume, so he is up before the
# hand-over plot starts the escort: he walks out of the hall's door, waits in the lane for the player, and goes up the
# row to the radio room, whose door submits.
START_15 = (0, 0, -36)
MASTER_AT, MASTER_WAKE = (14.5, 0, -8), ((14, 1.5, -8), (6, 3, 6))
FIND_GOAL = (13.5, 0, -8)
FIND_MASTER, ESCORT_MASTER, HAND_OVER = 15, 152, 152
MASTER_ROUTE = [((10.5, 0, -4.5), {}), ((1, 0, -2), dict(auto=False, wait="npc_wait_15")), ((-2, 0, 20), {}),
                ((-4, 0, 36.5), dict(submit=True))]


def find_master_mission():
    return {"mID": FIND_MASTER, "plotID": HAND_OVER, "targetIcon": "REACH_POSITION", "mType": REACH, "targetAmount": 1,
            "isTimeLimited": False, "limitTime": 0.0, "needHeadShot": False, "needKeyEnemy": False,
            "missionItems": [item("ReachPoint", FIND_GOAL)], "bindLevel": mask([15])}


def escort_master_mission(points):
    escort = mission(ESCORT_MASTER, "PROTECT_NPC", "npc_creater_15", True, route=points)
    # Its submission ends level 15, whose closing plot is 151; it belongs to level 15, not to a level 152.
    escort.update(plotID=151, bindLevel=mask([15]))
    return escort


def warehouse_section():
    nodes, points = route(15, MASTER_ROUTE)
    (wake_at, wake_size) = MASTER_WAKE
    objects = {"name": "MissionNPCs", "children": [
        creator("HarbourMasterCreater", "npc_creater_15", 15, MASTER_AT, 270, "NPC_HarbourMaster", "DEPEND", wake="npc_wake_15"),
        player_trigger("HarbourMasterWake", "npc_wake_15", wake_at, wake_size),
        player_trigger("WaitForPlayer", "npc_wait_15", (1, 1.5, 0), (14, 3, 10), active=False),
        {"name": "MasterRoute", "children": nodes},
        # 16: the operator works the radio on the table outside the radio room.
        creator("RadioOperatorCreater", "npc_creater_16", 16, (-4.9, 0, 41.5), 270, "NPC_RadioOperator", "IDLE"),
    ]}
    plots = [plot("Plot_150", 150, 15, 1.5, [], mission=FIND_MASTER, volume=(START_15, (6, 3, 6))),
             plot(f"Plot_{HAND_OVER}", HAND_OVER, 15, 2.5, [], mission=ESCORT_MASTER), closing_plot(15),
             plot("Plot_160", 160, 16, 2.5, [], mission=16, volume=((-3, 0, 36), (6, 3, 6))), closing_plot(16)]
    missions = [find_master_mission(), escort_master_mission(points),
                mission(16, "TIME_ACTION", "npc_creater_16", False, limit=60, loop="OPERATE")]
    texts = {FIND_MASTER: ("Find the harbour master in the open hall: {0}/{1}", "在开放仓库里找到港务长：{0}/{1}"),
             ESCORT_MASTER: ("Take the harbour master to the radio room", "带港务长去无线电室"),
             16: ("Protect the radio operator while she calls the ship", "在无线电员呼叫船只时保护她")}
    return Section(objects, ["npc_creater_15", "npc_creater_16"], plots, missions, texts)


# 22: the player takes the deck cannon at the bow at once; just in front of it the harbour master casts off at the
# winch for fifty seconds while the zombies come aboard and run the length of the deck for him.
def ship_section():
    objects = {"name": "CannonSection", "children": [
        creator("HarbourMasterCreater", "npc_creater_22", 22, (2.4, DECK, 24), 90, "NPC_HarbourMaster", "IDLE"),
        {"name": "CannonCreater", "id": "cannon_creater_22", "position": [0, DECK + 1.6, 32], "rotation": [0, 180, 0],
         "components": [{"type": "CannonCreater", "bindLevelInfo": {"bindLevel": mask([22])}, "controllCannon": True,
                         "npcCreater": "npc_creater_22", "minXAxisValue": -30, "maxXAxisValue": 10,
                         "minYAxisValue": -110, "maxYAxisValue": 110, "startX": -8, "startY": 0}]},
        {"name": "Winch", "position": [3.6, DECK, 24], "children": [
            visual("Drum", "Cylinder", (0, 0.6, 0), (0.9, 0.6, 0.9), "Materials/Levels/HarborCrane", rot=(90, 0, 0)),
            visual("Frame", "Cube", (0, 0.4, 0), (0.3, 0.8, 1.6), "Materials/Levels/Metal")]},
    ]}
    plots = [plot("Plot_220", 220, 22, 2.5, [], mission=22, volume=((0, DECK + 0.8, 29.5), (6, 3, 6))), closing_plot(22)]
    missions = [mission(22, "TIME_ACTION", "npc_creater_22", False, limit=50, loop="OPERATE")]
    texts = {22: ("Man the deck cannon: cover the harbour master while he casts off", "操纵甲板炮：掩护港务长解缆")}
    return Section(objects, ["npc_creater_22", "cannon_creater_22"], plots, missions, texts)


# 116: the truck waits at the yard gate; the mission sends it up the road. It stops in the middle of the quay until
# the player catches up, then drives past the pallets to the harbour office, which submits.
TRUCK_ROUTE = [((3, 0, -30), {}), ((3, 0, -12), dict(auto=False, wait="npc_wait_116")), ((3.2, 0, 20), {}),
               ((2.5, 0, 43), dict(submit=True))]


def docks_section():
    nodes, points = route(116, TRUCK_ROUTE)
    objects = {"name": "MissionNPCs", "children": [
        creator("TruckCreater", "npc_creater_116", 116, (3, 0, -40), 0, "NPC_Truck", "IDLE"),
        player_trigger("WaitForPlayer", "npc_wait_116", (3, 1.5, -16), (16, 3, 12), active=False),
        {"name": "TruckRoute", "children": nodes},
    ]}
    plots = [plot("Plot_1160", 1160, 116, 2.5, [], mission=116, volume=((1.5, 0, -41), (6, 3, 6))), closing_plot(116)]
    missions = [mission(116, "PROTECT_NPC", "npc_creater_116", True, route=points)]
    texts = {116: ("Escort the truck to the harbour office", "护送卡车到港务办公室")}
    return Section(objects, ["npc_creater_116"], plots, missions, texts)


SECTIONS = {"Harbor_Warehouse": warehouse_section, "Harbor_Ship": ship_section, "Harbor_Docks": docks_section}
