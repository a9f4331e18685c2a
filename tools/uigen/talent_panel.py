"""Writes the talent tab's layouts: content/Resources/UI/Panels/TalentPanel.json and UI/TalentChild.json.

Run from the repository root: python3 tools/uigen/talent_panel.py
"""
import os

from uikit import MUTED, box, button, image, node, rect, text, write

ROWS = [3, 3, 2, 2, 1]  # the trees' shape: cells per tier


def talent_child():
    fields = {"SelectImage": "Select", "Icon": "Icon", "Name": "Name", "Level": "Level", "LockImage": "Lock",
              "Button": "."}
    return node("TalentChild", rect((0, 0), (1, 1)), [
        {"type": "PageLayout", "PageClass": "TalentChild", "Cell": True, "Fields": fields},
        image("Sprites/panel_flat", "#00000000", raycast=True),
        {"type": "Button"},
    ], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#1c2433f0", sliced=True)]),
        node("Select", rect((0, 0), (1, 1), (-4, -4), (4, 4)), [image("Sprites/panel_outline", "#ffb347", sliced=True)],
             active=False),
        # Icon on top, name and level under it: the cells are narrow beside the focused hub room.
        node("Icon", box((0.5, 1), (38, 38), (0, -4), pivot=(0.5, 1)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Lock", box((0.5, 1), (24, 24), (0, -11), pivot=(0.5, 1)), [image("Sprites/icon_lock", "#d9d2c5")],
             active=False),
        node("Name", rect((0, 0.2), (1, 1), (3, 0), (-3, -44)), text(13, align="MiddleCenter", wrap=True)),
        node("Level", rect((0, 0), (1, 0.2), (3, 1), (-3, 0)), text(13, "#9fd0ff", "MiddleCenter")),
    ])


def info():
    upgrade = button("Upgrade", "#2a6fd0")
    upgrade["transform"] = box((0.5, 0), (220, 56), (0, 92), pivot=(0.5, 0))
    upgrade["children"].append(node("Cost", box((1, 1), (84, 28), (10, 14), pivot=(1, 1)),
                                    [image("Sprites/button_pill", "#1e6543", sliced=True)], [
        node("Dna", box((0, 0.5), (22, 22), (4, 0), pivot=(0, 0.5)), [image("Sprites/Icon_DNA", "#ffffff")]),
        node("Value", rect((0, 0), (1, 1), (28, 0), (-6, 0)), text(16, align="MiddleCenter")),
    ]))
    reset = button("Reset", "#8a3a2a", 19)
    reset["transform"] = box((0.5, 0), (160, 46), (0, 22), pivot=(0.5, 0))
    reset["children"][0]["transform"] = rect((0, 0), (0.62, 1), (10, 0), (0, 0))
    reset["children"].append(node("Price", rect((0.62, 0), (1, 1), (26, 0), (-8, 0)), text(17, align="MiddleLeft", value="100")))
    reset["children"].append(node("Gem", box((0.62, 0.5), (22, 22), (0, 0), pivot=(0, 0.5)),
                                  [image("Sprites/Icon_Diamond", "#ffffff")]))
    card = node("Card", rect((0.012, 0.02), (0.36, 0.98)), [image("Sprites/panel", "#1a2130f0", sliced=True)], [
        node("Accent", rect((0, 1), (1, 1), (24, -4), (-24, 0)), [image("Sprites/panel_small", "#ff8a1f", sliced=True)]),
        node("Icon", box((0.5, 1), (104, 104), (0, -22), pivot=(0.5, 1)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Name", rect((0, 1), (1, 1), (16, -170), (-16, -132)), text(26, align="MiddleCenter")),
        node("Level", rect((0, 1), (1, 1), (16, -200), (-16, -172)), text(18, "#ffd54f", "MiddleCenter")),
        node("Describe", rect((0, 1), (1, 1), (22, -270), (-22, -204)), text(16, MUTED, "UpperCenter", wrap=True)),
        node("Attribute", rect((0, 1), (1, 1), (22, -330), (-22, -282)), [], [
            node("Name", rect((0, 0.5), (0.65, 1)), text(17, MUTED)),
            node("Value", rect((0.65, 0.5), (1, 1)), text(18, "#9fffb0", "MiddleRight")),
            node("Bar", rect((0, 0), (1, 0), (0, 4), (0, 16)), [
                image("Sprites/bar_bg", "#ffffff22", sliced=True),
                {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 0, "Interactable": False,
                 "FillRect": "talentFill"}], [
                node("Fill", rect((0, 0), (1, 1)), [image("Sprites/bar_fill", "#6fdc8c", sliced=True)], id="talentFill"),
            ]),
        ]),
        upgrade,
        reset,
    ])
    return node("Info", rect((0, 0), (1, 1)), [], [card])


def tree():
    rows = []
    for r, count in enumerate(ROWS):
        top = 1 - r / len(ROWS)
        bottom = 1 - (r + 1) / len(ROWS)
        cells = []
        for c in range(count):
            # Cells sit in thirds of the row's cell area, centred as a group.
            centre = (c + 0.5 + (3 - count) / 2) / 3
            holder = node("C%d" % c, rect((centre - 0.155, 0.08), (centre + 0.155, 0.92)), [],
                          [{"prefab": "UI/TalentChild", "name": "Cell"}])
            cells.append(holder)
        rows.append(node("Tier%d" % (r + 1), rect((0, bottom), (1, top), (0, 3), (0, -3)),
                         [{"type": "TalentLayer", "LayerName": "tier%dName" % r, "LayerInfo": "tier%dInfo" % r}],
                         [
                             node("Header", rect((0, 0), (0.27, 1)), [image("Sprites/panel", "#141a25c0", sliced=True)], [
                                 node("Name", rect((0, 0.55), (1, 1), (12, 0), (-8, -4)), text(20, "#ffd54f"), id="tier%dName" % r),
                                 node("Info", rect((0, 0), (1, 0.55), (12, 4), (-8, 0)), text(15, wrap=True), id="tier%dInfo" % r),
                             ]),
                             node("Cells", rect((0.28, 0), (1, 1)), [], cells),
                         ], id="tier%d" % r))
    return node("Tree", rect((0, 0), (1, 1)), [], [node("Rows", rect((0.375, 0.02), (0.988, 0.98)), [], rows)])


def panel():
    fields = {
        "InfoRoot": "Info", "TanlentPart": "Tree", "LeftAnchor": "LeftAnchor", "RightAnchor": "RightAnchor",
        "TanletIcon": "Info/Card/Icon", "TalentName": "Info/Card/Name", "TalentLevel": "Info/Card/Level",
        "TalentDescribe": "Info/Card/Describe", "AttributeName": "Info/Card/Attribute/Name",
        "AttributeValue": "Info/Card/Attribute/Value", "AttributeSlider": "Info/Card/Attribute/Bar",
        "UpgradeButton": "Info/Card/Upgrade", "UpgradeName": "Info/Card/Upgrade/Label",
        "UpgradeCostObject": "Info/Card/Upgrade/Cost", "UpgrageCostValue": "Info/Card/Upgrade/Cost/Value",
        "ResetButtonName": "Info/Card/Reset/Label", "curEffect": "Effect", "effectAni": "Effect",
    }
    layers = ["Tree/Rows/Tier%d" % (r + 1) for r in range(len(ROWS))]
    handlers = [{"Node": "Info/Card/Upgrade", "Method": "ClickOnUpgrade"},
                {"Node": "Info/Card/Reset", "Method": "ClickOnReset"}]
    effect = node("Effect", box((0.186, 0.5), (200, 200), (0, 40)), [
        image("Sprites/icon_star", "#ffd54fcc"),
        {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [1.6, 1.6, 1], "Duration": 0.6, "Ease": "OutQuad",
         "From": True, "Id": "2", "AutoPlay": False},
    ], active=False)
    return node("TalentPanel", rect((0, 0), (1, 1)), [
        {"type": "PageLayout", "PageClass": "TalentPanel", "Cell": True, "Fields": fields, "Lists": {"Layers": layers},
         "Handlers": handlers},
    ], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#141a25e0", raycast=True, sliced=True)]),
        node("LeftAnchor", rect((0, 0), (1, 1))),
        node("RightAnchor", rect((0, 0), (1, 1))),
        info(),
        tree(),
        effect,
    ])


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    write(os.path.join(root, "TalentChild.json"), talent_child())
    write(os.path.join(root, "Panels", "TalentPanel.json"), panel())
