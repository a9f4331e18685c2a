"""Writes the layouts of the log-on award page and its day cell under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/logon_pages.py
"""
import os

from achievement_pages import backdrop, header
from flow_pages import ACCENT, GOOD, MUTED, box, full, icon, image, label, node, page, rect, write

CELL = (144, 190)
ROW = 200
VIEW_HEIGHT = 400
# The list's rows start where the page scrolls its root to: root y 230 puts the first row at the top.
FIRST_ROW_Y = 230
GOLD = "#ffd27a"


def hint(name, y, flip):
    extra = {"rotation": [0, 0, -90 if flip else 90]}
    return node(name, box((0.5, 0.5), (30, 56), (0, y)), [image("Sprites/icon_back", ACCENT)], **extra)


def logon_award_page():
    fields = {"Content": "Content", "AwardsRoot": "Content/Calendar/View/Days", "TitleName": "Content/Header/Title",
              "TopTag": "Content/Calendar/Up", "DownTag": "Content/Calendar/Down",
              "FinalAwardName": "Content/Final/Name", "FinalAwardDescribe": "Content/Final/Describe",
              "FinalAwardPower": "Content/Final/Power", "FinalAwardIcon": "Content/Final/Stage/Icon"}
    handlers = [("Content/Header/Close", "ClickOnClose"), ("Content/Calendar/View", "OnValueChange", "ValueChanged")]
    pivot_y = (VIEW_HEIGHT - FIRST_ROW_Y) / VIEW_HEIGHT
    return page("LogonAwardPage", "Normal", fields, handlers, backdrop() + [
        node("Content", full(), [{"type": "CanvasGroup"}], [
            header(),
            node("Calendar", box((0, 0), (790, 516), (40, 20), pivot=(0, 0)), [image("Sprites/panel", "#121824e8", sliced=True)], [
                node("View", {"type": "RectTransform", "AnchorMin": [0.5, 0.5], "AnchorMax": [0.5, 0.5], "SizeDelta": [770, VIEW_HEIGHT],
                              "Pivot": [0.5, pivot_y], "AnchoredPosition": [0, -(VIEW_HEIGHT / 2 - VIEW_HEIGHT * pivot_y)]},
                     [image("Sprites/panel_small", "#00000001", raycast=True, sliced=True), {"type": "Mask"},
                      {"type": "ScrollView", "Content": "logonDays", "Horizontal": False}], [
                         node("Days", {"type": "RectTransform", "AnchorMin": [0.5, pivot_y], "AnchorMax": [0.5, pivot_y],
                                       "Pivot": [0.5, 1], "SizeDelta": [760, 1210], "AnchoredPosition": [0, FIRST_ROW_Y]},
                              [{"type": "GridLayoutGroup", "CellSize": list(CELL), "Spacing": [9, ROW - CELL[1]],
                                "Constraint": "FixedColumnCount", "ConstraintCount": 5, "Padding": {"Left": 4, "Top": 5}}],
                              id="logonDays"),
                     ]),
                hint("Up", 236, True),
                hint("Down", -236, False),
            ]),
            node("Final", box((1, 0), (392, 516), (-40, 20), pivot=(1, 0)), [image("Sprites/panel", "#1a1f2ef0", sliced=True)], [
                node("Accent", box((0.5, 1), (332, 4), (0, 0), pivot=(0.5, 1)), [image("Sprites/panel_small", ACCENT, sliced=True)]),
                label("Describe", rect((0, 1), (1, 1), (24, -92), (-24, -20)), 26, color=ACCENT, wrap=True),
                node("Stage", box((0.5, 1), (340, 220), (0, -104), pivot=(0.5, 1)), [image("Sprites/glow", "#ffb34740")], [
                    node("Icon", box((0.5, 0.5), (300, 150)), [image("Sprites/Icon_VECTOR", "#ffffff", PreserveAspect=True)]),
                ]),
                label("Name", rect((0, 1), (1, 1), (20, -390), (-20, -334)), 30, wrap=True),
                label("Power", rect((0, 1), (1, 1), (20, -440), (-20, -396)), 24, color=GOLD),
            ]),
        ]),
    ])


def logon_award_child():
    fields = {"Name": "NameRoot/Label", "Count": "Count", "Icon": "Icon", "ReceiveButton": "Receive", "NameRoot": "NameRoot",
              "VedioImage": "Receive/Video", "ButtonName": "ButtonName"}
    layout = {"type": "PageLayout", "PageClass": "LogonAwardChild", "Cell": True, "Fields": fields}
    w, h = CELL
    return node("LogonAwardChild", box((0.5, 0.5), CELL), [layout], [
        node("Plate", full(), [image("Sprites/panel", "#1d2636f4", sliced=True)]),
        node("NameRoot", box((0.5, 1), (w - 12, 30), (0, -6), pivot=(0.5, 1)), [image("Sprites/panel_small", "#ff8a1f40", sliced=True)], [
            label("Label", rect((0, 0), (1, 1), (4, 0), (-4, 0)), 19)]),
        node("Icon", box((0.5, 1), (76, 76), (0, -42), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        label("Count", rect((0, 1), (1, 1), (6, -150), (-6, -120)), 20, color=GOLD),
        node("Receive", box((0.5, 0), (w - 18, 36), (0, 6), pivot=(0.5, 0)),
             [image("Sprites/button", GOOD, raycast=True, sliced=True), {"type": "Button"}], [
                 node("Video", box((0, 0.5), (26, 22), (4, 0), pivot=(0, 0.5)), [image("Sprites/button_pill", "#2a6fd0", sliced=True)], [
                     node("Play", rect((0, 0), (1, 1), (7, 5), (-7, -5)), [image("Sprites/icon_play", "#ffffff")])], active=False),
             ]),
        label("ButtonName", box((0.5, 0), (w - 40, 36), (8, 6), pivot=(0.5, 0)), 17, color=MUTED),
    ])


PAGES = {"LogonAwardPage": logon_award_page, "LogonAwardChild": logon_award_child}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
