"""Writes the dialogue page's speaker models: Resources/DialogueModel/<speaker>.model.json, one per RoleModel the
dialogue table names, and the controller they share (Animation/Controllers/DialogueSpeaker.controller.json).

Each speaker is the character the levels and the hub already show, so a conversation puts the same person on
screen: the three playable roles, the survivor of the chapter 1 escort, the hub's medic as the doctor, and the
commander, who is only ever heard over the radio, as an officer of his own. The controller stands them at ease
and plays "Talk" (the row's RoleAnimation) as a gesture and a nod, then back to standing.
"""
import os
import re

from uikit import write

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
RESOURCES = os.path.join(ROOT, "content", "Resources")
CONTROLLER = "Animation/Controllers/DialogueSpeaker"

# speaker (the table's RoleModel) -> (who it is, the model it wears, its own parts or None)
SPEAKERS = {
    "Sam": ("Sam, the soldier the player plays first.", "Models/Player/SAM", None),
    "Laura": ("Laura, the second playable role.", "Models/Player/LAURA", None),
    "Johnson": ("Johnson, the third playable role.", "Models/Player/JOHNSON", None),
    "Survivor": ("The survivor the player escorts in chapter 1.", "Models/NPC/NPC_Escort", None),
    "Doctor": ("Dr. Chen, in the white coat of the hub's medic.", "Models/NPC/NPC_Medic", None),
    "Commander": ("Commander Hale, the voice on the radio: an officer in a dark green uniform and peaked cap, a headset.",
                  "Models/Base/Npc", {
                      "Palette": {"shirt": "#3c4a32", "sleeve": "#3c4a32", "pants": "#2e3528", "hair": "#8a8a86"},
                      "Parts": {
                          "Chest": {
                              "Belt": {"Shape": "Box", "Size": [0.36, 0.04, 0.23], "Position": [0, -0.12, 0], "Color": "#2a2118"},
                              "Ribbons": {"Shape": "Box", "Size": [0.08, 0.04, 0.02], "Position": [-0.08, 0.1, 0.115], "Color": "#b8402e"},
                          },
                          "Head": {
                              "Cap": {"Shape": "Box", "Size": [0.25, 0.07, 0.26], "Position": [0, 0.25, 0], "Color": "#33402b"},
                              "Peak": {"Shape": "Box", "Size": [0.22, 0.02, 0.09], "Position": [0, 0.22, 0.15], "Color": "#1c1c1a"},
                              "Badge": {"Shape": "Box", "Size": [0.05, 0.04, 0.01], "Position": [0, 0.26, 0.132], "Color": "#d8b64a"},
                              "EarL": {"Shape": "Box", "Size": [0.03, 0.07, 0.07], "Position": [-0.115, 0.12, 0], "Color": "#202020"},
                              "Mic": {"Shape": "Box", "Size": [0.1, 0.012, 0.012], "Position": [-0.07, 0.05, 0.09], "Color": "#202020"},
                          },
                      },
                  }),
}


def speakers_in_table():
    with open(os.path.join(RESOURCES, "DataConfig", "DialogueData.xml"), encoding="utf-8") as f:
        return sorted(set(re.findall(r'RoleModel="([^"]*)"', f.read())))


def model(speaker):
    purpose, base, own = SPEAKERS[speaker]
    recipe = {"// purpose": "A speaker of the dialogue page: " + purpose, "Base": base, "Controller": CONTROLLER}
    if own:
        recipe.update(own)
    return recipe


def controller():
    return {
        "// purpose": "A speaker of the dialogue page: standing at ease; Talk, played for each of its lines, gestures and nods, then stands again.",
        "Layers": [{
            "Name": "Base Layer",
            "States": [
                {"Name": "Idle", "Clip": "Animation/Clips/Humanoid/Idle"},
                {"Name": "Talk", "Clip": "Animation/Clips/Humanoid/Show", "Transitions": [{"To": "Idle", "ExitTime": 1, "Duration": 0.3}]},
            ],
        }],
    }


if __name__ == "__main__":
    named = speakers_in_table()
    missing = [s for s in named if s not in SPEAKERS]
    if missing:
        raise SystemExit(f"dialogue_models: the dialogue table names speakers with no model here: {', '.join(missing)}")
    for speaker in named:
        write(os.path.join(RESOURCES, "DialogueModel", speaker + ".model.json"), model(speaker))
    write(os.path.join(RESOURCES, *CONTROLLER.split("/")) + ".controller.json", controller())
