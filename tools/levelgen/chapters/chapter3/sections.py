"""The Iron Base's mission NPCs and manned cannons: the pilot escorted to its hangar (3-3, Base_Hangar), the gate
cannon covering the engineer at the gate controls (3-11, Base_Gate) and the cannon pit that defends the technician
charging the battery (the defence level 123, Base_Gate)."""
from levelkit import mask
from missions import REACH, action, item, plot
from npc_cannon import Section, closing_plot, creator, marker, mission, player_trigger, point

# 3-3: the pilot hides behind the fuel truck, out of sight of the start. The opening plot at the spawn sends the
# player to find him (a reach goal beside him, with its arrow and minimap mark); the goal lies inside his wake volume,
# so he is up before the hand-over plot starts the escort. He runs to the taxi line and waits there for the player:
# the volume that sends him on lies round that point, wider than a player following him keeps off. Then he crosses the
# apron to hangar 2, whose mouth submits.
START_27 = (0, 0, -26)
PILOT_AT, PILOT_WAKE = (-8, 0, -18), ((-8, 1.5, -18), (7, 3, 7))
FIND_GOAL = (-7, 0, -17.5)
FIND_PILOT, ESCORT_PILOT = 27, 272
PILOT_ROUTE = [((0, 0, -8), dict(auto=False, wait="npc_wait_27")), ((-6, 0, 0), {}), ((-12, 0, 10), {}),
               ((-18, 0, 15), dict(submit=True))]


def hangar_section():
    route_nodes = [marker(f"Point{i}", f"npc_point_27_{i}", pos) for i, (pos, _) in enumerate(PILOT_ROUTE)]
    wake_at, wake_size = PILOT_WAKE
    objects = {"name": "MissionNPCs", "children": [
        creator("PilotCreater", "npc_creater_27", 27, PILOT_AT, 20, "NPC_Pilot", "DEPEND", wake="npc_wake_27"),
        player_trigger("PilotWake", "npc_wake_27", wake_at, wake_size),
        player_trigger("WaitForPlayer", "npc_wait_27", (0, 1.5, -8), (14, 3, 14), active=False),
        {"name": "PilotRoute", "children": route_nodes},
    ]}
    route = [point(f"npc_point_27_{i}", **kw) for i, (_, kw) in enumerate(PILOT_ROUTE)]
    find = {"mID": FIND_PILOT, "plotID": ESCORT_PILOT, "targetIcon": "REACH_POSITION", "mType": REACH, "targetAmount": 1,
            "isTimeLimited": False, "limitTime": 0.0, "needHeadShot": False, "needKeyEnemy": False,
            "missionItems": [item("ReachPoint", FIND_GOAL)], "bindLevel": mask([27])}
    # Made as level 27's mission (bound to 27, its submission starting the closing plot 271), under the second ID.
    escort = mission(27, "PROTECT_NPC", "npc_creater_27", True, route=route)
    escort.update(mID=ESCORT_PILOT)
    plots = [plot("Plot_270", 270, 27, 2.5, [action("DIALOGUE", 0.3, DialogueTag=270)], mission=FIND_PILOT, volume=(START_27, (6, 3, 6))),
             plot(f"Plot_{ESCORT_PILOT}", ESCORT_PILOT, 27, 1.0, [], mission=ESCORT_PILOT), closing_plot(27)]
    texts = {FIND_PILOT: ("Find the pilot behind the fuel truck", "找到躲在油罐车后的飞行员"),
             ESCORT_PILOT: ("Escort the pilot to the hangar", "护送飞行员到机库")}
    return Section(objects, ["npc_creater_27"], plots, [find, escort], texts)


def cannon(sid, pos, npc, limits):
    return {"name": f"CannonCreater{sid}", "id": f"cannon_creater_{sid}", "position": list(pos), "rotation": [0, 0, 0],
            "components": [{"type": "CannonCreater", "bindLevelInfo": {"bindLevel": mask([sid])}, "controllCannon": True,
                            "npcCreater": npc, **limits}]}


LIMITS = {"minXAxisValue": -30, "maxXAxisValue": 10, "minYAxisValue": -125, "maxYAxisValue": 125, "startX": -10, "startY": 0}


def gate_section():
    objects = {"name": "CannonSection", "children": [
        # 3-11: the engineer works the gate controls in front of the bunker for 45 s.
        creator("EngineerCreater", "npc_creater_35", 35, (-0.5, 0, 15.0), 0, "NPC_Technician", "IDLE"),
        cannon(35, (-1, 1.8, 8.6), "npc_creater_35", LIMITS),
        # 123: the technician charges the battery trailer for a minute, covered from the cannon pit.
        creator("BatteryCreater", "npc_creater_123", 123, (6.5, 0, 21.0), 0, "NPC_BatteryTech", "IDLE"),
        cannon(123, (6, 0.8, 14.0), "npc_creater_123", dict(LIMITS, startX=-6)),
    ]}
    plots = [plot("Plot_350", 350, 35, 2.5, [], mission=35, volume=((-1, 1.0, 5.6), (6, 3, 6))), closing_plot(35),
             plot("Plot_1230", 1230, 123, 2.5, [], mission=123, volume=((6, 0, 12.0), (6, 3, 6))), closing_plot(123)]
    missions = [mission(35, "TIME_ACTION", "npc_creater_35", False, limit=45, loop="OPERATE"),
                mission(123, "TIME_ACTION", "npc_creater_123", False, limit=60, loop="OPERATE")]
    texts = {35: ("Cover the engineer from the gate cannon while she seals the gate", "用大门炮台掩护工程师封闭大门"),
             123: ("Defend the battery from the cannon until it charges", "用机枪守住电池，直到充满电")}
    return Section(objects, ["npc_creater_35", "cannon_creater_35", "npc_creater_123", "cannon_creater_123"], plots, missions, texts)


SECTIONS = {"Base_Hangar": hangar_section, "Base_Gate": gate_section}
