"""Chapter 1's mission NPCs and manned cannon: the survivor escorted to the gas station (level 3, Town_Street) and
the atrium cannon that covers a technician at work (level 6, Town_Mall)."""
from npc_cannon import Npc, Section, closing_plot, creator, marker, mission, player_trigger, point
from missions import plot
from levelkit import mask

TEMPLATES = [
    Npc("NPC_Survivor", "Models/NPC/NPC_Escort",
        "The survivor of level 3: a mission NPC (layer 30, what the zombies' attack boxes hit) that walks the ground and the "
        "NPC links, shoots zombies within 3 m and loses the level when it dies.", 2.2, 15),
    Npc("NPC_Technician", "Models/NPC/NPC_Tech",
        "The technician of level 6: works at the shutter controls while the player covers her from the cannon; tougher than "
        "the survivor, as the zombies come for her all at once.", 2.2, 40),
]


# Level 3: the survivor cowers on Main Street; the player reaching it wakes it and starts the escort. It walks to the
# street's middle and waits for the player, passes the wrecked car, climbs onto the first flatbed trailer, jumps the gap to the second, steps
# down and walks to the gas station, whose forecourt submits the mission.
ESCORT_ROUTE = [((1.8, 0, 0), dict(auto=False, wait="npc_wait_3")), ((-0.3, 0, 12.5), {}), ((2.8, 1.0, 20), {}),
                ((2.8, 1.0, 29), {}), ((2.5, 0, 37), {}), ((0, 0, 41.5), dict(submit=True))]


def street_section():
    route_nodes = [marker(f"Point{i}", f"npc_point_3_{i}", pos) for i, (pos, _) in enumerate(ESCORT_ROUTE)]
    objects = {"name": "MissionNPCs", "children": [
        creator("SurvivorCreater", "npc_creater_3", 3, (3.2, 0, -21), 200, "NPC_Survivor", "DEPEND", wake="npc_wake_3"),
        player_trigger("SurvivorWake", "npc_wake_3", (3.2, 1.5, -21), (7, 3, 7)),
        player_trigger("WaitForPlayer", "npc_wait_3", (0, 1.5, 1), (16, 3, 12), active=False),
        {"name": "EscortRoute", "children": route_nodes},
    ]}
    route = [point(f"npc_point_3_{i}", **kw) for i, (_, kw) in enumerate(ESCORT_ROUTE)]
    opening = plot("Plot_30", 30, 3, 2.5, [], mission=3, volume=((3.2, 0, -21), (7, 3, 7)))
    missions = [mission(3, "PROTECT_NPC", "npc_creater_3", True, route=route)]
    texts = {3: ("Escort the survivor to the gas station", "护送幸存者到加油站")}
    return Section(objects, ["npc_creater_3"], [opening, closing_plot(3)], missions, texts)


# Level 6: the player takes the cannon on the atrium platform at once; down in the hall the technician works the
# shutter controls for a minute while the atrium's wave comes for her, and the cannon, facing her, covers her.
def mall_section():
    objects = {"name": "CannonSection", "children": [
        creator("TechnicianCreater", "npc_creater_6", 6, (0.6, 0, 18.0), 10, "NPC_Technician", "IDLE"),
        {"name": "CannonCreater", "id": "cannon_creater_6", "position": [0, 2.3, 11.2], "rotation": [0, 0, 0],
         "components": [{"type": "CannonCreater", "bindLevelInfo": {"bindLevel": mask([6])}, "controllCannon": True,
                         "npcCreater": "npc_creater_6", "minXAxisValue": -30, "maxXAxisValue": 10,
                         "minYAxisValue": -125, "maxYAxisValue": 125, "startX": -13, "startY": 2}]},
    ]}
    opening = plot("Plot_60", 60, 6, 2.5, [], mission=6, volume=((0, 1.5, 6), (6, 3, 6)))
    missions = [mission(6, "TIME_ACTION", "npc_creater_6", False, limit=45, loop="OPERATE")]
    texts = {6: ("Cover the technician from the cannon while she opens the shutter", "用机枪掩护技术员打开卷帘门")}
    return Section(objects, ["npc_creater_6", "cannon_creater_6"], [opening, closing_plot(6)], missions, texts)


SECTIONS = {"Town_Street": street_section, "Town_Mall": mall_section}
