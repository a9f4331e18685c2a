"""The Iron Base's mission NPCs and manned cannons: the pilot escorted to its hangar (3-3, Base_Hangar), the gate
cannon covering the engineer at the gate controls (3-11, Base_Gate) and the cannon pit that defends the technician
charging the battery (the defence level 123, Base_Gate)."""
from levelkit import mask
from missions import action, plot
from npc_cannon import Section, closing_plot, creator, marker, mission, player_trigger, point

# 3-3: the pilot hides behind the fuel truck; reaching it starts the escort. It runs to the taxi line and waits for
# the player, then crosses the apron to hangar 2, whose mouth submits.
PILOT_ROUTE = [((4, 0, -8), dict(auto=False, wait="npc_wait_27")), ((-6, 0, 0), {}), ((-12, 0, 10), {}),
               ((-18, 0, 15), dict(submit=True))]


def hangar_section():
    route_nodes = [marker(f"Point{i}", f"npc_point_27_{i}", pos) for i, (pos, _) in enumerate(PILOT_ROUTE)]
    objects = {"name": "MissionNPCs", "children": [
        creator("PilotCreater", "npc_creater_27", 27, (8, 0, -18), 200, "NPC_Pilot", "DEPEND", wake="npc_wake_27"),
        player_trigger("PilotWake", "npc_wake_27", (8, 1.5, -18), (7, 3, 7)),
        player_trigger("WaitForPlayer", "npc_wait_27", (3, 1.5, -5), (16, 3, 10), active=False),
        {"name": "PilotRoute", "children": route_nodes},
    ]}
    route = [point(f"npc_point_27_{i}", **kw) for i, (_, kw) in enumerate(PILOT_ROUTE)]
    opening = plot("Plot_270", 270, 27, 2.5, [action("DIALOGUE", 0.3, DialogueTag=270)], mission=27, volume=((8, 0, -18), (7, 3, 7)))
    missions = [mission(27, "PROTECT_NPC", "npc_creater_27", True, route=route)]
    texts = {27: ("Escort the pilot to the hangar", "护送飞行员到机库")}
    return Section(objects, ["npc_creater_27"], [opening, closing_plot(27)], missions, texts)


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
