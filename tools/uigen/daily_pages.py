"""Writes the layouts of the daily missions page and its cell under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/daily_pages.py
"""
import os

from achievement_pages import backdrop, header
from flow_pages import MUTED, box, full, icon, image, label, node, page, rect, write

CELL = (250, 380)
GOLD = "#ffd27a"


def daily_mission_page():
    fields = {"Content": "Content", "MissionRoot": "Content/Shelf/View/Row", "TitleName": "Content/Header/Title"}
    return page("DailyMissionPage", "Normal", fields, [("Content/Header/Close", "OnCloseClick")], backdrop() + [
        node("Content", full(), [{"type": "CanvasGroup"}], [
            header(),
            node("Shelf", rect((0, 0), (1, 1), (40, 60), (-40, -190)), [image("Sprites/panel", "#121824e8", sliced=True)], [
                node("View", rect((0, 0), (1, 1), (14, 14), (-14, -14)),
                     [image("Sprites/panel_small", "#00000001", raycast=True, sliced=True), {"type": "Mask"},
                      {"type": "ScrollView", "Content": "missionRow", "Vertical": False}], [
                         node("Row", box((0, 0.5), (1370, CELL[1]), (0, 0), pivot=(0, 0.5)), [], id="missionRow"),
                     ]),
            ]),
        ]),
    ])


def award(name, x):
    return node(name, box((0.5, 1), (96, 104), (x, -196), pivot=(0.5, 1)), [image("Sprites/panel_small", "#0c111bd0", sliced=True)], [
        node("Icon", box((0.5, 1), (64, 64), (0, -6), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        label("Count", rect((0, 0), (1, 0), (2, 4), (-2, 32)), 22, color=GOLD),
    ])


def daily_mission_child():
    fields = {"Describe": "Describe", "Progress": "Progress", "Award01": "Awards/First", "AwardImage01": "Awards/First/Icon",
              "AwardText01": "Awards/First/Count", "Award02": "Awards/Second", "AwardImage02": "Awards/Second/Icon",
              "AwardText02": "Awards/Second/Count", "FunctionButton": "Function", "ButtonImage": "Function/Face",
              "ButtonName": "Function/Label", "VedioIcon": "Function/Video"}
    layout = {"type": "PageLayout", "PageClass": "DailyMissionChild", "Cell": True, "Fields": fields,
              "Handlers": [{"Node": "Function", "Method": "OnClick"}],
              "Sprites": {"ButtonState": ["Sprites/mission_go", "Sprites/mission_receive"]}}
    w, h = CELL
    return node("DailyMissionChild", box((0.5, 0.5), CELL), [layout], [
        node("Plate", full(), [image("Sprites/panel", "#1d2636f4", sliced=True)]),
        node("Sheen", box((0.5, 1), (w - 20, 90), (0, -8), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff0c")]),
        label("Describe", rect((0, 1), (1, 1), (16, -118), (-16, -16)), 23, wrap=True),
        node("Rule", box((0.5, 1), (w - 40, 2), (0, -126), pivot=(0.5, 1)), [image("Sprites/divider", "#ff8a1f70")]),
        label("Progress", rect((0, 1), (1, 1), (16, -184), (-16, -132)), 30, color="#8fd0ff"),
        node("Awards", rect((0, 0), (1, 1)), [], [award("First", -52), award("Second", 52)]),
        node("Function", box((0.5, 0), (w - 40, 62), (0, 20), pivot=(0.5, 0)),
             [image("Sprites/button", "#2a3344", raycast=True, sliced=True), {"type": "Button"}], [
                 node("Face", full(), [image("Sprites/mission_go", "#ffffff", sliced=True)]),
                 label("Label", rect((0, 0), (1, 1), (12, 0), (-12, 0)), 24, color="#fff2d6"),
                 node("Video", box((0, 0.5), (34, 28), (10, 0), pivot=(0, 0.5)), [image("Sprites/button_pill", "#2f8f4e", sliced=True)], [
                     node("Play", rect((0, 0), (1, 1), (9, 6), (-9, -6)), [image("Sprites/icon_play", "#ffffff")])], active=False),
             ]),
    ])


PAGES = {"DailyMissionPage": daily_mission_page, "DailyMissionChild": daily_mission_child}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
