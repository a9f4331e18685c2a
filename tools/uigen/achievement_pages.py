"""Writes the layouts of the achievements page and its cell under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/achievement_pages.py
"""
import os

from flow_pages import (ACCENT, GOOD, MUTED, box, button, full, icon, image, label, node, page, rect, write)

CELL = (284, 248)
SPACING = (20, 18)
PAD_LEFT = 8
GOLD = "#ffd27a"


def hint(name, anchor, x, flip):
    extra = {"rotation": [0, 0, 180]} if flip else {}
    return node(name, box(anchor, (34, 70), (x, 0), pivot=(anchor[0], 0.5)), [image("Sprites/icon_back", ACCENT)], **extra)


def header(title_path="Header/Title"):
    """The strip under the top bar: the page's title and its close button."""
    return node("Header", rect((0, 1), (1, 1), (40, -160), (-40, -96)), [], [
        node("Rule", box((0.5, 0), (1200, 3), (0, 0), pivot=(0.5, 0)), [image("Sprites/divider", "#ff8a1f90")]),
        label("Title", rect((0, 0), (0.6, 1), (0, 6), (0, 0)), 38, align="MiddleLeft"),
        node("Close", box((1, 0.5), (58, 58), (0, 4), pivot=(1, 0.5)),
             [image("Sprites/circle", "#ffffff1a", raycast=True), {"type": "Button"}],
             [icon("Glyph", box((0.5, 0.5), (26, 26)), "Sprites/icon_close")]),
    ])


def backdrop():
    # These pages open over the hub: the dim keeps its side buttons from showing through the cells.
    return [node("Dim", full(), [image(None, "#06090ee6", raycast=True)]),
            node("Backdrop", full(), [image("Sprites/gradient_v", "#0a0e16", raycast=True)]),
            node("Vignette", full(), [image("Sprites/shadow", "#00000090", sliced=True)])]


def achievement_page():
    fields = {"TitleText": "Content/Header/Title", "scro": "Content/Grid/View", "AchievementRoot": "Content/Grid/View/Cells",
              "ImageLeft": "Content/Grid/Left", "ImageRight": "Content/Grid/Right", "canvasGroup": "Content"}
    handlers = [("Content/Header/Close", "ClosePage"), ("Content/Grid/View", "OnValueChange", "ValueChanged")]
    rows_height = CELL[1] * 2 + SPACING[1]
    return page("AchievementPage", "Normal", fields, handlers, backdrop() + [
        node("Content", full(), [{"type": "CanvasGroup"}], [
            header(),
            node("Grid", rect((0, 0), (1, 1), (40, 24), (-40, -172)), [], [
                node("View", rect((0, 0), (1, 1)),
                     [image("Sprites/panel_small", "#00000001", raycast=True, sliced=True), {"type": "Mask"},
                      {"type": "ScrollView", "Content": "achievementCells", "Vertical": False}], [
                         node("Cells", box((0, 0.5), (1200, rows_height), (0, 0), pivot=(0, 0.5)), [
                             {"type": "GridLayoutGroup", "CellSize": list(CELL), "Spacing": list(SPACING),
                              "Constraint": "FixedRowCount", "ConstraintCount": 2, "FillColumnsFirst": True,
                              "Padding": {"Left": PAD_LEFT}},
                             {"type": "ToggleGroup", "AllowSwitchOff": True}], id="achievementCells"),
                     ]),
                hint("Left", (0, 0.5), -34, False),
                hint("Right", (1, 0.5), 34, True),
            ]),
        ]),
    ])


def achievement_child():
    fields = {"AchievementName": "Name", "AchievementIcon": "Badge/Icon", "Describe": "Describe", "ProgressText": "Progress",
              "AwardButton": "Claim", "AwardIcon": "Claim/Icon", "AwardName": "Claim/Label", "Compeleted": "Done",
              "AwardCount": "Badge/Count"}
    layout = {"type": "PageLayout", "PageClass": "AchievementChild", "Cell": True, "Fields": fields}
    w, h = CELL
    return node("AchievementChild", box((0.5, 0.5), CELL), [
        layout, {"type": "Toggle", "Graphic": "achievementSelected"},
        image("Sprites/panel", "#1a2130f4", raycast=True, sliced=True)], [
        node("Sheen", box((0.5, 1), (w - 20, 70), (0, -8), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff0c")]),
        node("Selected", full(), [image("Sprites/panel_outline", ACCENT, sliced=True)], id="achievementSelected"),
        node("Badge", box((0, 1), (92, 118), (14, -14), pivot=(0, 1)), [image("Sprites/panel_small", "#0c111bd0", sliced=True)], [
            node("Icon", box((0.5, 1), (72, 72), (0, -8), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
            label("Count", rect((0, 0), (1, 0), (4, 6), (-4, 36)), 22, color=GOLD),
        ]),
        label("Name", rect((0, 1), (1, 1), (118, -58), (-12, -14)), 23, color=ACCENT, align="MiddleLeft", wrap=True),
        label("Describe", rect((0, 1), (1, 1), (118, -136), (-12, -60)), 18, color=MUTED, align="UpperLeft", wrap=True),
        node("Track", box((0.5, 0), (w - 28, 56), (0, 16), pivot=(0.5, 0)), [image("Sprites/panel_small", "#0c111b90", sliced=True)]),
        label("Progress", box((0.5, 0), (w - 28, 56), (0, 16), pivot=(0.5, 0)), 28),
        button("Claim", box((0.5, 0), (w - 28, 56), (0, 16), pivot=(0.5, 0)), GOOD, 24, children=[
            icon("Icon", box((0, 0.5), (44, 44), (10, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold")]),
        label("Done", box((0.5, 0), (w - 28, 56), (0, 16), pivot=(0.5, 0)), 22, color="#7fe0a0", children=[
            icon("Check", box((0, 0.5), (32, 32), (8, 0), pivot=(0, 0.5)), "Sprites/icon_check", color=GOOD)]),
    ])


PAGES = {"AchievementPage": achievement_page, "AchievementChild": achievement_child}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
