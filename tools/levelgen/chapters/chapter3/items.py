"""The Iron Base's mission templates: the ammunition crates of 3-4, the sample of 3-10, the pumps of the pump
station, and the pilot escorted in 3-3 with its model."""
import json
import os

from missions import box_visual, mission_item
from npc_cannon import Npc

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "..", "content")

MATERIALS = {"Ammo": "#4d5a30", "Sample": "#46e8a0", "Pump": "#3c6c8c"}


def write_json(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def pilot_model():
    return {
        "// purpose": "The pilot of 3-3: an olive flight suit with a life vest, a flying helmet, a handgun in the right hand.",
        "Base": "Models/Base/Npc",
        "Palette": {"shirt": "#5a6440", "sleeve": "#5a6440", "pants": "#4e5838", "hair": "#1e1a14"},
        "Parts": {
            "Chest": {"Vest": {"Shape": "Box", "Size": [0.34, 0.22, 0.26], "Position": [0, 0.02, 0], "Color": "#d88a24"}},
            "Head": {"Helmet": {"Shape": "Box", "Size": [0.24, 0.14, 0.26], "Position": [0, 0.17, 0], "Color": "#cfcfc4"},
                     "Visor": {"Shape": "Box", "Size": [0.18, 0.05, 0.02], "Position": [0, 0.12, 0.13], "Color": "#202830"}}
        },
        "Attachments": [{"Name": "M1911", "Parent": "GunMount", "Model": "Models/Weapons/M1911"}],
    }


TEMPLATES = [Npc("NPC_Pilot", "Models/NPC/NPC_Pilot",
                 "The pilot of 3-3: a mission NPC (layer 30, what the zombies' attack boxes hit) that walks the ground "
                 "to the hangar, shoots zombies within 3 m and loses the level when it dies.", 2.2, 30),
             Npc("NPC_BatteryTech", "Models/NPC/NPC_Tech",
                 "The technician of the battery defence (123): charges the battery for a minute under the cannon; tougher "
                 "than the gate's engineer, as the whole base comes for her and the cannon alone covers her.", 2.2, 90)]


def write(root=CONTENT):
    resources = os.path.join(root, "Resources")
    for name, color in MATERIALS.items():
        write_json(os.path.join(resources, "Materials", "Missions", name + ".mat.json"),
                   {"shader": "Unlit/Color" if name == "Sample" else "Mobile/Diffuse", "properties": {"_Color": color}})
    folder = os.path.join(resources, "MissionItems")
    write_json(os.path.join(folder, "AmmoCrate.json"),
               mission_item("AmmoCrate", box_visual("Materials/Missions/Ammo", (0.8, 0.45, 0.5), 0.23), (2, 2, 2), None))
    write_json(os.path.join(folder, "Sample.json"),
               mission_item("Sample", box_visual("Materials/Missions/Sample", (0.3, 0.5, 0.3), 0.25), (2, 2, 2), None))
    write_json(os.path.join(folder, "Pump.json"),
               mission_item("Pump", box_visual("Materials/Missions/Pump", (0.3, 0.2, 0.3), 1.3), (3, 3, 3), None, stay_ring=True))
    write_json(os.path.join(resources, "Models", "NPC", "NPC_Pilot.model.json"), pilot_model())
